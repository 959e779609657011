using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Tolvo.Core;

/// <summary>Typed reads from loose dictionaries, such as the tables that JSON is read into.</summary>
public static class IDictionaryExtensions
{
    /// <summary>
    /// The converted value, or the default. Numbers round to even, and pick an enumeration's member by position. Texts are
    /// read as documents write them, so that a configuration means the same on every device.
    /// </summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static T? GetValue<T>(this IDictionary self, object key, T? defaultValue = default) =>
        self.TryGetValue<T>(key, out var result, CultureInfo.InvariantCulture) ? result : defaultValue;

    /// <summary>Converts with the invariant culture, or else with the current one.</summary>
    public static bool TryGetValue<T>(this IDictionary self, object key, out T? result) =>
        self.TryGetValue(key, out result, CultureInfo.InvariantCulture) || self.TryGetValue(key, out result, CultureInfo.CurrentCulture);

    /// <summary>Reads and converts the value with that format; false when the key is missing or the value does not convert.</summary>
    public static bool TryGetValue<T>(this IDictionary self, object key, out T? result, IFormatProvider formatProvider)
    {
        result = default;
        if (!self.TryGetValue(key, out object? value))
        {
            return false;
        }

        try
        {
            result = (T?)ConvertValue(value, typeof(T), formatProvider);
            return true;
        }
        catch (SystemException)
        {
            return false;
        }
    }

    /// <summary>The raw value under the key; false when the key is missing.</summary>
    public static bool TryGetValue(this IDictionary self, object key, out object? result)
    {
        ArgumentNullException.ThrowIfNull(self);
        ArgumentNullException.ThrowIfNull(key);
        var isPresent = self.Contains(key);
        result = isPresent ? self[key] : null;
        return isPresent;
    }

    /// <summary>Whether the key is present with a value equal to the other; a null value equals nothing.</summary>
    public static bool ValueEquals(this IDictionary self, object key, object? other) =>
        self.TryGetValue(key, out object? value) && value?.Equals(other) == true;

    /// <exception cref="InvalidCastException">An element of the list is not a <typeparamref name="T"/>.</exception>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static T[]? GetArray<T>(this IDictionary self, object key, T[]? defaultValue = null) =>
        self.GetValue<ArrayList>(key)?.Cast<T>().ToArray() ?? defaultValue;

    /// <summary>The value if it is already a T, else the default; nothing is converted.</summary>
    public static T GetOrDefault<T>(this IDictionary self, string key) where T : struct =>
        self.TryGetValue(key, out object? value) && value is T typed ? typed : default;

    /// <summary>The value if it is already a T, else null; nothing is converted.</summary>
    public static T? GetOrNull<T>(this IDictionary self, string key) where T : class =>
        self.TryGetValue(key, out object? value) ? value as T : null;

    /// <summary>The value under the key, or the default given when the key is missing.</summary>
    [OverloadResolutionPriority(1)]
    public static TValue GetValue<TKey, TValue>(this IDictionary<TKey, TValue> self, TKey key, TValue defaultValue)
    {
        ArgumentNullException.ThrowIfNull(self);
        ArgumentNullException.ThrowIfNull(key);
        return self.TryGetValue(key, out var value) ? value : defaultValue;
    }

    /// <summary>Adds the pairs with a key; a key already present keeps its value unless asked to overwrite.</summary>
    public static void AddRange<TKey, TValue>(
        this IDictionary<TKey, TValue> self, IEnumerable<KeyValuePair<TKey, TValue>> values, bool overwrite = false)
    {
        ArgumentNullException.ThrowIfNull(self);
        ArgumentNullException.ThrowIfNull(values);
        foreach (var (key, value) in values.Where(pair => pair.Key is not null))
        {
            self[key] = overwrite || !self.ContainsKey(key)
                ? value
                : throw new ArgumentException($"An item with the same key has already been added: {key}");
        }
    }

    // A value that already is a T is kept: the platform's conversion passes only exact types through, and a decoded
    // object is a table of a kind that keeps its members' order.
    private static object? ConvertValue(object? value, Type type, IFormatProvider culture) => value switch
    {
        _ when !type.IsEnum => type.IsInstanceOfType(value) ? value : Convert.ChangeType(value, type, culture),
        string name => Enum.Parse(type, name),
        _ => Enum.GetValues(type).GetValue((int)Convert.ChangeType(value, typeof(int), culture)!),
    };
}
