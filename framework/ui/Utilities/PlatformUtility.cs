namespace Tolvo.UI.Utilities;

/// <summary>The platform whose settings the app follows.</summary>
public static class PlatformUtility
{
    /// <summary>The platform being run.</summary>
    public static RuntimePlatform GetTargetPlatform() => Application.Platform;
}
