using System.Globalization;
using System.Text.Json;

namespace Tolvo.Desktop.StandIns;

/// <summary>
/// The analytics kit, kept on this machine: every call becomes a line of "tally/events.jsonl" in the data folder and nothing is
/// sent. The user properties that the kit itself keeps, such as the install date, last from launch to launch in "tally/user.json".
/// </summary>
[StandIn("com.tolvo.tally.Tally")]
public sealed class TallyStandIn
{
    private const long MaxLogBytes = 512 * 1024;
    private const int MaxProperties = 200;

    private static readonly object Yes = true;
    private static readonly object No = false;

    private readonly JsonLinesLog _log = new(Path.Combine(Folder, "events.jsonl"), MaxLogBytes);
    private readonly Dictionary<string, object?> _kept = ReadKept();
    private readonly Dictionary<string, object> _lastProperties = [];
    private readonly Dictionary<string, object?> _record = [];

    public bool IsStarted { get; private set; }

    public string? UserId { get; private set; }

    /// <summary>Held in memory only.</summary>
    public string? ApiKey { get; private set; }

    public IReadOnlyDictionary<string, object?> KeptProperties => _kept;

    internal static string Folder => Path.Combine(Application.PersistentDataPath, "tally");

    private static string KeptFile => Path.Combine(Folder, "user.json");

    public void Start(string apiKey) => Start(apiKey, null);

    /// <summary>The key and the user's identifier, which is also the user's credential at the accounts service, are only
    /// checked for presence; neither is written down.</summary>
    public void Start(string apiKey, string? userId)
    {
        (IsStarted, UserId, ApiKey) = (true, userId, apiKey);
        Write("start", ("hasApiKey", apiKey.Length > 0), ("hasUserId", userId is { Length: > 0 }));
    }

    public void SetTrackingOptions(IReadOnlyDictionary<string, bool> options) => Write("setTrackingOptions", ("options", options));

    public void EnableCoppaControl() => Write("enableCoppaControl");

    public void SetTrackingSessionEvents(bool enabled) => Write("setTrackingSessionEvents", ("enabled", enabled));

    public void SetServerUrl(string url) => Write("setServerUrl", ("url", url));

    public void SetDebugLogging(bool enabled) => Write("setDebugLogging", ("enabled", enabled));

    public void SetOnceUserProperty(string key, string value)
    {
        if (_kept.TryAdd(key, value))
        {
            Keep();
        }

        Write("setOnceUserProperty", ("key", key), ("value", _kept[key]));
    }

    public void AddToUserProperty(string key, double amount)
    {
        _kept[key] = (_kept.GetValueOrDefault(key) is double total ? total : 0) + amount;
        Keep();
        Write("addToUserProperty", ("key", key), ("value", _kept[key]));
    }

    /// <summary>Adds each number of the map to the property's number of that name. Accepted before the start too.</summary>
    public void AddUserProperty(string key, IDictionary<string, object> values) => Combine("addUserProperty", key, values, (held, value) =>
        (held is double total ? total : 0) + (value is string text && double.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number
            : value as double? ?? 0));

    /// <summary>Appends each value of the map to the property's list of that name. Accepted before the start too.</summary>
    public void AppendUserProperty(string key, IDictionary<string, object> values) => Combine("appendUserProperty", key, values, (held, value) =>
        (held as List<object?> ?? []).Append(value).TakeLast(JsonLinesLog.MaxEntries).ToList());

    /// <summary>Written only when the properties change; they are handed over again with every event.</summary>
    public void SetUserProperties(IDictionary<string, object> properties)
    {
        if (IsAsLastSet(properties))
        {
            return;
        }

        _lastProperties.Clear();
        foreach (var (key, value) in properties)
        {
            _lastProperties[key] = value;
        }

        Write("setUserProperties", ("properties", properties));
    }

    public void LogEvent(string eventName) => Write("logEvent", ("name", eventName));

    public void LogEvent(string eventName, IDictionary<string, object> properties) =>
        Write("logEvent", ("name", eventName), ("properties", properties));

    /// <summary>Writes what waits, for readers of the log.</summary>
    public void Flush() => _log.Flush();

    private static Dictionary<string, object?> ReadKept()
    {
        try
        {
            return File.Exists(KeptFile) && FromJson(JsonDocument.Parse(File.ReadAllText(KeptFile)).RootElement) is Dictionary<string, object?> kept
                ? kept
                : [];
        }
        catch (Exception exception) when (exception is JsonException || AtomicFile.IsFileError(exception))
        {
            return [];
        }
    }

    private static object? FromJson(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => element.EnumerateObject().ToDictionary(member => member.Name, member => FromJson(member.Value)),
        JsonValueKind.Array => element.EnumerateArray().Select(FromJson).ToList(),
        JsonValueKind.Number => element.GetDouble(),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.True or JsonValueKind.False => element.GetBoolean(),
        _ => null,
    };

    private bool IsAsLastSet(IDictionary<string, object> properties)
    {
        if (properties.Count != _lastProperties.Count)
        {
            return false;
        }

        foreach (var (key, value) in properties)
        {
            if (!_lastProperties.TryGetValue(key, out var last) || !Equals(last, value))
            {
                return false;
            }
        }

        return true;
    }

    private void Combine(string call, string key, IDictionary<string, object> values, Func<object?, object?, object?> combine)
    {
        var held = _kept.GetValueOrDefault(key) as Dictionary<string, object?> ?? [];
        foreach (var (name, value) in values)
        {
            held[name] = combine(held.GetValueOrDefault(name), value);
        }

        _kept[key] = held;
        Keep();
        Write(call, ("key", key), ("values", values));
    }

    private void Keep()
    {
        try
        {
            AtomicFile.WriteAllText(KeptFile, JsonSerializer.Serialize(JsonLinesLog.Bound(_kept.Take(MaxProperties).ToDictionary())));
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            // Kept properties start afresh next time.
        }
    }

    /// <summary>Puts a call's fields in the one record, which the log writes out at once: the app calls the kit at every tap.</summary>
    private void Write(string call, params ReadOnlySpan<(string Key, object? Value)> fields)
    {
        lock (_record)
        {
            _record.Clear();
            foreach (var (key, value) in fields)
            {
                _record[key] = value;
            }

            _record["time"] = Time.UtcNow.ToString("O", CultureInfo.InvariantCulture);
            _record["call"] = call;
            _record["started"] = IsStarted ? Yes : No;
            _log.Add(_record);
        }
    }
}
