namespace Tolvo.Hardware;

/// <summary>The graphics device, with its memory in megabytes.</summary>
public interface IGpu : IHardwareDevice
{
    int ID { get; }
    bool IsMultiThreaded { get; }
    int MemorySize { get; }
    string Name { get; }
    int ShaderLevel { get; }
    string Type { get; }
    bool UvStartsAtTop { get; }
    string Vendor { get; }
    int VendorID { get; }
    string Version { get; }
}
