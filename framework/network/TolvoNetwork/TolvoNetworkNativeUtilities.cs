namespace Tolvo.TolvoNetwork;

/// <summary>The app's own Android helper for store pages, the device's architecture and its volume.</summary>
public static class TolvoNetworkNativeUtilities
{
    public const string JavaClassName = "com.tolvo.TolvoNetwork.TolvoNetworkNativeUtilities";

    private static bool IsAndroid => Application.Platform == RuntimePlatform.Android;

    public static void OpenGoogleStore(string url)
    {
        if (IsAndroid && !string.IsNullOrEmpty(url))
        {
            DeviceBridge.Class(JavaClassName).Call("OpenGoogleStoreWithURL", url);
        }
    }

    public static void OpenAmazonStore(string url)
    {
        if (IsAndroid && !string.IsNullOrEmpty(url))
        {
            DeviceBridge.Class(JavaClassName).Call("OpenAmazonStoreWithURL", url);
        }
    }

    public static string GetAndroidDeviceArchitecture() =>
        IsAndroid ? DeviceBridge.Class(JavaClassName).Call<string?>("GetDeviceArchitecture") ?? "" : "";

    public static float GetDeviceVolume() => IsAndroid ? DeviceBridge.Class(JavaClassName).Call<float>("GetDeviceVolume") : 0f;

    /// <summary>Android has no store view of ours to close.</summary>
    public static void CloseStore()
    {
    }
}
