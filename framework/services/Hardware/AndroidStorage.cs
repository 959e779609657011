namespace Tolvo.Hardware;

/// <summary>The volume that holds the app's data on Android.</summary>
public sealed class AndroidStorage : IStorage
{
    public long AvailableFreeSpace => Java.Call<long>("getAvailableFreeSpace");
    public bool HasDiskSpace => AvailableFreeSpace >= IStorage.RequiredDiskSpace;
    public long TotalSize => Java.Call<long>("getTotalDeviceSpace");

    private static DeviceObject Java => DeviceBridge.Class("com.tolvo.hardware.AndroidStorage");
}
