namespace Tolvo.Engine;

/// <summary>A half-line with a direction of unit length.</summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    /// <summary>Where the ray starts.</summary>
    public Vector3 Origin { get; } = origin;
    /// <summary>The way it goes, of unit length; zero when it was made with a direction too short to have one.</summary>
    public Vector3 Direction { get; } = direction.Normalized;

    /// <summary>The point that far along the ray.</summary>
    public Vector3 PointAt(float distance) => Origin + Direction * distance;
}
