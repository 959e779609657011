/*
 * Replaces values inside a decoded JSON tree, following a path of keys. Set consumes one segment
 * per call: Find returns the current value together with a callback that writes to the same slot,
 * and Replace uses that callback at the last segment. The type already in the tree decides how the
 * new value is converted.
 */
using System.Collections;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tolvo.Core;

/// <summary>Walks a key path through a JSON tree and replaces what it finds at the end.</summary>
internal static partial class NestedValueSetter
{
    [GeneratedRegex(@"ArrayList\[\d+\]")]
    private static partial Regex ListPlaceholder { get; }

    /// <summary>
    /// Nine digits at most keep the index within an int, so parsing it cannot overflow.
    /// </summary>
    [GeneratedRegex(@"^(.*)\[([0-9]{1,9})\]$")]
    private static partial Regex IndexedName { get; }

    public static void Set(ReadOnlySpan<string> path, IDictionary? dictionary, object? value)
    {
        // A key that holds null also stops the walk, so a null is not replaced.
        if (path.IsEmpty || dictionary is null || Find(dictionary, path[0]) is not ({ } current, var replace))
        {
            return;
        }

        if (path.Length == 1)
        {
            Replace(current, value, replace);
            return;
        }

        // A list passes the rest of the path to each element; those that are not dictionaries are
        // left alone.
        foreach (var child in current as ArrayList ?? [current])
        {
            Set(path[1..], child as IDictionary, value);
        }
    }

    private static (object? Current, Action<object?> Replace)? Find(IDictionary dictionary, string segment)
    {
        // An exact key wins over the index form: "a[0]" means element 0 of "a" only when no key
        // has that very name.
        if (dictionary.Contains(segment))
        {
            return (dictionary[segment], value => dictionary[segment] = value);
        }

        if (IndexedName.Match(segment) is not { Success: true, Groups: var groups } || dictionary[groups[1].Value] is not ArrayList list)
        {
            return null;
        }

        var index = int.Parse(groups[2].ValueSpan, CultureInfo.InvariantCulture);
        return index < list.Count ? (list[index], value => list[index] = value) : null;
    }

    private static void Replace(object current, object? value, Action<object?> replace)
    {
        if (current is ValueType or string)
        {
            ReplaceConverted(current.GetType(), value, replace);
        }
        else if (current is not ArrayList)
        {
            // A decoded object is a table, whichever kind keeps its members' order.
            var type = current is Hashtable ? typeof(Hashtable) : current.GetType();
            Detolvo.LogWarning(
                nameof(JsonFile), $"Type \"{type}\" is unsupported. Supported types: ArrayList, String, ValueType.");
        }
        else if (value is string text && !ListPlaceholder.IsMatch(text))
        {
            // The elements stay untrimmed strings: "1, 2" becomes "1" and " 2".
            replace(new ArrayList(text.Split(',')));
        }
    }

    private static void ReplaceConverted(Type kind, object? value, Action<object?> replace)
    {
        // The conversion runs before the write, so when "abc" meets an integer the old value
        // stays.
        try
        {
            // The values come from documents, which mean the same on every device.
            replace(Convert.ChangeType(value, kind, CultureInfo.InvariantCulture));
        }
        catch (Exception exception) when (exception is FormatException or InvalidCastException or OverflowException)
        {
            Detolvo.LogWarningFormat(nameof(JsonFile), "Unable to convert \"{0}\" to \"{1}\". {2}", value, kind.Name, exception.Message);
        }
    }
}
