namespace Tolvo.Telemetry;

/// <summary>The telemetry service that forwards whitelisted events and every user property to the analytics kit.</summary>
public class AnalyticsTelemetryService : TelemetryService
{
    private static readonly Dictionary<string, object> s_userProperties = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The copy handed to the kit, which copies it in turn: refilled for every event, so it is made once.</summary>
    private static readonly Dictionary<string, object> s_sent = [];

    public override string Name => AnalyticsServiceConfiguration.KitName;

    public override void Initialize(string saveManagerKey)
    {
        if (!IsInitialized)
        {
            base.Initialize(saveManagerKey);
        }
    }

    /// <summary>True until the kit has started and the early events have been sent.</summary>
    public override bool CanQueueEvents() => QueuedEvents is not null;

    public override void StartTimedEvent(string eventName, Dictionary<string, string>? parameters)
    {
    }

    public override void EndTimedEvent(string eventName, Dictionary<string, string>? parameters)
    {
    }

    public override void SetUserProperty(string key, string value)
    {
        if (!string.IsNullOrEmpty(key) && value is not null)
        {
            s_userProperties[key] = value;
        }
    }

    public override void RemoveUserProperty(string key)
    {
        if (!string.IsNullOrEmpty(key))
        {
            s_userProperties.Remove(key);
        }
    }

    /// <summary>Hands the kit all properties, once it has started.</summary>
    public override void UpdateUserProperties()
    {
        if (AnalyticsServiceWrapper.Initialized)
        {
            s_sent.Clear();
            foreach (var (key, value) in s_userProperties)
            {
                s_sent[key] = value;
            }

            AnalyticsKit.SetUserProperties(s_sent);
        }
    }

    public override void AddUserProperty(string key, Dictionary<string, string>? parameters) =>
        AnalyticsKit.AddUserProperty(key, parameters.ToObjValue());

    public override void AppendUserProperty(string key, Dictionary<string, string>? parameters) =>
        AnalyticsKit.AppendUserProperty(key, parameters.ToObjValue());

    /// <summary>Whether the whitelist names the event and the blacklist does not.</summary>
    public override bool CanLogEvent(string eventName)
    {
        var configuration = AnalyticsServiceWrapper.Configuration;
        return IsEventListed(eventName, configuration.TelemetryWhitelist) && !IsEventListed(eventName, configuration.TelemetryBlacklist);
    }

    public override void LogEvent(string eventName, Dictionary<string, string>? parameters)
    {
        UpdateUserProperties();
        AnalyticsServiceWrapper.LogEvent(eventName, parameters);
    }
}
