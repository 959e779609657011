namespace Tolvo.Hardware;

/// <summary>The graphics device as the engine reports it.</summary>
public sealed class GenericGpu : IGpu
{
    /// <summary>The device's identifier.</summary>
    public int ID => DeviceInfo.Graphics.Id;
    /// <summary>Whether the graphics run on a thread of their own.</summary>
    public bool IsMultiThreaded => DeviceInfo.Graphics.IsMultiThreaded;
    /// <summary>The graphics memory in megabytes.</summary>
    public int MemorySize => DeviceInfo.Graphics.MemoryMegabytes;
    /// <summary>The graphics device's name, as its driver gives it.</summary>
    public string Name => DeviceInfo.Graphics.Name;
    /// <summary>The shader model the device supports.</summary>
    public int ShaderLevel => DeviceInfo.Graphics.ShaderLevel;
    /// <summary>The graphics interface in use.</summary>
    public string Type => DeviceInfo.Graphics.Interface;
    /// <summary>Whether texture coordinates start at the top.</summary>
    public bool UvStartsAtTop => DeviceInfo.Graphics.UvStartsAtTop;
    /// <summary>The name of the graphics device's maker.</summary>
    public string Vendor => DeviceInfo.Graphics.Vendor;
    /// <summary>The vendor's identifier.</summary>
    public int VendorID => DeviceInfo.Graphics.VendorId;
    /// <summary>The version of the graphics interface.</summary>
    public string Version => DeviceInfo.Graphics.Version;
}
