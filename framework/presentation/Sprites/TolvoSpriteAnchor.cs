namespace Tolvo.Sprites;

/// <summary>The point of its picture that an atlas sprite was built around.</summary>
public enum TolvoSpriteAnchor
{
    /// <summary>The top left corner.</summary>
    TopLeft = 0,

    /// <summary>The middle of the top edge.</summary>
    TopCenter = 1,

    /// <summary>The top right corner.</summary>
    TopRight = 2,

    /// <summary>The middle of the left edge.</summary>
    MiddleLeft = 3,

    /// <summary>The centre.</summary>
    MiddleCenter = 4,

    /// <summary>The middle of the right edge.</summary>
    MiddleRight = 5,

    /// <summary>The bottom left corner.</summary>
    BottomLeft = 6,

    /// <summary>The middle of the bottom edge.</summary>
    BottomCenter = 7,

    /// <summary>The bottom right corner.</summary>
    BottomRight = 8,

    /// <summary>A point of the picture's own.</summary>
    Custom = 9,
}
