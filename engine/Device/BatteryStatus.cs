namespace Tolvo.Engine;

/// <summary>What the battery is doing.</summary>
public enum BatteryStatus
{
    /// <summary>The host cannot tell, or there is no battery.</summary>
    Unknown,
    /// <summary>Running down on battery.</summary>
    Discharging,
    /// <summary>Plugged in and charging.</summary>
    Charging,
    /// <summary>Plugged in but not charging.</summary>
    NotCharging,
    /// <summary>Plugged in and full.</summary>
    Full,
}
