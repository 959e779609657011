using System.Collections;
using System.Globalization;
using Tolvo.Core;

namespace Tolvo.Telemetry;

/// <summary>How long one named activity has lasted since it was last reported, in seconds of real time.</summary>
public sealed class TelemetryTimer(string eventName, string parametersJson)
{
    /// <summary>The saved member, and the parameter, that holds the event's id.</summary>
    public const string SerializedIdKey = "EVENT_ID";
    /// <summary>The saved member that holds the event's name.</summary>
    public const string SerializedNameKey = "EVENT_NAME";
    /// <summary>The saved member that holds the seconds counted.</summary>
    public const string SerializedTimeKey = "ACCUMULATED_TIME";
    /// <summary>The saved member that holds the parameters as JSON.</summary>
    public const string SerializedParametersKey = "PARAMETERS_JSON";
    /// <summary>What parts the "key: value" pairs of <see cref="ParametersString"/>.</summary>
    public const string ParametersStringDelimiter = "; ";

    /// <summary>A frame longer than this is the app coming back from the background, not time spent on the activity.</summary>
    private const float LongestCountedFrame = 1f;

    /// <summary>Whether the timer stops counting while the game is paused.</summary>
    public bool IsHandlingPauseManager { get; set; }

    /// <summary>Whether the timer is counting.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>The seconds counted since the timer was started afresh.</summary>
    public float AccumulatedTime { get; set; }

    /// <summary>The id that tells this run of the activity from others, or null for one not yet given.</summary>
    public string? EventId { get; set; }

    /// <summary>The activity's name, which the event is logged under.</summary>
    public string EventName { get; set; } = eventName;

    /// <summary>The event's parameters as a JSON object.</summary>
    public string ParametersJson { get; set; } = parametersJson;

    /// <summary>The parameters as a map of texts.</summary>
    public Dictionary<string, string> ParametersDictionary => GetParametersDictionary(ParametersJson);

    /// <summary>The parameters, but the id, as "key: value" pairs in key order.</summary>
    public string ParametersString => JsonToParametersString(ParametersJson);

    private static bool IsGloballyPaused => PauseManager.Instance.IsPaused;

    /// <summary>The text members of a JSON object; empty for empty text.</summary>
    public static Dictionary<string, string> GetParametersDictionary(string? json) =>
        string.IsNullOrEmpty(json) ? [] : HashtableToDictionary<string, string>(json.HashtableFromJson());

    /// <summary>"key: value" for each parameter but the id, by key; a value that is not text shows empty.</summary>
    public static string JsonToParametersString(string? json)
    {
        if (json.JsonValueOrNull() is not Hashtable table)
        {
            return "";
        }

        var entries = table.Keys.OfType<string>().Where(key => key != SerializedIdKey).Order()
            .Select(key => $"{key}: {table[key] as string}");
        return string.Join(ParametersStringDelimiter, entries);
    }

    /// <summary>The entries whose key and value are of the wanted types; null ones are left out.</summary>
    public static Dictionary<TKey, TValue> HashtableToDictionary<TKey, TValue>(Hashtable table) where TKey : notnull
    {
        ArgumentNullException.ThrowIfNull(table);
        Dictionary<TKey, TValue> map = [];
        foreach (DictionaryEntry entry in table)
        {
            if (entry is { Key: TKey key, Value: TValue value })
            {
                map[key] = value;
            }
        }

        return map;
    }

    /// <summary>Starts counting, from zero when asked to reset.</summary>
    public void Start(bool reset)
    {
        if (reset)
        {
            AccumulatedTime = 0f;
        }

        IsStarted = true;
    }

    /// <summary>Stops counting and keeps the time.</summary>
    public void Stop() => IsStarted = false;

    /// <summary>Stops counting and forgets the time.</summary>
    public void Reset()
    {
        AccumulatedTime = 0f;
        IsStarted = false;
    }

    /// <summary>Counts the frame's real time, unless the frame is the app waking up.</summary>
    public void Update()
    {
        if (!IsStarted || (IsHandlingPauseManager && IsGloballyPaused))
        {
            return;
        }

        var delta = Time.UnscaledDelta;
        if (delta > LongestCountedFrame)
        {
            TolvoTelemetry.LogEvent("DEBUG.Timer.DeltaTime", new Dictionary<string, string>
            {
                ["AccumulatedTime"] = AccumulatedTime.ToString(CultureInfo.CurrentCulture),
                ["UnscaledDeltaTime"] = delta.ToString(CultureInfo.CurrentCulture),
                ["EventName"] = EventName,
            });
            return;
        }

        AccumulatedTime += delta;
    }

    /// <summary>The timer's members for saving, under their saved keys.</summary>
    public Hashtable ToHashtable() => new()
    {
        [SerializedIdKey] = EventId,
        [SerializedNameKey] = EventName,
        [SerializedParametersKey] = ParametersJson,
        [SerializedTimeKey] = (double)AccumulatedTime,
    };

    /// <summary>Takes each member that is present and of its kind; the others keep their values.</summary>
    public void FromHashtable(Hashtable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        EventId = table[SerializedIdKey] as string ?? EventId;
        EventName = table[SerializedNameKey] as string ?? EventName;
        ParametersJson = table[SerializedParametersKey] as string ?? ParametersJson;
        if (table[SerializedTimeKey] is IConvertible time and not string)
        {
            AccumulatedTime = time.ToSingle(CultureInfo.InvariantCulture);
        }
    }
}
