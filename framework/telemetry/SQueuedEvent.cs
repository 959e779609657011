namespace Tolvo.Telemetry;

/// <summary>An event that waits for a service's back-end; it holds the caller's own map.</summary>
public readonly record struct SQueuedEvent(string EventName, Dictionary<string, string>? Parameters);
