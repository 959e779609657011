using System.Collections;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Tolvo.Core;
using Tolvo.Saving;

namespace Tolvo.Telemetry;

/// <summary>
/// Measures how long named activities last, in seconds of real time, and hands each finished or overlong timer to its
/// subscribers. The running timers are saved every few seconds, so those of a run that was cut off are reported when the
/// next manager with the same key is made.
/// </summary>
public sealed class TimedEventsManager : IDisposable
{
    /// <summary>The setting that holds the salt of the saved timers' hash.</summary>
    public const string SaltSetting = "Telemetry.TimedEventsSalt";
    /// <summary>The setting with a word that, when the app's identifier contains it, has every save of timers written to disk at once.</summary>
    public const string WriteAtOnceWordSetting = "Telemetry.TimedEventsWriteAtOnceWord";
    private const string Tag = nameof(TimedEventsManager);

    private static readonly List<TimedEventsManager> s_live = [];

    private readonly DateTime _initializationTime;
    private readonly Dictionary<string, TelemetryTimer> _eventTimers = [];
    private readonly List<TelemetryTimer> _thresholdedTimers = [];
    private readonly string _saveManagerKey;
    private readonly string _sessionId;
    private bool _isLoggingEnabled = true;
    private bool _isInitialized;
    private float _autoFlushTimer;
    private float _autoSaveTimer;
    private int _eventCount;

    /// <summary>A manager whose timers are saved under the key; it first reports the timers that an earlier run left.</summary>
    public TimedEventsManager(string saveManagerKey)
    {
        ArgumentNullException.ThrowIfNull(saveManagerKey);
        Hook(this);
        _saveManagerKey = saveManagerKey;
        Logger = new TimedEventsLogger(saveManagerKey) { IsEnabled = _isLoggingEnabled };
        OnEventEnded += Logger.LogEvent;
        _initializationTime = Time.LocalNow;
        _sessionId = GetSessionId();
        _isInitialized = true;
        FlushSavedTimers();
    }

    /// <summary>Hears each timer that is reported; the CSV log is the first to.</summary>
    public event Action<TelemetryTimer>? OnEventEnded;

    /// <summary>Raised when the saved timers were tampered with and had to be dropped.</summary>
    public event Action? OnLoadValidationFailed;

    /// <summary>The CSV log that writes each timer reported.</summary>
    public TimedEventsLogger Logger { get; }

    /// <summary>Whether each step is written to the developer log.</summary>
    public bool IsDebugEnabled { get; set; }

    /// <summary>Whether the timers stop while the game is paused.</summary>
    public bool IsHandlingPauseManager { get; set; }

    /// <summary>Whether the timers stop counting; they are still saved.</summary>
    public bool IsPaused { get; set; }

    /// <summary>Every how many seconds all timers are reported; 0 never.</summary>
    public float AutoFlushInterval { get; set; }

    /// <summary>Every how many seconds the timers are saved.</summary>
    public float AutoSaveInterval { get; set; } = 5f;

    /// <summary>The seconds a timer must reach to be reported; a timer past it is reported at once, a shorter one that ends is kept.</summary>
    public float FlushThreshold { get; set; }

    /// <summary>Whether the CSV log is written.</summary>
    public bool IsLoggingEnabled
    {
        get => _isLoggingEnabled;
        set => SetLoggingEnabled(value);
    }

    /// <summary>The save key of the hash that guards the saved timers.</summary>
    public string TimerValidationHashKey => _saveManagerKey + "Validation";

    /// <summary>Kept in the settings rather than here, so that each app can have its own.</summary>
    public static string TimerValidationHashSalt => AppSettings.GetString(SaltSetting);

    private static SaveManager Saves => SaveManager.Instance;

    private static bool IsGloballyPaused => PauseManager.Instance.IsPaused;

    /// <summary>The MD5 hash of the text's UTF-8 bytes, in upper-case hex.</summary>
    public static string GetMd5HashString(string text) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>" key: value," for each entry, with the outer blank and commas trimmed.</summary>
    public static string GetParametersString(Dictionary<string, string>? parameters) => parameters is not { Count: > 0 }
        ? ""
        : string.Concat(parameters.Select(entry => $" {entry.Key}: {entry.Value},")).TrimStart().TrimEnd(',');

    /// <summary>Stops listening to the frames once no manager is left, and unhooks the log.</summary>
    public void Dispose()
    {
        OnEventEnded -= Logger.LogEvent;
        s_live.Remove(this);
        if (s_live.Count == 0)
        {
            FrameLoopHooks.RemoveSubsystem<FramePhase.Update>(typeof(TimedEventsManager));
        }
    }

