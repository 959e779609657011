namespace Tolvo.Engine;

/// <summary>A solid box. A side may be 0 long.</summary>
public sealed class BoxCollider : SolidCollider
{
    /// <summary>The box's sides before the object's scale; a negative side counts as positive.</summary>
    [Saved] public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The box itself, around <see cref="SolidCollider.Center"/>.</summary>
    public override Bounds LocalBounds => new(Center, Vector3.Abs(Size));

    internal override float? DistanceAlong(Ray ray)
    {
        // Art is often scaled to nothing in depth. That has no inverse, and the bounds serve as well.
        return Matrix4x4.Invert(Transform.LocalToWorld, out var toLocal)
            ? Intersections.EnterBox(Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal), LocalBounds)
            : Intersections.EnterBox(ray.Origin, ray.Direction, Bounds);
    }
}
