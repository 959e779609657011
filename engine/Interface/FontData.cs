namespace Tolvo.Engine;

/// <summary>Everything but the characters that decides how a canvas text looks.</summary>
public sealed class FontData
{
    /// <summary>None means <see cref="Engine.Font.Default"/>.</summary>
    [Saved] public Font? Font { get; set; }

    /// <summary>The size of the em, in canvas units; the best fit's starting point.</summary>
    [Saved] public int FontSize { get; set; } = 14;

    /// <summary>The face asked of the font.</summary>
    [Saved] public FontStyle FontStyle { get; set; }

    /// <summary>The point of the rectangle that the lines line up on.</summary>
    [Saved] public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Whether lines wrap at the rectangle's width or run on past it.</summary>
    [Saved] public HorizontalWrapMode HorizontalOverflow { get; set; }

    /// <summary>Whether lines below the rectangle are cut or still drawn.</summary>
    [Saved] public VerticalWrapMode VerticalOverflow { get; set; }

    /// <summary>The distance between lines, in multiples of the font's own.</summary>
    [Saved] public float LineSpacing { get; set; } = 1f;

    /// <summary>Chooses the largest size between the two bounds at which the text fits its rectangle.</summary>
    [Saved] public bool BestFit { get; set; }

    /// <summary>The smallest size a best fit may choose.</summary>
    [Saved] public int MinSize { get; set; } = 10;

    /// <summary>The largest size a best fit may choose.</summary>
    [Saved] public int MaxSize { get; set; } = 40;

    /// <summary>Whether colour, size and style tags in the text are drawn rather than shown.</summary>
    [Saved] public bool RichText { get; set; } = true;

    /// <summary>A new set of the usual settings: the default font at 14, upper left, wrapping, rich text on.</summary>
    public static FontData Default => new();

    /// <summary>A copy that can change apart from this one.</summary>
    public FontData Copy() => (FontData)MemberwiseClone();
}