    /// <summary>Switches the CSV log on or off.</summary>
    public void SetLoggingEnabled(bool isEnabled) => _isLoggingEnabled = Logger.IsEnabled = isEnabled;

    /// <summary>Starts the activity afresh, or resumes one that ended below the flush threshold; the caller's map gains
    /// the event's id.</summary>
    public void StartTimedEvent(string eventName, Dictionary<string, string>? parameters = null)
    {
        if (!IsReady(eventName) || string.IsNullOrEmpty(eventName))
        {
            return;
        }

        EndTimedEvent(eventName);
        if (_eventTimers.TryGetValue(eventName, out var waiting))
        {
            waiting.Start(reset: false);
            Debug("Resumed timed event \"{0}\" ({1})...", eventName, N6(waiting.AccumulatedTime));
            return;
        }

        parameters ??= [];
        var id = GetEventId(_sessionId);
        parameters[TelemetryTimer.SerializedIdKey] = id;
        var timer = new TelemetryTimer(eventName, parameters.ToJson()) { EventId = id };
        timer.Start(reset: true);
        _eventTimers[eventName] = timer;
        Debug("Started timed event \"{0}\"{1}", eventName, parameters.Count > 0 ? $" ({GetParametersString(parameters)})" : "");
    }

    /// <summary>Reports the activity, or keeps it when it ended below the flush threshold, or drops it past the cutoff.</summary>
    public void EndTimedEvent(string eventName, Dictionary<string, string>? parameters = null)
    {
        if (!IsReady(eventName) || string.IsNullOrEmpty(eventName) || !_eventTimers.TryGetValue(eventName, out var timer))
        {
            return;
        }

        timer.Stop();
        var cutoff = TolvoTelemetry.TimerCutoffThreshold;
        if (timer.AccumulatedTime > cutoff)
        {
            _eventTimers.Remove(eventName);
            Detolvo.LogError("Removed timed event " + eventName + " (over cutoff: " + timer.AccumulatedTime + " / " + cutoff + ").");
        }
        else if (timer.AccumulatedTime < FlushThreshold)
        {
            Debug("Ended timed event \"{0}\" without flush (below threshold: {1} / {2}).", eventName, N6(timer.AccumulatedTime),
                N6(FlushThreshold));
        }
        else
        {
            FlushTimedEvent(eventName);
            Debug("Ended timed event \"{0}\" ({1}).", eventName, N6(timer.AccumulatedTime));
        }
    }

    /// <summary>Reports the timer now: a running one counts again from zero, a stopped one goes.</summary>
    public void FlushTimedEvent(string eventName)
    {
        if (!IsReady(eventName) || string.IsNullOrEmpty(eventName) || !_eventTimers.TryGetValue(eventName, out var timer))
        {
            return;
        }

        OnEventEnded?.Invoke(timer);
        Debug("Flushed timed event \"{0}\" ({1}).", eventName, N6(timer.AccumulatedTime));
        if (timer.IsStarted)
        {
            timer.Start(reset: true);
        }
        else
        {
            _eventTimers.Remove(eventName);
        }
    }

    /// <summary>Forgets the timer without reporting it.</summary>
    public void RemoveTimedEvent(string eventName)
    {
        if (IsReady(eventName))
        {
            _eventTimers.Remove(eventName);
        }
    }

    /// <summary>Reports every timer, the live ones and those saved by an earlier run.</summary>
    public void FlushSavedTimers()
    {
        foreach (var (name, timer) in LoadTimers(_saveManagerKey))
        {
            _eventTimers.TryAdd(name, timer);
        }

        if (_eventTimers.Count > 0)
        {
            Debug("Flushing {0} timed events...", _eventTimers.Count);
        }

        foreach (var name in _eventTimers.Keys.ToArray())
        {
            FlushTimedEvent(name);
        }

        SaveTimers(_saveManagerKey, _eventTimers);
    }

    /// <summary>Forgets every timer and saves the empty set.</summary>
    public void ClearTimers()
    {
        _eventTimers.Clear();
        SaveTimers(_saveManagerKey, _eventTimers);
    }

    /// <summary>Saves the timers as JSON under the key, with their hash; empty text keeps the saved set but writes a new hash.</summary>
    public void SaveTimers(string key, Dictionary<string, TelemetryTimer> timers)
    {
        ArgumentNullException.ThrowIfNull(timers);
        var text = SerializeEventTimers(timers);
        if (text.Length > 0)
        {
            Saves.Save(key, text);
        }

        Saves.Save(TimerValidationHashKey, GetMd5HashString(TimerValidationHashSalt + text));
        if (AppSettings.GetString(WriteAtOnceWordSetting) is { Length: > 0 } word
            && Application.Identifier.Contains(word, StringComparison.OrdinalIgnoreCase))
        {
            Saves.Save();
        }

        foreach (var timer in timers.Values)
        {
            Debug("Saved timed event \"{0}\" ({1}).", timer.EventName, N6(timer.AccumulatedTime));
        }

        if (timers.Count > 0)
        {
            Debug("Saved {0} timed events.", timers.Count);
        }
    }

