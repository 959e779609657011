namespace Tolvo.UI;

/// <summary>An image in the style's background colour, switched on and off with this component.</summary>
public class TUIBackground : Component, ITUIStylable<TUIStyleResource>
{
    [Saved] private TUIStyleResource? _style;
    private TUIImage? _image;

    /// <summary>Takes a style and colours the image with it; a null style keeps the one there is.</summary>
    public TUIStyleResource? Style
    {
        set
        {
            if (value is not null)
            {
                _style = value;
                Recolour();
            }
        }
    }

    /// <summary>Finds the image and colours it.</summary>
    protected override void OnCreate()
    {
        _image = GetComponent<TUIImage>();
        Recolour();
    }

    /// <summary>Switches the image on.</summary>
    protected override void OnEnable() => SetImageEnabled(true);

    /// <summary>Switches the image off.</summary>
    protected override void OnDisable() => SetImageEnabled(false);

    private void SetImageEnabled(bool enabled)
    {
        if (_image.Exists())
        {
            _image.Enabled = enabled;
        }
    }

    private void Recolour()
    {
        if (_image.Exists() && _style is not null)
        {
            _image.Color = _style.BackgroundColor;
        }
    }
}
