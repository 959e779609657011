namespace Tolvo.Advertising;

/// <summary>What one placement telemetry event is built from.</summary>
public sealed class AdTelemetryData
{
    public const string UNKNOWN_CODE = "UNKNOWN";

    public AdTelemetryData(string? eventName, AdConfig.AdEntry? entry = null, string? serviceName = null,
        bool includeMediationData = false, string? duration = null)
    {
        EventName = string.IsNullOrEmpty(eventName) ? UNKNOWN_CODE : eventName;
        AdEntry = entry ?? AdConfig.AdEntry.Empty;
        ServiceName = string.IsNullOrEmpty(serviceName) ? UNKNOWN_CODE : serviceName;
        AdDuration = duration ?? "";
        IncludeMediationData = includeMediationData;
    }

    public string EventName { get; }

    public AdConfig.AdEntry AdEntry { get; }

    public string ServiceName { get; }

    /// <summary>Seconds on screen, as text; empty when not known.</summary>
    public string AdDuration { get; }

    /// <summary>Whether the event carries its details as parameters rather than in its name.</summary>
    public bool IncludeMediationData { get; }
}
