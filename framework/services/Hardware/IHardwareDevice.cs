namespace Tolvo.Hardware;

/// <summary>Marks a kind of device that <see cref="IHardwareService"/> can hold.</summary>
public interface IHardwareDevice;
