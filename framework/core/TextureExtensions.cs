namespace Tolvo.Core;

/// <summary>The colours, sprite and file of a texture.</summary>
public static class TextureExtensions
{
    /// <summary>The distinct colours of the pixels. Textures keep one level, so the level must be 0.</summary>
    public static HashSet<Color> GetPalette(this Texture self, int mipLevel = 0) =>
        [.. Readable(self, mipLevel).ToArray().Select(pixel => (Color)pixel)];

    /// <summary>The distinct colours of the pixels, as bytes; the level must be 0.</summary>
    public static HashSet<Color32> GetPalette32(this Texture self, int mipLevel = 0) => [.. Readable(self, mipLevel).ToArray()];

    /// <summary>A sprite over the whole texture, pivoted at its centre and named like it.</summary>
    public static Sprite ToSprite(this Texture self) =>
        new() { Texture = Arguments.Existing(self), Rect = new Rect(Vector2.Zero, self.Size), Pivot = new Vector2(0.5f), Name = self.Name };

    /// <summary>Writes what the encoder makes of the texture, replacing any file there; nothing when it makes nothing.</summary>
    public static void WriteFile(this Texture self, string path, Func<Texture, byte[]?> encoder)
    {
        Arguments.Existing(self);
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(encoder);
        if (encoder(self) is { } bytes)
        {
            AtomicFile.WriteAllBytes(path, bytes);
        }
    }

    private static Span<Color32> Readable(Texture self, int mipLevel)
    {
        Arguments.ThrowIfOutside(mipLevel, 0, 0);
        var pixels = Arguments.Existing(self).Pixels;
        return pixels.Length == self.Width * self.Height ? pixels : throw new ArgumentException(nameof(self));
    }
}
