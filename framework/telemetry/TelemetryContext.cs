namespace Tolvo.Telemetry;

/// <summary>A stretch of the app's use, such as a screen, that collects events to log when it ends.</summary>
public class TelemetryContext(string contextName, bool trackTelemetry)
{
    private readonly List<TelemetryEvent> _contextEvents = [];

    /// <summary>The name that stands for the context in the full context path.</summary>
    public string ContextName { get; } = contextName;

    /// <summary>Tells the creator whether to push and time the context.</summary>
    public bool TrackTelemetry { get; } = trackTelemetry;

    /// <summary>The events collected so far, in order.</summary>
    public IReadOnlyList<TelemetryEvent> Events => _contextEvents;

    /// <summary>Appends the event; a unique one first drops everything collected before it.</summary>
    public void AddEvent(TelemetryEvent telemetryEvent)
    {
        ArgumentNullException.ThrowIfNull(telemetryEvent);
        if (telemetryEvent.IsUniqueEvent)
        {
            _contextEvents.Clear();
        }

        _contextEvents.Add(telemetryEvent);
    }

    /// <summary>Drops every event collected.</summary>
    public void ClearEvents() => _contextEvents.Clear();

    /// <summary>Logs every collected event in order, and keeps them.</summary>
    public void LogEvents()
    {
        foreach (var telemetryEvent in _contextEvents)
        {
            TolvoTelemetry.LogEvent(telemetryEvent, false);
        }
    }
}
