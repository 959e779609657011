namespace Tolvo.Telemetry;

/// <summary>An event's name and parameters, kept for later.</summary>
public class QueuedEvent(string eventName, Dictionary<string, string>? parameters)
{
    public string EventName { get; } = eventName;

    public Dictionary<string, string>? Parameters { get; } = parameters;
}
