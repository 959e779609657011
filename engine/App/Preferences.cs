using System.Buffers;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tolvo.Engine;

/// <summary>Small typed values that outlive the run. Reading a key as another type gives the default.</summary>
public static class Preferences
{
    /// <summary>
    /// How long, in real seconds, a change may wait in memory before the engine writes it: a crash or a killed process
    /// loses no more than this, and a value that changes every frame is not written every frame.
    /// </summary>
    public const double WriteDelaySeconds = 1;

    private static readonly Dictionary<string, Entry> Entries = [];
    private static bool _hasChanges;
    private static double _changedAt;
    private static bool _hasFailed;

    private static readonly JsonSerializerOptions Format = new()
    {
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    /// <summary>
    /// What the last write wrote, kept for the next: the saves of a game's progress make the file large, and a change
    /// every few seconds of play would otherwise cost a text and its bytes of that size each time.
    /// </summary>
    private static readonly ArrayBufferWriter<byte> Written = new();

    private static string FilePath => Path.Combine(Application.PersistentDataPath, "preferences.json");

    /// <summary>A copy of the last good write, read when the file itself is missing or damaged.</summary>
    private static string BackupPath => FilePath + ".backup";

    public static bool HasKey(string key) => Entries.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Entries.GetValueOrDefault(key).Int ?? fallback;

    public static float GetFloat(string key, float fallback = 0f) => Entries.GetValueOrDefault(key).Float ?? fallback;

    public static string GetString(string key, string fallback = "") => Entries.GetValueOrDefault(key).String ?? fallback;

    /// <summary>The int, float or string under a key; null when there is none.</summary>
    public static object? GetValue(string key) =>
        Entries.TryGetValue(key, out var entry) ? (object?)entry.Int ?? (object?)entry.Float ?? entry.String : null;

    public static void SetInt(string key, int value) => Set(key, new Entry(Int: value));

    public static void SetFloat(string key, float value) => Set(key, new Entry(Float: value));

    public static void SetString(string key, string? value) => Set(key, new Entry(String: value ?? ""));

    public static void DeleteKey(string key) => MarkChanged(Entries.Remove(key));

    public static void DeleteAll()
    {
        MarkChanged(Entries.Count > 0);
        Entries.Clear();
    }

    /// <summary>
    /// Writes any changes now. The engine does so itself after the pause and quit hooks, and at the end of a frame once
    /// a change has waited <see cref="WriteDelaySeconds"/>.
    /// </summary>
    public static void Save()
    {
        try
        {
            if (_hasChanges)
            {
                var json = Serialized();
                AtomicFile.WriteAllBytes(FilePath, json);
                AtomicFile.WriteAllBytes(BackupPath, json);
                (_hasChanges, _hasFailed) = (false, false);
            }
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            // A disk that refuses keeps refusing; the writes after a frame go on trying, but say so once.
            if (!_hasFailed)
            {
                Log.Error($"The preferences could not be saved: {exception.Message}");
            }

            (_hasFailed, _changedAt) = (true, Time.RealPrecise);
        }
    }

    /// <summary>Writes the changes that have waited long enough; run by the engine after every frame.</summary>
    internal static void SaveWhenDue()
    {
        if (_hasChanges && Time.RealPrecise - _changedAt >= WriteDelaySeconds)
        {
            Save();
        }
    }

    internal static void Load()
    {
        if (TryRead(FilePath) is { } entries)
        {
            Restore(entries);
        }
        else if (TryRead(BackupPath) is { } backup)
        {
            // The file holds the game's progress: a lost or damaged one is replaced by its last good copy at the next write.
            Restore(backup);
            MarkChanged(true);
        }
    }

    private static ReadOnlySpan<byte> Serialized()
    {
        Written.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(Written, new JsonWriterOptions { Indented = Format.WriteIndented, Encoder = Format.Encoder }))
        {
            JsonSerializer.Serialize(writer, Entries, Format);
        }

        return Written.WrittenSpan;
    }

    /// <summary>The entries in a file; null when it does not exist or cannot be read.</summary>
    private static Dictionary<string, Entry>? TryRead(string path)
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<Dictionary<string, Entry>>(File.ReadAllText(path), Format) ?? [] : null;
        }
        catch (Exception exception) when (exception is JsonException || AtomicFile.IsFileError(exception))
        {
            Log.Warning($"The preferences in {Path.GetFileName(path)} could not be read: {exception.Message}");
            return null;
        }
    }

    private static void Restore(Dictionary<string, Entry> entries)
    {
        foreach (var (key, entry) in entries)
        {
            Entries[key] = entry;
        }
    }

    private static void Set(string key, Entry entry)
    {
        MarkChanged(Entries.GetValueOrDefault(key) != entry);
        Entries[key] = entry;
    }

    /// <summary>Notes a change; the wait before the write runs from the first change that is not yet on disk.</summary>
    private static void MarkChanged(bool isChange)
    {
        if (isChange && !_hasChanges)
        {
            (_hasChanges, _changedAt) = (true, Time.RealPrecise);
        }
    }

    private readonly record struct Entry(int? Int = null, float? Float = null, string? String = null);
}
