using System.Globalization;

namespace Tolvo.TouchInput;

/// <summary>A collider under a touch whose object has a registered handler.</summary>
/// <param name="Distance">Along the ray for a solid collider; for a flat one, its depth in front of the camera.</param>
/// <param name="TouchPriority">The priority that the object's handler had when the touch hit it.</param>
public record struct TouchHit(Transform ColliderTransform, float Distance, int FingerId, TouchPriority TouchPriority)
    : IComparable<TouchHit>
{
    /// <summary>Orders by priority, then nearest first.</summary>
    public readonly int CompareTo(TouchHit other)
    {
        var byPriority = TouchPriority.CompareTo(other.TouchPriority);
        return byPriority != 0 ? byPriority : Distance.CompareTo(other.Distance);
    }

    /// <summary>The collider, distance and finger, for logs.</summary>
    public override readonly string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "[sTouchHit: CT={0}, D={1}, FId={2}]", ColliderTransform, Distance, FingerId);
}
