namespace Tolvo.Hardware;

/// <summary>Measures linear acceleration.</summary>
public interface IAccelerometer : IHardwareDevice
{
    Vector3 Acceleration { get; }
    int EventCount { get; }
    IReadOnlyList<AccelerationEvent> Events { get; }

    AccelerationEvent GetEvent(int index);
}
