namespace Tolvo.Hardware;

/// <summary>The battery as the engine reports it.</summary>
public sealed class GenericBattery : IBattery
{
    /// <summary>The charge from 0 to 1, or -1 when unknown.</summary>
    public float Level => DeviceInfo.BatteryLevel;
    /// <summary>Whether the battery charges, discharges or is full.</summary>
    public BatteryStatus Status => DeviceInfo.BatteryStatus;
}
