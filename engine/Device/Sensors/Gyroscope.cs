namespace Tolvo.Engine;

/// <summary>How the device is held and how fast it turns.</summary>
public sealed class Gyroscope
{
    /// <summary>Whether the app has the gyroscope measure.</summary>
    public bool IsEnabled { get; set; }
    /// <summary>How the device is held, as a turn from its rest.</summary>
    public Quaternion Attitude { get; set; } = Quaternion.Identity;
    /// <summary>Gravity's pull in the device's frame.</summary>
    public Vector3 Gravity { get; set; }
    /// <summary>How fast the device turns about each axis, in radians a second.</summary>
    public Vector3 RotationRate { get; set; }
    /// <summary>The turning rate with the sensor's drift taken out.</summary>
    public Vector3 RotationRateUnbiased { get; set; }
    /// <summary>The acceleration that the holder gives, without gravity.</summary>
    public Vector3 UserAcceleration { get; set; }
    /// <summary>Seconds between measurements.</summary>
    public float UpdateInterval { get; set; }
}
