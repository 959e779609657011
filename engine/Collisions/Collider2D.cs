using System.Runtime.InteropServices;

namespace Tolvo.Engine;

/// <summary>A flat collider: an outline in the plane of the screen, for which depth plays no part.</summary>
public abstract class Collider2D : Collider
{
    private readonly List<Vector2> _outline = [];

    /// <summary>How far the outline sits from the object's origin, in its own space.</summary>
    [Saved] public Vector2 Offset { get; set; }

    /// <summary>Whether the point lies inside the outline as it is in the world now, depth aside.</summary>
    public bool Contains(Vector2 worldPoint) => Intersections.Encloses(WorldOutline(), worldPoint);

    internal override bool Meets(Collider other, Vector3 move)
    {
        if (other is not Collider2D flat)
        {
            return false;
        }

        var reach = (Bounds.Size + flat.Bounds.Size + Vector3.Abs(move)).XY / 2f;
        return Vector2.LessThanOrEqualAll(Vector2.Abs((Bounds.Center - move / 2f - flat.Bounds.Center).XY), reach)
            && Intersections.OutlinesMeet(WorldOutline(), flat.WorldOutline(), move.XY);
    }

    /// <summary>Adds the corners in order, without the offset.</summary>
    private protected abstract void AddCorners(List<Vector2> corners);

    private protected Bounds Around(Vector2 center, Vector2 size) => new(new Vector3(Offset + center, 0f), new Vector3(size, 0f));

    private ReadOnlySpan<Vector2> WorldOutline()
    {
        _outline.Clear();
        AddCorners(_outline);
        var corners = CollectionsMarshal.AsSpan(_outline);
        foreach (ref var corner in corners)
        {
            corner = Vector2.Transform(corner + Offset, Transform.LocalToWorld);
        }

        return corners;
    }
}
