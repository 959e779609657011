using Tolvo.Videos;

namespace Tolvo.TolvoNetwork.Hub;

/// <summary>The surface of the video popup, with the player that draws on it.</summary>
public sealed class UIScreen : Component
{
    /// <summary>The player that draws on the surface.</summary>
    [Saved] public TolvoVideoPlayer? m_VideoPlayer { get; set; }

    /// <summary>The player that draws on the surface.</summary>
    public TolvoVideoPlayer? VideoPlayer => m_VideoPlayer;
}
