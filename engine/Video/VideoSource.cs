namespace Tolvo.Engine;

/// <summary>Where a video player takes its film from.</summary>
public enum VideoSource
{
    /// <summary>A film of the content.</summary>
    VideoClip = 0,
    /// <summary>A film file at a path or "file://" address.</summary>
    Url = 1,
}
