namespace Tolvo.Engine;

/// <summary>Text among the sprites. Its bounds follow every change at once, with or without a display.</summary>
public sealed class WorldText : Renderer
{
    private readonly TextLayout _layout = new();

    /// <summary>The characters shown; null shows nothing.</summary>
    [Saved] public string? Text { get; set; } = "";

    /// <summary>None means <see cref="Font.Default"/>.</summary>
    [Saved] public Font? Font { get; set; }

    /// <summary>The em in units, before <see cref="CharacterSize"/>.</summary>
    [Saved] public float FontSize { get; set; } = 32f;

    /// <summary>A factor on the whole text, sizes in tags included.</summary>
    [Saved] public float CharacterSize { get; set; } = 1f;

    /// <summary>The colour of the characters that tags do not colour.</summary>
    [Saved] public Color Color { get; set; } = Color.White;

    /// <summary>The point of the block that lies at the object's origin.</summary>
    [Saved] public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Whether colour, size and style tags are drawn rather than shown.</summary>
    [Saved] public bool IsRichText { get; set; } = true;

    /// <summary>The distance between lines, in multiples of the font's own.</summary>
    [Saved] public float LineSpacing { get; set; } = 1f;

    /// <summary>The width in units at which lines break; 0 for none.</summary>
    [Saved] public float WrapWidth { get; set; }

    /// <summary>The block of lines as laid out now, scaled by <see cref="CharacterSize"/>.</summary>
    public override Bounds LocalBounds
    {
        get
        {
            var rect = Layout().Rect;
            return new Bounds(new Vector3(rect.Center * CharacterSize, 0f), new Vector3(rect.Size * CharacterSize, 0f));
        }
    }

    /// <summary>Adds the laid-out glyphs, scaled by <see cref="CharacterSize"/>.</summary>
    protected override void Draw(DrawList list) =>
        Layout().Draw(list, DrawnMaterial, Matrix4x4.CreateScale(CharacterSize) * Transform.LocalToWorld, Color);

    private TextLayout Layout() => _layout.Set(Text ?? "", new TextOptions(new TextStyle(Font ?? Font.Default, FontSize))
    {
        Anchor = Anchor,
        IsRichText = IsRichText,
        LineSpacing = LineSpacing,
        WrapWidth = WrapWidth / CharacterSize,
    });
}
