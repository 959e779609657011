using Tolvo.Audio;
using Tolvo.Core;
using Tolvo.Videos.Assets;
using Tolvo.Videos.Localization;
using Tolvo.Videos.Output.Audio;
using Tolvo.Videos.Output.Video;
using Tolvo.Videos.Views;

namespace Tolvo.Videos;

/// <summary>
/// Plays one video resource through the engine's player: copies its settings over, routes picture and sound to their
/// targets, picks the sound track of the user's language, counts whole viewings, and passes each event on with the resource.
/// </summary>
public sealed class TolvoVideoPlayer : Component
{
    private const string PlayVideoAction = "PLAY_VIDEO";
    private const string LogTag = "Videos";

    [Saved] private AudioTarget? _audioTarget;
    [Saved] private VideoTarget? _videoTarget;
    [Saved] private VideoPlayer? _player;
    [Saved] private bool m_ReleaseVideoTextureOnDestroy;
    private VideoResource? _resource;
    private VideoPlayerState _state;
    private AudioTarget? _subscribedAudioTarget;
    private VideoTarget? _subscribedVideoTarget;

    /// <summary>Raised with the resource when the engine's player reports an error.</summary>
    public event Action<VideoResource?, VideoPlayerErrorType>? ErrorReceived;

    /// <summary>Raised with the resource and frame number for the first picture, and later ones when the resource asks.</summary>
    public event Action<VideoResource?, long>? FrameReady;

    /// <summary>Raised with the resource when a picture is dropped to keep time.</summary>
    public event Action<VideoResource?>? FrameDropped;

    /// <summary>Raised with the resource when a film that does not loop has played to its end.</summary>
    public event Action<VideoResource?>? PlaybackCompleted;

    /// <summary>Raised with the resource each time a looping film passes its end.</summary>
    public event Action<VideoResource?>? PlaybackLooped;

    /// <summary>Raised with the resource when <see cref="Skip"/> stops it.</summary>
    public event Action<VideoResource?>? PlaybackSkipped;

    /// <summary>Raised with the resource as the film starts to play.</summary>
    public event Action<VideoResource?>? PlaybackStarted;

    /// <summary>Raised with the resource once the film is ready to play.</summary>
    public event Action<VideoResource?>? PrepareCompleted;

    /// <summary>Raised with the resource after a seek, or after the clock was set in step again.</summary>
    public event Action<VideoResource?>? SeekCompleted;

    /// <summary>Without an engine player nothing is playing.</summary>
    public bool VideoPlaying => _player.Exists() && _player.IsPlaying;

    /// <summary>Whether the engine's player has the film ready; false without one.</summary>
    public bool IsPrepared => _player.Exists() && _player.IsPrepared;

    /// <summary>The number of the picture shown, or -1 without an engine player.</summary>
    public long Frame => _player.Exists() ? _player.Frame : -1;

    /// <summary>Whether the engine's player is paused; false without one.</summary>
    public bool IsPaused => _player.Exists() && _player.IsPaused;

    /// <summary>The position as a share of the film's length; a film without a clip, such as one from an address, stays at 0.</summary>
    public float NormalizedTime
    {
        get
        {
            var duration = GetDuration(_player.OrNull()?.CurrentClip);
            return _player.Exists() && duration > 0d ? (float)Math.Clamp(_player.Time / duration, 0d, 1d) : 0f;
        }
        set
        {
            if (_player.Exists() && _player.CanSetTime)
            {
                _player.Time = GetDuration(_player.CurrentClip) * Maths.Clamp01(value);
            }
        }
    }

    /// <summary>The request a set-up left undone for want of an engine player or a resource.</summary>
    internal VideoPlayerState State => _state;

    internal VideoResource? Resource => _resource;

    /// <summary>Opens the video player screen over the current one to play the resource, with the caller's handlers.</summary>
    public static void TriggerVideoView(VideoResource? resource, VideoPlayerCallbacks? callbacks) =>
        VideoPlayerViewFlow.TriggerAction(PlayVideoAction, new Dictionary<string, object?>
        {
            [VideoPlayerView.FlowParameterKeys.Callbacks] = callbacks,
            [VideoPlayerView.FlowParameterKeys.Resource] = resource,
        });

    /// <summary>Sets the engine's player up for the resource and has it get the film ready without playing.</summary>
    public void Prepare(VideoResource? resource)
    {
        _state = VideoPlayerState.Prepare;
        Setup(resource);
    }

    /// <summary>Sets the engine's player up for the resource and plays it.</summary>
    public void Play(VideoResource? resource)
    {
        _state = VideoPlayerState.Play;
        Setup(resource);
    }

    /// <summary>Pauses the picture and the sound target.</summary>
    public void Pause()
    {
        _player.OrNull()?.Pause();
        _audioTarget.OrNull()?.OnPlaybackPaused();
    }

    /// <summary>Goes on with the picture and the sound target after a pause.</summary>
    public void Resume()
    {
        _player.OrNull()?.Play();
        _audioTarget.OrNull()?.OnPlaybackResumed();
    }

