namespace Tolvo.WebViews;

/// <summary>The page whose opening telemetry counts as a look at the privacy policy.</summary>
public static class NativeWebViewTelemetry
{
    /// <summary>The privacy policy's address, or null while the app has named none.</summary>
    public static string? PrivacyPolicyUrl { get; set; }
}
