using Tolvo.Saving;

namespace Tolvo.Telemetry;

/// <summary>One back-end of telemetry. It keeps the first events until its back-end has started.</summary>
public abstract class TelemetryService
{
    /// <summary>An event is queued while the queue holds this many or fewer, so at most one more waits.</summary>
    private const int QueueLimit = 20;

    private const string FirstLaunchKey = "FirstLaunch";

    public bool IsEnabled
    {
        get => Enabled;
        set => SetEnabled(value);
    }

    public bool DebugEnabled { get; protected set; }

    public bool IsInitialized { get; protected set; }

    public bool LoggingEnabled { get; protected set; }

    /// <summary>Where the service's own saved values go.</summary>
    public string SaveManagerKey { get; protected set; } = "";

    public abstract string Name { get; }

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

    public abstract bool CanQueueEvents();

    public abstract void EndTimedEvent(string eventName, Dictionary<string, string>? parameters);

    public abstract void RemoveUserProperty(string key);

    public abstract void SetUserProperty(string key, string value);

    public abstract void AddUserProperty(string key, Dictionary<string, string>? parameters);

    public abstract void AppendUserProperty(string key, Dictionary<string, string>? parameters);

    public abstract void StartTimedEvent(string eventName, Dictionary<string, string>? parameters);

    public abstract void UpdateUserProperties();

    public abstract bool CanLogEvent(string eventName);

    public abstract void LogEvent(string eventName, Dictionary<string, string>? parameters);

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
