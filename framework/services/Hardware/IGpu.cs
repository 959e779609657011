namespace Tolvo.Hardware;

/// <summary>The graphics device, with its memory in megabytes.</summary>
public interface IGpu : IHardwareDevice
{
    /// <summary>The device's identifier.</summary>
    int ID { get; }
    /// <summary>Whether the graphics run on a thread of their own.</summary>
    bool IsMultiThreaded { get; }
    /// <summary>The graphics memory.</summary>
    int MemorySize { get; }
    /// <summary>The graphics device's name, as its driver gives it.</summary>
    string Name { get; }
    /// <summary>The shader model the device supports.</summary>
    int ShaderLevel { get; }
    /// <summary>The graphics interface in use.</summary>
    string Type { get; }
    /// <summary>Whether texture coordinates start at the top.</summary>
    bool UvStartsAtTop { get; }
    /// <summary>The name of the graphics device's maker.</summary>
    string Vendor { get; }
    /// <summary>The vendor's identifier.</summary>
    int VendorID { get; }
    /// <summary>The version of the graphics interface.</summary>
    string Version { get; }
}
