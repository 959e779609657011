namespace Tolvo.Engine;

/// <summary>How a run of characters looks.</summary>
/// <param name="Size">The em, in units.</param>
public readonly record struct TextStyle(Font Font, float Size)
{
    /// <summary>A colour of its own, in place of that of the whole text.</summary>
    public Color? Color { get; init; }

    /// <summary>Whether the characters lean, slanted from the upright face.</summary>
    public bool IsItalic { get; init; }

    /// <summary>The id of the link that it is part of.</summary>
    public string? Link { get; init; }
}
