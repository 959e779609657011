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

    protected override void OnCreate()
    {
        base.OnCreate();
        _originalSprite = _image?.Sprite;
        if (_pressedImage.Exists())
        {
            _pressedSprite = _pressedImage.ToSprite();
        }
    }

    protected override void OnButtonPressed(ITUIButton button)
    {
        base.OnButtonPressed(button);
        if (_image.Exists())
        {
            _image.Sprite = _pressedSprite;
        }
    }

    protected override void OnButtonReleased(ITUIButton button)
    {
        base.OnButtonReleased(button);
        Restore();
    }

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
