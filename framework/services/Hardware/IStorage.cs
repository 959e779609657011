namespace Tolvo.Hardware;

/// <summary>A volume, measured in bytes.</summary>
public interface IStorage : IHardwareDevice
{
    const long RequiredDiskSpace = 50_000_000;

    long AvailableFreeSpace { get; }

    /// <summary>Whether at least <see cref="RequiredDiskSpace"/> is free.</summary>
    bool HasDiskSpace { get; }

    long TotalSize { get; }
}
