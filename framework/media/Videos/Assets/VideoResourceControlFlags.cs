namespace Tolvo.Videos.Assets;

/// <summary>The controls a video offers over its picture.</summary>
[Flags]
public enum VideoResourceControlFlags
{
    /// <summary>No controls.</summary>
    None = 0,
    /// <summary>A button that makes the picture fill the screen.</summary>
    FullscreenButton = 1,
    /// <summary>A button that skips the film, once it may be skipped.</summary>
    SkipButton = 2,
    /// <summary>A button that pauses and resumes the film.</summary>
    PauseButton = 4,
    /// <summary>A slider that shows, and moves, the place in the film.</summary>
    Slider = 8,
}
