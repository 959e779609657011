namespace Tolvo.Hardware;

/// <summary>Headings in degrees, the field in microtesla and its time in seconds.</summary>
public interface ICompass : IHardwareDevice
{
    /// <summary>How far the heading may be off.</summary>
    float HeadingAccuracy { get; }
    /// <summary>Whether the compass measures; setting it switches the sensor.</summary>
    bool IsEnabled { get; set; }
    /// <summary>The heading from magnetic north.</summary>
    float MagneticHeading { get; }
    /// <summary>The magnetic field on the device's axes.</summary>
    Vector3 RawVector { get; }
    /// <summary>When the field was last measured.</summary>
    double Timestamp { get; }
    /// <summary>The heading from true north.</summary>
    float TrueHeading { get; }
}
