namespace Tolvo.Hardware;

/// <summary>Measures linear acceleration.</summary>
public interface IAccelerometer : IHardwareDevice
{
    /// <summary>The latest acceleration on the device's axes.</summary>
    Vector3 Acceleration { get; }
    /// <summary>How many measurements the last frame brought.</summary>
    int EventCount { get; }
    /// <summary>The measurements of the last frame.</summary>
    IReadOnlyList<AccelerationEvent> Events { get; }

    /// <summary>The measurement of the last frame at that index.</summary>
    AccelerationEvent GetEvent(int index);
}
