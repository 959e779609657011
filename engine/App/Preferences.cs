using System.Buffers;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tolvo.Engine;

/// <summary>Small typed values that outlive the run. Reading a key as another type gives the default.</summary>
public static class Preferences
{
    /// <summary>
    /// How long, in real seconds, a change may wait in memory before the engine writes it, so that a value that changes
    /// every frame is not written every frame. A crash or a killed process loses no more than this, or than the write
    /// before takes when it is slower; after a refused write, the changes wait this long again before the next try.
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

    /// <summary>
    /// The write that a frame handed on, so as not to wait for the disk: flushing the file and its copy held the frame up
    /// some milliseconds, and tens while the disk was busy. It belongs to the process rather than to a run, and a start
    /// waits for it, so that what is read is what was written last.
    /// </summary>
    [SharedAcrossRuns] private static Task<Exception?>? _writing;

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
        FinishWriting();
        if (_hasChanges)
        {
            _hasChanges = false;
            Settle(Write(Serialized(), FilePath, BackupPath));
        }
    }

    /// <summary>
    /// Hands the changes that have waited long enough to a write off the main thread, once the one before has ended; run
    /// by the engine after every frame.
    /// </summary>
    internal static void SaveWhenDue()
    {
        if (_writing is { IsCompleted: true })
        {
            FinishWriting();
        }

        // While the write before is still under way, the changes wait for a later frame: waiting for the disk here held up
        // frames by 11-16 ms.
        if (_hasChanges && _writing is null && Time.RealPrecise - _changedAt >= WriteDelaySeconds)
        {
            _hasChanges = false;
            var (json, file, backup) = (Serialized(), FilePath, BackupPath);
            _writing = Task.Run(() => Write(json, file, backup));
        }
    }

    internal static void Load()
    {
        FinishWriting();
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

    /// <summary>The entries as the file holds them, in the buffer that no write may still be reading.</summary>
    private static ReadOnlyMemory<byte> Serialized()
    {
        Written.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(Written, new JsonWriterOptions { Indented = Format.WriteIndented, Encoder = Format.Encoder }))
        {
            JsonSerializer.Serialize(writer, Entries, Format);
        }

        return Written.WrittenMemory;
    }

    /// <summary>Writes the file and its copy; what the disk refused, if it did.</summary>
    private static Exception? Write(ReadOnlyMemory<byte> json, string file, string backup)
    {
        try
        {
            AtomicFile.WriteAllBytes(file, json.Span);
            AtomicFile.WriteAllBytes(backup, json.Span);
            return null;
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            return exception;
        }
    }

    /// <summary>Waits for the write handed on, if there is one, and takes in how it went.</summary>
    private static void FinishWriting()
    {
        if (_writing is { } writing)
        {
            _writing = null;
            Settle(writing.Result);
        }
    }

    /// <summary>Takes in how a write went: one the disk refused is tried again a while later, and said once.</summary>
    private static void Settle(Exception? failure)
    {
        if (failure is null)
        {
            _hasFailed = false;
            return;
        }

        // A disk that refuses keeps refusing; the writes after a frame go on trying, but say so once.
        if (!_hasFailed)
        {
            Log.Error($"The preferences could not be saved: {failure.Message}");
        }

        (_hasChanges, _hasFailed, _changedAt) = (true, true, Time.RealPrecise);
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
