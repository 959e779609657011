using System.Text;
using Tolvo.Core;
using Tolvo.Localization;

namespace Tolvo.UI;

/// <summary>Wraps text into lines by measured widths, and looks up localized texts.</summary>
public static class LocalizedTextUtility
{
    /// <summary>What words are split on, and joined with, in languages that write spaces.</summary>
    public const string Space = " ";

    /// <summary>What localized texts put between words in languages that write none.</summary>
    public static readonly string ZeroWidthSpace = Encoding.UTF8.GetString([0xE2, 0x80, 0x8B]);

    /// <summary>The locale ids whose lines join words without a space.</summary>
    public static readonly IReadOnlyList<string> LanguagesThatDontUseSpaces = ["zh", "zh-Hant"];

    /// <summary>The text for the key, or the default when no service is registered or the key has no text.</summary>
    public static string? GetLocalizedText(string key, string? defaultValue) =>
        CoreServices.TryGet<ILocalizationService>(out var localization) ? localization.GetText(key, defaultValue) : defaultValue;

    /// <summary>
    /// Breaks each paragraph into lines no wider than the line, by the widths of its words. A punctuation mark that begins an
    /// overflowing word stays at the end of the line above.
    /// </summary>
    public static string FormatMultiline(string text, float lineWidth, Func<string, float> widthOf)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(widthOf);
        ArgumentOutOfRangeException.ThrowIfNegative(lineWidth);
        var format = WritesNoSpaces() ? "{0}" : "{0} ";
        return string.Join('\n', text.Split('\n').Select(paragraph => Wrap(paragraph, lineWidth, widthOf, format))).Trim();
    }

    private static bool WritesNoSpaces() =>
        CoreServices.TryGet<ILocalizationService>(out var localization) && localization.Locale?.ID is { } id
        && LanguagesThatDontUseSpaces.Contains(id);

    private static string Wrap(string paragraph, float lineWidth, Func<string, float> widthOf, string format)
    {
        var separator = paragraph.Contains(ZeroWidthSpace, StringComparison.Ordinal) ? ZeroWidthSpace : Space;
        if (separator == ZeroWidthSpace)
        {
            paragraph = paragraph.Replace(Space, ZeroWidthSpace, StringComparison.Ordinal);
        }

        List<string> lines = [];
        var line = new StringBuilder();
        var width = 0f;
        foreach (var piece in paragraph.Split(separator))
        {
            var trimmed = piece.Trim();
            if (trimmed.Length == 0 || trimmed == ZeroWidthSpace)
            {
                continue;
            }

            var word = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, trimmed);
            width += widthOf(word);
            if (width >= lineWidth)
            {
                // A mark that stands alone stays too, so that no line begins with it.
                if (char.IsPunctuation(trimmed[0]))
                {
                    line.Append(trimmed[0]);
                    word = trimmed.Length == 1 ? "" : string.Format(System.Globalization.CultureInfo.InvariantCulture, format, trimmed[1..]);
                }

                Close(lines, line);
                width = widthOf(word);
            }

            line.Append(word);
        }

        Close(lines, line);
        return string.Join('\n', lines);
    }

    private static void Close(List<string> lines, StringBuilder line)
    {
        if (line.ToString().Trim() is { Length: > 0 } closed)
        {
            lines.Add(closed);
        }

        line.Clear();
    }
}
