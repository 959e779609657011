namespace Tolvo.Engine;

/// <summary>Everything but the text itself that decides a layout.</summary>
public readonly record struct TextOptions(TextStyle Style)
{
    /// <summary>The point of the block that lies at the origin, on which its lines line up.</summary>
    public TextAnchor Anchor { get; init; }

    /// <summary>Whether tags are obeyed or shown.</summary>
    public bool IsRichText { get; init; }

    /// <summary>The width at which lines break; 0 for none.</summary>
    public float WrapWidth { get; init; }

    /// <summary>The distance between lines, in multiples of the font's own.</summary>
    public float LineSpacing { get; init; } = 1f;
}
