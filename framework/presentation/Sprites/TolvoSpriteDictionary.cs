namespace Tolvo.Sprites;

/// <summary>A map saved as two lists. The lists show what was loaded; changes reach them at the next save.</summary>
public class TolvoSpriteDictionary<TKey, TValue> : ISaveHooks where TKey : notnull
{
    [Saved] private List<TKey> _keys = [];
    [Saved] private List<TValue> _values = [];
    private readonly Dictionary<TKey, TValue> _dictionary = [];

    /// <summary>The live map.</summary>
    public Dictionary<TKey, TValue> TolvoSpriteDictionaryData => _dictionary;

    /// <summary>The saved keys, as loaded or last saved.</summary>
    public List<TKey> Keys => _keys;

    /// <summary>The saved values, as loaded or last saved, in the keys' order.</summary>
    public List<TValue> Values => _values;

    /// <summary>The live value under the key; reading a missing key throws.</summary>
    public TValue this[TKey key]
    {
        get => _dictionary[key];
        set => _dictionary[key] = value;
    }

    /// <exception cref="ArgumentException">The key is there already.</exception>
    public void Add(TKey key, TValue value) => _dictionary.Add(key, value);

    /// <summary>Empties the map; the lists keep the saved pairs until the next save.</summary>
    public void Clear() => _dictionary.Clear();

    /// <summary>Whether the live map has the key.</summary>
    public bool ContainsKey(TKey key) => _dictionary.ContainsKey(key);

    /// <summary>Writes the live map into the two lists before saving.</summary>
    public void OnBeforeSerialize()
    {
        _keys.Clear();
        _values.Clear();
        foreach (var (key, value) in _dictionary)
        {
            _keys.Add(key);
            _values.Add(value);
        }
    }

    /// <exception cref="InvalidOperationException">The lists differ in length.</exception>
    public void OnAfterDeserialize()
    {
        _dictionary.Clear();
        if (_keys.Count != _values.Count)
        {
            throw new InvalidOperationException(
                $"There are {_keys.Count} keys and {_values.Count} values after deserialization. "
                + "Make sure that both key and value types are serializable.");
        }

        for (var i = 0; i < _keys.Count; i++)
        {
            _dictionary.Add(_keys[i], _values[i]);
        }
    }

    void ISaveHooks.BeforeStore() => OnBeforeSerialize();

    void ISaveHooks.AfterRestore() => OnAfterDeserialize();
}
