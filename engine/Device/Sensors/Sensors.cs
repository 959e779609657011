namespace Tolvo.Engine;

/// <summary>The motion sensors, for a host that has any to fill in.</summary>
public static class Sensors
{
    /// <summary>The accelerometer; null on a host that has none.</summary>
    public static Accelerometer? Accelerometer { get; set; }

    /// <summary>The gyroscope; null on a host that has none.</summary>
    public static Gyroscope? Gyroscope { get; set; }

    /// <summary>Reads zero on a device without one.</summary>
    public static Compass Compass => field ??= new Compass();
}
