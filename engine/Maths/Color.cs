using System.Globalization;

namespace Tolvo.Engine;

/// <summary>A colour with straight alpha, each channel 0..1.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    /// <summary>Opaque white.</summary>
    public static Color White => new(1f, 1f, 1f);
    /// <summary>Opaque black.</summary>
    public static Color Black => new(0f, 0f, 0f);
    /// <summary>Opaque mid grey.</summary>
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    /// <summary>Opaque red.</summary>
    public static Color Red => new(1f, 0f, 0f);
    /// <summary>Opaque green.</summary>
    public static Color Green => new(0f, 1f, 0f);
    /// <summary>Opaque blue.</summary>
    public static Color Blue => new(0f, 0f, 1f);
    /// <summary>Opaque yellow.</summary>
    public static Color Yellow => new(1f, 1f, 0f);
    /// <summary>Black with no alpha, which draws nothing.</summary>
    public static Color Clear => default;

    /// <summary>Adds channel by channel, alpha too, without clamping.</summary>
    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    /// <summary>Subtracts channel by channel, alpha too, without clamping.</summary>
    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    /// <summary>Multiplies channel by channel, alpha too, as a tint does.</summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Scales every channel, alpha too.</summary>
    public static Color operator *(Color color, float factor) => color * new Color(factor, factor, factor, factor);

    /// <summary>The colour of 0..255 channels, opaque unless an alpha is given.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Interpolates with the ratio held to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float ratio) => from + (to - from) * Maths.Clamp01(ratio);

    /// <summary>Reads "#rrggbb" or "#rrggbbaa"; the hash may be left out.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        var digits = text.TrimStart('#');
        color = default;
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits))
        {
            return false;
        }

        bits = digits.Length == 6 ? bits << 8 | 0xFF : bits;
        color = FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }

    /// <summary>The channels in order as a vector, for shaders.</summary>
    public readonly Vector4 ToVector4() => new(R, G, B, A);
}
