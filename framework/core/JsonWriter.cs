/*
 * Walks a value tree recursively and appends its JSON text to one shared buffer. SerializeValue
 * picks the form by runtime type, and the object and array methods call it back for each child
 * with the depth raised by one. Each step returns whether it succeeded, so the first refused value
 * stops the whole walk and Write returns null instead of partial text.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace Tolvo.Core;

/// <summary>Writes a value tree as compact ASCII text, and refuses whatever the reader could not read back.</summary>
internal sealed class JsonWriter(bool sortKeys)
{
    /// <summary>
    /// Pairs by position with EscapeLetters, and JsonReader looks the pairs up in reverse, so both
    /// strings must change together.
    /// </summary>
    public const string EscapedCharacters = "\"\\\b\f\n\r\t";
    public const string EscapeLetters = "\"\\bfnrt";

    private const int BuilderCapacity = 2000;
    private const string Separator = ", ";

    /// <summary>
    /// Orders keys as people read them ("a" before "B"), alike on every device: sorted text feeds signed files, which must
    /// not change with the device's language.
    /// </summary>
    private static readonly StringComparer KeyOrder = StringComparer.InvariantCulture;

    /// <summary>
    /// Not cleared between calls, so use a new instance for each Write; a second call would return
    /// the earlier text as well.
    /// </summary>
    private readonly StringBuilder _text = new(BuilderCapacity);

    public string? Write(object? value) => SerializeValue(value, depth: 0) ? _text.ToString() : null;

    /// <summary>
    /// The cast throws on a key that is not a string, so SerializeValue checks a Hashtable's keys
    /// before calling this.
    /// </summary>
    private static IEnumerable<KeyValuePair<string, object?>> MembersOf(IDictionary map) =>
        map.Keys.Cast<string>().Select(key => KeyValuePair.Create(key, map[key]));

    /// <summary>
    /// The order of the arms matters. A char is also primitive, and a list of pairs is also an
    /// IList, so their own arms come first. Decimals are written in quotes. Plain values precede
    /// the depth test and pass at any level; only containers are refused from depth 200.
    /// </summary>
    private bool SerializeValue(object? value, int depth) => value switch
    {
        null => Append("null"),
        string or char or decimal => SerializeString(Convert.ToString(value, CultureInfo.InvariantCulture)!),
        bool flag => Append(flag ? "true" : "false"),
        Enum => SerializeNumber(Convert.ToDouble(value, CultureInfo.InvariantCulture)),
        IConvertible number when value.GetType().IsPrimitive => SerializeNumber(number.ToDouble(CultureInfo.InvariantCulture)),
        _ when depth >= JsonReader.MaxDepth => false,
        Hashtable table => table.Keys.Cast<object>().All(key => key is string) && SerializeObject(MembersOf(table), depth),
        Dictionary<string, string> or Dictionary<string, object> => SerializeObject(MembersOf((IDictionary)value), depth),
        List<KeyValuePair<string, object?>> pairs => SerializePairs(pairs, depth),
        IList or HashSet<string> => SerializeArray((IEnumerable)value, depth),
        _ => false,
    };

    /// <summary>
    /// With sorting on, the caller's own list is reordered. Pairs with equal keys are all written.
    /// </summary>
    private bool SerializePairs(List<KeyValuePair<string, object?>> pairs, int depth)
    {
        if (sortKeys)
        {
            pairs.Sort((a, b) => KeyOrder.Compare(a.Key, b.Key));
        }

        return SerializeObject(pairs, depth);
    }

    private bool SerializeObject(IEnumerable<KeyValuePair<string, object?>> members, int depth)
    {
        var separator = "";
        _text.Append('{');
        foreach (var (key, value) in sortKeys ? members.OrderBy(member => member.Key, KeyOrder) : members)
        {
            // Stops at the first refusal. The separator is empty for the first member only, giving
            // {"a":1, "b":2}.
            if (!(Append(separator) && SerializeString(key) && Append(":") && SerializeValue(value, depth + 1)))
            {
                return false;
            }

            separator = Separator;
        }

        return Append("}");
    }

    private bool SerializeArray(IEnumerable items, int depth)
    {
        var separator = "";
        _text.Append('[');
        foreach (var item in items)
        {
            if (!(Append(separator) && SerializeValue(item, depth + 1)))
            {
                return false;
            }

            separator = Separator;
        }

        return Append("]");
    }

    private bool SerializeString(string value)
    {
        _text.Append('"');
        foreach (var character in value)
        {
            if (EscapedCharacters.IndexOf(character) is >= 0 and var index)
            {
                _text.Append('\\').Append(EscapeLetters[index]);
            }
            else if (character is >= ' ' and <= '~')
            {
                _text.Append(character);
            }
            else
            {
                _text.Append(CultureInfo.InvariantCulture, $"\\u{(int)character:x4}");
            }
        }

        return Append("\"");
    }

    /// <summary>
    /// Refuses NaN and the infinities. Numbers arrive widened to double, so 3 is written as 3, but
    /// the float 0.1 as 0.10000000149011612.
    /// </summary>
    private bool SerializeNumber(double number) =>
        double.IsFinite(number) && Append(number.ToString("R", CultureInfo.InvariantCulture));

    /// <summary>
    /// Returns true every time so that appends can be chained with &amp;&amp; between steps that
    /// may fail.
    /// </summary>
    private bool Append(string text)
    {
        _text.Append(text);
        return true;
    }
}
