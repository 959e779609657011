namespace Tolvo.Core;

/// <summary>Points on Bézier curves; t is not clamped.</summary>
public static class Bezier
{
    /// <summary>The point at t on the quadratic curve through the three points, in the plane.</summary>
    public static Vector2 Quadratic(float t, Vector2 p0, Vector2 p1, Vector2 p2) =>
        Quadratic(t, Vector3.FromXY(p0), Vector3.FromXY(p1), Vector3.FromXY(p2)).XY;

    /// <summary>The point at t on the quadratic curve through the three points.</summary>
    public static Vector3 Quadratic(float t, Vector3 p0, Vector3 p1, Vector3 p2) =>
        (1f - t) * (1f - t) * p0 + 2f * (1f - t) * t * p1 + t * t * p2;

    /// <summary>The point at t on the cubic curve through the four points, in the plane.</summary>
    public static Vector2 Cubic(float t, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3) =>
        Cubic(t, Vector3.FromXY(p0), Vector3.FromXY(p1), Vector3.FromXY(p2), Vector3.FromXY(p3)).XY;

    /// <summary>The point at t on the cubic curve through the four points.</summary>
    public static Vector3 Cubic(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var u = 1f - t;
        return u * u * u * p0 + 3f * u * u * t * p1 + 3f * u * t * t * p2 + t * t * t * p3;
    }
}
