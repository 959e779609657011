using System.Text;

namespace Tolvo.Engine;

/// <summary>A character of a layout.</summary>
/// <param name="Index">Its place in the text, counting tags.</param>
public readonly record struct PlacedGlyph(Rune Character, int Index, TextStyle Style)
{
    /// <summary>The pen's place on the baseline.</summary>
    public Vector2 Position { get; init; }

    /// <summary>How far the character moves the pen, in the text's units.</summary>
    public float Advance => Style.Font.Advance(Character) * Style.Size;

    /// <summary>Whether the character draws nothing: a space or an invisible mark.</summary>
    public bool IsBlank => Rune.IsWhiteSpace(Character) || Font.IsInvisible(Character);

    /// <summary>Its advance by the height of a line.</summary>
    public Rect Cell =>
        new(Position.X, Position.Y - Style.Font.Descent * Style.Size, Advance, (Style.Font.Ascent + Style.Font.Descent) * Style.Size);
}
