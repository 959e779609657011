namespace Tolvo.Advertising;

/// <summary>What one placement telemetry event is built from.</summary>
public sealed class AdTelemetryData
{
    /// <summary>Stands in for an event name or service name that was not given.</summary>
    public const string UNKNOWN_CODE = "UNKNOWN";

    /// <summary>Data for one event; a missing name or service becomes <see cref="UNKNOWN_CODE"/>, a missing entry the empty one.</summary>
    public AdTelemetryData(string? eventName, AdConfig.AdEntry? entry = null, string? serviceName = null,
        bool includeMediationData = false, string? duration = null)
    {
        EventName = string.IsNullOrEmpty(eventName) ? UNKNOWN_CODE : eventName;
        AdEntry = entry ?? AdConfig.AdEntry.Empty;
        ServiceName = string.IsNullOrEmpty(serviceName) ? UNKNOWN_CODE : serviceName;
        AdDuration = duration ?? "";
        IncludeMediationData = includeMediationData;
    }

    /// <summary>The event's name, or <see cref="UNKNOWN_CODE"/>.</summary>
    public string EventName { get; }

    /// <summary>The entry the event is about; the empty entry when none was given.</summary>
    public AdConfig.AdEntry AdEntry { get; }

    /// <summary>The key of the service the event is about, or <see cref="UNKNOWN_CODE"/>.</summary>
    public string ServiceName { get; }

    /// <summary>Seconds on screen, as text; empty when not known.</summary>
    public string AdDuration { get; }

    /// <summary>Whether the event carries its details as parameters rather than in its name.</summary>
    public bool IncludeMediationData { get; }
}
