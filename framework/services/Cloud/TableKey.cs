namespace Tolvo.Cloud;

/// <summary>One table of the user's record at the accounts service.</summary>
public sealed class TableKey
{
    /// <summary>The star that makes a key's name a pattern.</summary>
    public const string WildcardCharacter = "*";

    /// <summary>The table's name at the service.</summary>
    [Saved] public string TableName = "";

    /// <summary>The keys the table keeps.</summary>
    [Saved] public List<KeyValue> SaveKeys = [];

    /// <summary>An empty table, as the asset's loader makes it.</summary>
    public TableKey()
    {
    }

    /// <summary>A table of that name with those keys.</summary>
    public TableKey(string tableName, IEnumerable<KeyValue> keys) => (TableName, SaveKeys) = (tableName, [.. keys]);

    /// <summary>Whether the name holds a star and so is a pattern.</summary>
    public static bool IsWildcard(string name) => name.Contains(WildcardCharacter, StringComparison.Ordinal);

    /// <summary>"Quest*" matches "Quest1" and "*Count" matches "StarCount"; a star only in the middle matches nothing.</summary>
    public static bool IsKeyWildcardValid(string pattern, string name)
    {
        if (!IsWildcard(pattern))
        {
            return false;
        }

        var bare = pattern.Replace(WildcardCharacter, "", StringComparison.Ordinal);
        return (pattern.EndsWith(WildcardCharacter, StringComparison.Ordinal) && name.StartsWith(bare, StringComparison.Ordinal))
            || (pattern.StartsWith(WildcardCharacter, StringComparison.Ordinal) && name.EndsWith(bare, StringComparison.Ordinal));
    }

    /// <summary>The key of exactly that name, or null.</summary>
    public KeyValue? GetKeyValue(string name) => SaveKeys.Find(key => key.KeyName == name);

    /// <summary>Whether a key of exactly that name is in the table.</summary>
    public bool ContainsKey(string name) => GetKeyValue(name) is not null;

    /// <summary>The first pattern that matches the name, or null.</summary>
    public KeyValue? GetWildcardKeyValue(string name) =>
        SaveKeys.Find(key => key.IsWildcard && IsKeyWildcardValid(key.KeyName, name));

    /// <summary>A copy whose entries are copies.</summary>
    public TableKey Copy() => new(TableName, SaveKeys.Select(key => new KeyValue(key)));

    /// <summary>The table's name and keys, for the log.</summary>
    public override string ToString() =>
        $"\"Table\": \"{TableName}\"" + (SaveKeys.Count > 0 ? ", \"Keys\"" + string.Concat(SaveKeys.Select(key => ", " + key)) : "");
}
