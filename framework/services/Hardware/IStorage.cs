namespace Tolvo.Hardware;

/// <summary>A volume, measured in bytes.</summary>
public interface IStorage : IHardwareDevice
{
    /// <summary>The bytes the app needs free to save progress: fifty million.</summary>
    const long RequiredDiskSpace = 50_000_000;

    /// <summary>The bytes free for the app's data.</summary>
    long AvailableFreeSpace { get; }

    /// <summary>Whether at least <see cref="RequiredDiskSpace"/> is free.</summary>
    bool HasDiskSpace { get; }

    /// <summary>The volume's size in bytes.</summary>
    long TotalSize { get; }
}
