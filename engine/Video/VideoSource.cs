namespace Tolvo.Engine;

/// <summary>Where a video player takes its film from.</summary>
public enum VideoSource
{
    VideoClip = 0,
    Url = 1,
}
