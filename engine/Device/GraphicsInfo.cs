namespace Tolvo.Engine;

/// <summary>The graphics device as the renderer describes it; blank in a headless run.</summary>
public sealed record GraphicsInfo(string Name = "", string Vendor = "", string Version = "", string Interface = "None")
{
    /// <summary>The device's number from its maker; 0 when unknown.</summary>
    public int Id { get; init; }
    /// <summary>The maker's number; 0 when unknown.</summary>
    public int VendorId { get; init; }
    /// <summary>The device's own memory in megabytes; 0 when unknown.</summary>
    public int MemoryMegabytes { get; init; }
    /// <summary>The shader model the device offers, as a renderer reports it; 0 when unknown.</summary>
    public int ShaderLevel { get; init; }
    /// <summary>Whether the renderer draws on a thread of its own.</summary>
    public bool IsMultiThreaded { get; init; }
    /// <summary>Whether texture coordinates count from the top of a picture rather than the bottom.</summary>
    public bool UvStartsAtTop { get; init; }
}
