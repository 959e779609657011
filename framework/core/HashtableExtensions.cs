using System.Collections;

namespace Tolvo.Core;

/// <summary>Turns loose tables into typed dictionaries.</summary>
public static class HashtableExtensions
{
    /// <summary>The table's entries with keys and values converted, in a new dictionary; throws when two keys convert alike.</summary>
    public static Dictionary<TKey, TValue> ToDictionary<TKey, TValue>(
        this Hashtable self, Func<object, TKey> keyConverter, Func<object?, TValue> valueConverter) where TKey : notnull
    {
        ArgumentNullException.ThrowIfNull(self);
        ArgumentNullException.ThrowIfNull(keyConverter);
        ArgumentNullException.ThrowIfNull(valueConverter);
        return self.Cast<DictionaryEntry>().ToDictionary(entry => keyConverter(entry.Key), entry => valueConverter(entry.Value));
    }

    /// <summary>As the other overload, with each key cast to TKey.</summary>
    public static Dictionary<TKey, TValue> ToDictionary<TKey, TValue>(this Hashtable self, Func<object?, TValue> valueConverter)
        where TKey : notnull => self.ToDictionary(static key => (TKey)key, valueConverter);
}
