namespace Tolvo.Hardware;

/// <summary>A camera of the device. None is ever detected.</summary>
public interface ICamera : IHardwareDevice
{
    /// <summary>The sizes in pixels the camera can take pictures at.</summary>
    IReadOnlyList<Vector2> AvailableResolutions { get; }
    /// <summary>The name of the depth camera paired with it, or null.</summary>
    string? DepthCameraName { get; }
    /// <summary>Whether the camera can focus on a chosen point.</summary>
    bool IsAutoFocusPointSupported { get; }
    /// <summary>Whether the camera faces the user.</summary>
    bool IsFrontFacing { get; }
    /// <summary>The kind of camera, as the system names it.</summary>
    string Kind { get; }
    /// <summary>The camera's name, as the system gives it.</summary>
    string Name { get; }
}
