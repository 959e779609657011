using Tolvo.UI;

namespace Tolvo.AgeGates.UI;

/// <summary>Lightens a black key while a finger holds it, so that a dark key still shows it was pressed.</summary>
public class PressedButtonEffect : TUIButtonEffect
{
    private static readonly Color Black = new(0f, 0f, 0f, 1f);

    /// <summary>The key's image that lightens.</summary>
    [Saved] public TUIImage? Image { get; set; }

    /// <summary>The dark grey a black key takes while held.</summary>
    [Saved] public Color HighlightedColor { get; set; } = new(53f / 255f, 53f / 255f, 53f / 255f, 1f);

    private Color _previousColor = Color.White;

    /// <summary>Lightens the image when it is black.</summary>
    protected override void OnButtonPressed(ITUIButton button)
    {
        base.OnButtonPressed(button);
        if (Image.Exists() && Image.Color == Black)
        {
            _previousColor = Black;
            Image.Color = HighlightedColor;
        }
    }

    /// <summary>Turns a lightened image black again.</summary>
    protected override void OnButtonReleased(ITUIButton button)
    {
        base.OnButtonReleased(button);
        Restore();
    }

    /// <summary>Turns a lightened image black again when the finger slides off.</summary>
    protected override void OnButtonDeselected(ITUIButton button) => Restore();

    private void Restore()
    {
        if (Image.Exists() && _previousColor == Black)
        {
            Image.Color = _previousColor;
        }
    }
}
