namespace Tolvo.Engine;

/// <summary>What the battery is doing.</summary>
public enum BatteryStatus
{
    Unknown,
    Discharging,
    Charging,
    NotCharging,
    Full,
}
