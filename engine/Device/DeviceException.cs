namespace Tolvo.Engine;

/// <summary>A class or member was asked for that the other side of the <see cref="DeviceBridge"/> does not have.</summary>
public sealed class DeviceException(string message) : Exception(message);
