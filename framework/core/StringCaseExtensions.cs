/*
 * Rewrites names from one casing style to another by two separate routes. The camel, Pascal,
 * snake, kebab, constant and title forms go through JoinWords, which walks the text once, asks
 * BeginsWord where words start and drops everything but letters and digits. The asset and enum
 * pair follow simpler rules of their own, so their results can differ from the constant and Pascal
 * forms. No state is kept between calls, and null throws.
 */
using System.Text;

namespace Tolvo.Core;

/// <summary>Converts between the ways of writing a name, alike in every culture.</summary>
public static class StringCaseExtensions
{
    /// <summary>"dark forest" gives "darkForest": words joined, each after the first begun in capitals.</summary>
    public static string ToCamelCaseInvariant(this string self) => JoinWords(self, null, upperWordStarts: true);

    /// <summary>"dark forest" gives "DarkForest".</summary>
    public static string ToPascalCaseInvariant(this string self) => JoinWords(self, null, upperWordStarts: true, upperFirst: true);

    /// <summary>"DarkForest" gives "dark_forest".</summary>
    public static string ToSnakeCaseInvariant(this string self) => JoinWords(self, '_');

    /// <summary>"DarkForest" gives "dark-forest".</summary>
    public static string ToKebabCaseInvariant(this string self) => JoinWords(self, '-');

    /// <summary>Short name for <see cref="ToKebabCaseInvariant"/>.</summary>
    public static string ToKebabCase(this string self) => self.ToKebabCaseInvariant();

    /// <summary>"DarkForest" gives "DARK_FOREST".</summary>
    public static string ToConstantCaseInvariant(this string self) => JoinWords(self, '_').ToUpperInvariant();

    /// <summary>"dark_forest" gives "Dark Forest", the words parted by the separator.</summary>
    public static string ToTitleCaseInvariant(this string self, char separator = ' ') =>
        JoinWords(self, separator, upperWordStarts: true, upperFirst: true);

    /// <summary>"DarkForest2" gives "DARK_FOREST_2".</summary>
    public static string AssetNameToEnum(this string self)
    {
        ArgumentNullException.ThrowIfNull(self);
        var text = new StringBuilder();
        for (var i = 0; i < self.Length; i++)
        {
            // Each capital after a letter is parted, so "HTMLMap" gives "H_T_M_L_MAP" where the
            // constant form gives "HTML_MAP". The later digits of a number follow a digit, not a
            // letter, and so stay together.
            if (i > 0 && char.IsLetter(self[i - 1]) && (char.IsUpper(self[i]) || !char.IsLetter(self[i])))
            {
                text.Append('_');
            }

            text.Append(char.ToUpperInvariant(self[i]));
        }

        return text.ToString();
    }

    /// <summary>"DARK_FOREST" gives "DarkForest".</summary>
    public static string EnumToAssetName(this string self)
    {
        ArgumentNullException.ThrowIfNull(self);
        // Empty pieces from leading or doubled underscores must be dropped, as word[0] would throw
        // on them.
        return string.Concat(self.ToLowerInvariant().Split('_', StringSplitOptions.RemoveEmptyEntries)
            .Select(word => char.ToUpperInvariant(word[0]) + word[1..]));
    }

    private static string JoinWords(string self, char? separator, bool upperWordStarts = false, bool upperFirst = false)
    {
        ArgumentNullException.ThrowIfNull(self);
        using var lease = ListPool<char>.Rent(out var text);
        for (var i = 0; i < self.Length; i++)
        {
            // A dropped character still marks a break, since BeginsWord looks at the source text:
            // "dark - forest" gets just one separator.
            if (!char.IsLetterOrDigit(self[i]))
            {
                continue;
            }

            var beginsWord = i > 0 && BeginsWord(self, i);
            if (beginsWord && separator is { } between)
            {
                text.Add(between);
            }

            var isUpper = i == 0 ? upperFirst : beginsWord && upperWordStarts;
            text.Add(isUpper ? char.ToUpperInvariant(self[i]) : char.ToLowerInvariant(self[i]));
        }

        return string.Concat(text);
    }

    /// <summary>
    /// Needs an index of at least 1, as it reads the character before.
    /// </summary>
    private static bool BeginsWord(string text, int index)
    {
        var (before, current) = (text[index - 1], text[index]);
        // Within a run of capitals, only one followed by a small letter starts a word:
        // "HTMLParser2" splits into HTML, Parser and 2.
        return !char.IsLetterOrDigit(before)
            || char.IsDigit(before) != char.IsDigit(current)
            || (char.IsUpper(current) && (char.IsLower(before) || (index + 1 < text.Length && char.IsLower(text[index + 1]))));
    }
}
