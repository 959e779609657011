namespace Tolvo.Engine;

/// <summary>The latest linear acceleration, and the measurements of the last frame.</summary>
public sealed class Accelerometer
{
    public Vector3 Acceleration { get; set; }
    public IReadOnlyList<AccelerationEvent> Events { get; set; } = [];
}
