namespace Tolvo.Telemetry;

/// <summary>The telemetry service that forwards whitelisted events and every user property to the analytics kit.</summary>
public class AnalyticsTelemetryService : TelemetryService
{
    private static readonly Dictionary<string, object> s_userProperties = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The copy handed to the kit, which copies it in turn: refilled for every event, so it is made once.</summary>
    private static readonly Dictionary<string, object> s_sent = [];

    /// <summary>The kit's name.</summary>
    public override string Name => AnalyticsServiceConfiguration.KitName;

    /// <summary>Sets the service up once; later calls are ignored.</summary>
    public override void Initialize(string saveManagerKey)
    {
        if (!IsInitialized)
        {
            base.Initialize(saveManagerKey);
        }
    }

    /// <summary>True until the kit has started and the early events have been sent.</summary>
    public override bool CanQueueEvents() => QueuedEvents is not null;

    /// <summary>Does nothing, as the kit has no timed events.</summary>
    public override void StartTimedEvent(string eventName, Dictionary<string, string>? parameters)
    {
    }

    /// <summary>Does nothing, as the kit has no timed events.</summary>
    public override void EndTimedEvent(string eventName, Dictionary<string, string>? parameters)
    {
    }

    /// <summary>Keeps the property for the next hand-over; an empty key or a null value is ignored.</summary>
    public override void SetUserProperty(string key, string value)
    {
        if (!string.IsNullOrEmpty(key) && value is not null)
        {
            s_userProperties[key] = value;
        }
    }

    /// <summary>Drops the property from the next hand-over; an empty key is ignored.</summary>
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

    /// <summary>Adds the parameters to the kit's set-valued property at once.</summary>
    public override void AddUserProperty(string key, Dictionary<string, string>? parameters) =>
        AnalyticsKit.AddUserProperty(key, parameters.ToObjValue());

    /// <summary>Appends the parameters to the kit's list-valued property at once.</summary>
    public override void AppendUserProperty(string key, Dictionary<string, string>? parameters) =>
        AnalyticsKit.AppendUserProperty(key, parameters.ToObjValue());

    /// <summary>Whether the whitelist names the event and the blacklist does not.</summary>
    public override bool CanLogEvent(string eventName)
    {
        var configuration = AnalyticsServiceWrapper.Configuration;
        return IsEventListed(eventName, configuration.TelemetryWhitelist) && !IsEventListed(eventName, configuration.TelemetryBlacklist);
    }

    /// <summary>Hands the kit the current user properties, then the event.</summary>
    public override void LogEvent(string eventName, Dictionary<string, string>? parameters)
    {
        UpdateUserProperties();
        AnalyticsServiceWrapper.LogEvent(eventName, parameters);
    }
}
