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

    /// <summary>Raised when a skip is asked for: by the skip or back button, or by a tap on the picture where allowed.</summary>
    public event Action? SkipAction;

    /// <summary>Raised when the pause button pauses the film.</summary>
    public event Action? PauseAction;

    /// <summary>Raised when the pause button, showing play, resumes the film.</summary>
    public event Action? ResumeAction;

    /// <summary>Whether a tap on the picture with the controls shown, or with none to show, skips the film.</summary>
    public bool IsFullscreenButtonEnabled { get => _isFullscreenButtonEnabled; set => _isFullscreenButtonEnabled = value; }

    /// <summary>Whether the skip button shows and skips.</summary>
    public bool IsSkipButtonEnabled { get => _isSkipButtonEnabled; set => _isSkipButtonEnabled = value; }

    /// <summary>Whether the pause button shows.</summary>
    public bool IsPauseButtonEnabled { get => _isPauseButtonEnabled; set => _isPauseButtonEnabled = value; }

    /// <summary>Whether the position slider shows.</summary>
    public bool IsVideoSliderEnabled { get => _isVideoSliderEnabled; set => _isVideoSliderEnabled = value; }

    /// <summary>Seconds without a touch before the controls hide; 0 or less keeps them. A timer already made keeps its delay.</summary>
    public float AutoHideDelay { get => _autoHideDelay; set => _autoHideDelay = value; }

    /// <summary>The position slider, or null when there is none.</summary>
    public VideoPlayerSlider? VideoSlider => _videoSlider.OrNull();

    /// <summary>Whether the controls were last shown rather than hidden.</summary>
    internal bool AreControlsVisible => _areControlsVisible;

    /// <summary>Sets the skip button's picture at rest.</summary>
    public Sprite? SkipButtonIdleSprite { set => SetButtonIdleSprite(_skipButton, value); }

    /// <summary>Sets the skip button's picture while pressed.</summary>
    public Sprite? SkipButtonPressedSprite { set => SetButtonPressedSprite(_skipButton, value); }

    /// <summary>Sets the pause button's picture at rest, which it shows again on resuming.</summary>
    public Sprite? PauseButtonIdleSprite
    {
        set
        {
            _pauseButtonIdleSprite = value;
            SetButtonIdleSprite(_pauseButton, value);
        }
    }

    /// <summary>Sets the pause button's picture while pressed, which it shows again on resuming.</summary>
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

    /// <summary>The pause button's pressed look while paused; only remembered until then.</summary>
    public Sprite? PlayButtonPressedSprite { set => _playButtonPressedSprite = value; }

    /// <summary>Sets the picture of the slider's handle.</summary>
    public Sprite? SliderHandledSprite { set => VideoSlider?.HandleSprite = value; }

    /// <summary>Sets the picture of the slider's track.</summary>
    public Sprite? SliderBackgroundSprite { set => VideoSlider?.BackgroundSprite = value; }

    /// <summary>Sets the picture of the slider's played part.</summary>
    public Sprite? SliderFillSprite { set => VideoSlider?.FillSprite = value; }

    /// <summary>Moves the slider to a share of the film, from 0 to 1.</summary>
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

    /// <summary>Shows the enabled controls at once, and starts the timer that hides them again.</summary>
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

    /// <summary>Hides the skip button, the pause button and the slider.</summary>
    public void Hide()
    {
        _areControlsVisible = false;
        SetControlVisible(_skipButton, false);
        SetControlVisible(_pauseButton, false);
        SetControlVisible(_videoSlider, false);
    }

    /// <summary>Holds the hide timer, such as while the slider is dragged.</summary>
    public void PauseHideDelayTimer() => _hideDelayTimer?.Pause();

    /// <summary>Lets the held hide timer run on.</summary>
    public void ResumeHideDelayTimer() => _hideDelayTimer?.Resume();

    /// <summary>Shows or hides the button that covers the picture.</summary>
    public void SetFullscreenButtonActive(bool isActive) => _fullscreenButton.OrNull()?.SceneObject.SetActive(isActive);

    /// <summary>Starts hearing the buttons and the device's back button.</summary>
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

    /// <summary>Stops hearing the buttons and the back button.</summary>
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

    /// <summary>Ends the show and hide timers.</summary>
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
