namespace Tolvo.UI;

/// <summary>Tints the pictures over an expandable section, in the style's background colour.</summary>
public class TUIExpandableSectionOverlay : Component, ITUIStylable<TUIStyleResource>
{
    [Saved] private Graphic?[] _images = [];
    [Saved] private TUIStyleResource? _style;
    [Saved] private Color _color = Color.White;

    public TUIStyleResource? Style
    {
        set
        {
            if (value is not null)
            {
                _style = value;
                SetColor(value.BackgroundColor);
            }
        }
    }

    public Color Color
    {
        get => _color;
        set => SetColor(value);
    }

    public void SetColor(Color color)
    {
        _color = color;
        foreach (var image in _images.Where(Existence.Exists))
        {
            image!.Color = color;
        }
    }
}
