using System.Globalization;
using Tolvo.Core;

namespace Tolvo.Colors;

/// <summary>Shades, greys and colour texts, worked out through hue, saturation and lightness.</summary>
public static class ColorExtensions
{
    /// <summary>The grey of the colour's brightness as the eye sees it; white gives 0.99.</summary>
    public static Color ToLuminosity(this Color color)
    {
        var y = 0.21f * color.R + 0.71f * color.G + 0.07f * color.B;
        return new Color(y, y, y, color.A);
    }

    /// <summary>Takes that share of the lightness away: 1 is black.</summary>
    public static Color Darken(this Color color, float amount) =>
        WithLightness(color, lightness => lightness - lightness * amount);

    /// <summary>Goes that share of the way to white: 1 is white.</summary>
    public static Color Lighten(this Color color, float amount) =>
        WithLightness(color, lightness => lightness + (1f - lightness) * amount);

    /// <summary>Takes that share of the saturation away: 1 is grey.</summary>
    public static Color Desaturate(this Color color, float amount) =>
        WithSaturation(color, saturation => saturation - saturation * amount);

    /// <summary>Goes that share of the way to full saturation: 1 is the pure hue.</summary>
    public static Color Saturate(this Color color, float amount) =>
        WithSaturation(color, saturation => saturation + (1f - saturation) * amount);

    /// <summary>Takes that share of the lightness away, in bytes: 1 is black.</summary>
    public static Color32 Darken(this Color32 color, float amount) => ToBytes(Darken(FromBytes(color), amount));

    /// <summary>Goes that share of the way to white, in bytes: 1 is white.</summary>
    public static Color32 Lighten(this Color32 color, float amount) => ToBytes(Lighten(FromBytes(color), amount));

    /// <summary>Reads a colour written as RGBA(1.000, 0.500, 0.000, 1.000); anything else is logged and gives white.</summary>
    public static Color Parse(this Color color, string colorString)
    {
        var start = colorString.IndexOf('(', StringComparison.Ordinal) + 1;
        var length = colorString.Length - start - 1;
        var parts = length < 0 ? [] : colorString.Substring(start, length).Split(',', StringSplitOptions.TrimEntries);
        var channels = parts.Select(part => float.TryParse(part, NumberStyles.Any, CultureInfo.InvariantCulture, out var value)
            ? value
            : (float?)null).ToArray();
        if (channels is [{ } r, { } g, { } b, { } a])
        {
            return new Color(r, g, b, a);
        }

        Detolvo.LogWarning("Invalid color from parsing: " + colorString + " returning white instead.");
        return Color.White;
    }

    /// <summary>Reads six hexadecimal digits; another length is logged and gives transparent black.</summary>
    /// <exception cref="FormatException">A pair is not hexadecimal.</exception>
    public static Color FromHex(string hex, float alpha = 1f)
    {
        if (hex.Length != 6)
        {
            Detolvo.LogError("ColorExtensions FromHex: string passed in is not 6 characters long!");
            return new Color(0f, 0f, 0f, 0f);
        }

        float Channel(int at) => byte.Parse(hex.AsSpan(at, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        return new Color(Channel(0), Channel(2), Channel(4), alpha);
    }

    /// <summary>Red, green and blue as six upper-case hexadecimal digits, each cut down to a whole byte.</summary>
    public static string ToHex(this Color color) => string.Create(
        CultureInfo.InvariantCulture, $"{(int)(color.R * 255f):X2}{(int)(color.G * 255f):X2}{(int)(color.B * 255f):X2}");

    private static Color WithLightness(Color color, Func<float, float> change)
    {
        HSLColor hsl = color;
        hsl.L = change(hsl.L);
        return hsl;
    }

    private static Color WithSaturation(Color color, Func<float, float> change)
    {
        HSLColor hsl = color;
        hsl.S = change(hsl.S);
        return hsl;
    }

    private static Color FromBytes(Color32 color) => new(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);

    private static Color32 ToBytes(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f, MidpointRounding.ToEven);
}
