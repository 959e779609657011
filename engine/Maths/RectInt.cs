namespace Tolvo.Engine;

/// <summary>An upright rectangle of whole pixels, given by its corner of least x and y and its size.</summary>
public record struct RectInt(int X, int Y, int Width, int Height)
{
    /// <summary>The x just past the right edge.</summary>
    public readonly int XMax => X + Width;
    /// <summary>The y just past the far edge.</summary>
    public readonly int YMax => Y + Height;

    /// <summary>The rectangle from a corner up to, not including, the far one.</summary>
    public static RectInt FromMinMax(int x, int y, int xMax, int yMax) => new(x, y, xMax - x, yMax - y);

    /// <summary>The smallest rectangle that holds both.</summary>
    public readonly RectInt Union(RectInt other) =>
        FromMinMax(Math.Min(X, other.X), Math.Min(Y, other.Y), Math.Max(XMax, other.XMax), Math.Max(YMax, other.YMax));
}
