namespace SundrelQuest;

/// <summary>
/// Draws the outline that a tracing finger must stay within: a band of a set half-width along the symbol's whole line,
/// rounded at both ends. A symbol written without one gets it when it is made.
/// </summary>
public class SymbolBoundaryColliderGenerator : Component
{
    private const float Tiny = 0.00001f;

    private Symbol? m_Symbol;

    /// <summary>How far to each side of the line the finger may stray.</summary>
    [Saved] public float ColliderRadius { get; set; } = 60f;

    /// <summary>How many steps each side of the band takes along the line.</summary>
    [Saved] public float NodeCount { get; set; } = 40f;

    private Symbol? Symbol => (m_Symbol ??= GetComponent<Symbol>()).OrNull();

    public void GenerateBoundaryCollider()
    {
        if (Symbol is not { Path: { } path, BoundaryCollider: { } polygon } || NodeCount <= 0f)
        {
            return;
        }

        path.PreCalculatePoints();
        path.UpdateLength();
        polygon.Points = [.. Band(ratio => path.GetPointOnPath(ratio, Space.Self).XY, ColliderRadius, 1f / NodeCount)];
    }

    /// <summary>The band's outline around a line given by its point at each share of the way, in order.</summary>
    public static List<Vector2> Band(Func<float, Vector2> pointAt, float radius, float step)
    {
        var points = new List<Vector2>();
        var start = pointAt(0f);
        Cap(points, start, Direction(pointAt(step), start), radius);
        for (var ratio = 0f; ratio < 1f; ratio = Math.Clamp(ratio + step, 0f, 1f))
        {
            points.Add(pointAt(ratio) + radius * Left(Direction(pointAt(ratio), pointAt(ratio + Tiny))));
        }

        var end = pointAt(1f);
        Cap(points, end, Direction(pointAt(1f - Tiny), end), radius);
        for (var ratio = 1f; ratio >= step;)
        {
            var at = pointAt(ratio);
            ratio -= step;
            points.Add(at + radius * Left(Direction(at, pointAt(ratio))));
        }

        return points;
    }

    protected override void OnCreate()
    {
        if (Symbol is { BoundaryCollider.Points.Length: 0 })
        {
            GenerateBoundaryCollider();
        }
    }

    /// <summary>A half circle about the end, from a quarter turn to one side of the way out to a quarter turn to the other.</summary>
    private static void Cap(List<Vector2> points, Vector2 centre, Vector2 direction, float radius)
    {
        for (var degrees = 90; degrees >= -90; degrees -= 10)
        {
            var (sine, cosine) = MathF.SinCos(degrees * MathF.PI / 180f);
            points.Add(centre + radius * new Vector2(direction.X * cosine - direction.Y * sine, direction.X * sine + direction.Y * cosine));
        }
    }

    private static Vector2 Direction(Vector2 from, Vector2 to) =>
        Vector2.Distance(from, to) < Tiny ? Vector2.Zero : Vector2.Normalize(to - from);

    private static Vector2 Left(Vector2 direction) => new(-direction.Y, direction.X);
}
