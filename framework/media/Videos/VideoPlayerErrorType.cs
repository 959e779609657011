namespace Tolvo.Videos;

/// <summary>What kind of failure a video reported.</summary>
public enum VideoPlayerErrorType
{
    None = 0,
    Unknown = 1,
}
