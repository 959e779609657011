namespace Tolvo.Colors;

/// <summary>Averages of colours through hue, saturation and lightness, with the hue taken as an angle.</summary>
public static class HSLUtility
{
    /// <summary>Which hue <see cref="Average(HSLColor, HSLColor, float)"/> moved a turn up to go the shorter way.</summary>
    public enum HueTurn
    {
        /// <summary>Neither hue moved.</summary>
        None,

        /// <summary>The first hue moved a turn up.</summary>
        First,

        /// <summary>The second hue moved a turn up.</summary>
        Second,
    }

    /// <summary>The colour that share of the way from one to the other, the hue going the shorter way round.</summary>
    public static HSLColor Average(HSLColor color1, HSLColor color2, float t = 0.5f)
    {
        var (h1, h2) = (color1.H, color2.H);
        var (d0, d1, d2) = (MathF.Abs(h1 - h2), MathF.Abs(h1 + 360f - h2), MathF.Abs(h1 - (h2 + 360f)));
        var status = d2 < MathF.Min(d1, d0) ? HueTurn.Second : d1 < d0 ? HueTurn.First : HueTurn.None;
        CalulateHSLA(status, color1, color2, t, out var hue, out var saturation, out var luminance, out var alpha);
        return new HSLColor(hue, saturation, luminance, alpha);
    }

    /// <summary>The colour that share of the way from one to the other, worked out through hue, saturation and lightness.</summary>
    public static Color AverageColor(Color color1, Color color2, float t = 0.5f) =>
        Average(HSLColor.FromRGBA(color1), HSLColor.FromRGBA(color2), t).ToRGBA();

    /// <summary>The mean colour, the hue as the mean direction of the hues. The list must not be empty.</summary>
    public static HSLColor Average(IReadOnlyList<HSLColor> colors)
    {
        var sines = colors.Average(color => MathF.Sin(Radians(color.H)));
        var cosines = colors.Average(color => MathF.Cos(Radians(color.H)));
        var hue = float.RadiansToDegrees(MathF.Atan2(sines, cosines)) % 360f;
        return new HSLColor(
            hue < 0f ? hue + 360f : hue,
            colors.Average(color => color.S),
            colors.Average(color => color.L),
            colors.Average(color => color.A));
    }

    /// <summary>The mean colour; opaque white for none.</summary>
    public static Color AverageColor(IEnumerable<Color> colors)
    {
        List<HSLColor> converted = [.. colors.Select(HSLColor.FromRGBA)];
        return converted.Count == 0 ? Color.White : Average(converted).ToRGBA();
    }

    /// <summary>Each channel that share of the way from the first colour to the second, after the hue's turn.</summary>
    public static void CalulateHSLA(
        HueTurn status,
        HSLColor color1,
        HSLColor color2,
        float t,
        out float hue,
        out float saturation,
        out float luminance,
        out float alpha)
    {
        var (h1, h2) = (color1.H + (status == HueTurn.First ? 360f : 0f), color2.H + (status == HueTurn.Second ? 360f : 0f));
        hue = CalulateValue(h1 < h2, h1, h2, t) % 360f;
        saturation = CalulateValue(color1.S < color2.S, color1.S, color2.S, t);
        luminance = CalulateValue(color1.L < color2.L, color1.L, color2.L, t);
        alpha = CalulateValue(color1.A < color2.A, color1.A, color2.A, t);
    }

    /// <summary>The value that share of the way from one to the other, whichever is the smaller.</summary>
    public static float CalulateValue(bool valueASmaller, float valA, float valB, float t) =>
        valueASmaller ? valA + (valB - valA) * t : valA - (valA - valB) * t;

    private static float Radians(float degrees) => degrees * MathF.PI / 180f;
}
