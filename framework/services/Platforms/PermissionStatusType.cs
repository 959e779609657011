namespace Tolvo.Platforms;

/// <summary>Where a permission stands.</summary>
public enum PermissionStatusType
{
    Unrestricted = -1,
    Unknown,
    Granted,
    Denied,
    Restricted,
}
