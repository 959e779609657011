using System.Collections;

namespace Tolvo.Core;

/// <summary>A decoded object that lists its members in the order they were written.</summary>
/// <remarks>
/// A plain table lists them by the hash of their names, which changes from one process to the next,
/// so whatever walks a document (catalogues, saves) would pick things in a different order each launch
/// and a seed would not replay.
/// </remarks>
public sealed class OrderedJsonTable : Hashtable, IEnumerable
{
    private readonly List<object> _order = [];

    /// <summary>The keys in the order they were added.</summary>
    public override ICollection Keys => _order.ToArray();

    /// <summary>The values in the order their keys were added.</summary>
    public override ICollection Values => _order.Select(key => base[key]).ToArray();

    /// <summary>The value under the key; setting a new key puts it last.</summary>
    public override object? this[object key]
    {
        get => base[key];
        set
        {
            if (!base.ContainsKey(key))
            {
                _order.Add(key);
            }

            base[key] = value;
        }
    }

    /// <summary>Adds the key last; throws when it is present already.</summary>
    public override void Add(object key, object? value)
    {
        base.Add(key, value);
        _order.Add(key);
    }

    /// <summary>Removes the key and its place in the order; a missing key is ignored.</summary>
    public override void Remove(object key)
    {
        if (base.ContainsKey(key))
        {
            base.Remove(key);
            _order.Remove(key);
        }
    }

    /// <summary>Removes every member.</summary>
    public override void Clear()
    {
        base.Clear();
        _order.Clear();
    }

    /// <summary>A shallow copy with the members in the same order.</summary>
    public override object Clone()
    {
        var copy = new OrderedJsonTable();
        foreach (var key in _order)
        {
            copy.Add(key, base[key]);
        }

        return copy;
    }

    /// <summary>Copies the entries, in order, into the array from that index.</summary>
    public override void CopyTo(Array array, int arrayIndex)
    {
        foreach (var entry in Entries())
        {
            array.SetValue(entry, arrayIndex++);
        }
    }

    /// <summary>Walks the entries in order, over a snapshot taken now.</summary>
    public override IDictionaryEnumerator GetEnumerator() => new Enumerator(Entries().ToList());

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private IEnumerable<DictionaryEntry> Entries() => _order.Select(key => new DictionaryEntry(key, base[key]));

    private sealed class Enumerator(List<DictionaryEntry> entries) : IDictionaryEnumerator
    {
        private int _index = -1;

        public DictionaryEntry Entry => entries[_index];

        public object Key => Entry.Key;

        public object? Value => Entry.Value;

        public object Current => Entry;

        public bool MoveNext() => ++_index < entries.Count;

        public void Reset() => _index = -1;
    }
}
