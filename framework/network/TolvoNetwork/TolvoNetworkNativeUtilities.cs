namespace Tolvo.TolvoNetwork;

/// <summary>The app's own Android helper for store pages, the device's architecture and its volume.</summary>
public static class TolvoNetworkNativeUtilities
{
    /// <summary>The name of the Android helper class.</summary>
    public const string JavaClassName = "com.tolvo.TolvoNetwork.TolvoNetworkNativeUtilities";

    private static bool IsAndroid => Application.Platform == RuntimePlatform.Android;

    /// <summary>Opens a store address through the Android side; nothing elsewhere or for an empty address.</summary>
    public static void OpenGoogleStore(string url)
    {
        if (IsAndroid && !string.IsNullOrEmpty(url))
        {
            DeviceBridge.Class(JavaClassName).Call("OpenGoogleStoreWithURL", url);
        }
    }

    /// <summary>Opens an Amazon store address through the Android side; nothing elsewhere or for an empty address.</summary>
    public static void OpenAmazonStore(string url)
    {
        if (IsAndroid && !string.IsNullOrEmpty(url))
        {
            DeviceBridge.Class(JavaClassName).Call("OpenAmazonStoreWithURL", url);
        }
    }

    /// <summary>The device's processor architecture from the Android side; empty elsewhere.</summary>
    public static string GetAndroidDeviceArchitecture() =>
        IsAndroid ? DeviceBridge.Class(JavaClassName).Call<string?>("GetDeviceArchitecture") ?? "" : "";

    /// <summary>The device's volume from the Android side; 0 elsewhere.</summary>
    public static float GetDeviceVolume() => IsAndroid ? DeviceBridge.Class(JavaClassName).Call<float>("GetDeviceVolume") : 0f;

    /// <summary>Android has no store view of ours to close.</summary>
    public static void CloseStore()
    {
    }
}
