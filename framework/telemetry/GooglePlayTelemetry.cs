using System.Globalization;

namespace Tolvo.Telemetry;

/// <summary>Reports how the app was installed, once the store's referrer answers or from the answer kept last time.</summary>
public class GooglePlayTelemetry
{
    private readonly GooglePlayInstallReferrerClient _client = new();

    /// <summary>Asks for the install details; subscribing again first keeps one report per answer.</summary>
    public void LogInstallReferrerDetails()
    {
        _client.DetailsReceived -= OnInstallReferrerDetailsReceived;
        _client.DetailsReceived += OnInstallReferrerDetailsReceived;
        _client.RequestDetails();
    }

    /// <summary>Logs "InstallReferral" with the install's start, referrer and click times.</summary>
    public void OnInstallReferrerDetailsReceived(GooglePlayInstallReferrerDetails details)
    {
        ArgumentNullException.ThrowIfNull(details);
        TolvoTelemetry.LogEvent("InstallReferral", new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase)
        {
            ["InstallBeginTimestampSeconds"] = details.InstallBeginTimestampSeconds.ToString(CultureInfo.InvariantCulture),
            ["InstallReferrer"] = details.InstallReferrer ?? "",
            ["ReferrerClickTimestampSeconds"] = details.ReferrerClickTimestampSeconds.ToString(CultureInfo.InvariantCulture),
        });
    }
}
