namespace Tolvo.UI.Utilities;

/// <summary>The platform whose settings the app follows.</summary>
public static class PlatformUtility
{
    public static RuntimePlatform GetTargetPlatform() => Application.Platform;
}
