namespace Tolvo.Engine;

/// <summary>A solid made of a mesh's triangles, hit from either side and read as the mesh is now. Without a mesh it is never hit.</summary>
public sealed class MeshCollider : SolidCollider
{
    /// <summary>The mesh whose triangles make the shape, as it is at each query.</summary>
    [Saved] public Mesh? SharedMesh { get; set; }

    /// <summary>The mesh's box, moved by <see cref="SolidCollider.Center"/>; an empty box without a mesh.</summary>
    public override Bounds LocalBounds => SharedMesh is { Bounds: var bounds }
        ? bounds with { Center = bounds.Center + Center }
        : new Bounds(Center, Vector3.Zero);

    internal override float? DistanceAlong(Ray ray)
    {
        if (SharedMesh is not { Triangles: var triangles, Vertices: var vertices } || !Matrix4x4.Invert(Transform.LocalToWorld, out var toLocal))
        {
            return null;
        }

        // The ray's parameter is the same in both spaces, so the local hit is already a world distance.
        var (origin, step) = (Vector3.Transform(ray.Origin, toLocal) - Center, Vector3.TransformNormal(ray.Direction, toLocal));
        float? nearest = null;
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var (a, b, c) = (vertices[triangles[i]], vertices[triangles[i + 1]], vertices[triangles[i + 2]]);
            if (Intersections.EnterTriangle(origin, step, a, b, c) is { } distance && !(distance >= nearest))
            {
                nearest = distance;
            }
        }

        return nearest;
    }
}
