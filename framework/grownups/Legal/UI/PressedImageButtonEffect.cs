using Tolvo.Core;
using Tolvo.UI;

namespace Tolvo.Legal.UI;

/// <summary>Shows a button's pressed picture while a finger holds it, and its own picture again once it lets go.</summary>
public class PressedImageButtonEffect : TUIButtonEffect
{
    [Saved] private Image? _image;
    [Saved] private Texture? _pressedImage;
    private Sprite? _pressedSprite;
    private Sprite? _originalSprite;

    /// <summary>Keeps the button's own picture and makes the pressed one.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        _originalSprite = _image?.Sprite;
        if (_pressedImage.Exists())
        {
            _pressedSprite = _pressedImage.ToSprite();
        }
    }

    /// <summary>Shows the pressed picture.</summary>
    protected override void OnButtonPressed(ITUIButton button)
    {
        base.OnButtonPressed(button);
        if (_image.Exists())
        {
            _image.Sprite = _pressedSprite;
        }
    }

    /// <summary>Shows the button's own picture again.</summary>
    protected override void OnButtonReleased(ITUIButton button)
    {
        base.OnButtonReleased(button);
        Restore();
    }

    /// <summary>Shows the button's own picture again when the finger slides off.</summary>
    protected override void OnButtonDeselected(ITUIButton button)
    {
        base.OnButtonDeselected(button);
        Restore();
    }

    private void Restore()
    {
        if (_image.Exists())
        {
            _image.Sprite = _originalSprite;
        }
    }
}
