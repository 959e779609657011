namespace Tolvo.Engine;

/// <summary>The pictures a control's image swaps to in its states; none keeps the picture it has.</summary>
public readonly record struct SpriteState(Sprite? HighlightedSprite = null, Sprite? PressedSprite = null, Sprite? SelectedSprite = null, Sprite? DisabledSprite = null)
{
    /// <summary>The picture of that state; null for the normal state and any without one.</summary>
    public Sprite? this[SelectionState state] => state switch
    {
        SelectionState.Highlighted => HighlightedSprite,
        SelectionState.Pressed => PressedSprite,
        SelectionState.Selected => SelectedSprite,
        SelectionState.Disabled => DisabledSprite,
        _ => null,
    };
}
