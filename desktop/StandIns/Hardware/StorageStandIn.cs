/*
 * Answers both space queries in bytes from a DriveInfo made anew on each call, so no figure is
 * cached.
 */
namespace Tolvo.Desktop.StandIns;

/// <summary>The volume that holds the data folder.</summary>
[StandIn("com.tolvo.hardware.AndroidStorage")]
public sealed class StorageStandIn
{
    private static DriveInfo Volume => new(Path.GetFullPath(Application.PersistentDataPath));

    public long GetAvailableFreeSpace() => Volume.AvailableFreeSpace;

    public long GetTotalDeviceSpace() => Volume.TotalSize;
}
