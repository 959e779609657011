/*
 * Walks the text once, keeping the current style and a stack of open tags. Read offers what stands
 * between '<' and the next '>' to Obey, which either changes the style and the stack or refuses.
 * Whatever is refused, and all other text, becomes glyphs in the current style.
 */
using System.Globalization;
using System.Text;

namespace Tolvo.Engine;

/// <summary>Turns text with the tags b, i, color, size and link into styled characters. Any other tag is shown as written.</summary>
internal static class RichText
{
    public static void Read(string text, in TextOptions options, List<PlacedGlyph> glyphs)
    {
        using var lease = ListPool<(string Name, TextStyle Outer)>.Rent(out var open);
        var style = options.Style;
        for (var i = 0; i < text.Length;)
        {
            // Without a '>' the search gives -1, and the '<' is then read as a plain character.
            if (options.IsRichText && text[i] == '<' && text.IndexOf('>', i) is > 0 and var end && Obey(text[(i + 1)..end], open, ref style))
            {
                i = end + 1;
                continue;
            }

            // A surrogate pair moves on by two; a lone surrogate gives the replacement character
            // and moves on by one.
            Rune.DecodeFromUtf16(text.AsSpan(i), out var character, out var length);
            glyphs.Add(new PlacedGlyph(character, i, style));
            i += length;
        }
    }

    private static bool Obey(string tag, List<(string Name, TextStyle Outer)> open, ref TextStyle style)
    {
        // Closing a tag also closes those opened inside it: after "<b><i>x</b>" neither applies. A
        // closing tag that matches none is refused below, so it is shown.
        if (tag is ['/', .. var closed] && open.FindLastIndex(entry => entry.Name == closed) is >= 0 and var index)
        {
            style = open[index].Outer;
            open.RemoveRange(index, open.Count - index);
            return true;
        }

        // Only the first '=' splits, so a link's value may contain more.
        var parts = tag.Split('=', 2);
        if (Styled(style, parts[0], parts.ElementAtOrDefault(1)?.Trim('"', '\'')) is not { } inner)
        {
            return false;
        }

        open.Add((parts[0], style));
        style = inner;
        return true;
    }

    /// <summary>
    /// Null means not a tag. At size 20, "150%" gives 30 and "24" gives 24.
    /// </summary>
    private static TextStyle? Styled(TextStyle style, string name, string? value) => (name, value) switch
    {
        ("b", null) => style with { Font = style.Font.Bold },
        ("i", null) => style with { IsItalic = true },
        ("link", not null) => style with { Link = value },
        ("color", not null) when ReadColor(value) is { } color => style with { Color = color },
        ("size", not null) when float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var size) =>
            style with { Size = value.EndsWith('%') ? style.Size * size / 100f : size },
        _ => null,
    };

    /// <summary>
    /// FromName does not throw on an unknown name, hence the check of IsKnownColor.
    /// </summary>
    private static Color? ReadColor(string text) => Color.TryParse(text, out var color) ? color
        : System.Drawing.Color.FromName(text) is { IsKnownColor: true } named ? Color.FromBytes(named.R, named.G, named.B, named.A)
        : null;
}
