namespace Tolvo.Engine;

/// <summary>Everything but the characters that decides how a canvas text looks.</summary>
public sealed class FontData
{
    /// <summary>None means <see cref="Engine.Font.Default"/>.</summary>
    [Saved] public Font? Font { get; set; }

    [Saved] public int FontSize { get; set; } = 14;

    [Saved] public FontStyle FontStyle { get; set; }

    /// <summary>The point of the rectangle that the lines line up on.</summary>
    [Saved] public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    [Saved] public HorizontalWrapMode HorizontalOverflow { get; set; }

    [Saved] public VerticalWrapMode VerticalOverflow { get; set; }

    [Saved] public float LineSpacing { get; set; } = 1f;

    /// <summary>Chooses the largest size between the two bounds at which the text fits its rectangle.</summary>
    [Saved] public bool BestFit { get; set; }

    [Saved] public int MinSize { get; set; } = 10;

    [Saved] public int MaxSize { get; set; } = 40;

    [Saved] public bool RichText { get; set; } = true;

    public static FontData Default => new();

    /// <summary>A copy that can change apart from this one.</summary>
    public FontData Copy() => (FontData)MemberwiseClone();
}
