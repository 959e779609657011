namespace Tolvo.Hardware;

/// <summary>A camera of the device. None is ever detected.</summary>
public interface ICamera : IHardwareDevice
{
    IReadOnlyList<Vector2> AvailableResolutions { get; }
    string? DepthCameraName { get; }
    bool IsAutoFocusPointSupported { get; }
    bool IsFrontFacing { get; }
    string Kind { get; }
    string Name { get; }
}
