namespace Tolvo.Core;

/// <summary>Tests and random points of triangles in the plane.</summary>
public static class Triangle
{
    /// <summary>Whether the point lies in the counter-clockwise triangle, its edges included. A clockwise one holds nothing.</summary>
    public static bool IsInside(Vector2 a, Vector2 b, Vector2 c, Vector2 p) =>
        Cross(c - b, p - b) >= 0f && Cross(b - a, p - a) >= 0f && Cross(a - c, p - c) >= 0f;

    /// <summary>A point drawn evenly over the triangle's area.</summary>
    public static Vector2 GetRandomPoint(Vector2 a, Vector2 b, Vector2 c)
    {
        var (r1, r2) = (Rng.Value, Rng.Value);
        if (r1 + r2 >= 1f)
        {
            (r1, r2) = (1f - r1, 1f - r2);
        }

        return a + (b - a) * r1 + (c - a) * r2;
    }

    internal static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
