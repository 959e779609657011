using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tolvo.Engine;

/// <summary>Small typed values that outlive the run. Reading a key as another type gives the default.</summary>
public static class Preferences
{
    private static readonly Dictionary<string, Entry> Entries = [];
    private static bool _hasChanges;

    private static readonly JsonSerializerOptions Format = new()
    {
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private static string FilePath => Path.Combine(Application.PersistentDataPath, "preferences.json");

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

    public static void DeleteKey(string key) => _hasChanges |= Entries.Remove(key);

    public static void DeleteAll()
    {
        _hasChanges |= Entries.Count > 0;
        Entries.Clear();
    }

    /// <summary>Writes any changes now. The engine does so itself after the pause and quit hooks.</summary>
    public static void Save()
    {
        try
        {
            if (_hasChanges)
            {
                AtomicFile.WriteAllText(FilePath, JsonSerializer.Serialize(Entries, Format));
                _hasChanges = false;
            }
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            Log.Error($"The preferences could not be saved: {exception.Message}");
        }
    }

    internal static void Load()
    {
        try
        {
            var json = File.Exists(FilePath) ? File.ReadAllText(FilePath) : "{}";
            foreach (var (key, entry) in JsonSerializer.Deserialize<Dictionary<string, Entry>>(json, Format) ?? [])
            {
                Entries[key] = entry;
            }
        }
        catch (Exception exception) when (exception is JsonException || AtomicFile.IsFileError(exception))
        {
            Log.Warning($"The preferences could not be read and start empty: {exception.Message}");
        }
    }

    private static void Set(string key, Entry entry)
    {
        _hasChanges |= Entries.GetValueOrDefault(key) != entry;
        Entries[key] = entry;
    }

    private readonly record struct Entry(int? Int = null, float? Float = null, string? String = null);
}
