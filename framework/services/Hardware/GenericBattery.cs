namespace Tolvo.Hardware;

/// <summary>The battery as the engine reports it.</summary>
public sealed class GenericBattery : IBattery
{
    public float Level => DeviceInfo.BatteryLevel;
    public BatteryStatus Status => DeviceInfo.BatteryStatus;
}
