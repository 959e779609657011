namespace Tolvo.Hardware;

/// <summary>The volume that holds the app's data on Android.</summary>
public sealed class AndroidStorage : IStorage
{
    /// <summary>The bytes free on the volume, asked anew at each read.</summary>
    public long AvailableFreeSpace => Java.Call<long>("getAvailableFreeSpace");
    /// <summary>Whether at least the required space is free.</summary>
    public bool HasDiskSpace => AvailableFreeSpace >= IStorage.RequiredDiskSpace;
    /// <summary>The volume's size in bytes.</summary>
    public long TotalSize => Java.Call<long>("getTotalDeviceSpace");

    private static DeviceObject Java => DeviceBridge.Class("com.tolvo.hardware.AndroidStorage");
}
