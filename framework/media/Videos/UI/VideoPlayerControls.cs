using Tolvo.Core;
using Tolvo.Flow;

namespace Tolvo.Videos.UI;

/// <summary>
/// The controls over a video: it decides which show and for how long, and turns taps into skip, pause and resume requests.
/// A tap on the picture first reveals hidden controls; the device's back button acts as the skip button.
/// </summary>
public class VideoPlayerControls : Component
{
    [Saved] private VideoPlayerButton? _fullscreenButton;
    [Saved] private VideoPlayerButton? _skipButton;
    [Saved] private VideoPlayerButton? _pauseButton;
    [Saved] private VideoPlayerSlider? _videoSlider;
    [Saved] private bool _isFullscreenButtonEnabled;
    [Saved] private bool _isSkipButtonEnabled;
    [Saved] private bool _isPauseButtonEnabled;
    [Saved] private bool _isVideoSliderEnabled;
    [Saved] private float _autoHideDelay = 3f;
    private AutoTimer? _hideDelayTimer;
    private AutoTimer? _showDelayTimer;
    private bool _areControlsVisible;
    private bool _isPaused;
    private Sprite? _pauseButtonIdleSprite;
    private Sprite? _pauseButtonPressedSprite;
    private Sprite? _playButtonIdleSprite;
    private Sprite? _playButtonPressedSprite;
    private Platforms.IButton? _backButton;

    public event Action? SkipAction;

    public event Action? PauseAction;

    public event Action? ResumeAction;

    public bool IsFullscreenButtonEnabled { get => _isFullscreenButtonEnabled; set => _isFullscreenButtonEnabled = value; }

    public bool IsSkipButtonEnabled { get => _isSkipButtonEnabled; set => _isSkipButtonEnabled = value; }

    public bool IsPauseButtonEnabled { get => _isPauseButtonEnabled; set => _isPauseButtonEnabled = value; }

    public bool IsVideoSliderEnabled { get => _isVideoSliderEnabled; set => _isVideoSliderEnabled = value; }

    /// <summary>Seconds without a touch before the controls hide; 0 or less keeps them. A timer already made keeps its delay.</summary>
    public float AutoHideDelay { get => _autoHideDelay; set => _autoHideDelay = value; }

    public VideoPlayerSlider? VideoSlider => _videoSlider.OrNull();

    /// <summary>Whether the controls were last shown rather than hidden.</summary>
    internal bool AreControlsVisible => _areControlsVisible;

    public Sprite? SkipButtonIdleSprite { set => SetButtonIdleSprite(_skipButton, value); }

    public Sprite? SkipButtonPressedSprite { set => SetButtonPressedSprite(_skipButton, value); }

    public Sprite? PauseButtonIdleSprite
    {
        set
        {
            _pauseButtonIdleSprite = value;
            SetButtonIdleSprite(_pauseButton, value);
        }
    }

    public Sprite? PauseButtonPressedSprite
    {
        set
        {
            _pauseButtonPressedSprite = value;
            SetButtonPressedSprite(_pauseButton, value);
        }
    }

    /// <summary>The pause button's look while paused; only remembered until then.</summary>
    public Sprite? PlayButtonIdleSprite { set => _playButtonIdleSprite = value; }

    public Sprite? PlayButtonPressedSprite { set => _playButtonPressedSprite = value; }

    public Sprite? SliderHandledSprite { set => VideoSlider?.HandleSprite = value; }

    public Sprite? SliderBackgroundSprite { set => VideoSlider?.BackgroundSprite = value; }

    public Sprite? SliderFillSprite { set => VideoSlider?.FillSprite = value; }

    public float SliderRatio { set => VideoSlider?.Value = value; }

    /// <summary>Shows the controls after a delay of game time, or at once for none.</summary>
    public void Show(float delay)
    {
        if (delay <= 0f)
        {
            Show();
            return;
        }

        if (_showDelayTimer is null)
        {
            _showDelayTimer = new AutoTimer(0f);
            _showDelayTimer.Completed += OnShowTimerCompleted;
        }

        _showDelayTimer.Duration = delay;
        _showDelayTimer.Start();
    }

