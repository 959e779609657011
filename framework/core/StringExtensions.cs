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

    public static bool ContainsAny(
        this string self, IEnumerable<string> substrings, StringComparison comparison = StringComparison.OrdinalIgnoreCase)
    {
        ArgumentNullException.ThrowIfNull(self);
        ArgumentNullException.ThrowIfNull(substrings);
        return substrings.Any(substring => self.Contains(substring, comparison));
    }

    public static bool ContainsAnyOf(this string self, string[] substrings, StringComparison comparison = Current) =>
        InEitherCulture(comparison, kind => self.ContainsAny(substrings, kind));

    public static bool StartsWithAny(
        this string self, IEnumerable<string> prefixes, StringComparison comparison = StringComparison.OrdinalIgnoreCase)
    {
        ArgumentNullException.ThrowIfNull(self);
        ArgumentNullException.ThrowIfNull(prefixes);
        return prefixes.Any(prefix => self.StartsWith(prefix, comparison));
    }

    public static bool StartsWithAnyOf(this string self, string[] prefixes, StringComparison comparison = Current) =>
        InEitherCulture(comparison, kind => self.StartsWithAny(prefixes, kind));

    public static bool EndsWithAny(
        this string self, IEnumerable<string> suffixes, StringComparison comparison = StringComparison.OrdinalIgnoreCase)
    {
        ArgumentNullException.ThrowIfNull(self);
        ArgumentNullException.ThrowIfNull(suffixes);
        return suffixes.Any(suffix => self.EndsWith(suffix, comparison));
    }

    public static bool EndsWithAnyOf(this string self, string[] suffixes, StringComparison comparison = Current) =>
        InEitherCulture(comparison, kind => self.EndsWithAny(suffixes, kind));

    public static string TrimPrefix(this string self, string prefix)
    {
        ArgumentNullException.ThrowIfNull(self);
        return self.StartsWith(prefix, Current) ? self[prefix.Length..] : self;
    }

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
