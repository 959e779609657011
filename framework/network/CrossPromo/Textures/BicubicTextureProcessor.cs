namespace Tolvo.CrossPromo.Textures;

/// <summary>
/// Resizes a picture to <see cref="Size"/>, each pixel an even mix of the nearest source pixel and a smooth estimate of
/// its neighbourhood, which keeps small icons crisp without their edges stepping.
/// </summary>
public sealed class BicubicTextureProcessor : ITextureProcessor
{
    /// <summary>The wanted width and height in pixels; a fraction is dropped from the output but still places the taps.</summary>
    public Vector2 Size { get; set; }

    /// <summary>A new texture of <see cref="Size"/>, which the caller owns; the source is only read.</summary>
    public Texture Process(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return SampleBicubic(texture, Size.X, Size.Y);
    }

    /// <summary>A new texture of the size, which the caller owns; the source is only read.</summary>
    public static Texture SampleBicubic(Texture texture, float width, float height)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var (outputWidth, outputHeight) = ((int)width, (int)height);
        var output = new Texture(outputWidth, outputHeight) { HasMipmaps = false };
        var source = texture.Pixels;
        var pixels = output.Pixels;
        for (var i = 0; i < outputHeight; i++)
        {
            for (var j = 0; j < outputWidth; j++)
            {
                var xn = (int)((float)j / outputWidth * texture.Width);
                var yn = (int)((float)i / outputHeight * texture.Height);
                Color nearest = source[xn + yn * texture.Width];
                var estimate = CatmullRom(texture, width * ((float)j / outputWidth), height * ((float)i / outputHeight), width, height);
                pixels[j + i * outputWidth] = ToBytes(nearest + (estimate - nearest) * 0.5f);
            }
        }

        output.Apply();
        return output;
    }

    /// <summary>A Catmull-Rom estimate at a place in output pixels, gathered from four bilinear samples.</summary>
    private static Color CatmullRom(Texture texture, float x, float y, float width, float height)
    {
        var (p0, p1, g0x, g1x) = Taps(x, width);
        var (q0, q1, g0y, g1y) = Taps(y, height);
        return texture.Sample(new(p0, q0)) * (g0x * g0y) + texture.Sample(new(p1, q0)) * (g1x * g0y)
            + texture.Sample(new(p0, q1)) * (g0x * g1y) + texture.Sample(new(p1, q1)) * (g1x * g1y);
    }

    /// <summary>The two tap coordinates along one axis, and the weight of each pair of cubic weights.</summary>
    private static (float Near, float Far, float NearWeight, float FarWeight) Taps(float place, float size)
    {
        var start = MathF.Floor(place - 0.5f) + 0.5f;
        var t = place - start;
        var w0 = -0.5f * t * t * t + t * t - 0.5f * t;
        var w1 = 1.5f * t * t * t - 2.5f * t * t + 1f;
        var w3 = 0.5f * t * t * t - 0.5f * t * t;
        var w2 = 1f - w0 - w1 - w3;
        var (g0, g1) = (w0 + w1, w2 + w3);
        return ((start - 1f + w1 / g0) / size, (start + 1f + w3 / g1) / size, g0, g1);
    }

    /// <summary>Rounds each channel to the nearest byte, an exact half to the even one.</summary>
    private static Color32 ToBytes(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f, MidpointRounding.ToEven);
}
