namespace Tolvo.Core;

/// <summary>One stored entry of an <see cref="EditableSerializableDictionary{TKey, TValue, TKeyValuePair}"/>.</summary>
public class SerializableKeyValuePair<TKey, TValue>
{
    /// <summary>The entry's key.</summary>
    [Saved] public TKey Key { get; set; } = default!;

    /// <summary>The value stored under <see cref="Key"/>.</summary>
    [Saved] public TValue Value { get; set; } = default!;

    /// <summary>Splits the entry into key and value, as a loop over pairs does.</summary>
    public void Deconstruct(out TKey key, out TValue value) => (key, value) = (Key, Value);
}
