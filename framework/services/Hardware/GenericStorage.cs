namespace Tolvo.Hardware;

/// <summary>One drive of the file system.</summary>
public sealed class GenericStorage(DriveInfo driveInfo) : IStorage
{
    private readonly DriveInfo _drive = driveInfo ?? throw new ArgumentNullException(nameof(driveInfo));

    public long AvailableFreeSpace => Application.IsEditor ? long.MaxValue : _drive.AvailableFreeSpace;
    public bool HasDiskSpace => AvailableFreeSpace >= IStorage.RequiredDiskSpace;
    public long TotalSize => _drive.TotalSize;
}
