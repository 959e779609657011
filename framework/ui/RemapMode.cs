namespace Tolvo.UI;

/// <summary>The rectangle that a screen anchor maps its reference resolution onto.</summary>
public enum RemapMode
{
    /// <summary>No remapping: the reference resolution stands as it is.</summary>
    None = 0,

    /// <summary>The whole screen.</summary>
    Screen = 1,

    /// <summary>The camera's own viewport.</summary>
    Viewport = 2,
}
