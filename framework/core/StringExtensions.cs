namespace Tolvo.Core;

/// <summary>Searching, trimming and parsing of texts.</summary>
public static class StringExtensions
{
    private const StringComparison Current = StringComparison.CurrentCulture;

    private static readonly (string Code, string Color)[] AnsiColors =
        [("[0m", "white"), ("[90m", "grey"), ("[91m", "red"), ("[92m", "green"), ("[93m", "yellow"), ("[94m", "blue")];

    /// <summary>With the current culture, what the invariant one finds counts too.</summary>
    public static bool Contains(string self, string substring, StringComparison comparison = Current)
    {
        ArgumentNullException.ThrowIfNull(self);
        ArgumentNullException.ThrowIfNull(substring);
        return InEitherCulture(comparison, kind => self.Contains(substring, kind));
    }

    /// <summary>Whether the text contains any of the substrings; case is ignored unless another comparison is given.</summary>
    public static bool ContainsAny(
        this string self, IEnumerable<string> substrings, StringComparison comparison = StringComparison.OrdinalIgnoreCase)
    {
        ArgumentNullException.ThrowIfNull(self);
        ArgumentNullException.ThrowIfNull(substrings);
        return substrings.Any(substring => self.Contains(substring, comparison));
    }

    /// <summary>Whether the text contains any of the substrings, by the current culture or else the invariant one.</summary>
    public static bool ContainsAnyOf(this string self, string[] substrings, StringComparison comparison = Current) =>
        InEitherCulture(comparison, kind => self.ContainsAny(substrings, kind));

    /// <summary>Whether the text starts with any of the prefixes; case is ignored unless another comparison is given.</summary>
    public static bool StartsWithAny(
        this string self, IEnumerable<string> prefixes, StringComparison comparison = StringComparison.OrdinalIgnoreCase)
    {
        ArgumentNullException.ThrowIfNull(self);
        ArgumentNullException.ThrowIfNull(prefixes);
        return prefixes.Any(prefix => self.StartsWith(prefix, comparison));
    }

    /// <summary>Whether the text starts with any of the prefixes, by the current culture or else the invariant one.</summary>
    public static bool StartsWithAnyOf(this string self, string[] prefixes, StringComparison comparison = Current) =>
        InEitherCulture(comparison, kind => self.StartsWithAny(prefixes, kind));

    /// <summary>Whether the text ends with any of the suffixes; case is ignored unless another comparison is given.</summary>
    public static bool EndsWithAny(
        this string self, IEnumerable<string> suffixes, StringComparison comparison = StringComparison.OrdinalIgnoreCase)
    {
        ArgumentNullException.ThrowIfNull(self);
        ArgumentNullException.ThrowIfNull(suffixes);
        return suffixes.Any(suffix => self.EndsWith(suffix, comparison));
    }

    /// <summary>Whether the text ends with any of the suffixes, by the current culture or else the invariant one.</summary>
    public static bool EndsWithAnyOf(this string self, string[] suffixes, StringComparison comparison = Current) =>
        InEitherCulture(comparison, kind => self.EndsWithAny(suffixes, kind));

    /// <summary>The text without the prefix, if it starts with it; otherwise the text unchanged.</summary>
    public static string TrimPrefix(this string self, string prefix)
    {
        ArgumentNullException.ThrowIfNull(self);
        return self.StartsWith(prefix, Current) ? self[prefix.Length..] : self;
    }

    /// <summary>The text without the suffix, if it ends with it; otherwise the text unchanged.</summary>
    public static string TrimSuffix(this string self, string suffix)
    {
        ArgumentNullException.ThrowIfNull(self);
        return self.EndsWith(suffix, Current) ? self[..^suffix.Length] : self;
    }

    /// <summary>Cuts a longer text to <paramref name="length"/>, the suffix included.</summary>
    public static string Truncate(this string self, int length, string? suffix = null)
    {
        ArgumentNullException.ThrowIfNull(self);
        return length >= self.Length ? self : self[..(length - (suffix?.Length ?? 0))] + suffix;
    }

    /// <summary>The text without the colour codes of a terminal at its end; null stays null.</summary>
    public static string? TrimEndAnsiColors(this string? self) => AnsiColors.Aggregate(
        self, (text, entry) => text?.EndsWith(entry.Code, StringComparison.Ordinal) == true ? text[..^entry.Code.Length] : text);

    /// <summary>Turns the first known colour code that occurs into a colour tag around the whole text.</summary>
    public static string? ConvertAnsiColorToRichText(this string? self)
    {
        if (self is null || Array.Find(AnsiColors, entry => self.Contains(entry.Code)) is not ({ } code, var color))
        {
            return self;
        }

        return self.Replace(code, "") is { Length: > 0 } rest ? $"<color={color}>{rest}</color>" : "";
    }

    /// <summary>Reads the name of a TEnum member; throws when TEnum is not an enumeration.</summary>
    public static bool TryParse<TEnum>(this string self, bool ignoreCase, out TEnum result) where TEnum : struct
    {
        ArgumentNullException.ThrowIfNull(self);
        return typeof(TEnum).IsEnum
            ? Enum.TryParse(self, ignoreCase, out result)
            : throw new ArgumentException("@TEnum is not an enumeration type.");
    }

    private static bool InEitherCulture(StringComparison comparison, Func<StringComparison, bool> test) =>
        (comparison == Current && test(StringComparison.InvariantCulture)) || test(comparison);
}
