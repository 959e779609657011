namespace Tolvo.Platforms;

/// <summary>Where a permission stands.</summary>
public enum PermissionStatusType
{
    /// <summary>The platform does not ask for it.</summary>
    Unrestricted = -1,
    /// <summary>Not known, or not granted yet.</summary>
    Unknown,
    /// <summary>The user allowed it.</summary>
    Granted,
    /// <summary>The user refused it.</summary>
    Denied,
    /// <summary>The system's restrictions keep it from being granted.</summary>
    Restricted,
}
