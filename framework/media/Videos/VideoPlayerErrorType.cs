namespace Tolvo.Videos;

/// <summary>What kind of failure a video reported.</summary>
public enum VideoPlayerErrorType
{
    /// <summary>No failure; the player sent an empty message.</summary>
    None = 0,
    /// <summary>A failure of any kind; its message is logged.</summary>
    Unknown = 1,
}
