namespace Tolvo.Engine;

/// <summary>A flat disc, tested as a polygon that is within half a percent of it.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private const int Sides = 32;

    /// <summary>The disc's radius before the object's scale.</summary>
    [Saved] public float Radius { get; set; } = 0.5f;

    /// <summary>The square around the disc, flat in depth.</summary>
    public override Bounds LocalBounds => Around(Vector2.Zero, new Vector2(Radius * 2f));

    private protected override void AddCorners(List<Vector2> corners)
    {
        for (var i = 0; i < Sides; i++)
        {
            var (sine, cosine) = float.SinCosPi(2f * i / Sides);
            corners.Add(new Vector2(cosine, sine) * Radius);
        }
    }
}
