using Tolvo.Core;

namespace Tolvo.UI;

/// <summary>Gives a canvas graphic one colour of a style.</summary>
public class GraphicColorStyler : Component, ITUIStylable<TUIStyleResource>
{
    [Saved] private Graphic? _target;
    [Saved] private ColorType _colorType;

    /// <summary>Colours the graphic on being set.</summary>
    public TUIStyleResource? Style
    {
        set => SetStyle(value);
    }

    /// <summary>A style's colour of that kind; an unknown kind gives the text colour. Inverting keeps alpha.</summary>
    public static Color GetColor(TUIStyleResource style, ColorType colorType) => colorType switch
    {
        ColorType.Neutral => style.NeutralColor,
        ColorType.NeutralInverted => ((Color)style.NeutralColor).Invert(),
        ColorType.Primary => style.PrimaryColor,
        ColorType.PrimaryInverted => ((Color)style.PrimaryColor).Invert(),
        ColorType.TextInverted => ((Color)style.TextColor).Invert(),
        _ => style.TextColor,
    };

    /// <summary>Gives the graphic the style's colour of the chosen kind; a null style changes nothing.</summary>
    public void SetStyle(TUIStyleResource? style)
    {
        if (style is not null && _target.Exists())
        {
            _target.Color = GetColor(style, _colorType);
        }
    }
}
