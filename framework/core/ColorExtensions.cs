namespace Tolvo.Core;

/// <summary>Inverts and premultiplies colours.</summary>
public static class ColorExtensions
{
    /// <summary>The opposite colour on each channel; alpha is inverted too only when asked.</summary>
    public static Color Invert(this Color self, bool includeAlpha = false) =>
        new(1f - self.R, 1f - self.G, 1f - self.B, includeAlpha ? 1f - self.A : self.A);

    /// <summary>The colour with red, green and blue multiplied by its alpha, as blending with premultiplied alpha needs.</summary>
    public static Color Premultiply(this Color self) => new(self.R * self.A, self.G * self.A, self.B * self.A, self.A);

    /// <summary>The opposite colour on each byte channel; alpha is inverted too only when asked.</summary>
    public static Color32 Invert(this Color32 self, bool includeAlpha = false) =>
        new((byte)(255 - self.R), (byte)(255 - self.G), (byte)(255 - self.B), includeAlpha ? (byte)(255 - self.A) : self.A);
}