    public void Show()
    {
        _areControlsVisible = true;
        SetControlVisible(_skipButton, _isSkipButtonEnabled);
        SetControlVisible(_pauseButton, _isPauseButtonEnabled);
        SetControlVisible(_videoSlider, _isVideoSliderEnabled);
        if (_autoHideDelay > 0f)
        {
            if (_hideDelayTimer is null)
            {
                _hideDelayTimer = new AutoTimer(_autoHideDelay);
                _hideDelayTimer.Completed += OnHideTimerCompleted;
            }

            _hideDelayTimer.Start();
        }
    }

    public void Hide()
    {
        _areControlsVisible = false;
        SetControlVisible(_skipButton, false);
        SetControlVisible(_pauseButton, false);
        SetControlVisible(_videoSlider, false);
    }

    public void PauseHideDelayTimer() => _hideDelayTimer?.Pause();

    public void ResumeHideDelayTimer() => _hideDelayTimer?.Resume();

    public void SetFullscreenButtonActive(bool isActive) => _fullscreenButton.OrNull()?.SceneObject.SetActive(isActive);

    protected override void OnEnable()
    {
        RegisterButtonAction(_fullscreenButton, OnFullscreenButtonPressed);
        RegisterButtonAction(_skipButton, OnSkipButtonPressed);
        RegisterButtonAction(_pauseButton, OnPauseButtonPressed);
        if (!FlowManager.IsInstanceNull && FlowManager.Instance.BackButton is { } back)
        {
            _backButton = back;
            back.Pressed += OnSkipButtonPressed;
        }
    }

    protected override void OnDisable()
    {
        UnregisterButtonAction(_fullscreenButton, OnFullscreenButtonPressed);
        UnregisterButtonAction(_skipButton, OnSkipButtonPressed);
        UnregisterButtonAction(_pauseButton, OnPauseButtonPressed);
        if (_backButton is not null)
        {
            _backButton.Pressed -= OnSkipButtonPressed;
            _backButton = null;
        }
    }

    protected override void OnDestroy()
    {
        _hideDelayTimer?.Dispose();
        _showDelayTimer?.Dispose();
    }

    private static void SetControlVisible(VideoPlayerControl? control, bool isVisible)
    {
        if (control.Exists())
        {
            control.IsEnabled = isVisible;
        }
    }

    private static void SetButtonIdleSprite(VideoPlayerButton? button, Sprite? sprite) => button.OrNull()?.IdleSprite = sprite;

    private static void SetButtonPressedSprite(VideoPlayerButton? button, Sprite? sprite) => button.OrNull()?.PressedSprite = sprite;

    private static void RegisterButtonAction(VideoPlayerButton? button, Action action)
    {
        if (button.Exists())
        {
            button.Released += action;
        }
    }

    private static void UnregisterButtonAction(VideoPlayerButton? button, Action action)
    {
        if (button.Exists())
        {
            button.Released -= action;
        }
    }

    private bool ShouldShowControls() => _isSkipButtonEnabled || _isPauseButtonEnabled || _isVideoSliderEnabled;

    /// <summary>A tap on the picture reveals hidden controls; with them shown, or with none to show, it skips if allowed.</summary>
    private void OnFullscreenButtonPressed()
    {
        if (!_areControlsVisible && ShouldShowControls())
        {
            _showDelayTimer?.Stop();
            Show();
        }
        else if (_isFullscreenButtonEnabled)
        {
            SkipAction?.Invoke();
        }
    }

    private void OnSkipButtonPressed()
    {
        if (_isSkipButtonEnabled)
        {
            SkipAction?.Invoke();
        }
    }

    private void OnPauseButtonPressed()
    {
        if (_isPaused)
        {
            SetButtonIdleSprite(_pauseButton, _pauseButtonIdleSprite);
            SetButtonPressedSprite(_pauseButton, _pauseButtonPressedSprite);
            ResumeAction?.Invoke();
        }
        else
        {
            SetButtonIdleSprite(_pauseButton, _playButtonIdleSprite);
            SetButtonPressedSprite(_pauseButton, _playButtonPressedSprite);
            PauseAction?.Invoke();
        }

        _isPaused = !_isPaused;
    }

    private void OnHideTimerCompleted(Core.ITimer timer) => Hide();

    private void OnShowTimerCompleted(Core.ITimer timer) => Show();
}
