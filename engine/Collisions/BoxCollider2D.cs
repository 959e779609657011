namespace Tolvo.Engine;

/// <summary>A flat rectangle.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>The rectangle's width and height before the object's scale, centred on the offset.</summary>
    [Saved] public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The rectangle, flat in depth.</summary>
    public override Bounds LocalBounds => Around(Vector2.Zero, Size);

    private protected override void AddCorners(List<Vector2> corners)
    {
        var half = Size / 2f;
        corners.AddRange(-half, half with { X = -half.X }, half, half with { Y = -half.Y });
    }
}
