namespace Tolvo.Engine;

/// <summary>Everything but the text itself that decides a layout.</summary>
public readonly record struct TextOptions(TextStyle Style)
{
    public TextAnchor Anchor { get; init; }

    /// <summary>Whether tags are obeyed or shown.</summary>
    public bool IsRichText { get; init; }

    /// <summary>The width at which lines break; 0 for none.</summary>
    public float WrapWidth { get; init; }

    public float LineSpacing { get; init; } = 1f;
}
