namespace Tolvo.Platforms;

/// <summary>The Android side of runtime permissions.</summary>
public static class AndroidPermissionsWorker
{
    private static DeviceObject Java => DeviceBridge.New("com.tolvo.permissions.Permissions");

    public static PermissionStatusType GetDeviceStatus(PermissionMediaType mediaType) =>
        Java.Call<bool>("CheckPermission", (int)mediaType) ? PermissionStatusType.Granted : PermissionStatusType.Unknown;

    public static void RequestPermission(PermissionMediaType mediaType, string objectName, string methodName) =>
        Java.Call("RequestPermission", (int)mediaType, objectName, methodName);

    public static bool AreRequiredPermissionsGranted() => Java.Call<bool>("AreRequiredPermissionsGranted");

    /// <summary>Android has no such page to go to.</summary>
    public static void GoToPrivacySettings()
    {
    }
}
