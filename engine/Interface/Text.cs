namespace Tolvo.Engine;

/// <summary>
/// A text in its rectangle: wrapped to its width, lined up on one of nine points, and, with best fit, at the largest
/// size that fits. Each glyph's placement passes through <see cref="GlyphTransform"/>, which a subclass may bend.
/// </summary>
public class Text : Graphic, ILayoutElement
{
    private static readonly TextLayout Trial = new();
    private readonly TextLayout _layout = new();

    /// <summary>The characters shown; a change lays the text out again before the next drawing.</summary>
    [Saved]
    public string? Value
    {
        get;
        set
        {
            field = value;
            if (IsLive && RectTransform is { } rect)
            {
                LayoutRebuilder.MarkLayoutForRebuild(rect);
            }
        }
    } = "";

    /// <summary>How the text looks: font, size, alignment, wrapping and fit.</summary>
    [Saved] public FontData FontData { get; set; } = FontData.Default;

    /// <summary>The font drawn with, <see cref="Engine.Font.Default"/> when none is set.</summary>
    public Font Font
    {
        get => FontData.Font.OrNull() ?? Font.Default;
        set => FontData.Font = value;
    }

    /// <summary>The size of the em, in canvas units; the best fit's starting point.</summary>
    public int FontSize
    {
        get => FontData.FontSize;
        set => FontData.FontSize = value;
    }

    /// <summary>The face asked of the font; bold takes its bold font.</summary>
    public FontStyle FontStyle
    {
        get => FontData.FontStyle;
        set => FontData.FontStyle = value;
    }

    /// <summary>The point of the rectangle that the lines line up on.</summary>
    public TextAnchor Alignment
    {
        get => FontData.Alignment;
        set => FontData.Alignment = value;
    }

    /// <summary>Whether the text takes the largest size between the bounds at which it fits its rectangle.</summary>
    public bool BestFit
    {
        get => FontData.BestFit;
        set => FontData.BestFit = value;
    }

    /// <summary>The largest size a best fit may choose.</summary>
    public int MaxSize
    {
        get => FontData.MaxSize;
        set => FontData.MaxSize = value;
    }

    /// <summary>The smallest size a best fit may choose, and the size at which a text too long for any is drawn.</summary>
    public int MinSize
    {
        get => FontData.MinSize;
        set => FontData.MinSize = value;
    }

    /// <summary>The size the text is drawn at: with best fit, the one that fits.</summary>
    public int ShownSize => Generate().Size;

    /// <summary>The lines as laid out now, with the index of each line's first character.</summary>
    public TextLayout Layout => Generate().Layout;

    /// <summary>The width the text would take on one line at its own size, for layouts.</summary>
    public float PreferredWidth => Trial.Set(Value ?? "", Options(FontSize, wrapWidth: 0f)).Rect.Width;

    /// <summary>The height the text takes at its own size across its rectangle's width.</summary>
    public float PreferredHeight => Trial.Set(Value ?? "", Options(FontSize, WrapWidth)).Rect.Height;

    /// <summary>0: a text may shrink to nothing.</summary>
    public float MinWidth => 0f;

    /// <summary>0: a text may shrink to nothing.</summary>
    public float MinHeight => 0f;

    /// <summary>-1: a text takes no spare width.</summary>
    public float FlexibleWidth => -1f;

    /// <summary>-1: a text takes no spare height.</summary>
    public float FlexibleHeight => -1f;

    /// <summary>0, so that a layout element on the same object decides over it.</summary>
    public int LayoutPriority => 0;

    private float WrapWidth => FontData.HorizontalOverflow == HorizontalWrapMode.Wrap && RectTransform is { } rect ? MathF.Max(rect.Rect.Width, 1f) : 0f;

    /// <summary>The id of the link under a point of the rectangle's space, if there is one.</summary>
    public string? LinkAt(Vector2 localPoint) => Layout.LinkAt(localPoint - Origin());

    /// <summary>Nothing to work out: the sizes are measured when asked for.</summary>
    public void CalculateLayoutInputHorizontal()
    {
    }

    /// <summary>Nothing to work out: the sizes are measured when asked for.</summary>
    public void CalculateLayoutInputVertical()
    {
    }

    /// <summary>Where one glyph goes relative to its place on the line; a subclass may turn or move it.</summary>
    protected virtual Matrix4x4 GlyphTransform(in PlacedGlyph glyph, int index) => Matrix4x4.Identity;

    /// <summary>Adds a quad a glyph, bent by <see cref="GlyphTransform"/>; truncating drops lines below.</summary>
    protected override void Draw(DrawList list, Color color)
    {
        var (layout, _) = Generate();
        var rect = RectTransform?.Rect ?? default;
        var toWorld = Matrix4x4.CreateTranslation(new Vector3(Origin(), 0f)) * Transform.LocalToWorld;
        var glyphs = layout.Glyphs;
        var truncates = FontData.VerticalOverflow == VerticalWrapMode.Truncate && RectTransform is not null;
        for (var i = 0; i < glyphs.Length; i++)
        {
            if (truncates && glyphs[i].Cell.Y + Origin().Y < rect.Y - 0.5f)
            {
                continue;
            }

            TextLayout.Draw(glyphs[i], list, DrawnMaterial, GlyphTransform(glyphs[i], i) * toWorld, color);
        }
    }

    /// <summary>The point of the rectangle that the alignment names, where the layout's anchor sits.</summary>
    private Vector2 Origin()
    {
        var rect = RectTransform?.Rect ?? default;
        var anchor = new Vector2((int)Alignment % 3, 2 - (int)Alignment / 3) / 2f;
        return rect.Min + rect.Size * anchor;
    }

    private TextOptions Options(int size, float wrapWidth)
    {
        var style = new TextStyle(FontStyle is FontStyle.Bold or FontStyle.BoldAndItalic ? Font.Bold : Font, size)
        {
            IsItalic = FontStyle is FontStyle.Italic or FontStyle.BoldAndItalic,
        };
        return new TextOptions(style)
        {
            Anchor = Alignment,
            IsRichText = FontData.RichText,
            WrapWidth = wrapWidth,
            LineSpacing = FontData.LineSpacing,
        };
    }

    private (TextLayout Layout, int Size) Generate()
    {
        var (text, wrap) = (Value ?? "", WrapWidth);
        if (!BestFit || RectTransform is not { } rect)
        {
            return (_layout.Set(text, Options(FontSize, wrap)), FontSize);
        }

        // The largest size at which every line fits the height and no word has to be cut.
        var (low, high) = (Math.Max(1, MinSize), Math.Max(MinSize, MaxSize));
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            if (Fits(Trial.Set(text, Options(middle, wrap)), rect.Rect.Size, wrap))
            {
                low = middle;
            }
            else
            {
                high = middle - 1;
            }
        }

        return (_layout.Set(text, Options(low, wrap)), low);
    }

    private static bool Fits(TextLayout layout, Vector2 room, float wrapWidth)
    {
        if (layout.Rect.Height > room.Y + 0.01f || (wrapWidth <= 0f && layout.Rect.Width > room.X + 0.01f))
        {
            return false;
        }

        var glyphs = layout.Glyphs;
        var line = 1;
        for (var i = 1; i < glyphs.Length && line < layout.LineStarts.Count; i++)
        {
            if (glyphs[i].Index != layout.LineStarts[line])
            {
                continue;
            }

            line++;
            if (!glyphs[i - 1].IsBlank && glyphs[i - 1].Character.Value is not ('-' or '\n'))
            {
                return false;
            }
        }

        return true;
    }
}
