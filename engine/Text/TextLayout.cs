using System.Runtime.InteropServices;

namespace Tolvo.Engine;

/// <summary>A text broken into lines and placed around its anchor, ready to be measured, hit and drawn. It reuses its memory.</summary>
public sealed class TextLayout
{
    private const int ZeroWidthSpace = 0x200B;
    private const float Slant = 0.2f;

    /// <summary>The pixels to a unit that glyphs are made for: a little over those of a 1080-line window.</summary>
    private const float PixelsPerUnit = 1.5f;

    private static bool s_hasRehearsed;

    private readonly List<PlacedGlyph> _glyphs = [];
    private readonly List<int> _lineStarts = [];
    private string? _text;
    private TextOptions _options;

    /// <summary>The characters placed, tags left out, in the order of the text.</summary>
    public ReadOnlySpan<PlacedGlyph> Glyphs => CollectionsMarshal.AsSpan(_glyphs);

    /// <summary>The index in the text of each line's first character.</summary>
    public IReadOnlyList<int> LineStarts => _lineStarts;

    /// <summary>The block of whole lines, as wide as the advances of the longest; nothing for an empty text.</summary>
    public Rect Rect { get; private set; }

    /// <summary>Lays a text out, unless it is laid out that way already.</summary>
    public TextLayout Set(string text, in TextOptions options)
    {
        if (text != _text || options != _options)
        {
            (_text, _options) = (text, options);
            _glyphs.Clear();
            _lineStarts.Clear();
            RichText.Read(text, options, _glyphs);
            Arrange(CollectionsMarshal.AsSpan(_glyphs));
        }

        return this;
    }

    /// <summary>
    /// Lays out and draws a short text where nothing shows it, once in the app's run: the first text otherwise compiles the code
    /// that shapes, measures and paints characters, and readies the shaper, in the frame that shows it: 60 to 80 ms.
    /// A moment that no one sees, such as one behind a loading screen, is the time for it, and for the card's first copy of
    /// the page that the characters are drawn into, which it keeps.
    /// </summary>
    public static void Rehearse()
    {
        if (s_hasRehearsed)
        {
            return;
        }

        s_hasRehearsed = true;
        var options = new TextOptions(new TextStyle(Font.Default, 20f)) { IsRichText = true, WrapWidth = 40f };
        var layout = new TextLayout().Set("Ab <b>cd</b>", options);
        var list = new DrawList();
        layout.Draw(list, Material.Default, Matrix4x4.Identity, Color.White);
        foreach (var batch in list.Batches)
        {
            Graphics.Prepare(batch.Texture);
        }
    }

    /// <summary>The id of the link at a point, if there is one.</summary>
    public string? LinkAt(Vector2 point) => _glyphs.Find(glyph => glyph.Style.Link is not null && glyph.Cell.Contains(point)).Style.Link;

    /// <summary>Adds every visible glyph, in its own colour or else the given one, placed in the world by the matrix.</summary>
    public void Draw(DrawList list, Material material, in Matrix4x4 toWorld, Color color)
    {
        foreach (ref readonly var glyph in Glyphs)
        {
            Draw(glyph, list, material, toWorld, color);
        }
    }

    /// <summary>Draws one glyph, for a caller that places each by itself.</summary>
    public static void Draw(in PlacedGlyph glyph, DrawList list, Material material, in Matrix4x4 toWorld, Color color)
    {
        if (glyph.IsBlank)
        {
            return;
        }

        var (style, size) = (glyph.Style, glyph.Style.Size);
        var image = GlyphAtlas.Find(style.Font, glyph.Character, size * toWorld.Y.Length() * PixelsPerUnit);
        var placement = new Matrix3x2(size, 0f, style.IsItalic ? size * Slant : 0f, size, glyph.Position.X, glyph.Position.Y);
        list.Use(material, new Matrix4x4(placement) * toWorld, image.Texture);
        list.AddRect(image.Rect, image.Uv, style.Color is { } own ? own with { A = own.A * color.A } : color);
    }

    private static bool AllowsBreakAfter(in PlacedGlyph glyph) => glyph.Character.Value is ' ' or '-' or ZeroWidthSpace;

    private static void Shift(Span<PlacedGlyph> glyphs, Vector2 offset)
    {
        foreach (ref var glyph in glyphs)
        {
            glyph = glyph with { Position = glyph.Position + offset };
        }
    }

    private void Arrange(Span<PlacedGlyph> glyphs)
    {
        var anchor = new Vector2((int)_options.Anchor % 3, (int)_options.Anchor / 3) / 2f;
        var (size, top) = (Vector2.Zero, 0f);
        for (var rest = glyphs; !rest.IsEmpty;)
        {
            var line = rest[..FillLine(rest)];
            rest = rest[line.Length..];
            var (width, ascent, descent) = Measure(line, isLast: rest.IsEmpty);
            Shift(line, new Vector2(-width * anchor.X, -top - ascent));
            _lineStarts.Add(line[0].Index);
            size = new Vector2(MathF.Max(size.X, width), top + ascent + descent);
            top += (ascent + descent) * _options.LineSpacing;
        }

        Shift(glyphs, new Vector2(0f, size.Y * anchor.Y));
        Rect = new Rect(size * new Vector2(-anchor.X, anchor.Y - 1f), size);
    }

    /// <summary>Places glyphs from x = 0 and says how many belong on the line. A word longer than a line is cut.</summary>
    private int FillLine(Span<PlacedGlyph> glyphs)
    {
        var (pen, lastBreak) = (0f, 0);
        for (var i = 0; i < glyphs.Length; i++)
        {
            ref var glyph = ref glyphs[i];
            if (i > 0 && glyphs[i - 1].Style == glyph.Style)
            {
                pen += glyph.Style.Font.Kerning(glyphs[i - 1].Character, glyph.Character) * glyph.Style.Size;
            }

            glyph = glyph with { Position = new Vector2(pen, 0f) };
            pen += glyph.Advance;
            if (glyph.Character.Value == '\n')
            {
                return i + 1;
            }

            if (i > 0 && !glyph.IsBlank && _options.WrapWidth > 0f && pen > _options.WrapWidth)
            {
                return lastBreak > 0 ? lastBreak : i;
            }

            lastBreak = AllowsBreakAfter(glyph) ? i + 1 : lastBreak;
        }

        return glyphs.Length;
    }

    /// <summary>Spaces at which a line was broken take no room.</summary>
    private static (float Width, float Ascent, float Descent) Measure(ReadOnlySpan<PlacedGlyph> line, bool isLast)
    {
        var (width, ascent, descent) = (0f, 0f, 0f);
        foreach (ref readonly var glyph in line)
        {
            width = isLast || !glyph.IsBlank ? glyph.Cell.XMax : width;
            (ascent, descent) = (MathF.Max(ascent, glyph.Cell.YMax), MathF.Max(descent, -glyph.Cell.Y));
        }

        return (width, ascent, descent);
    }
}
