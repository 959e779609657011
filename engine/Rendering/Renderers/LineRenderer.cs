namespace Tolvo.Engine;

/// <summary>A ribbon through a list of points, flat to the screen. The material's texture is stretched along it.</summary>
public sealed class LineRenderer : Renderer
{
    private const float LongestMitre = 2f;

    /// <summary>The points the ribbon runs through, in order.</summary>
    [Saved] public List<Vector3> Points { get; private set; } = [];

    /// <summary>Whether the points are in the world's space and not the object's.</summary>
    [Saved] public bool IsInWorld { get; set; }

    /// <summary>The ribbon's width at the first point, in its space's units.</summary>
    [Saved] public float StartWidth { get; set; } = 4f;

    /// <summary>The ribbon's width at the last point; between, it changes with the distance along.</summary>
    [Saved] public float EndWidth { get; set; } = 4f;

    /// <summary>From the first point to the last.</summary>
    [Saved] public Gradient Colors { get; set; } = new();

    /// <summary>The box around the points and the width, in the world.</summary>
    public override Bounds Bounds => IsInWorld ? AroundPoints() : base.Bounds;

    /// <summary>The box around the points and the width, in the object's space.</summary>
    public override Bounds LocalBounds => IsInWorld ? AroundPoints().Transformed(Transform.WorldToLocal) : AroundPoints();

    /// <summary>Replaces the points.</summary>
    public void SetPoints(IEnumerable<Vector3> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }

    /// <summary>Adds a quad a stretch, cut on the slant at corners; a line of no length adds nothing.</summary>
    protected override void Draw(DrawList list)
    {
        var length = 0f;
        for (var i = 1; i < Points.Count; i++)
        {
            length += Vector3.Distance(Points[i - 1], Points[i]);
        }

        if (length == 0f)
        {
            return;
        }

        list.Use(DrawnMaterial, IsInWorld ? Matrix4x4.Identity : Transform.LocalToWorld);
        var (travelled, previous) = (0f, EdgesAt(0, 0f));
        for (var i = 1; i < Points.Count; i++)
        {
            travelled += Vector3.Distance(Points[i - 1], Points[i]);
            var next = EdgesAt(i, travelled / length);
            list.AddQuad(previous.Right, previous.Left, next.Left, next.Right);
            previous = next;
        }
    }

    private (Vertex Left, Vertex Right) EdgesAt(int index, float ratio)
    {
        var point = Points[index];
        var before = (point - Points[Math.Max(index - 1, 0)]).XY.Normalized;
        var after = (Points[Math.Min(index + 1, Points.Count - 1)] - point).XY.Normalized;
        var along = (before + after).Normalized;

        // At a corner the ribbon is cut on the slant, which must be longer to keep the width.
        var mitre = 1f / MathF.Max(MathF.Max(Vector2.Dot(along, before), Vector2.Dot(along, after)), 1f / LongestMitre);
        var side = new Vector3(-along.Y, along.X, 0f) * (mitre * Maths.Lerp(StartWidth, EndWidth, ratio) / 2f);
        var color = Colors.Evaluate(ratio);
        return (new Vertex(point + side, new Vector2(ratio, 1f), color), new Vertex(point - side, new Vector2(ratio, 0f), color));
    }

    private Bounds AroundPoints()
    {
        var bounds = new Bounds(Points.Count > 0 ? Points[0] : Vector3.Zero, Vector3.Zero);
        foreach (var point in Points)
        {
            bounds.Encapsulate(point);
        }

        return bounds with { Size = bounds.Size + new Vector3(1f, 1f, 0f) * MathF.Max(StartWidth, EndWidth) };
    }
}
