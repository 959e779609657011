namespace Tolvo.Desktop.StandIns;

/// <summary>Grants whatever is asked, remembers it, and answers in the next frame.</summary>
[StandIn("com.tolvo.permissions.Permissions")]
public sealed class PermissionsStandIn
{
    public bool CheckPermission(int mediaType) => Preferences.HasKey(KeyOf(mediaType));

    public void RequestPermission(int mediaType, string objectName, string methodName)
    {
        Preferences.SetInt(KeyOf(mediaType), 1);
        DeviceBridge.SendMessage(objectName, methodName, "GRANTED");
    }

    /// <summary>The app needs no permission to run.</summary>
    public bool AreRequiredPermissionsGranted() => true;

    private static string KeyOf(int mediaType) => $"Device.Permission.{mediaType}";
}
