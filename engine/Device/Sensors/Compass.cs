namespace Tolvo.Engine;

/// <summary>Headings in degrees and the magnetic field in microtesla.</summary>
public sealed class Compass
{
    /// <summary>Whether the app has the compass measure.</summary>
    public bool IsEnabled { get; set; }
    /// <summary>How far the heading may be off, in degrees.</summary>
    public float HeadingAccuracy { get; set; }
    /// <summary>The heading from magnetic north, in degrees.</summary>
    public float MagneticHeading { get; set; }
    /// <summary>The heading from the geographic north pole, in degrees.</summary>
    public float TrueHeading { get; set; }
    /// <summary>The magnetic field, in microtesla.</summary>
    public Vector3 RawVector { get; set; }
    /// <summary>When the heading was last measured, in seconds.</summary>
    public double Timestamp { get; set; }
}
