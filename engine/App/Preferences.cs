using System.Buffers;
using Entry = Tolvo.Engine.PreferencesFile.Entry;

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
    private static bool s_hasChanges;
    private static double s_changedAt;
    private static bool s_hasFailed;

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
    [SharedAcrossRuns] private static Task<Exception?>? s_writing;

    private static string FilePath => Path.Combine(Application.PersistentDataPath, "preferences.json");

    /// <summary>A copy of the last good write, read when the file itself is missing or damaged.</summary>
    private static string BackupPath => FilePath + ".backup";

    /// <summary>Whether a value of any type is stored under the key.</summary>
    public static bool HasKey(string key) => Entries.ContainsKey(key);

    /// <summary>The int under the key; the fallback when there is none or it is of another type.</summary>
    public static int GetInt(string key, int fallback = 0) => Entries.GetValueOrDefault(key).Int ?? fallback;

    /// <summary>The float under the key; the fallback when there is none or it is of another type.</summary>
    public static float GetFloat(string key, float fallback = 0f) => Entries.GetValueOrDefault(key).Float ?? fallback;

    /// <summary>The string under the key; the fallback when there is none or it is of another type.</summary>
    public static string GetString(string key, string fallback = "") => Entries.GetValueOrDefault(key).String ?? fallback;

    /// <summary>The int, float or string under a key; null when there is none.</summary>
    public static object? GetValue(string key) =>
        Entries.TryGetValue(key, out var entry) ? (object?)entry.Int ?? (object?)entry.Float ?? entry.String : null;

    /// <summary>Stores an int under the key in place of any value; written after <see cref="WriteDelaySeconds"/>.</summary>
    public static void SetInt(string key, int value) => Set(key, new Entry(Int: value));

    /// <summary>Stores a float under the key in place of any value; written after <see cref="WriteDelaySeconds"/>.</summary>
    public static void SetFloat(string key, float value) => Set(key, new Entry(Float: value));

    /// <summary>Stores a string under the key in place of any value, null as empty; written after <see cref="WriteDelaySeconds"/>.</summary>
    public static void SetString(string key, string? value) => Set(key, new Entry(String: value ?? ""));

    /// <summary>Forgets the key's value, if any.</summary>
    public static void DeleteKey(string key) => MarkChanged(Entries.Remove(key));

    /// <summary>Forgets every value; the file is rewritten empty at the next write.</summary>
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
        if (s_hasChanges)
        {
            s_hasChanges = false;
            Settle(Write(Serialized(), FilePath, BackupPath));
        }
    }

    /// <summary>
    /// Hands the changes that have waited long enough to a write off the main thread, once the one before has ended; run
    /// by the engine after every frame.
    /// </summary>
    internal static void SaveWhenDue()
    {
        if (s_writing is { IsCompleted: true })
        {
            FinishWriting();
        }

        // While the write before is still under way, the changes wait for a later frame: waiting for the disk here held up
        // frames by 11-16 ms.
        if (s_hasChanges && s_writing is null && Time.RealPrecise - s_changedAt >= WriteDelaySeconds)
        {
            s_hasChanges = false;
            var (json, file, backup) = (Serialized(), FilePath, BackupPath);
            s_writing = Task.Run(() => Write(json, file, backup));
        }
    }

    /// <summary>
    /// Reads the file, or its backup when the file is lost or damaged. A file that holds nothing and no digest was not
    /// left so by the game, and gives way to a backup that holds more; when no copy is intact, what a damaged one still
    /// holds is better than nothing.
    /// </summary>
    internal static void Load()
    {
        FinishWriting();
        var file = PreferencesFile.Read(FilePath);
        if (file.IsIntact && !file.IsBlank)
        {
            Restore(file.Entries!);
            return;
        }

        var backup = PreferencesFile.Read(BackupPath);
        if (file.IsBlank && backup is not { IsIntact: true, Entries.Count: > 0 })
        {
            Restore(file.Entries!);
            return;
        }

        Warn(FilePath, file.IsBlank ? "it is empty, unlike its backup" : file.Damage);
        Warn(BackupPath, backup.Damage);
        if ((backup.IsIntact ? backup.Entries : file.Entries ?? backup.Entries) is { } entries)
        {
            // The file holds the game's progress: a lost or damaged one is replaced by its last good copy at the next write.
            Restore(entries);
            MarkChanged(true);
        }
    }

    /// <summary>The entries as the file holds them, in the buffer that no write may still be reading.</summary>
    private static ReadOnlyMemory<byte> Serialized()
    {
        PreferencesFile.Write(Written, Entries);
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
        if (s_writing is { } writing)
        {
            s_writing = null;
            Settle(writing.Result);
        }
    }

    /// <summary>Takes in how a write went: one the disk refused is tried again a while later, and said once.</summary>
    private static void Settle(Exception? failure)
    {
        if (failure is null)
        {
            s_hasFailed = false;
            return;
        }

        // A disk that refuses keeps refusing; the writes after a frame go on trying, but say so once.
        if (!s_hasFailed)
        {
            Log.Error($"The preferences could not be saved: {failure.Message}");
        }

        (s_hasChanges, s_hasFailed, s_changedAt) = (true, true, Time.RealPrecise);
    }

    private static void Warn(string path, string? damage)
    {
        if (damage is not null)
        {
            Log.Warning($"The preferences in {Path.GetFileName(path)} are damaged: {damage}.");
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
        if (key == PreferencesFile.DigestKey)
        {
            throw new ArgumentException($"'{key}' is the file's own.", nameof(key));
        }

        MarkChanged(Entries.GetValueOrDefault(key) != entry);
        Entries[key] = entry;
    }

    /// <summary>Notes a change; the wait before the write runs from the first change that is not yet on disk.</summary>
    private static void MarkChanged(bool isChange)
    {
        if (isChange && !s_hasChanges)
        {
            (s_hasChanges, s_changedAt) = (true, Time.RealPrecise);
        }
    }
}
