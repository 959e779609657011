namespace Tolvo.Telemetry;

/// <summary>The pending typed events, one of each class, shared by every instance of the service.</summary>
public class EventService : IEventService
{
    private static readonly Dictionary<Type, IEvent> s_events = [];

    /// <summary>The pending event of the class, made and created when there is none.</summary>
    public T Create<T>() where T : class, IEvent, new()
    {
        if (s_events.TryGetValue(typeof(T), out var pending))
        {
            return (T)pending;
        }

        var created = new T();
        created.Create();
        s_events[typeof(T)] = created;
        return created;
    }

    /// <summary>The pending event of the class, as <see cref="Create{T}"/> gives it.</summary>
    public T Get<T>() where T : class, IEvent, new() => Create<T>();

    /// <summary>Builds and logs the pending event, then forgets it.</summary>
    public void LogEvent<T>() where T : class, IEvent, new()
    {
        if (!s_events.TryGetValue(typeof(T), out var pending))
        {
            return;
        }

        pending.Build();
        if (pending.TelemetryEvent is { } telemetryEvent)
        {
            TolvoTelemetry.LogEvent(telemetryEvent, false);
        }

        pending.Dispose();
        s_events.Remove(typeof(T));
    }

    /// <summary>Logs the pending event after that many seconds of game time, if it is still pending then.</summary>
    public void LogEventWithDelay<T>(float duration) where T : class, IEvent, new()
    {
        if (s_events.TryGetValue(typeof(T), out var pending))
        {
            pending.DelayComplete += LogEvent<T>;
            pending.DelayBy(duration);
        }
    }
}