    /// <summary>Stops the picture and the sound target without counting a viewing.</summary>
    public void Stop()
    {
        _player.OrNull()?.Stop();
        _audioTarget.OrNull()?.OnPlaybackStopped();
    }

    /// <summary>Stops without counting a viewing, and says it was skipped.</summary>
    public void Skip()
    {
        Stop();
        PlaybackSkipped?.Invoke(_resource);
    }

    /// <summary>Starts hearing the engine's player and the targets' changes.</summary>
    protected override void OnEnable()
    {
        (_subscribedAudioTarget, _subscribedVideoTarget) = (_audioTarget.OrNull(), _videoTarget.OrNull());
        RegisterDelegates(_player.OrNull(), _subscribedAudioTarget, _subscribedVideoTarget);
    }

    /// <summary>Stops hearing the engine's player and the targets.</summary>
    protected override void OnDisable() => UnregisterDelegates(_player.OrNull(), _subscribedAudioTarget, _subscribedVideoTarget);

    /// <summary>Pauses a playing film while the app is out of focus, and resumes a paused one on return.</summary>
    protected override void OnAppFocus(bool focused)
    {
        if (!_player.Exists())
        {
            return;
        }

        if (!focused && _player.IsPlaying)
        {
            Pause();
        }
        else if (focused && _player.IsPaused)
        {
            Resume();
        }
    }

    /// <summary>Discards the player's texture, when set to.</summary>
    protected override void OnDestroy()
    {
        if (m_ReleaseVideoTextureOnDestroy && _player.Exists() && _player.TargetTexture is { } texture)
        {
            texture.Discard();
        }
    }

    private static double GetDuration(VideoClip? clip) => clip?.Length ?? 0d;

    private static VideoPlayerErrorType ErrorMessageToType(string? message) =>
        string.IsNullOrEmpty(message) ? VideoPlayerErrorType.None : VideoPlayerErrorType.Unknown;

    /// <summary>The first track that matches one of the user's language identifiers, in their order; else the default.</summary>
    private static ushort GetLocalizedAudioTrackIndex(VideoResource? resource, ushort defaultValue)
    {
        if (resource is null)
        {
            return defaultValue;
        }

        foreach (var language in LocalizationUtility.GetFallbackLanguageIdentifiers())
        {
            if (resource.GetAudioLanguageIndex(language) is var index and not VideoResource.ErrorCodes.IndexNotFound)
            {
                return index;
            }
        }

        return defaultValue;
    }

    private static void ConfigurePlayer(VideoPlayer player, VideoResource resource)
    {
        player.SourceKind = resource.Source;
        if (resource.Source == VideoSource.VideoClip)
        {
            player.Clip = resource.GetVideoClip();
        }
        else
        {
            player.Url = resource.Url;
        }

        (player.AspectRatio, player.ControlledAudioTrackCount, player.IsLooping) =
            (resource.AspectRatio, resource.ControlledAudioTrackCount, resource.IsLooping);
        if (player.CanSetPlaybackSpeed)
        {
            player.PlaybackSpeed = resource.PlaybackSpeed;
        }

        // The first picture sizes the video target, so it is always reported.
        player.SendsFrameReadyEvents = true;
        if (player.CanSetSkipOnDrop)
        {
            player.SkipOnDrop = resource.SkipOnDrop;
        }

        if (player.CanSetTime)
        {
            player.Time = resource.StartTime;
        }

        if (player.CanSetTimeUpdateMode)
        {
            player.TimeUpdateMode = resource.TimeUpdateMode;
        }

        player.WaitForFirstFrame = resource.WaitForFirstFrame;
    }

    private static void ConfigureAudioOutput(VideoPlayer? player, AudioTarget? audioTarget, VideoResource? resource)
    {
        if (!player.Exists() || !audioTarget.Exists())
        {
            return;
        }

        player.AudioOutputMode = audioTarget.OutputMode;
        var track = GetLocalizedAudioTrackIndex(resource, 0);
        var volume = resource?.AudioTracks is { } tracks && track < tracks.Count && tracks[track] is { } data ? data.Volume : 1f;
        if (audioTarget is AudioSourceTarget sourceTarget)
        {
            if (sourceTarget.GetAudioSource() is { } source)
            {
                (source.Clip, source.Loops, source.Volume) = (resource?.AudioClip, player.IsLooping, volume * audioTarget.Volume);
                source.IsMuted = AudioManager.Instance?.IsMusicMuted ?? false;
            }

            player.SetTargetAudioSource(track, sourceTarget.GetAudioSource());
        }
        else if (audioTarget is AudioDeviceTarget)
        {
            player.SetDirectAudioVolume(track, volume * audioTarget.Volume);
        }
    }

    private static void ConfigureVideoOutput(VideoPlayer? player, VideoTarget? videoTarget)
    {
        if (!player.Exists() || !videoTarget.Exists())
        {
            return;
        }

        player.RenderMode = videoTarget.RenderMode;
        switch (videoTarget)
        {
            case CameraVideoTarget camera:
                (player.TargetCamera, player.TargetCameraAlpha) = (camera.TargetCamera, camera.TargetCameraAlpha);
                break;
            case RenderTextureVideoTarget texture:
                player.TargetTexture = texture.TargetTexture;
                break;
            case RendererVideoTarget renderer:
                (player.TargetMaterialRenderer, player.TargetMaterialProperty) = (renderer.TargetMaterialRenderer, renderer.TargetMaterialProperty);
                break;
        }
    }

