using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Tolvo.Core;

/// <summary>A live dictionary beside a stored form. Content writes it as a plain map.</summary>
public abstract class StoredDictionary<TKey, TValue> : IDictionary<TKey, TValue>, IStoredCollection where TKey : notnull
{
    private readonly Dictionary<TKey, TValue> _dictionary = [];

    /// <summary>The live keys.</summary>
    public ICollection<TKey> Keys => _dictionary.Keys;

    /// <summary>The live values.</summary>
    public ICollection<TValue> Values => _dictionary.Values;

    /// <summary>How many live entries there are.</summary>
    public int Count => _dictionary.Count;

    /// <summary>Always false: the dictionary can be changed.</summary>
    public bool IsReadOnly => false;

    /// <summary>The live value under the key; reading a missing key throws.</summary>
    public TValue this[TKey key]
    {
        get => _dictionary[key];
        set => _dictionary[key] = value;
    }

    /// <summary>Whether the live dictionary has the key.</summary>
    public bool ContainsKey(TKey key) => _dictionary.ContainsKey(key);

    /// <summary>Whether the live dictionary has the key with that value.</summary>
    public bool Contains(KeyValuePair<TKey, TValue> item) => _dictionary.Contains(item);

    /// <summary>The live value under the key; false when it is missing.</summary>
    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => _dictionary.TryGetValue(key, out value);

    /// <summary>Adds a live entry; throws when the key is present.</summary>
    public void Add(TKey key, TValue value) => _dictionary.Add(key, value);

    /// <summary>Adds the pair as a live entry; throws when the key is present.</summary>
    public void Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    /// <summary>Removes the live entry; false when the key was missing.</summary>
    public bool Remove(TKey key) => _dictionary.Remove(key);

    /// <summary>Removes the pair's key, whatever its value.</summary>
    public bool Remove(KeyValuePair<TKey, TValue> item) => Remove(item.Key);

    /// <summary>Removes every live entry; the stored form stays until the next store.</summary>
    public void Clear() => _dictionary.Clear();

    /// <summary>Copies the live entries into the array from that index.</summary>
    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) =>
        ((ICollection<KeyValuePair<TKey, TValue>>)_dictionary).CopyTo(array, arrayIndex);

    /// <summary>Walks the live entries.</summary>
    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => _dictionary.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Brings the stored form up to date before saving.</summary>
    public abstract void BeforeStore();

    /// <summary>Brings the live dictionary up to date after the stored form is read.</summary>
    public abstract void AfterRestore();

    void IStoredCollection.Read(ContentNode node, ValueReader reader)
    {
        foreach (var (key, value) in node.AsMap().Entries)
        {
            Store(reader.Read<TKey>(key) ?? throw key.Error("A key cannot be empty."), reader.Read<TValue>(value));
        }
    }

    /// <summary>Appends an entry to the stored form.</summary>
    private protected abstract void Store(TKey key, TValue value);
}
