namespace Tolvo.Engine;

/// <summary>The latest linear acceleration, and the measurements of the last frame.</summary>
public sealed class Accelerometer
{
    /// <summary>The latest acceleration, in units of gravity.</summary>
    public Vector3 Acceleration { get; set; }
    /// <summary>Every measurement taken during the last frame, oldest first.</summary>
    public IReadOnlyList<AccelerationEvent> Events { get; set; } = [];
}
