using Tolvo.Saving;

namespace Tolvo.Telemetry;

/// <summary>One back-end of telemetry. It keeps the first events until its back-end has started.</summary>
public abstract class TelemetryService
{
    /// <summary>An event is queued while the queue holds this many or fewer, so at most one more waits.</summary>
    private const int QueueLimit = 20;

    private const string FirstLaunchKey = "FirstLaunch";

    /// <summary>Whether the service receives events; a disabled one queues them instead.</summary>
    public bool IsEnabled
    {
        get => Enabled;
        set => SetEnabled(value);
    }

    /// <summary>Whether the service writes debugging output; a subclass sets it.</summary>
    public bool DebugEnabled { get; protected set; }

    /// <summary>Whether <see cref="Initialize"/> has run.</summary>
    public bool IsInitialized { get; protected set; }

    /// <summary>Whether the service logs what it does; a subclass sets it.</summary>
    public bool LoggingEnabled { get; protected set; }

    /// <summary>Where the service's own saved values go.</summary>
    public string SaveManagerKey { get; protected set; } = "";

    /// <summary>The service's name, which names its saved values and its back-end.</summary>
    public abstract string Name { get; }

    /// <summary>The flag behind <see cref="IsEnabled"/>.</summary>
    protected bool Enabled { get; set; } = true;

    /// <summary>The early events; null once they have been flushed.</summary>
    protected Queue<SQueuedEvent>? QueuedEvents { get; private set; } = new();

    /// <summary>Takes every event out of the queue and logs it through the whole telemetry path.</summary>
    public static void Flush(Queue<Saving.Analytics.TelemetryEvent> events)
    {
        ArgumentNullException.ThrowIfNull(events);
        while (events.TryDequeue(out var queued))
        {
            if (queued is not null)
            {
                TolvoTelemetry.LogEvent(queued.Name, queued.Parameters, queued.IsWhitelistIgnored);
            }
        }
    }

    /// <summary>Sets the platform and version properties and, once, the save key; counts the first launch.</summary>
    public virtual void Initialize(string saveManagerKey)
    {
        SetUserProperty("PLATFORM", "Google");
        SetUserProperty("APP_VERSION", Application.Version);
        if (!IsInitialized)
        {
            SaveManagerKey = saveManagerKey + Name;
            IsInitialized = true;
        }

        SetEnabled(Enabled);
        if (!SaveManager.IsInstanceNull && SaveManager.Instance.IsFirstLaunch)
        {
            // 1 in the first launch; the next launch finds the key and writes 0, which ends the first launch.
            SaveManager.Instance.Save(FirstLaunchKey, SaveManager.Instance.ContainsKey(FirstLaunchKey) ? 0 : 1);
        }
    }

    /// <summary>Keeps the event for the back-end's start, while the queue lasts and has room.</summary>
    public virtual void QueueEvent(string eventName, Dictionary<string, string>? parameters)
    {
        if (QueuedEvents is { Count: <= QueueLimit })
        {
            QueuedEvents.Enqueue(new SQueuedEvent(eventName, parameters));
        }
    }

    /// <summary>Called once the back-end has started: logs the early events and the save store's reports.</summary>
    public virtual void LogInitEvents()
    {
        SaveManagerTelemetry.EventQueued -= OnSaveManagerEventQueued;
        SaveManagerTelemetry.EventQueued += OnSaveManagerEventQueued;
        LogPendingEventAndFlush();
        Flush(SaveManagerTelemetry.QueuedEvents);
    }

    /// <summary>Whether events should still be queued rather than sent, which is while the back-end has not started.</summary>
    public abstract bool CanQueueEvents();

    /// <summary>Ends a timed event at the back-end.</summary>
    public abstract void EndTimedEvent(string eventName, Dictionary<string, string>? parameters);

    /// <summary>Drops a user property from the back-end.</summary>
    public abstract void RemoveUserProperty(string key);

    /// <summary>Sets a user property for the back-end.</summary>
    public abstract void SetUserProperty(string key, string value);

    /// <summary>Adds the parameters to a set-valued user property at the back-end.</summary>
    public abstract void AddUserProperty(string key, Dictionary<string, string>? parameters);

    /// <summary>Appends the parameters to a list-valued user property at the back-end.</summary>
    public abstract void AppendUserProperty(string key, Dictionary<string, string>? parameters);

    /// <summary>Starts a timed event at the back-end.</summary>
    public abstract void StartTimedEvent(string eventName, Dictionary<string, string>? parameters);

    /// <summary>Hands the back-end the user properties set so far.</summary>
    public abstract void UpdateUserProperties();

    /// <summary>Whether the back-end may receive an event of that name.</summary>
    public abstract bool CanLogEvent(string eventName);

    /// <summary>Sends the event to the back-end.</summary>
    public abstract void LogEvent(string eventName, Dictionary<string, string>? parameters);

    /// <summary>Turns the service on or off; a subclass may also switch its back-end.</summary>
    public virtual void SetEnabled(bool isEnabled) => Enabled = isEnabled;

    /// <summary>Logs the early events that may pass now, and drops the queue for good.</summary>
    public void LogPendingEventAndFlush()
    {
        if (QueuedEvents is not { } queue)
        {
            return;
        }

        QueuedEvents = null;
        foreach (var (eventName, parameters) in queue)
        {
            if (IsEnabled && CanLogEvent(eventName))
            {
                LogEvent(eventName, parameters);
            }
        }
    }

    /// <summary>Whether the list names the event exactly; an empty list names nothing.</summary>
    public bool IsEventListed(string eventName, IReadOnlyCollection<string> eventList) =>
        eventList.Count > 0 && eventList.Contains(eventName, StringComparer.Ordinal);

    private static void OnSaveManagerEventQueued() => Flush(SaveManagerTelemetry.QueuedEvents);
}
