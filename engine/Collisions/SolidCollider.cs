namespace Tolvo.Engine;

/// <summary>A collider with depth. Rays hit its true shape; box casts and triggers take its upright bounds.</summary>
public abstract class SolidCollider : Collider
{
    /// <summary>Where the shape's middle sits, in its object's own space.</summary>
    [Saved] public Vector3 Center { get; set; }

    /// <summary>How far along the ray it is first hit, if at all.</summary>
    internal abstract float? DistanceAlong(Ray ray);

    internal override bool Meets(Collider other, Vector3 move) => other is SolidCollider
        && Intersections.EnterBox(Bounds.Center, -move, other.Bounds with { Size = other.Bounds.Size + Bounds.Size }) <= 1f;
}
