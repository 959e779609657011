using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Tolvo.Core;

/// <summary>A live dictionary beside a stored form. Content writes it as a plain map.</summary>
public abstract class StoredDictionary<TKey, TValue> : IDictionary<TKey, TValue>, IStoredCollection where TKey : notnull
{
    private readonly Dictionary<TKey, TValue> _dictionary = [];

    public ICollection<TKey> Keys => _dictionary.Keys;

    public ICollection<TValue> Values => _dictionary.Values;

    public int Count => _dictionary.Count;

    public bool IsReadOnly => false;

    public TValue this[TKey key]
    {
        get => _dictionary[key];
        set => _dictionary[key] = value;
    }

    public bool ContainsKey(TKey key) => _dictionary.ContainsKey(key);

    public bool Contains(KeyValuePair<TKey, TValue> item) => _dictionary.Contains(item);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => _dictionary.TryGetValue(key, out value);

    public void Add(TKey key, TValue value) => _dictionary.Add(key, value);

    public void Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    public bool Remove(TKey key) => _dictionary.Remove(key);

    /// <summary>Removes the pair's key, whatever its value.</summary>
    public bool Remove(KeyValuePair<TKey, TValue> item) => Remove(item.Key);

    public void Clear() => _dictionary.Clear();

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) =>
        ((ICollection<KeyValuePair<TKey, TValue>>)_dictionary).CopyTo(array, arrayIndex);

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => _dictionary.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public abstract void BeforeStore();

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
