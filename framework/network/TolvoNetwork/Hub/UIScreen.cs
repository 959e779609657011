using Tolvo.Videos;

namespace Tolvo.TolvoNetwork.Hub;

/// <summary>The surface of the video popup, with the player that draws on it.</summary>
public sealed class UIScreen : Component
{
    [Saved] public TolvoVideoPlayer? m_VideoPlayer { get; set; }

    public TolvoVideoPlayer? VideoPlayer => m_VideoPlayer;
}
