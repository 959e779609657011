namespace Tolvo.Hardware;

/// <summary>Headings in degrees, the field in microtesla and its time in seconds.</summary>
public interface ICompass : IHardwareDevice
{
    float HeadingAccuracy { get; }
    bool IsEnabled { get; set; }
    float MagneticHeading { get; }
    Vector3 RawVector { get; }
    double Timestamp { get; }
    float TrueHeading { get; }
}
