namespace Tolvo.Core;

/// <summary>A dictionary that is stored as two parallel lists. They are the source: changes last until the next copy.</summary>
public class SerializableDictionary<TKey, TValue> : StoredDictionary<TKey, TValue> where TKey : notnull
{
    [Saved] private List<TKey> _keys = [];
    [Saved] private List<TValue> _values = [];

    /// <summary>Rebuilds the live dictionary from the lists before saving, as the lists are what is kept.</summary>
    public override void BeforeStore() => UpdateDictionaryValues();

    /// <summary>Rebuilds the live dictionary from the lists just read.</summary>
    public override void AfterRestore() => UpdateDictionaryValues();

    /// <summary>Rebuilds the live dictionary from the lists.</summary>
    public void UpdateDictionaryValues()
    {
        if (_keys is null || _values is null)
        {
            return;
        }

        Clear();
        for (var i = 0; i < _keys.Count; i++)
        {
            if (_keys[i] is { } key)
            {
                Add(key, _values[i]);
            }
        }
    }

    private protected override void Store(TKey key, TValue value)
    {
        _keys.Add(key);
        _values.Add(value);
    }
}
