using Tolvo.Videos.Assets;

namespace Tolvo.Videos;

/// <summary>A caller's handlers for the events of the player that the video player screen will own.</summary>
public sealed class VideoPlayerCallbacks
{
    public Action<VideoResource?, VideoPlayerErrorType>? ErrorReceived { get; set; }

    public Action<VideoResource?, long>? FrameReady { get; set; }

    public Action<VideoResource?>? FrameDropped { get; set; }

    public Action<VideoResource?>? PlaybackCompleted { get; set; }

    public Action<VideoResource?>? PlaybackLooped { get; set; }

    public Action<VideoResource?>? PlaybackSkipped { get; set; }

    public Action<VideoResource?>? PlaybackStarted { get; set; }

    public Action<VideoResource?>? PrepareCompleted { get; set; }

    public Action<VideoResource?>? SeekCompleted { get; set; }
}
