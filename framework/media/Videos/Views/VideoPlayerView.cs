using Tolvo.Cameras;
using Tolvo.Core;
using Tolvo.Flow;
using Tolvo.Videos.Assets;
using Tolvo.Videos.UI;
using Tolvo.Videos.Views.Telemetry;

namespace Tolvo.Videos.Views;

/// <summary>
/// The video player screen: it plays the resource it is given with its controls over it, and closes itself when the video
/// ends, is skipped or cannot be played.
/// </summary>
public class VideoPlayerView : View
{
    private const string Tag = "Videos";
    private const string CloseAction = "CLOSE";

    [Saved] private Camera? _camera;
    [Saved] private bool _playOnViewLoaded = true;
    private bool _isDraggingSlider;
    private float _playbackRatio;
    private bool _wasPausedOnDragStart;

    /// <summary>The parameters the flow hands this screen.</summary>
    public static class FlowParameterKeys
    {
        /// <summary>The parameter that carries the caller's <see cref="VideoPlayerCallbacks"/>.</summary>
        public const string Callbacks = "CALLBACKS";
        /// <summary>The parameter that carries the <see cref="VideoResource"/> to play.</summary>
        public const string Resource = "RESOURCE";
    }

    /// <summary>The player that plays the resource on this screen.</summary>
    [Saved] public TolvoVideoPlayer? Player { get; set; }

    /// <summary>The resource to play, as set in the scene or handed over by the flow.</summary>
    [Saved] public VideoResource? Resource { get; set; }

    /// <summary>The controls over the picture, or null for none.</summary>
    [Saved] public VideoPlayerControls? Controls { get; set; }

    /// <summary>Adds the caller's handlers to the player, takes the resource handed over, and plays it unless told not.</summary>
    public override void OnViewLoaded(Dictionary<string, object?>? parameters)
    {
        base.OnViewLoaded(parameters);
        if (parameters is not null)
        {
            if (parameters.GetValueOrDefault(FlowParameterKeys.Callbacks) is VideoPlayerCallbacks callbacks && Player.Exists())
            {
                AddCallbacks(Player, callbacks);
            }

            if (parameters.ContainsKey(FlowParameterKeys.Resource))
            {
                Resource = parameters[FlowParameterKeys.Resource] as VideoResource;
            }
        }

        if (_playOnViewLoaded)
        {
            Play(Resource);
        }
    }

    /// <summary>Leaves the screen through the flow, as its closing must be the flow's own.</summary>
    protected virtual void Close()
    {
        if (!FlowManager.IsInstanceNull && FlowManager.Instance.CurrentView == this)
        {
            FlowManager.Instance.TriggerAction(CloseAction);
        }
    }

    /// <summary>Starts hearing the controls, the slider and the player, and keeps the screen awake.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (Controls.Exists())
        {
            Controls.SkipAction += Skip;
            Controls.PauseAction += Pause;
            Controls.ResumeAction += Resume;
            if (Controls.VideoSlider is { } slider)
            {
                slider.DragEnded += OnSliderDragEnded;
                slider.DragStarted += OnSliderDragStarted;
                slider.ValueUpdated += OnSliderValueUpdated;
            }
        }

        if (Player.Exists())
        {
            Player.PlaybackCompleted += OnPlaybackCompleted;
            Player.PlaybackSkipped += OnPlaybackSkipped;
            Player.PlaybackStarted += OnPlaybackStarted;
            Player.ErrorReceived += OnErrorReceived;
        }

