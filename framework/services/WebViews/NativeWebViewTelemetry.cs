namespace Tolvo.WebViews;

/// <summary>The page whose opening telemetry counts as a look at the privacy policy.</summary>
public static class NativeWebViewTelemetry
{
    public static string? PrivacyPolicyUrl { get; set; }
}
