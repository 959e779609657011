namespace Tolvo.Core;

/// <summary>A dictionary that is stored as a list of pairs. Of two pairs with one key, the first wins.</summary>
public class EditableSerializableDictionary<TKey, TValue, TKeyValuePair> : StoredDictionary<TKey, TValue>
    where TKey : notnull
    where TKeyValuePair : SerializableKeyValuePair<TKey, TValue>, new()
{
    /// <summary>The pairs as stored, in the order they are written; filled only around saving and loading.</summary>
    [Saved] public List<TKeyValuePair> KeyValuePairList { get; private set; } = [];

    /// <summary>Writes the dictionary's entries into <see cref="KeyValuePairList"/> before it is saved.</summary>
    public sealed override void BeforeStore()
    {
        KeyValuePairList.Clear();
        foreach (var (key, value) in this)
        {
            Store(key, value);
        }
    }

    /// <summary>Rebuilds the dictionary from the stored pairs, keeping the first pair of each key.</summary>
    public override void AfterRestore()
    {
        Clear();
        foreach (var (key, value) in KeyValuePairList)
        {
            this.TryAdd(key, value);
        }
    }

    private protected override void Store(TKey key, TValue value) =>
        KeyValuePairList.Add(new TKeyValuePair { Key = key, Value = value });
}

/// <summary>The same with the plain pair type.</summary>
public class EditableSerializableDictionary<TKey, TValue>
    : EditableSerializableDictionary<TKey, TValue, SerializableKeyValuePair<TKey, TValue>> where TKey : notnull;
