using System.Collections;
using System.Globalization;

namespace Tolvo.Downloads;

/// <summary>What a manifest says of one file: the server's hash and date, both carried as text.</summary>
public class ManifestData
{
    /// <summary>Stripped from the front of a field's name to give its member in the file.</summary>
    public const string MemberNamePrefix = "m_";

    private string? _hash;
    private string? _date;

    /// <summary>The server's digest of the file; null when not known.</summary>
    public string? Hash => _hash;

    /// <summary>The server's date of the file, as text; null when not known.</summary>
    public string? Date => _date;

    /// <summary>Two entries are equal when their hashes are; two nulls are equal too.</summary>
    public static bool operator ==(ManifestData? left, ManifestData? right) =>
        left is null ? right is null : right is not null && string.Equals(left._hash, right._hash, StringComparison.Ordinal);

    /// <summary>Whether the entries' hashes differ, or only one is null.</summary>
    public static bool operator !=(ManifestData? left, ManifestData? right) => !(left == right);

    /// <summary>The entry's members as the file holds them; absent and empty values are left out.</summary>
    public Hashtable ToHashtable()
    {
        var table = new Hashtable();
        foreach (var (name, value) in Fields())
        {
            if (!string.IsNullOrEmpty(value))
            {
                table[name] = value;
            }
        }

        return table;
    }

    /// <summary>Fills the entry from a file's members; a value of the wrong kind leaves its field as it was.</summary>
    public virtual void ParseHashtable(Hashtable table)
    {
        _hash = ReadText(table, "hash") ?? _hash;
        _date = ReadText(table, "date") ?? _date;
    }

    /// <summary>Whether the other is an entry with the same hash.</summary>
    public override bool Equals(object? obj) => obj is ManifestData other && this == other;

    /// <summary>The hash's own code; 0 without a hash.</summary>
    public override int GetHashCode() => _hash?.GetHashCode(StringComparison.Ordinal) ?? 0;

    /// <summary>The entry's members one a line, for the log.</summary>
    public override string ToString() =>
        "[ManifestData\n" + string.Join("\n", ToHashtable().Cast<DictionaryEntry>().Select(entry => $"  {entry.Key} = {entry.Value}")) + "]";

    /// <summary>The fields of the entry's own class first, then those of its bases.</summary>
    protected virtual IEnumerable<(string Name, string? Value)> Fields() => [("hash", _hash), ("date", _date)];

    /// <summary>A member as text, numbers written invariantly; null when absent or of another kind.</summary>
    protected static string? ReadText(Hashtable table, string name) => table[name] switch
    {
        string text => text,
        double or long or int or float or decimal => Convert.ToString(table[name], CultureInfo.InvariantCulture),
        _ => null,
    };

    /// <summary>A member as a flag, from a boolean or its text; null when absent or of another kind.</summary>
    protected static bool? ReadFlag(Hashtable table, string name) => table[name] switch
    {
        bool flag => flag,
        string text when bool.TryParse(text, out var flag) => flag,
        _ => null,
    };
}
