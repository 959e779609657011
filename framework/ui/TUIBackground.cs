namespace Tolvo.UI;

/// <summary>An image in the style's background colour, switched on and off with this component.</summary>
public class TUIBackground : Component, ITUIStylable<TUIStyleResource>
{
    [Saved] private TUIStyleResource? _style;
    private TUIImage? _image;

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

    protected override void OnCreate()
    {
        _image = GetComponent<TUIImage>();
        Recolour();
    }

    protected override void OnEnable() => SetImageEnabled(true);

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
