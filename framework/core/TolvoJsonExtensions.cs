using System.Collections;

namespace Tolvo.Core;

/// <summary>Short forms of <see cref="TolvoJson"/>.</summary>
public static class TolvoJsonExtensions
{
    /// <summary>
    /// The text's top-level object, or an empty table when it has none or is malformed in any way, which
    /// <see cref="TolvoJson.LastDecodeSuccessful"/> then tells.
    /// </summary>
    public static Hashtable HashtableFromJson(this string? json) => TolvoJson.Decode(json, raisesFormatErrors: false) as Hashtable ?? [];

    /// <summary>The text's first value, or null when it is malformed in any way: the form for text that outside data may have spoilt.</summary>
    public static object? JsonValueOrNull(this string? json) => TolvoJson.Decode(json, raisesFormatErrors: false);

    /// <inheritdoc cref="TolvoJson.JSONEncode"/>
    public static string? ToJson(this Hashtable table, bool sortKeysAlphabetically = false) =>
        TolvoJson.JSONEncode(table, humanReadable: false, sortKeysAlphabetically);

    /// <summary>The map written as a JSON object.</summary>
    public static string ToJson(this Dictionary<string, string> map) => TolvoJson.JSONEncode(map)!;
}
