namespace Tolvo.UI;

/// <summary>Tints the pictures over an expandable section, in the style's background colour.</summary>
public class TUIExpandableSectionOverlay : Component, ITUIStylable<TUIStyleResource>
{
    [Saved] private Graphic?[] _images = [];
    [Saved] private TUIStyleResource? _style;
    [Saved] private Color _color = Color.White;

    /// <summary>Takes a style and tints the pictures in its background colour; a null style changes nothing.</summary>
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

    /// <summary>The tint given last; setting it tints the pictures.</summary>
    public Color Color
    {
        get => _color;
        set => SetColor(value);
    }

    /// <summary>Tints every picture that exists.</summary>
    public void SetColor(Color color)
    {
        _color = color;
        foreach (var image in _images.Where(Existence.Exists))
        {
            image!.Color = color;
        }
    }
}
