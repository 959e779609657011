namespace Tolvo.Core;

/// <summary>
/// The straight line through two points, as y = <see cref="M"/>·x + <see cref="B"/>, or as x = <see cref="Constant"/>
/// when it is vertical. Whichever form does not apply is NaN.
/// </summary>
public sealed class Line
{
    /// <summary>The line through the two points, in whichever form applies.</summary>
    public Line(Vector2 p1, Vector2 p2)
    {
        (P1, P2) = (p1, p2);
        if (p2.X - p1.X != 0f)
        {
            M = (p2.Y - p1.Y) / (p2.X - p1.X);
            B = p1.Y - p1.X * M;
        }
        else
        {
            Constant = p1.X;
        }
    }

    /// <summary>The first point the line was made from.</summary>
    public Vector2 P1 { get; }

    /// <summary>The second point the line was made from.</summary>
    public Vector2 P2 { get; }

    /// <summary>The slope; NaN for a vertical line.</summary>
    public float M { get; } = float.NaN;

    /// <summary>Where the line crosses the y axis; NaN for a vertical line.</summary>
    public float B { get; } = float.NaN;

    /// <summary>The x of every point of a vertical line; NaN for any other.</summary>
    public float Constant { get; } = float.NaN;

    /// <summary>Whether the line is written as x = <see cref="Constant"/>.</summary>
    public bool IsVertical => float.IsNaN(M) && float.IsNaN(B) && !float.IsNaN(Constant);

    /// <summary>For a vertical line, +∞ on it and NaN beside it.</summary>
    public float GetY(float x) => !IsVertical ? M * x + B : x == Constant ? float.PositiveInfinity : float.NaN;

    /// <summary>The x where the line reaches that y; the constant for a vertical line, and infinite or NaN for a level one.</summary>
    public float GetX(float y) => IsVertical ? Constant : (y - B) / M;

    /// <summary>Whether the point lies in the box that the two ends span, its edges included.</summary>
    public static bool IsWithinSegment(Vector2 start, Vector2 end, Vector2 p) =>
        Vector2.Min(start, end) is var low && Vector2.Max(start, end) is var high
        && p.X >= low.X && p.X <= high.X && p.Y >= low.Y && p.Y <= high.Y;

    /// <summary>Whether the point lies in the box that the line's two points span, its edges included.</summary>
    public static bool IsWithinSegment(Line line, Vector2 p) => IsWithinSegment(line.P1, line.P2, p);

    /// <summary>The foot of the perpendicular from the point onto the line through a and b; a itself when they coincide.</summary>
    public static Vector2 GetNormalIntersectOnLine(Vector2 a, Vector2 b, Vector2 p)
    {
        var direction = b - a;
        var lengthSquared = direction.LengthSquared();
        return lengthSquared == 0f ? a : a + direction * (Vector2.Dot(p - a, direction) / lengthSquared);
    }

    /// <summary>Where the two lines cross; (NaN, NaN) for parallel lines.</summary>
    public static Vector2 GetIntersection(Line line1, Line line2) => (line1.IsVertical, line2.IsVertical) switch
    {
        (false, false) when line1.M != line2.M => Crossing(line1, line2),
        (true, false) => new Vector2(line1.Constant, line2.GetY(line1.Constant)),
        (false, true) => new Vector2(line2.Constant, line1.GetY(line2.Constant)),
        _ => new Vector2(float.NaN),
    };

    /// <summary>Where the line through a and b crosses the line through c and d; (NaN, NaN) for parallel lines.</summary>
    public static Vector2 GetIntersection(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        GetIntersection(new Line(a, b), new Line(c, d));

    /// <summary>The dot product of the two directions, each of unit length; a vanishing direction counts as zero.</summary>
    public static float Dot(Line line1, Line line2) => Vector2.Dot(UnitDirection(line1), UnitDirection(line2));

    private static Vector2 Crossing(Line line1, Line line2)
    {
        var x = (line2.B - line1.B) / (line1.M - line2.M);
        return new Vector2(x, line2.B + x * line2.M);
    }

    private static Vector2 UnitDirection(Line line) => (line.P2 - line.P1) is var direction && direction.Length() > 1e-5f
        ? Vector2.Normalize(direction)
        : Vector2.Zero;
}
