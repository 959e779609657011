namespace Tolvo.Platforms;

/// <summary>The camera and microphone permissions of the device. Any other is never allowed and never asked for.</summary>
public sealed class PermissionsService : IPermissionsService
{
    /// <summary>Raised when the device answers a request for the permission.</summary>
    public event Action<Permission>? Updated;

    /// <summary>The permission to use the camera.</summary>
    public Permission Camera { get; } = new("Permission.Camera");
    /// <summary>The permission to use the microphone.</summary>
    public Permission Microphone { get; } = new("Permission.Microphone");

    /// <summary>Whether the device grants the camera or microphone permission; false for any other.</summary>
    public bool IsAllowed(Permission permission) =>
        MediaTypeOf(permission) is { } type && Permissions.GetDeviceStatus(type) == PermissionStatusType.Granted;

    /// <summary>Asks the user for the camera or microphone permission unless it is granted; any other does nothing.</summary>
    public void Request(Permission permission)
    {
        if (MediaTypeOf(permission) is { } type && !IsAllowed(permission))
        {
            Permissions.Instance.RequestPermission(
                type, type == PermissionMediaType.Camera ? OnCameraPermissionUpdated : OnMicPermissionUpdated);
        }
    }

    private PermissionMediaType? MediaTypeOf(Permission permission)
    {
        ArgumentNullException.ThrowIfNull(permission);
        return permission.ID == Camera.ID
            ? PermissionMediaType.Camera
            : permission.ID == Microphone.ID ? PermissionMediaType.Mic : null;
    }

    private void OnCameraPermissionUpdated() => Updated?.Invoke(Camera);

    private void OnMicPermissionUpdated() => Updated?.Invoke(Microphone);
}
