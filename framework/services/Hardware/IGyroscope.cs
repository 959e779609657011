namespace Tolvo.Hardware;

/// <summary>Measures how the device is held and turned.</summary>
public interface IGyroscope : IHardwareDevice
{
    /// <summary>How the device is held, as a rotation.</summary>
    Quaternion Attitude { get; }
    /// <summary>Whether the gyroscope measures; setting it switches the sensor.</summary>
    bool IsEnabled { get; set; }
    /// <summary>The pull of gravity on the device's axes.</summary>
    Vector3 Gravity { get; }
    /// <summary>How fast the device turns about each axis.</summary>
    Vector3 RotationRate { get; }
    /// <summary>How fast the device turns, without the sensor's drift correction.</summary>
    Vector3 RotationRateUnbiased { get; }
    /// <summary>The acceleration the user gives the device, gravity removed.</summary>
    Vector3 UserAcceleration { get; }
    /// <summary>The seconds between measurements.</summary>
    float UpdateInterval { get; }
}
