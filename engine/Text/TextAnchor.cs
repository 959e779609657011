namespace Tolvo.Engine;

/// <summary>The point of a block of text that lies at the origin. Its lines line up on the same side.</summary>
public enum TextAnchor
{
    /// <summary>The top left corner.</summary>
    UpperLeft,
    /// <summary>The middle of the top edge.</summary>
    UpperCenter,
    /// <summary>The top right corner.</summary>
    UpperRight,
    /// <summary>The middle of the left edge.</summary>
    MiddleLeft,
    /// <summary>The very middle.</summary>
    MiddleCenter,
    /// <summary>The middle of the right edge.</summary>
    MiddleRight,
    /// <summary>The bottom left corner.</summary>
    LowerLeft,
    /// <summary>The middle of the bottom edge.</summary>
    LowerCenter,
    /// <summary>The bottom right corner.</summary>
    LowerRight,
}
