namespace Tolvo.Hardware;

/// <summary>The engine's gyroscope.</summary>
public sealed class GenericGyroscope(Gyroscope gyroscope) : IGyroscope
{
    private readonly Gyroscope _gyroscope = gyroscope ?? throw new ArgumentNullException(nameof(gyroscope));

    /// <summary>How the device is held, as a rotation.</summary>
    public Quaternion Attitude => _gyroscope.Attitude;
    /// <summary>Whether the gyroscope measures; setting it switches the sensor.</summary>
    public bool IsEnabled { get => _gyroscope.IsEnabled; set => _gyroscope.IsEnabled = value; }
    /// <summary>The pull of gravity on the device's axes.</summary>
    public Vector3 Gravity => _gyroscope.Gravity;
    /// <summary>How fast the device turns about each axis.</summary>
    public Vector3 RotationRate => _gyroscope.RotationRate;
    /// <summary>How fast the device turns, without the sensor's drift correction.</summary>
    public Vector3 RotationRateUnbiased => _gyroscope.RotationRateUnbiased;
    /// <summary>The acceleration the user gives the device, gravity removed.</summary>
    public Vector3 UserAcceleration => _gyroscope.UserAcceleration;
    /// <summary>The seconds between measurements.</summary>
    public float UpdateInterval => _gyroscope.UpdateInterval;
}
