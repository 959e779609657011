namespace Tolvo.Hardware;

/// <summary>The charge, from 0 to 1, and whether it rises or falls.</summary>
public interface IBattery : IHardwareDevice
{
    float Level { get; }
    BatteryStatus Status { get; }
}
