using System.Diagnostics.CodeAnalysis;

namespace Tolvo.Hardware;

/// <summary>What the device has, by kind and index.</summary>
public interface IHardwareService
{
    string DeviceModel { get; }
    string DeviceName { get; }
    DeviceType DeviceType { get; }

    /// <summary>In megabytes.</summary>
    int SystemMemorySize { get; set; }

    void AddDevice<T>(T device) where T : class, IHardwareDevice;

    T? GetDevice<T>(int index = 0) where T : class, IHardwareDevice;

    /// <summary>Null when none of the kind was found.</summary>
    IReadOnlyList<T>? GetDevices<T>() where T : class, IHardwareDevice;

    bool TryGetDevice<T>([NotNullWhen(true)] out T? device, int index = 0) where T : class, IHardwareDevice;
}
