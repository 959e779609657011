namespace Tolvo.Engine;

/// <summary>Where a canvas is drawn.</summary>
public enum RenderMode
{
    /// <summary>Over everything the cameras drew, in screen pixels.</summary>
    ScreenSpaceOverlay,

    /// <summary>Filling a camera's view, sorted by z among what it sees.</summary>
    ScreenSpaceCamera,

    /// <summary>A rectangle in the world like any other renderer.</summary>
    WorldSpace,
}
