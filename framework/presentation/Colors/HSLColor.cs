namespace Tolvo.Colors;

/// <summary>A colour as hue in degrees, saturation, lightness and alpha, each kept within its range.</summary>
public struct HSLColor
{
    private float _h;
    private float _s;
    private float _l;
    private float _a;

    /// <summary>A colour from hue in degrees, saturation, lightness and alpha, each clamped to its range.</summary>
    public HSLColor(float h, float s, float l, float a = 1f) => (H, S, L, A) = (h, s, l, a);

    /// <summary>The same colour as the red, green and blue one.</summary>
    public HSLColor(Color color) => this = FromRGBA(color);

    /// <summary>0 to 360.</summary>
    public float H
    {
        readonly get => _h;
        set => _h = Math.Clamp(value, 0f, 360f);
    }

    /// <summary>0 to 1: 0 is grey.</summary>
    public float S
    {
        readonly get => _s;
        set => _s = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>0 to 1: 0 is black and 1 is white.</summary>
    public float L
    {
        readonly get => _l;
        set => _l = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>0 to 1: 0 is transparent.</summary>
    public float A
    {
        readonly get => _a;
        set => _a = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The same colour as the red, green and blue one.</summary>
    public static implicit operator HSLColor(Color color) => FromRGBA(color);

    /// <summary>The same colour as red, green and blue.</summary>
    public static implicit operator Color(HSLColor color) => color.ToRGBA();

    /// <summary>The same colour as the red, green and blue one; a grey has hue 0.</summary>
    public static HSLColor FromRGBA(Color color)
    {
        var (r, g, b) = (color.R, color.G, color.B);
        var (max, min) = (MathF.Max(r, MathF.Max(g, b)), MathF.Min(r, MathF.Min(g, b)));
        var lightness = (max + min) / 2f;
        if (max == min)
        {
            return new HSLColor(0f, 0f, lightness, color.A);
        }

        var d = max - min;
        var saturation = lightness <= 0.5f ? d / (max + min) : d / (2f - max - min);
        var hue = 60f * (r == max ? (g - b) / d : g == max ? 2f + (b - r) / d : 4f + (r - g) / d);
        return new HSLColor(hue - MathF.Floor(hue / 360f) * 360f, saturation, lightness, color.A);
    }

    /// <summary>A channel of the colour from the two lightness bounds and a hue.</summary>
    public static float Value(float n1, float n2, float hue)
    {
        hue -= MathF.Floor(hue / 360f) * 360f;
        return hue < 60f ? n1 + (n2 - n1) * hue / 60f
            : hue < 180f ? n2
            : hue < 240f ? n1 + (n2 - n1) * (240f - hue) / 60f
            : n1;
    }

    /// <summary>The same colour as red, green and blue.</summary>
    public readonly Color ToRGBA()
    {
        if (_s == 0f)
        {
            return new Color(_l, _l, _l, _a);
        }

        var n2 = _l <= 0.5f ? _l * (1f + _s) : _l + _s - _l * _s;
        var n1 = 2f * _l - n2;
        return new Color(Value(n1, n2, _h + 120f), Value(n1, n2, _h), Value(n1, n2, _h - 120f), _a);
    }
}
