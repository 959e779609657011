namespace Tolvo.Hardware;

/// <summary>The graphics device as the engine reports it.</summary>
public sealed class GenericGpu : IGpu
{
    public int ID => DeviceInfo.Graphics.Id;
    public bool IsMultiThreaded => DeviceInfo.Graphics.IsMultiThreaded;
    public int MemorySize => DeviceInfo.Graphics.MemoryMegabytes;
    public string Name => DeviceInfo.Graphics.Name;
    public int ShaderLevel => DeviceInfo.Graphics.ShaderLevel;
    public string Type => DeviceInfo.Graphics.Interface;
    public bool UvStartsAtTop => DeviceInfo.Graphics.UvStartsAtTop;
    public string Vendor => DeviceInfo.Graphics.Vendor;
    public int VendorID => DeviceInfo.Graphics.VendorId;
    public string Version => DeviceInfo.Graphics.Version;
}
