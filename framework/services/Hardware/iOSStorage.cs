namespace Tolvo.Hardware;

/// <summary>The iOS volume, whose native calls are inert in this build.</summary>
public sealed class iOSStorage : IStorage
{
    public long AvailableFreeSpace => 0;
    public bool HasDiskSpace => false;
    public long TotalSize => 0;
}
