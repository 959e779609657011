namespace Tolvo.Engine;

/// <summary>The colours a control's graphic fades to in each of its states.</summary>
public record struct ColorBlock(
    [property: Saved] Color NormalColor,
    [property: Saved] Color HighlightedColor,
    [property: Saved] Color PressedColor,
    [property: Saved] Color SelectedColor,
    [property: Saved] Color DisabledColor)
{
    /// <summary>White at rest, grey when pressed, and grey and half clear when disabled.</summary>
    public static ColorBlock DefaultColorBlock => new(
        Color.White,
        Color.FromBytes(245, 245, 245),
        Color.FromBytes(200, 200, 200),
        Color.FromBytes(245, 245, 245),
        Color.FromBytes(200, 200, 200, 128));

    /// <summary>Multiplies each colour, so that a block can brighten past white.</summary>
    [Saved] public float ColorMultiplier { get; set; } = 1f;

    /// <summary>Seconds a change of state takes to fade.</summary>
    [Saved] public float FadeDuration { get; set; } = 0.1f;

    /// <summary>The colour of that state, before <see cref="ColorMultiplier"/>.</summary>
    public Color this[SelectionState state] => state switch
    {
        SelectionState.Highlighted => HighlightedColor,
        SelectionState.Pressed => PressedColor,
        SelectionState.Selected => SelectedColor,
        SelectionState.Disabled => DisabledColor,
        _ => NormalColor,
    };
}
