namespace Tolvo.Engine;

/// <summary>A flat rectangle.</summary>
public sealed class BoxCollider2D : Collider2D
{
    [Saved] public Vector2 Size { get; set; } = Vector2.One;

    public override Bounds LocalBounds => Around(Vector2.Zero, Size);

    private protected override void AddCorners(List<Vector2> corners)
    {
        var half = Size / 2f;
        corners.AddRange(-half, half with { X = -half.X }, half, half with { Y = -half.Y });
    }
}
