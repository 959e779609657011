namespace Tolvo.Hardware;

/// <summary>The engine's accelerometer.</summary>
public sealed class GenericAccelerometer : IAccelerometer
{
    public Vector3 Acceleration => Sensors.Accelerometer?.Acceleration ?? default;
    public int EventCount => Events.Count;
    public IReadOnlyList<AccelerationEvent> Events => Sensors.Accelerometer?.Events ?? [];

    public AccelerationEvent GetEvent(int index) => Events[index];
}
