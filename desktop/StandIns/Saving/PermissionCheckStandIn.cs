namespace Tolvo.Desktop.StandIns;

/// <summary>Denies shared storage, the one permission asked about here: the app writes only to its own folder.</summary>
[StandIn("androidx.core.content.ContextCompat")]
public sealed class PermissionCheckStandIn
{
    private const int Denied = -1;

    public int CheckSelfPermission(object? activity, string permission) => Denied;
}
