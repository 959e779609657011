namespace Tolvo.Engine;

/// <summary>A flat shape of any outline, concave ones too.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    /// <summary>The outline's corners in order, in the object's own space before the offset.</summary>
    [Saved] public Vector2[] Points { get; set; } = [];

    /// <summary>The rectangle around the corners, flat in depth.</summary>
    public override Bounds LocalBounds
    {
        get
        {
            var min = Points.Length > 0 ? Points[0] : Vector2.Zero;
            var max = min;
            foreach (var point in Points)
            {
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            }

            return Around((min + max) / 2f, max - min);
        }
    }

    private protected override void AddCorners(List<Vector2> corners) => corners.AddRange(Points);
}
