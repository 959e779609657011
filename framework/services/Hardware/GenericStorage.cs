namespace Tolvo.Hardware;

/// <summary>One drive of the file system.</summary>
public sealed class GenericStorage(DriveInfo driveInfo) : IStorage
{
    private readonly DriveInfo _drive = driveInfo ?? throw new ArgumentNullException(nameof(driveInfo));

    /// <summary>The bytes free on the drive; unbounded in the editor.</summary>
    public long AvailableFreeSpace => Application.IsEditor ? long.MaxValue : _drive.AvailableFreeSpace;
    /// <summary>Whether at least the required space is free.</summary>
    public bool HasDiskSpace => AvailableFreeSpace >= IStorage.RequiredDiskSpace;
    /// <summary>The drive's size in bytes.</summary>
    public long TotalSize => _drive.TotalSize;
}
