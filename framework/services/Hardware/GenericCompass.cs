namespace Tolvo.Hardware;

/// <summary>The engine's compass.</summary>
public sealed class GenericCompass(Compass compass) : ICompass
{
    private readonly Compass _compass = compass ?? throw new ArgumentNullException(nameof(compass));

    /// <summary>How far the heading may be off, in degrees.</summary>
    public float HeadingAccuracy => _compass.HeadingAccuracy;
    /// <summary>Whether the compass measures; setting it switches the sensor.</summary>
    public bool IsEnabled { get => _compass.IsEnabled; set => _compass.IsEnabled = value; }
    /// <summary>The heading from magnetic north, in degrees.</summary>
    public float MagneticHeading => _compass.MagneticHeading;
    /// <summary>The magnetic field on the device's axes, in microtesla.</summary>
    public Vector3 RawVector => _compass.RawVector;
    /// <summary>When the field was last measured, in seconds.</summary>
    public double Timestamp => _compass.Timestamp;
    /// <summary>The heading from true north, in degrees.</summary>
    public float TrueHeading => _compass.TrueHeading;
}
