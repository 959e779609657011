using System.Numerics;

namespace Tolvo.Curves;

/// <summary>A cubic curve in its object's space, walked by whatever it moves. The path points and length follow.</summary>
public class BezierPath : Component
{
    /// <summary>The control points, relative to the object.</summary>
    [Saved] public List<Vector3> points { get; set; } = [];

    public float Length { get; protected set; }

    public virtual void UpdateLength()
    {
    }
}
