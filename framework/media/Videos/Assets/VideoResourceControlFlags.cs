namespace Tolvo.Videos.Assets;

/// <summary>The controls a video offers over its picture.</summary>
[Flags]
public enum VideoResourceControlFlags
{
    None = 0,
    FullscreenButton = 1,
    SkipButton = 2,
    PauseButton = 4,
    Slider = 8,
}
