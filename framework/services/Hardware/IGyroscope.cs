namespace Tolvo.Hardware;

/// <summary>Measures how the device is held and turned.</summary>
public interface IGyroscope : IHardwareDevice
{
    Quaternion Attitude { get; }
    bool IsEnabled { get; set; }
    Vector3 Gravity { get; }
    Vector3 RotationRate { get; }
    Vector3 RotationRateUnbiased { get; }
    Vector3 UserAcceleration { get; }
    float UpdateInterval { get; }
}
