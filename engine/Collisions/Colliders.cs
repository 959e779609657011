namespace Tolvo.Engine;

/// <summary>Queries on the live colliders, as their objects stand at the moment of asking.</summary>
public static class Colliders
{
    /// <summary>Every layer but the one that asks to be left out.</summary>
    public const int UsualLayers = ~(1 << Layers.IgnoreRays);

    /// <summary>Replaces the list's items by every solid collider on the ray, nearest first.</summary>
    public static void CastRay(Ray ray, List<ColliderHit> hits, float maxDistance = float.PositiveInfinity, int layers = UsualLayers)
    {
        hits.Clear();
        foreach (var collider in Collider.Live)
        {
            if (collider is SolidCollider solid && IsOn(solid, layers) && solid.DistanceAlong(ray) is { } distance && distance <= maxDistance)
            {
                var place = hits.Count;
                while (place > 0 && hits[place - 1].Distance > distance)
                {
                    place--;
                }

                hits.Insert(place, new ColliderHit(solid, ray.PointAt(distance), distance));
            }
        }
    }

    /// <summary>The first solid that an upright box meets on its way. Those it overlaps at the start, like its thrower's, are skipped.</summary>
    public static ColliderHit? CastBox(
        Vector3 center, Vector3 halfSize, Vector3 direction, float maxDistance = float.PositiveInfinity, int layers = UsualLayers)
    {
        var ray = new Ray(center, direction);
        ColliderHit? nearest = null;
        foreach (var collider in Collider.Live)
        {
            if (collider is SolidCollider { Bounds: var bounds } && IsOn(collider, layers)
                && Intersections.EnterBox(center, ray.Direction, bounds with { Size = bounds.Size + halfSize * 2f }) is > 0f and var distance
                && distance <= maxDistance)
            {
                nearest = new ColliderHit(collider, bounds.ClosestPoint(ray.PointAt(distance)), maxDistance = distance);
            }
        }

        return nearest;
    }

    /// <summary>Replaces the list's items by every flat collider that holds the point.</summary>
    public static void FindAt(Vector2 point, List<Collider2D> found, int layers = UsualLayers)
    {
        found.Clear();
        foreach (var collider in Collider.Live)
        {
            if (collider is Collider2D flat && IsOn(flat, layers) && flat.Contains(point))
            {
                found.Add(flat);
            }
        }
    }

    private static bool IsOn(Collider collider, LayerMask layers) => layers.Contains(collider.SceneObject.Layer);
}
