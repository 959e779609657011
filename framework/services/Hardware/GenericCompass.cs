namespace Tolvo.Hardware;

/// <summary>The engine's compass.</summary>
public sealed class GenericCompass(Compass compass) : ICompass
{
    private readonly Compass _compass = compass ?? throw new ArgumentNullException(nameof(compass));

    public float HeadingAccuracy => _compass.HeadingAccuracy;
    public bool IsEnabled { get => _compass.IsEnabled; set => _compass.IsEnabled = value; }
    public float MagneticHeading => _compass.MagneticHeading;
    public Vector3 RawVector => _compass.RawVector;
    public double Timestamp => _compass.Timestamp;
    public float TrueHeading => _compass.TrueHeading;
}
