namespace Tolvo.UI;

/// <summary>Colours a toolkit button's background and label from a style, when the button's mask lets the style in.</summary>
public class ButtonStyler : Component, ITUIStylable<TUIStyleResource>
{
    [Saved] private TUIButton? _button;
    [Saved] private bool _isBackgroundStyled = true;
    [Saved] private bool _isForegroundStyled = true;

    /// <summary>Styles the button on being set.</summary>
    public TUIStyleResource? Style
    {
        set => SetStyle(value);
    }

    /// <summary>Gives the button the style's background and label colours where allowed; a null style changes nothing.</summary>
    public void SetStyle(TUIStyleResource? style)
    {
        if (!_button.Exists() || style is null || !TUIStyleResource.ShouldStyleBackground(_button.ActiveStyleMask))
        {
            return;
        }

        if (_isBackgroundStyled)
        {
            _button.BackgroundColors = style.ButtonColors;
        }

        if (_isForegroundStyled)
        {
            _button.ForegroundColors = style.ButtonTextColors;
        }
    }

    /// <summary>Finds the button on its object when none is set.</summary>
    protected override void OnCreate() => _button = _button.OrNull() ?? GetComponent<TUIButton>();
}