    private static void ResizeVideoTarget(VideoPlayer player, VideoTarget? target, VideoResource? resource)
    {
        if (resource is not null && target.Exists() && player.Texture is { } texture)
        {
            target.Resize(new Vector2(texture.Width, texture.Height), resource.AspectRatio);
        }
    }

    private void Setup(VideoResource? resource)
    {
        _resource = resource;
        if (!_player.Exists() || resource is null)
        {
            return;
        }

        ConfigurePlayer();
        ConfigureAudioOutput(_player, _audioTarget.OrNull(), resource);
        ConfigureVideoOutput(_player, _videoTarget.OrNull());
        if (_state == VideoPlayerState.Prepare)
        {
            _player.Prepare();
        }
        else if (_state == VideoPlayerState.Play)
        {
            _player.Play();
        }

        _state = VideoPlayerState.Idle;
    }

    private void ConfigurePlayer() => ConfigurePlayer(_player!, _resource!);

    private void RegisterDelegates(VideoPlayer? player, AudioTarget? audioTarget, VideoTarget? videoTarget)
    {
        if (player is not null)
        {
            player.ClockResyncOccurred += OnClockResync;
            player.ErrorReceived += OnErrorReceived;
            player.FrameDropped += OnFrameDropped;
            player.FrameReady += OnFrameReady;
            player.LoopPointReached += OnLoopPointReached;
            player.Prepared += OnPrepareCompleted;
            player.SeekCompleted += OnSeekCompleted;
            player.Started += OnStarted;
        }

        if (audioTarget is not null)
        {
            audioTarget.Modified += OnAudioTargetModified;
        }

        if (videoTarget is not null)
        {
            videoTarget.Modified += OnVideoTargetModified;
        }
    }

    private void UnregisterDelegates(VideoPlayer? player, AudioTarget? audioTarget, VideoTarget? videoTarget)
    {
        if (player is not null)
        {
            player.ClockResyncOccurred -= OnClockResync;
            player.ErrorReceived -= OnErrorReceived;
            player.FrameDropped -= OnFrameDropped;
            player.FrameReady -= OnFrameReady;
            player.LoopPointReached -= OnLoopPointReached;
            player.Prepared -= OnPrepareCompleted;
            player.SeekCompleted -= OnSeekCompleted;
            player.Started -= OnStarted;
        }

        if (audioTarget is not null)
        {
            audioTarget.Modified -= OnAudioTargetModified;
        }

        if (videoTarget is not null)
        {
            videoTarget.Modified -= OnVideoTargetModified;
        }
    }

    /// <summary>The event carries only the kind of error, so the platform's own words for it are logged here, where they are known.</summary>
    private void OnErrorReceived(VideoPlayer source, string message)
    {
        if (!string.IsNullOrEmpty(message))
        {
            Detolvo.LogWarning(LogTag, $"The video '{_resource?.Name}' failed: {message}");
        }

        ErrorReceived?.Invoke(_resource, ErrorMessageToType(message));
    }

    private void OnFrameDropped(VideoPlayer source) => FrameDropped?.Invoke(_resource);

    /// <summary>The first picture sizes the video target; later ones are reported only when the resource asks for them.</summary>
    private void OnFrameReady(VideoPlayer source, long frame)
    {
        if (source.Texture is not null)
        {
            source.SendsFrameReadyEvents = _resource?.SendFrameReadyEvents ?? false;
            ResizeVideoTarget(source, _videoTarget.OrNull(), _resource);
        }

        FrameReady?.Invoke(_resource, frame);
    }

    /// <summary>The end of the film counts one viewing, at every loop too.</summary>
    private void OnLoopPointReached(VideoPlayer source)
    {
        if (_resource is not null)
        {
            _resource.ViewCount += 1;
        }

        if (source.IsLooping)
        {
            PlaybackLooped?.Invoke(_resource);
            return;
        }

        _audioTarget.OrNull()?.OnPlaybackEnded();
        PlaybackCompleted?.Invoke(_resource);
    }

    private void OnPrepareCompleted(VideoPlayer source) => PrepareCompleted?.Invoke(_resource);

    private void OnClockResync(VideoPlayer source, double seconds) => OnSeekCompleted(source);

    private void OnSeekCompleted(VideoPlayer source)
    {
        if (_audioTarget.Exists())
        {
            _audioTarget.OnPlaybackPositionModified(NormalizedTime);
        }

        SeekCompleted?.Invoke(_resource);
    }

    private void OnStarted(VideoPlayer source)
    {
        _audioTarget.OrNull()?.OnPlaybackStarted();
        PlaybackStarted?.Invoke(_resource);
    }

    private void OnAudioTargetModified(AudioTarget target) => ConfigureAudioOutput(_player.OrNull(), target, _resource);

    private void OnVideoTargetModified(VideoTarget target) => ConfigureVideoOutput(_player.OrNull(), target);
}
