namespace Tolvo.UI;

/// <summary>Gives a text field's background the style's neutral colour and its text the text colour.</summary>
public class TextFieldStyler : Component, ITUIStylable<TUIStyleResource>
{
    [Saved] private Image? _background;
    [Saved] private Engine.Text? _text;

    /// <summary>Styles the field on being set.</summary>
    public TUIStyleResource? Style
    {
        set => SetStyle(value);
    }

    /// <summary>Gives the background the neutral colour and the text the text colour; a null style changes nothing.</summary>
    public void SetStyle(TUIStyleResource? style)
    {
        if (style is null)
        {
            return;
        }

        if (_background.Exists())
        {
            _background.Color = style.NeutralColor;
        }

        if (_text.Exists())
        {
            _text.Color = style.TextColor;
        }
    }
}
