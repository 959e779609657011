using Tolvo.Videos.Assets;

namespace Tolvo.Videos;

/// <summary>A caller's handlers for the events of the player that the video player screen will own.</summary>
public sealed class VideoPlayerCallbacks
{
    /// <summary>Called with the resource and the kind of failure when the video cannot play.</summary>
    public Action<VideoResource?, VideoPlayerErrorType>? ErrorReceived { get; set; }

    /// <summary>Called with the resource and frame number for each reported picture.</summary>
    public Action<VideoResource?, long>? FrameReady { get; set; }

    /// <summary>Called with the resource when a picture is dropped.</summary>
    public Action<VideoResource?>? FrameDropped { get; set; }

    /// <summary>Called with the resource when the video has played to its end.</summary>
    public Action<VideoResource?>? PlaybackCompleted { get; set; }

    /// <summary>Called with the resource each time a looping video passes its end.</summary>
    public Action<VideoResource?>? PlaybackLooped { get; set; }

    /// <summary>Called with the resource when the video is skipped.</summary>
    public Action<VideoResource?>? PlaybackSkipped { get; set; }

    /// <summary>Called with the resource as the video starts to play.</summary>
    public Action<VideoResource?>? PlaybackStarted { get; set; }

    /// <summary>Called with the resource once the video is ready to play.</summary>
    public Action<VideoResource?>? PrepareCompleted { get; set; }

    /// <summary>Called with the resource after a seek.</summary>
    public Action<VideoResource?>? SeekCompleted { get; set; }
}
