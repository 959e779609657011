using System.Collections;
using Tolvo.Core;

namespace Tolvo.Telemetry;

/// <summary>Reads a configuration's members by kind: a member of another kind counts as absent, as remote documents may hold anything.</summary>
internal static class TypedMembers
{
    public static bool ReadBool(this JsonFile json, string key, bool defaultValue) =>
        json.GetObjectValue(key) is bool value ? value : defaultValue;

    /// <summary>The number, truncated toward zero; one out of range counts as absent.</summary>
    public static int ReadInt(this JsonFile json, string key, int defaultValue) =>
        json.GetObjectValue(key) is double value && value is >= int.MinValue and <= int.MaxValue ? (int)value : defaultValue;

    public static string ReadText(this JsonFile json, string key, string defaultValue) =>
        json.GetObjectValue(key) is string value ? value : defaultValue;

    /// <summary>The texts of an array; null when the member is not an array. Elements that are not texts are left out.</summary>
    public static List<string>? ReadTexts(this JsonFile json, string key) =>
        json.GetObjectValue(key) is ArrayList items ? [.. items.OfType<string>()] : null;
}
