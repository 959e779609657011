using Tolvo.UI;

namespace Tolvo.AgeGates.UI;

/// <summary>Lightens a black key while a finger holds it, so that a dark key still shows it was pressed.</summary>
public class PressedButtonEffect : TUIButtonEffect
{
    private static readonly Color Black = new(0f, 0f, 0f, 1f);

    [Saved] public TUIImage? Image { get; set; }

    [Saved] public Color HighlightedColor { get; set; } = new(53f / 255f, 53f / 255f, 53f / 255f, 1f);

    private Color _previousColor = Color.White;

    protected override void OnButtonPressed(ITUIButton button)
    {
        base.OnButtonPressed(button);
        if (Image.Exists() && Image.Color == Black)
        {
            _previousColor = Black;
            Image.Color = HighlightedColor;
        }
    }

    protected override void OnButtonReleased(ITUIButton button)
    {
        base.OnButtonReleased(button);
        Restore();
    }

    protected override void OnButtonDeselected(ITUIButton button) => Restore();

    private void Restore()
    {
        if (Image.Exists() && _previousColor == Black)
        {
            Image.Color = _previousColor;
        }
    }
}
