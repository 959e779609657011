namespace Tolvo.Hardware;

/// <summary>The charge, from 0 to 1, and whether it rises or falls.</summary>
public interface IBattery : IHardwareDevice
{
    /// <summary>The charge from 0 to 1, or -1 when unknown.</summary>
    float Level { get; }
    /// <summary>Whether the battery charges, discharges or is full.</summary>
    BatteryStatus Status { get; }
}
