namespace Tolvo.Hardware;

/// <summary>A pen: its angles in radians and its position in screen pixels.</summary>
public interface IStylus : IHardwareDevice
{
    float AltitudeAngle { get; }
    float AzimuthAngle { get; }
    Vector2 Position { get; }
    float Pressure { get; }
    Vector2 Tilt { get; }
}
