namespace Tolvo.Hardware;

/// <summary>The engine's accelerometer.</summary>
public sealed class GenericAccelerometer : IAccelerometer
{
    /// <summary>The latest acceleration, or zero without a sensor.</summary>
    public Vector3 Acceleration => Sensors.Accelerometer?.Acceleration ?? default;
    /// <summary>How many measurements the last frame brought.</summary>
    public int EventCount => Events.Count;
    /// <summary>The measurements of the last frame, or none without a sensor.</summary>
    public IReadOnlyList<AccelerationEvent> Events => Sensors.Accelerometer?.Events ?? [];

    /// <summary>The measurement of the last frame at that index.</summary>
    public AccelerationEvent GetEvent(int index) => Events[index];
}
