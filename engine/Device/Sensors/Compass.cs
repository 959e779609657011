namespace Tolvo.Engine;

/// <summary>Headings in degrees and the magnetic field in microtesla.</summary>
public sealed class Compass
{
    public bool IsEnabled { get; set; }
    public float HeadingAccuracy { get; set; }
    public float MagneticHeading { get; set; }
    public float TrueHeading { get; set; }
    public Vector3 RawVector { get; set; }
    public double Timestamp { get; set; }
}
