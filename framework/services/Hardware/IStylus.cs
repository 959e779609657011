namespace Tolvo.Hardware;

/// <summary>A pen: its angles in radians and its position in screen pixels.</summary>
public interface IStylus : IHardwareDevice
{
    /// <summary>The pen's angle from the surface.</summary>
    float AltitudeAngle { get; }
    /// <summary>The pen's direction around the point it touches.</summary>
    float AzimuthAngle { get; }
    /// <summary>Where the pen touches.</summary>
    Vector2 Position { get; }
    /// <summary>How hard the pen presses, from 0 to 1.</summary>
    float Pressure { get; }
    /// <summary>How far the pen leans on each axis.</summary>
    Vector2 Tilt { get; }
}
