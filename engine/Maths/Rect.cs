namespace Tolvo.Engine;

/// <summary>An upright rectangle, given by its corner of least x and y and its size.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    /// <summary>The rectangle with that corner of least x and y and that size.</summary>
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y)
    {
    }

    /// <summary>The right edge's x.</summary>
    public readonly float XMax => X + Width;
    /// <summary>The top edge's y, where y grows upward.</summary>
    public readonly float YMax => Y + Height;
    /// <summary>The corner of least x and y.</summary>
    public readonly Vector2 Min => new(X, Y);
    /// <summary>The corner of greatest x and y.</summary>
    public readonly Vector2 Max => new(XMax, YMax);
    /// <summary>Width and height.</summary>
    public readonly Vector2 Size => new(Width, Height);
    /// <summary>The middle point.</summary>
    public readonly Vector2 Center => Min + Size / 2f;

    /// <summary>The rectangle between two corners, the first the least.</summary>
    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>Whether the point is inside; the far edges are not.</summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    /// <summary>Whether the two share some area; rectangles that only touch do not.</summary>
    public readonly bool Overlaps(Rect other) => other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;
}
