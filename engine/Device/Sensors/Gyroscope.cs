namespace Tolvo.Engine;

/// <summary>How the device is held and how fast it turns.</summary>
public sealed class Gyroscope
{
    public bool IsEnabled { get; set; }
    public Quaternion Attitude { get; set; } = Quaternion.Identity;
    public Vector3 Gravity { get; set; }
    public Vector3 RotationRate { get; set; }
    public Vector3 RotationRateUnbiased { get; set; }
    public Vector3 UserAcceleration { get; set; }
    public float UpdateInterval { get; set; }
}
