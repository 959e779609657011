namespace Tolvo.Sprites;

/// <summary>The point of its picture that an atlas sprite was built around.</summary>
public enum TolvoSpriteAnchor
{
    TopLeft = 0,
    TopCenter = 1,
    TopRight = 2,
    MiddleLeft = 3,
    MiddleCenter = 4,
    MiddleRight = 5,
    BottomLeft = 6,
    BottomCenter = 7,
    BottomRight = 8,
    Custom = 9,
}
