using System.Diagnostics.CodeAnalysis;

namespace Tolvo.Hardware;

/// <summary>What the device has, by kind and index.</summary>
public interface IHardwareService
{
    /// <summary>The device's model, as the system names it.</summary>
    string DeviceModel { get; }
    /// <summary>The name the owner gave the device.</summary>
    string DeviceName { get; }
    /// <summary>Whether the device is a handheld, a console or a desktop.</summary>
    DeviceType DeviceType { get; }

    /// <summary>In megabytes.</summary>
    int SystemMemorySize { get; set; }

    /// <summary>Adds a device of the kind, unless it is known already.</summary>
    void AddDevice<T>(T device) where T : class, IHardwareDevice;

    /// <summary>The device of the kind at that index, or null.</summary>
    T? GetDevice<T>(int index = 0) where T : class, IHardwareDevice;

    /// <summary>Null when none of the kind was found.</summary>
    IReadOnlyList<T>? GetDevices<T>() where T : class, IHardwareDevice;

    /// <summary>Whether there is a device of the kind at that index, and which.</summary>
    bool TryGetDevice<T>([NotNullWhen(true)] out T? device, int index = 0) where T : class, IHardwareDevice;
}