    /// <summary>The saved timers, stopped; none when the set fails its hash, which drops it.</summary>
    public Dictionary<string, TelemetryTimer> LoadTimers(string key)
    {
        Saves.Load();
        var text = Saves.Load(key, "") ?? "";
        var stored = Saves.Load(TimerValidationHashKey, (string?)null);
        if (!string.Equals(stored, GetMd5HashString(TimerValidationHashSalt + text), StringComparison.OrdinalIgnoreCase) && text.Length > 0)
        {
            Debug("Failed to load timed events.");
            TolvoTelemetry.LogDebug("Failed to load timed events. Invalid hash.");
            OnLoadValidationFailed?.Invoke();
            return [];
        }

        var timers = DeserializeEventTimers(text);
        foreach (var timer in timers.Values)
        {
            Debug("Loaded timed event \"{0}\" ({1}).", timer.EventName, N6(timer.AccumulatedTime));
        }

        if (timers.Count > 0)
        {
            Debug("Loaded {0} timed events.", timers.Count);
        }

        return timers;
    }

    /// <summary>The next event id of the session: the session id, "_" and a running count.</summary>
    public string GetEventId(string sessionId) => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", sessionId, _eventCount++);

    /// <summary>The device and the moment this manager was made, hashed.</summary>
    public string GetSessionId() => GetMd5HashString(DeviceInfo.Identifier + _initializationTime.Ticks.ToString(CultureInfo.InvariantCulture));

    /// <summary>The timers as a JSON object of their saved members, by name.</summary>
    public string SerializeEventTimers(Dictionary<string, TelemetryTimer> timers)
    {
        ArgumentNullException.ThrowIfNull(timers);
        Hashtable set = [];
        foreach (var (name, timer) in timers)
        {
            if (timer is not null)
            {
                set[name] = timer.ToHashtable();
            }
        }

        return TolvoJson.JSONEncode(set) ?? "";
    }

    /// <summary>A timer for each member whose value is an object; text that is not an object of objects gives none.</summary>
    public Dictionary<string, TelemetryTimer> DeserializeEventTimers(string text)
    {
        Dictionary<string, TelemetryTimer> timers = [];
        foreach (DictionaryEntry member in text.HashtableFromJson())
        {
            if (member is { Key: string name, Value: Hashtable values })
            {
                var timer = new TelemetryTimer(name, "");
                timer.FromHashtable(values);
                timers[name] = timer;
            }
        }

        return timers;
    }

    private static void Hook(TimedEventsManager manager)
    {
        if (s_live.Count == 0)
        {
            FrameLoopHooks.AddSubsystem<FramePhase.Update>(typeof(TimedEventsManager), UpdateAll);
        }

        s_live.Add(manager);
    }

    private static void UpdateAll()
    {
        foreach (var manager in s_live.ToArray())
        {
            manager.Update();
        }
    }

    private static string N6(float seconds) => seconds.ToString("N6", CultureInfo.InvariantCulture);

    private void Update()
    {
        _autoSaveTimer += Time.Delta;
        if (_autoSaveTimer >= AutoSaveInterval)
        {
            _autoSaveTimer = 0f;
            SaveTimers(_saveManagerKey, _eventTimers);
        }

        if (!_isInitialized || IsPaused || (IsHandlingPauseManager && IsGloballyPaused))
        {
            return;
        }

        if (AutoFlushInterval != 0f && (_autoFlushTimer += Time.Delta) >= AutoFlushInterval)
        {
            _autoFlushTimer = 0f;
            FlushSavedTimers();
        }

        foreach (var timer in _eventTimers.Values)
        {
            timer.Update();
            if (FlushThreshold > 0f && timer.AccumulatedTime > FlushThreshold)
            {
                _thresholdedTimers.Add(timer);
            }
        }

        foreach (var timer in _thresholdedTimers)
        {
            FlushTimedEvent(timer.EventName);
        }

        _thresholdedTimers.Clear();
    }

    private bool IsReady(string eventName)
    {
        if (!_isInitialized)
        {
            Detolvo.LogWarningFormat(Tag, "A TimedEventsManager is uninitialized for event {0}.", eventName);
        }

        return _isInitialized;
    }

    private void Debug(string format, params object[] arguments)
    {
        if (IsDebugEnabled)
        {
            Detolvo.Log(Tag, $"[{_saveManagerKey}] " + string.Format(CultureInfo.InvariantCulture, format, arguments));
        }
    }
}
