using System.Collections;
using System.Text.RegularExpressions;
using Tolvo.Projects;

namespace Tolvo.Core;

/// <summary>A configuration document. Its getters give the default for a missing member and throw for one of another kind.</summary>
public partial class JsonFile : DataAsset
{
    /// <summary>The member in which the configuration service writes the version of the document it delivered.</summary>
    public const string HashKey = ":hash";
    /// <summary>The resource folder of the app's own copies of the documents.</summary>
    public const string ResourcesFilePath = "Configs/";

    private Hashtable? _values;

    /// <summary>The path last given to <see cref="Initialize"/>.</summary>
    public string DataFilePath { get; private set; } = "";

    /// <summary>The key of the document, which names it to the configuration service.</summary>
    public string FileKey { get; set; } = "";

    /// <summary>The document's top-level members; empty before it is read.</summary>
    public Hashtable Values => _values ??= [];

    private static string PlatformSuffix =>
        UniqueProjectIdentifier.GlobalIdentifier is { Length: > 0 } project ? $"_GooglePlay_{project}" : "_GooglePlay";

    [GeneratedRegex("&#([0-9]+);")]
    private static partial Regex DecimalReference { get; }

    [GeneratedRegex("&#x([0-9a-fA-F]+);")]
    private static partial Regex HexadecimalReference { get; }

    /// <summary>The resource path of the app's own copy of a document; null when it has none.</summary>
    public static string? DefaultPathWithKey(string key, bool appendPlatform)
    {
        var (path, suffix) = (ResourcesFilePath + key, PlatformSuffix);
        if (appendPlatform && CheckResourcesFileExists(path + suffix))
        {
            return path + suffix;
        }

        if (!CheckResourcesFileExists(path))
        {
            return null;
        }

        if (appendPlatform)
        {
            Detolvo.Log(nameof(JsonFile), $"Could not find file for {key} at default path for {suffix}. Using default. (iOS).");
        }

        return path;
    }

    /// <summary>Whether the app's resources hold something at the path.</summary>
    public static bool CheckResourcesFileExists(string path) => Resources.Load<EngineObject>(path) is not null;

    /// <summary>Replaces the existing entry at a path like "a.Items[2].b", keeping its kind. It never adds one.</summary>
    public static void SetNestedValue(string? keyPath, IDictionary? dictionary, object? value)
    {
        if (!string.IsNullOrEmpty(keyPath))
        {
            NestedValueSetter.Set(keyPath.Split('.'), dictionary, value);
        }
    }

    /// <inheritdoc cref="SetNestedValue(string, IDictionary, object)"/>
    public static void SetNestedValue(Queue<string>? keyPath, IDictionary? dictionary, object? value) =>
        NestedValueSetter.Set(keyPath?.ToArray(), dictionary, value);

    /// <summary>Replaces decimal, then hexadecimal character references.</summary>
    public static string DecodeChars(string source) => DecodeHtmlChars(DecodeHtmlChars(source, false), true);

    /// <summary>Replaces each reference by one code unit, the low 16 bits of its number, however long the number is.</summary>
    public static string DecodeHtmlChars(string source, bool hexadecimal)
    {
        var radix = hexadecimal ? 16 : 10;
        return (hexadecimal ? HexadecimalReference : DecimalReference).Replace(source, match =>
        {
            var code = 0;
            foreach (var digit in match.Groups[1].ValueSpan)
            {
                code = (code * radix + (char.IsAsciiDigit(digit) ? digit - '0' : (digit | 0x20) - 'a' + 10)) & 0xFFFF;
            }

            return ((char)code).ToString();
        });
    }

    /// <summary>Loads from a resource under "Configs/" or from a file. A missing one is logged and changes nothing.</summary>
    public void Initialize(string? filePath)
    {
        if (string.IsNullOrEmpty(filePath))
        {
            return;
        }

        DataFilePath = filePath;
        FileKey = Path.GetFileNameWithoutExtension(filePath).Split('_')[0];
        var isResource = filePath.StartsWith(ResourcesFilePath, StringComparison.Ordinal);
        var text = isResource ? Resources.Load<TextAsset>(filePath)?.Text : ReadFile(filePath);
        if (text is null)
        {
            Detolvo.Log(nameof(JsonFile), $"Could not Load json Data File{(isResource ? " From Resources" : "")}: {filePath}");
        }

        ParseFromString(text);
    }

    /// <summary>Replaces the table; malformed text gives an empty one, and no text changes nothing.</summary>
    public void ParseFromString(string? jsonString)
    {
        if (!string.IsNullOrEmpty(jsonString))
        {
            _values = DecodeChars(jsonString).HashtableFromJson();
        }
    }

    /// <summary>The text of the member; the default when it is missing.</summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(defaultValue))]
    public string? GetStringValue(string key, string? defaultValue = "") => (string?)GetObjectValue(key, defaultValue);

    /// <summary>The number, truncated toward zero.</summary>
    public int GetIntValue(string key, int defaultValue = 0) => (int)GetDoubleValue(key, defaultValue);

    /// <summary>The number of the member as a float; the default when it is missing.</summary>
    public float GetFloatValue(string key, float defaultValue = 0f) => (float)GetDoubleValue(key, defaultValue);

    /// <summary>The number of the member; the default when it is missing.</summary>
    public double GetDoubleValue(string key, double defaultValue = 0) => GetExactly(key, defaultValue);

    /// <summary>The boolean of the member; the default when it is missing.</summary>
    public bool GetBoolValue(string key, bool defaultValue = false) => GetExactly(key, defaultValue);

    /// <summary>The member as read, of whatever kind; the default when it is missing.</summary>
    public object? GetObjectValue(string key, object? defaultValue = null) => ContainsKey(key) ? Values[key] : defaultValue;

    /// <summary>Whether the document has the member.</summary>
    public bool ContainsKey(string key) => _values?.ContainsKey(key) == true;

    /// <summary>The names of the top-level members.</summary>
    public List<string> GetAllKeys() => [.. _values?.Keys.Cast<string>() ?? []];

    /// <summary>The document written as JSON, its members sorted by name when asked; empty before it is read.</summary>
    public string? ToJson(bool sortKeysAlphabetically = false) => _values is null ? "" : _values.ToJson(sortKeysAlphabetically);

    /// <summary>The version under which the configuration service delivered the document.</summary>
    public string GetHash() => GetStringValue(HashKey) ?? "";

    /// <summary>Forgets the document's members, so it is read afresh when used again.</summary>
    protected override void OnDisable()
    {
        _values?.Clear();
        _values = null;
    }

    /// <summary>The file's text; null when it cannot be read, which counts as missing.</summary>
    private static string? ReadFile(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception) || exception is ArgumentException)
        {
            return null;
        }
    }

    private T GetExactly<T>(string key, T defaultValue) where T : struct => GetObjectValue(key, defaultValue) is T value
        ? value
        : throw new InvalidCastException($"The member '{key}' of '{FileKey}' is not a {typeof(T).Name}.");
}
