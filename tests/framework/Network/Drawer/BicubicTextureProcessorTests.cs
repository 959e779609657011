/*
 * Compares the resampler's output with a second calculation of the same blend, made here from the
 * source's own pixels and its Sample method. Gradient paints a source whose four channels vary
 * differently, the main test works out what an output pixel should be, and AssertClose compares
 * the two as bytes. The other tests cover what that formula does not: a size with a fraction, a
 * picture of one colour, and a null texture, which both entry points must refuse under the same
 * parameter name.
 */
using Tolvo.CrossPromo.Textures;

namespace Tolvo.Tests.Network.Drawer;

/// <summary>Resampling icons: the size given, the nearest pixel mixed half and half with four bilinear taps.</summary>
public sealed class BicubicTextureProcessorTests
{
    [Theory]
    [InlineData(4, 4, 4f, 4f)]
    [InlineData(64, 32, 16f, 16f)]
    [InlineData(8, 8, 5f, 3f)]
    public void EachPixelIsHalfTheNearestAndAnEighthOfEachTapAtWholeSizes(int sourceWidth, int sourceHeight, float width, float height)
    {
        var source = Gradient(sourceWidth, sourceHeight);

        var output = new BicubicTextureProcessor { Size = new(width, height) }.Process(source);

        Assert.Equal(((int)width, (int)height), (output.Width, output.Height));
        Assert.False(output.HasMipmaps);
        for (var i = 0; i < output.Height; i++)
        {
            for (var j = 0; j < output.Width; j++)
            {
                // The casts cut towards zero, so the nearest pixel lies at or before the exact
                // place: for 8 pixels drawn at width 5, j = 1 gives 1 / 5 * 8 = 1.6 and reads
                // column 1.
                Color nearest = source.Pixels[(int)(j / width * sourceWidth) + (int)(i / height * sourceHeight) * sourceWidth];
                // The taps lie 0.375 of an output pixel either side of the pixel's own place, as
                // fractions of the picture. At j = 0 the first is negative, so edge pixels also
                // depend on how Sample treats coordinates below zero.
                var (p0, p1) = ((j - 0.375f) / width, (j + 0.375f) / width);
                var (q0, q1) = ((i - 0.375f) / height, (i + 0.375f) / height);
                var taps = source.Sample(new(p0, q0)) + source.Sample(new(p1, q0)) + source.Sample(new(p0, q1)) + source.Sample(new(p1, q1));
                AssertClose(nearest * 0.5f + taps * 0.125f, output.Pixels[j + i * output.Width]);
            }
        }
    }

    [Fact]
    public void AFractionalSizeDropsTheFractionButAnEvenPictureStaysEven()
    {
        var source = new Texture(8, 8);
        source.Pixels.Fill(new Color32(10, 200, 90, 128));

        var output = BicubicTextureProcessor.SampleBicubic(source, 127.9f, 3.2f);

        Assert.Equal((127, 3), (output.Width, output.Height));
        // The weights add up to one, 0.5 + 4 * 0.125, so a picture of one colour must come back
        // exactly, alpha included; no tolerance is allowed here.
        Assert.All(output.Pixels.ToArray(), pixel => Assert.Equal(new Color32(10, 200, 90, 128), pixel));
    }

    [Fact]
    public void AMissingTextureIsRefusedByName()
    {
        Assert.Equal("texture", Assert.Throws<ArgumentNullException>(() => new BicubicTextureProcessor().Process(null!)).ParamName);
        Assert.Equal("texture", Assert.Throws<ArgumentNullException>(() => BicubicTextureProcessor.SampleBicubic(null!, 4, 4)).ParamName);
    }

    private static Texture Gradient(int width, int height)
    {
        var texture = new Texture(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // The values stay within a byte without wrapping: x * 255 / width is below 255,
                // and alpha runs from 255 down to 56 at the lowest, because the remainder is taken
                // before the subtraction.
                texture.Pixels[x + y * width] = new Color32((byte)(x * 255 / width), (byte)(y * 255 / height), (byte)((x * y * 37) % 256), (byte)(255 - x * 9 % 200));
            }
        }

        return texture;
    }

    private static void AssertClose(Color expected, Color32 actual)
    {
        // The expected colour is turned into bytes first, then one step of difference per channel
        // is allowed, since float sums taken in another order may round to the neighbouring value.
        Color32 rounded = expected;
        Assert.InRange(Math.Abs(rounded.R - actual.R), 0, 1);
        Assert.InRange(Math.Abs(rounded.G - actual.G), 0, 1);
        Assert.InRange(Math.Abs(rounded.B - actual.B), 0, 1);
        Assert.InRange(Math.Abs(rounded.A - actual.A), 0, 1);
    }
}
