using Tolvo.Core;
using Tolvo.Saving;

namespace Tolvo.Platforms;

/// <summary>Forwards permission requests to the device and receives its answers as messages.</summary>
public sealed class Permissions : SingletonComponent<Permissions>
{
    /// <summary>The device's answer for a permission allowed.</summary>
    public const string PermissionCallbackGranted = "GRANTED";
    /// <summary>The device's answer for a permission refused.</summary>
    public const string PermissionCallbackDenied = "DENIED";
    /// <summary>The device's answer for a permission it does not ask for.</summary>
    public const string PermissionCallbackUnrestricted = "UNRESTRICTED";
    /// <summary>What follows a kind's name in the save key of the framework's record of it.</summary>
    public const string TolvoStatusSaveKeySuffix = "_TOLVO_PERMISSION_STATUS";

    private Action? _permissionCallback;

    /// <summary>Where the system's prompt appears on a tablet, in the GUI camera's world units.</summary>
    public static Bounds NativePopupBounds => new(new Vector3(0.55f, 0.2f, 0f), 2f * new Vector3(134.995f, 63.15f, 0.5f));

    /// <summary>Where that prompt's OK button appears.</summary>
    public static Bounds NativeOkButtonBounds => new(new Vector3(68.2f, -40.4f, 0f), 2f * new Vector3(67.7f, 22.3f, 0.5f));

    /// <summary>Where the device says the permission stands.</summary>
    public static PermissionStatusType GetDeviceStatus(PermissionMediaType mediaType) =>
        AndroidPermissionsWorker.GetDeviceStatus(mediaType);

    /// <summary>The answer comes as a message to the named method of the named scene object.</summary>
    public static void RequestPermission(PermissionMediaType mediaType, string callbackObjectName, string callbackMethodName) =>
        AndroidPermissionsWorker.RequestPermission(mediaType, callbackObjectName, callbackMethodName);

    /// <summary>The framework's own saved record of a permission.</summary>
    public static PermissionStatusType GetTolvoStatus(PermissionMediaType mediaType) =>
        (PermissionStatusType)SaveManager.Instance.Load(mediaType + TolvoStatusSaveKeySuffix, 0);

    /// <summary>Saves the framework's record of the permission.</summary>
    public static void SetTolvoStatus(PermissionMediaType mediaType, PermissionStatusType status) =>
        SaveManager.Instance.Save(mediaType + TolvoStatusSaveKeySuffix, (int)status, true);

    /// <summary>Whether the device grants every permission the app needs.</summary>
    public static bool AreRequiredPermissionsGranted() => AndroidPermissionsWorker.AreRequiredPermissionsGranted();

    /// <summary>Opens the system's privacy settings, where there are any; none on Android.</summary>
    public static void GoToPrivacySettings() => AndroidPermissionsWorker.GoToPrivacySettings();

    /// <summary>The callback is held once, and stays to hear every later answer too.</summary>
    public void RequestPermission(PermissionMediaType mediaType, Action? permissionCallback)
    {
        _permissionCallback -= permissionCallback;
        _permissionCallback += permissionCallback;
        RequestPermission(mediaType, SceneObject.Name, nameof(TriggerPermissionCallback));
    }

    /// <summary>Where the device's answer arrives: calls every callback held.</summary>
    public void TriggerPermissionCallback() => _permissionCallback?.Invoke();
}
