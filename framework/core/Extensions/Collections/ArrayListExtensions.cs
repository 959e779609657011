using System.Collections;

namespace Tolvo.Core;

/// <summary>Turns loose lists into typed lists and text.</summary>
public static class ArrayListExtensions
{
    public static List<T> ToList<T>(this ArrayList self)
    {
        ArgumentNullException.ThrowIfNull(self);
        return [.. self.Cast<T>()];
    }

    /// <summary>The elements joined by commas, without quoting.</summary>
    public static string ToCommaSeparatedString(this ArrayList self) => string.Join(',', self.ToList<object?>());

    public static string ToCsv(this ArrayList self) => self.ToCommaSeparatedString();
}