        DisableScreenTimeout(true);
    }

    /// <summary>Stops hearing the controls, the slider and the player, and lets the screen sleep again.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        if (Controls.Exists())
        {
            Controls.SkipAction -= Skip;
            Controls.PauseAction -= Pause;
            Controls.ResumeAction -= Resume;
            if (Controls.VideoSlider is { } slider)
            {
                slider.DragEnded -= OnSliderDragEnded;
                slider.DragStarted -= OnSliderDragStarted;
                slider.ValueUpdated -= OnSliderValueUpdated;
            }
        }

        if (Player.Exists())
        {
            Player.PlaybackCompleted -= OnPlaybackCompleted;
            Player.PlaybackSkipped -= OnPlaybackSkipped;
            Player.PlaybackStarted -= OnPlaybackStarted;
            Player.ErrorReceived -= OnErrorReceived;
        }

        DisableScreenTimeout(false);
    }

    /// <summary>Moves the slider with the film, except while a finger drags it.</summary>
    protected override void OnFrame()
    {
        base.OnFrame();
        if (Controls.Exists() && Player.Exists() && !_isDraggingSlider)
        {
            Controls.SliderRatio = Player.NormalizedTime;
        }
    }

    private static void AddCallbacks(TolvoVideoPlayer player, VideoPlayerCallbacks callbacks)
    {
        player.ErrorReceived += callbacks.ErrorReceived;
        player.FrameReady += callbacks.FrameReady;
        player.FrameDropped += callbacks.FrameDropped;
        player.PlaybackCompleted += callbacks.PlaybackCompleted;
        player.PlaybackLooped += callbacks.PlaybackLooped;
        player.PlaybackSkipped += callbacks.PlaybackSkipped;
        player.PlaybackStarted += callbacks.PlaybackStarted;
        player.PrepareCompleted += callbacks.PrepareCompleted;
        player.SeekCompleted += callbacks.SeekCompleted;
    }

    /// <summary>Offers skipping only once the video has been watched through often enough; pausing and seeking always.</summary>
    private static void ConfigureControls(VideoPlayerControls? controls, VideoResource? resource)
    {
        if (!controls.Exists() || resource is null)
        {
            return;
        }

        var count = resource.ViewCount;
        controls.AutoHideDelay = resource.UIControlsHideDelay;
        var maySkip = count >= resource.ViewsBeforeSkipEnabled;
        controls.IsFullscreenButtonEnabled = maySkip && IsFlagSet(resource.UIControlsMask, VideoResourceControlFlags.FullscreenButton);
        controls.IsSkipButtonEnabled = maySkip && IsFlagSet(resource.UIControlsMask, VideoResourceControlFlags.SkipButton);
        controls.IsPauseButtonEnabled = IsFlagSet(resource.UIControlsMask, VideoResourceControlFlags.PauseButton);
        controls.IsVideoSliderEnabled = IsFlagSet(resource.UIControlsMask, VideoResourceControlFlags.Slider);
        (controls.SkipButtonIdleSprite, controls.SkipButtonPressedSprite) = (resource.SkipButtonSprite, resource.SkipButtonSpriteOnPress);
        (controls.PauseButtonIdleSprite, controls.PauseButtonPressedSprite) = (resource.PauseButtonSprite, resource.PauseButtonSpriteOnPress);
        (controls.PlayButtonIdleSprite, controls.PlayButtonPressedSprite) = (resource.PlayButtonSprite, resource.PlayButtonSpriteOnPress);
        (controls.SliderHandledSprite, controls.SliderBackgroundSprite, controls.SliderFillSprite) =
            (resource.SliderHandleSprite, resource.SliderBackgroundSprite, resource.SliderFillSprite);
        if (resource.IsUIVisibleOnPlaybackStart)
        {
            controls.Show(resource.UIControlsShowDelay);
        }
    }

    private static Camera? GetCamera(Camera? camera) =>
        camera.Exists() ? camera : CameraManager.IsInstanceNull ? null : CameraManager.Instance.GUICamera.OrNull();

    private static bool IsFlagSet(VideoResourceControlFlags mask, VideoResourceControlFlags flag) => (mask & flag) == flag;

    private static void DisableScreenTimeout(bool disable) => Screen.NeverSleep = disable;

    private void Play(VideoResource? resource)
    {
        if (resource is not null)
        {
            ConfigureControls(Controls.OrNull(), resource);
            SetBackgroundColor(resource.BackgroundColor);
        }

        if (Player.Exists())
        {
            Player.PrepareCompleted -= OnPrepareCompleted;
            Player.PrepareCompleted += OnPrepareCompleted;
            Player.Prepare(resource);
        }
    }

    private void OnPrepareCompleted(VideoResource? resource)
    {
        Player!.PrepareCompleted -= OnPrepareCompleted;
        Player.Play(resource);
    }

    private void SetBackgroundColor(Color colour)
    {
        if (GetCamera(_camera) is { } camera)
        {
            camera.BackgroundColor = colour;
        }
    }

    private void OnPlaybackStarted(VideoResource? resource)
    {
        if (resource is not null)
        {
            VideoPlayerViewTelemetry.OnPlaybackStarted(resource.Name);
        }
    }

    private void OnPlaybackCompleted(VideoResource? resource)
    {
        if (resource is not null)
        {
            VideoPlayerViewTelemetry.OnPlaybackCompleted(resource.Name);
        }

        Close();
    }

    private void OnPlaybackSkipped(VideoResource? resource)
    {
        if (resource is not null)
        {
            VideoPlayerViewTelemetry.OnPlaybackSkipped(resource.Name);
        }

        Close();
    }

    /// <summary>A video that cannot be played must not hold the screen, above all a first viewing that offers no skip.</summary>
    private void OnErrorReceived(VideoResource? resource, VideoPlayerErrorType error)
    {
        Detolvo.LogWarning(Tag, $"The video '{resource?.Name}' could not be played ({error}), so it is passed over.");
        Close();
    }

    private void Skip() => Player.OrNull()?.Skip();

    private void Pause() => Player.OrNull()?.Pause();

    private void Resume() => Player.OrNull()?.Resume();

    private void OnSliderDragStarted()
    {
        _isDraggingSlider = true;
        Controls.OrNull()?.PauseHideDelayTimer();
        if (!Player.Exists())
        {
            return;
        }

        (_playbackRatio, _wasPausedOnDragStart) = (Player.NormalizedTime, Player.IsPaused);
        if (!_wasPausedOnDragStart)
        {
            Player.Pause();
        }
    }

    private void OnSliderValueUpdated(float ratio)
    {
        if (_isDraggingSlider)
        {
            _playbackRatio = ratio;
        }
    }

    private void OnSliderDragEnded()
    {
        _isDraggingSlider = false;
        Controls.OrNull()?.ResumeHideDelayTimer();
        if (!Player.Exists())
        {
            return;
        }

        Player.NormalizedTime = _playbackRatio;
        if (!_wasPausedOnDragStart)
        {
            Player.Resume();
        }
    }
}
