namespace Tolvo.Hardware;

/// <summary>The iOS volume, whose native calls are inert in this build.</summary>
public sealed class iOSStorage : IStorage
{
    /// <summary>Always 0, as the native side is inert.</summary>
    public long AvailableFreeSpace => 0;
    /// <summary>Always false, as the native side is inert.</summary>
    public bool HasDiskSpace => false;
    /// <summary>Always 0, as the native side is inert.</summary>
    public long TotalSize => 0;
}
