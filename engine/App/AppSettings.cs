using System.Text.Json;

namespace Tolvo.Engine;

/// <summary>Identity, addresses, keys and salts: the content's "AppSettings.json", overlaid by the file named at launch.</summary>
public static class AppSettings
{
    private static readonly JsonSerializerOptions Format = new() { ReadCommentHandling = JsonCommentHandling.Skip };
    private static readonly Dictionary<string, JsonElement> Values = [];

    /// <summary>The text under the key; the fallback when it is missing or not text.</summary>
    public static string GetString(string key, string fallback = "") => Find(key, JsonValueKind.String)?.GetString() ?? fallback;

    /// <summary>The whole number under the key; the fallback when it is missing or not a 32-bit integer.</summary>
    public static int GetInt(string key, int fallback = 0) =>
        Find(key, JsonValueKind.Number) is { } number && number.TryGetInt32(out var value) ? value : fallback;

    /// <summary>Whether the key holds true; false when it is missing or anything else.</summary>
    public static bool GetBool(string key) => Find(key, JsonValueKind.True) is not null;

    /// <summary>Each item of the list under the key as text; empty when it is missing or not a list.</summary>
    public static string[] GetList(string key) =>
        Find(key, JsonValueKind.Array) is { } list ? [.. list.EnumerateArray().Select(item => item.ToString())] : [];

    /// <summary>Sets a value for this run only.</summary>
    public static void Set<T>(string key, T value) => Values[key] = JsonSerializer.SerializeToElement(value);

    internal static void Load(string? file)
    {
        Overlay(Resources.Load<TextAsset>(nameof(AppSettings))?.Text ?? "{}");
        try
        {
            Overlay(file is null ? "{}" : File.ReadAllText(file));
        }
        catch (Exception exception) when (exception is JsonException || AtomicFile.IsFileError(exception))
        {
            throw new LaunchException($"The settings file '{file}' cannot be read as a JSON object.", exception);
        }
    }

    private static void Overlay(string json)
    {
        foreach (var (key, value) in JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(json, Format) ?? [])
        {
            Values[key] = value;
        }
    }

    private static JsonElement? Find(string key, JsonValueKind kind) =>
        Values.TryGetValue(key, out var value) && value.ValueKind == kind ? value : null;
}
