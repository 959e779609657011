namespace Tolvo.Colors;

/// <summary>A gradient made into a small texture that shaders look colours up in.</summary>
public sealed class ColorRampResource : DataAsset
{
    private Texture? _texture;

    /// <summary>The colours of the ramp, left to right; none gives no texture.</summary>
    [Saved] public Gradient? Gradient { get; set; }

    /// <summary>The texture's width in pixels, one sample of the gradient each.</summary>
    [Saved] public int Width { get; set; } = 256;

    /// <summary>The texture's height in pixels, each row the same.</summary>
    [Saved] public int Height { get; set; } = 1;

    /// <summary>The texture, filled afresh from the gradient at every reading.</summary>
    public Texture? Texture => GetTexture();

    /// <summary>Every pixel row repeats the ramp.</summary>
    public static Color[] ExtrudeColors(Color[] colors, int height)
    {
        var pixels = new Color[colors.Length * height];
        for (var row = 0; row < height; row++)
        {
            colors.CopyTo(pixels, row * colors.Length);
        }

        return pixels;
    }

    /// <summary>Samples the gradient once a pixel, from time 0 in steps of one pixel's width.</summary>
    public static Color[] RasterizeGradient(Gradient gradient, int width)
    {
        var colors = new Color[width];
        for (var t = 0f; t < 1f; t += 1f / width)
        {
            colors[Math.Clamp((int)MathF.Round(t * width, MidpointRounding.ToEven), 0, width - 1)] = gradient.Evaluate(t);
        }

        return colors;
    }

    /// <summary>Fills the texture with the gradient across and returns it; null when either is missing.</summary>
    public static Texture? GradientToTexture(Gradient? gradient, Texture? texture)
    {
        if (gradient is null || texture is null)
        {
            return null;
        }

        var pixels = ExtrudeColors(RasterizeGradient(gradient, texture.Width), texture.Height);
        var target = texture.Pixels;
        for (var i = 0; i < pixels.Length; i++)
        {
            target[i] = pixels[i];
        }

        texture.Apply();
        return texture;
    }

    /// <summary>The ramp texture, made again when the size has changed and filled afresh; null without a gradient.</summary>
    public Texture? GetTexture()
    {
        if (Gradient is null)
        {
            return null;
        }

        if (_texture is null || _texture.Width != Width || _texture.Height != Height)
        {
            _texture = new Texture(Width, Height) { Name = Name };
        }

        return GradientToTexture(Gradient, _texture);
    }
}
