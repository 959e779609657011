namespace Tolvo.Core;

/// <summary>One stored entry of an <see cref="EditableSerializableDictionary{TKey, TValue, TKeyValuePair}"/>.</summary>
public class SerializableKeyValuePair<TKey, TValue>
{
    [Saved] public TKey Key { get; set; } = default!;

    [Saved] public TValue Value { get; set; } = default!;

    public void Deconstruct(out TKey key, out TValue value) => (key, value) = (Key, Value);
}
