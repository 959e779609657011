namespace Tolvo.Core;

/// <summary>Projects points onto a coordinate plane.</summary>
public static class Plane
{
    /// <summary>The point's two coordinates on that plane; zero for an unknown plane.</summary>
    public static Vector2 ToVector2(Vector3 vertice, PlaneType planeType) => planeType switch
    {
        PlaneType.Xy => new Vector2(vertice.X, vertice.Y),
        PlaneType.Yz => new Vector2(vertice.Y, vertice.Z),
        PlaneType.Xz => new Vector2(vertice.X, vertice.Z),
        _ => Vector2.Zero,
    };
}
