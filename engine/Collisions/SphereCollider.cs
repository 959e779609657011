namespace Tolvo.Engine;

/// <summary>A solid ball, which grows with the largest scale of its object.</summary>
public sealed class SphereCollider : SolidCollider
{
    /// <summary>The ball's radius before the object's scale.</summary>
    [Saved] public float Radius { get; set; } = 0.5f;

    /// <summary>The cube around the ball.</summary>
    public override Bounds LocalBounds => new(Center, new Vector3(Radius * 2f));

    /// <summary>The cube around the ball in the world, scaled by the object's largest scale so that it stays round.</summary>
    public override Bounds Bounds
    {
        get
        {
            var scale = Vector3.Abs(Transform.WorldScale);
            return new Bounds(Transform.TransformPoint(Center), LocalBounds.Size * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
        }
    }

    internal override float? DistanceAlong(Ray ray)
    {
        var (center, radius) = (Bounds.Center, Bounds.Extents.X);
        var nearest = Vector3.Dot(center - ray.Origin, ray.Direction);
        var halfChord = MathF.Sqrt(radius * radius - Vector3.DistanceSquared(ray.PointAt(nearest), center));
        return nearest + halfChord >= 0f ? MathF.Max(nearest - halfChord, 0f) : null;
    }
}
