namespace Tolvo.Telemetry;

/// <summary>Reports how the app was installed, once the store's referrer answers.</summary>
public class GooglePlayTelemetry
{
    /// <summary>Asks the store's referrer for the install details.</summary>
    public void LogInstallReferrerDetails()
    {
    }
}
