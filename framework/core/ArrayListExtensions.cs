using System.Collections;
using System.Globalization;

namespace Tolvo.Core;

/// <summary>Turns loose lists into typed lists and text.</summary>
public static class ArrayListExtensions
{
    /// <summary>The elements cast to T, in a new list; throws on an element of another type.</summary>
    public static List<T> ToList<T>(this ArrayList self)
    {
        ArgumentNullException.ThrowIfNull(self);
        return [.. self.Cast<T>()];
    }

    /// <summary>The elements joined by commas, without quoting; numbers are written alike on every device.</summary>
    public static string ToCommaSeparatedString(this ArrayList self) =>
        string.Join(',', self.ToList<object?>().Select(item => Convert.ToString(item, CultureInfo.InvariantCulture)));

    /// <summary>Short name for <see cref="ToCommaSeparatedString"/>.</summary>
    public static string ToCsv(this ArrayList self) => self.ToCommaSeparatedString();
}
