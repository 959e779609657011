namespace Tolvo.Cloud;

/// <summary>One table of the user's record at the accounts service.</summary>
public sealed class TableKey
{
    public const string WildcardCharacter = "*";

    [Saved] public string TableName = "";
    [Saved] public List<KeyValue> SaveKeys = [];

    public TableKey()
    {
    }

    public TableKey(string tableName, IEnumerable<KeyValue> keys) => (TableName, SaveKeys) = (tableName, [.. keys]);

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

    public KeyValue? GetKeyValue(string name) => SaveKeys.Find(key => key.KeyName == name);

    public bool ContainsKey(string name) => GetKeyValue(name) is not null;

    public KeyValue? GetWildcardKeyValue(string name) =>
        SaveKeys.Find(key => key.IsWildcard && IsKeyWildcardValid(key.KeyName, name));

    /// <summary>A copy whose entries are copies.</summary>
    public TableKey Copy() => new(TableName, SaveKeys.Select(key => new KeyValue(key)));

    public override string ToString() =>
        $"\"Table\": \"{TableName}\"" + (SaveKeys.Count > 0 ? ", \"Keys\"" + string.Concat(SaveKeys.Select(key => ", " + key)) : "");
}
