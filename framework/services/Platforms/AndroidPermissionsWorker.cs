namespace Tolvo.Platforms;

/// <summary>The Android side of runtime permissions.</summary>
public static class AndroidPermissionsWorker
{
    private static DeviceObject Java => DeviceBridge.New("com.tolvo.permissions.Permissions");

    /// <summary>Granted when the device grants the permission, else unknown.</summary>
    public static PermissionStatusType GetDeviceStatus(PermissionMediaType mediaType) =>
        Java.Call<bool>("CheckPermission", (int)mediaType) ? PermissionStatusType.Granted : PermissionStatusType.Unknown;

    /// <summary>Asks the user; the answer comes as a message to the named method of the named scene object.</summary>
    public static void RequestPermission(PermissionMediaType mediaType, string objectName, string methodName) =>
        Java.Call("RequestPermission", (int)mediaType, objectName, methodName);

    /// <summary>Whether the device grants every permission the app needs.</summary>
    public static bool AreRequiredPermissionsGranted() => Java.Call<bool>("AreRequiredPermissionsGranted");

    /// <summary>Android has no such page to go to.</summary>
    public static void GoToPrivacySettings()
    {
    }
}
