namespace Tolvo.Engine;

/// <summary>The graphics device as the renderer describes it; blank in a headless run.</summary>
public sealed record GraphicsInfo(string Name = "", string Vendor = "", string Version = "", string Interface = "None")
{
    public int Id { get; init; }
    public int VendorId { get; init; }
    public int MemoryMegabytes { get; init; }
    public int ShaderLevel { get; init; }
    public bool IsMultiThreaded { get; init; }
    public bool UvStartsAtTop { get; init; }
}
