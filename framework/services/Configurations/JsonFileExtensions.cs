using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Tolvo.Core;
using Tolvo.Hardware;

namespace Tolvo.Configurations;

/// <summary>Compares, copies and writes configuration documents.</summary>
public static class JsonFileExtensions
{
    /// <summary>Whether the two documents hold the same values, ":hash" aside.</summary>
    public static bool IsEqualByValue(this JsonFile? a, JsonFile? b) => IsEqualByValue(a?.Values, b?.Values);

    /// <summary>Compares all members but ":hash", which only names a delivery.</summary>
    public static bool IsEqualByValue(Hashtable? a, Hashtable? b) => a is null || b is null
        ? a == b
        : ComparedKeys(b).All(a.ContainsKey) && ComparedKeys(a).All(key => b.ContainsKey(key) && AreEqual(a[key], b[key]));

    /// <summary>Whether the two lists hold equal values in the same order.</summary>
    public static bool IsEqualByValue(ArrayList? a, ArrayList? b) => a is null || b is null
        ? a == b
        : a.Count == b.Count && Enumerable.Range(0, a.Count).All(index => AreEqual(a[index], b[index]));

    /// <summary>A deep copy of the document, under the same key.</summary>
    public static JsonFile Clone(this JsonFile json)
    {
        ArgumentNullException.ThrowIfNull(json);
        var copy = Parse(json.FileKey, null);
        CopyMembers(json.Values, copy.Values);
        return copy;
    }

    /// <summary>A deep copy of the table, or null.</summary>
    [return: NotNullIfNotNull(nameof(table))]
    public static Hashtable? Clone(Hashtable? table) => table is null ? null : CopyMembers(table, []);

    /// <summary>A deep copy of the list, or null.</summary>
    [return: NotNullIfNotNull(nameof(list))]
    public static ArrayList? Clone(ArrayList? list) =>
        list is null ? null : new ArrayList(Array.ConvertAll(list.ToArray(), Copy));

    /// <summary>Writes the values for a person to read, if the disk has room. Failing is no error.</summary>
    public static void WriteFile(this JsonFile json, string path)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(path);
        if (path.Length == 0 || CoreServices.Get<IHardwareService>()?.GetDevice<IStorage>() is not { HasDiskSpace: true })
        {
            return;
        }

        try
        {
            AtomicFile.WriteAllText(path, TolvoJson.JSONEncode(json.Values, humanReadable: true) ?? "");
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            Detolvo.Log(nameof(JsonFile), $"Could not write {path}: {exception.Message}");
        }
    }

    internal static JsonFile Parse(string key, string? text)
    {
        var json = DataAsset.Create<JsonFile>();
        json.FileKey = key;
        json.ParseFromString(text);
        return json;
    }

    /// <summary>The members whose names are not empty.</summary>
    internal static IEnumerable<(string Key, object? Value)> NamedMembers(this Hashtable table) =>
        table.Keys.OfType<string>().Where(key => key.Length > 0).Select(key => (key, table[key]));

    internal static void CopyNamedMembersTo(this Hashtable table, IDictionary destination)
    {
        foreach (var (key, value) in table.NamedMembers())
        {
            destination[key] = value;
        }
    }

    private static IEnumerable<object> ComparedKeys(Hashtable table) =>
        table.Keys.Cast<object>().Where(key => key is not JsonFile.HashKey);

    private static bool AreEqual(object? a, object? b) => a switch
    {
        Hashtable table => IsEqualByValue(table, b as Hashtable),
        ArrayList list => IsEqualByValue(list, b as ArrayList),
        _ => Equals(a, b),
    };

    private static object? Copy(object? value) => value switch
    {
        Hashtable table => Clone(table),
        ArrayList list => Clone(list),
        _ => value,
    };

    private static Hashtable CopyMembers(Hashtable source, Hashtable destination)
    {
        foreach (DictionaryEntry member in source)
        {
            destination[member.Key] = Copy(member.Value);
        }

        return destination;
    }
}
