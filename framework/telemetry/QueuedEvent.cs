namespace Tolvo.Telemetry;

/// <summary>An event's name and parameters, kept for later.</summary>
public class QueuedEvent(string eventName, Dictionary<string, string>? parameters)
{
    /// <summary>The event's name.</summary>
    public string EventName { get; } = eventName;

    /// <summary>The event's parameters, or null for none.</summary>
    public Dictionary<string, string>? Parameters { get; } = parameters;
}
