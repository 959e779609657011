namespace Tolvo.Platforms;

/// <summary>The camera and microphone permissions of the device. Any other is never allowed and never asked for.</summary>
public sealed class PermissionsService : IPermissionsService
{
    public event Action<Permission>? Updated;

    public Permission Camera { get; } = new("Permission.Camera");
    public Permission Microphone { get; } = new("Permission.Microphone");

    public bool IsAllowed(Permission permission) =>
        MediaTypeOf(permission) is { } type && Permissions.GetDeviceStatus(type) == PermissionStatusType.Granted;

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
