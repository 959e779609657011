namespace Tolvo.Hardware;

/// <summary>The engine's gyroscope.</summary>
public sealed class GenericGyroscope(Gyroscope gyroscope) : IGyroscope
{
    private readonly Gyroscope _gyroscope = gyroscope ?? throw new ArgumentNullException(nameof(gyroscope));

    public Quaternion Attitude => _gyroscope.Attitude;
    public bool IsEnabled { get => _gyroscope.IsEnabled; set => _gyroscope.IsEnabled = value; }
    public Vector3 Gravity => _gyroscope.Gravity;
    public Vector3 RotationRate => _gyroscope.RotationRate;
    public Vector3 RotationRateUnbiased => _gyroscope.RotationRateUnbiased;
    public Vector3 UserAcceleration => _gyroscope.UserAcceleration;
    public float UpdateInterval => _gyroscope.UpdateInterval;
}
