/*
 * Checks how textures decode, upload, take paint and make smaller copies, and how gradients are
 * read from written content. Many picture tests start from GlassUnderBlue, a PNG one pixel wide
 * and two high whose lower pixel is half transparent. Some sources are lambdas that count their
 * openings, which shows when a picture is decoded anew and when kept pixels serve. Pixels read
 * from these textures have straight alpha, their uploads are premultiplied, and row 0 is the
 * bottom one.
 */
using SkiaSharp;

namespace Tolvo.Engine.Tests.Rendering;

public sealed class TextureTests : EngineTest
{
    /// <summary>
    /// Half transparent so that premultiplying shows: 200 × 128 / 255 rounds to 100 and 100 × 128 /
    /// 255 to 50, hence the (100, 50, 0, 128) expected of uploads.
    /// </summary>
    private static readonly Color32 Glass = new(200, 100, 0, 128);

    [Fact]
    public void AnImageIsDecodedOnlyWhenUsedAndAgainAfterUnloading()
    {
        var (png, opened) = (GlassUnderBlue(), 0);
        var texture = Texture.FromSource(() =>
        {
            opened++;
            return new MemoryStream(png);
        })!;
        Assert.Equal((1, 2, 1), (texture.Width, texture.Height, opened));

        using (var uploaded = texture.ReadUpload())
        {
            Assert.Equal([new Color32(100, 50, 0, 128), Color.Blue], uploaded.Level(0).ToArray());
        }

        Assert.Equal(Glass, texture.Pixels[0]);
        texture.Unload();
        Assert.Equal(Glass, texture.Pixels[0]);
        // One opening for the size, one for the upload, which leaves no pixels behind for the read
        // after it, one for that read, and one for the read after unloading.
        Assert.Equal(4, opened);

        // Painted pixels cannot be had from the source again, so once applied they must outlast an
        // unload.
        texture.SetPixel(0, 0, Color.Red);
        texture.Apply();
        texture.Unload();
        Assert.Equal(Color.Red, texture.GetPixel(0, 0));
    }

    [Fact]
    public void APictureInTheContentReadsTheSameFromALosslessWebpAsFromAPng()
    {
        var png = GlassUnderBlue();
        using (var picture = SKBitmap.Decode(png, new SKImageInfo(1, 2, SKColorType.Rgba8888, SKAlphaType.Unpremul)))
        using (var pixels = picture.PeekPixels())
        using (var webp = pixels.Encode(new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossless, 100))!)
        {
            AddContent("Fixtures/Page.webp", webp.ToArray());
        }

        AddContent("Fixtures/Plain.png", png);

        var page = Resources.Load<Texture>("Fixtures/Page");
        Assert.NotNull(page);
        Assert.Equal(Resources.Load<Texture>("Fixtures/Plain")!.Pixels.ToArray(), page.Pixels.ToArray());
    }

    [Fact]
    public void APictureDecodedAheadIsDecodedOnceUntilTakenAndItsUploadWaitsForIt()
    {
        var (png, opened) = (GlassUnderBlue(), 0);
        var texture = Texture.FromSource(() =>
        {
            Interlocked.Increment(ref opened);
            return new MemoryStream(png);
        })!;

        texture.DecodeAhead();
        texture.DecodeAhead();
        // Taking gives null until the decoding is done, then hands over the upload, which the
        // taker must dispose.
        Assert.True(SpinWait.SpinUntil(() => texture.TakeDecodedAhead() is { } taken && Dispose(taken), TimeSpan.FromSeconds(10)));
        Assert.False(texture.IsDecodingAhead);
        Assert.Equal(2, Volatile.Read(ref opened));

        texture.DecodeAhead();
        using var upload = texture.ReadUpload();
        Assert.Equal([new Color32(100, 50, 0, 128), Color.Blue], upload.Level(0).ToArray());
        Assert.Equal(2, upload.Levels);
        // The single column counts twice in the block of four: blue is (0 + 0 + 255 + 255 + 2) / 4
        // = 128 and alpha (128 + 128 + 255 + 255 + 2) / 4 = 192.
        Assert.Equal([new Color32(50, 25, 128, 192)], upload.Level(1).ToArray());
        // One opening more than before, so the upload used the decoding already asked for instead
        // of starting its own.
        Assert.Equal(3, Volatile.Read(ref opened));
        Assert.Null(texture.TakeDecodedAhead());

        static bool Dispose(TextureUpload upload)
        {
            upload.Dispose();
            return true;
        }
    }

    /// <summary>
    /// A render texture cleared transparent is blank and reads transparent, and what is painted next goes into the memory
    /// it kept, cleared; once resized it has memory of its new size.
    /// </summary>
    [Fact]
    public void ARenderTextureClearedTransparentIsBlankAndPaintsAgainIntoTheMemoryItKept()
    {
        var canvas = new RenderTexture(64, 64);
        canvas.Clear(Color.Red);

        canvas.Clear(Color.Clear);
        Assert.True(canvas.IsBlank);
        // The pixels of a 64 by 64 picture take 16384 bytes, so staying within 1024 shows that
        // painting made no new pixel memory. The counter covers this thread only.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        canvas.Pixels[0] = Color.Blue;
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 1024);
        canvas.Apply();

        Assert.False(canvas.IsBlank);
        Assert.Equal<Color32>([Color.Blue, default, default], [canvas.Pixels[0], canvas.Pixels[1], canvas.Pixels[^1]]);
        canvas.Clear(Color.Clear);
        canvas.Resize(8, 4);
        Assert.Equal(32, canvas.Pixels.Length);
        Assert.All(canvas.Pixels.ToArray(), pixel => Assert.Equal(default, pixel));
    }

    [Fact]
    public void EachSmallerCopyAveragesTheBlocksOfTheOneAboveDownToOnePixel()
    {
        using var upload = new TextureUpload(5, 3, withSmallerCopies: true);
        var picture = upload.Level(0);
        for (var i = 0; i < picture.Length; i++)
        {
            picture[i] = new Color32((byte)(i * 17), (byte)(255 - i * 9), (byte)(i % 2 * 255), (byte)(i * 13 + 1));
        }

        upload.MakeSmallerCopies();

        // Sides halve rounding down, but not below one: 5 by 3 gives 2 by 1, then 1 by 1. The
        // fifth column and the third row enter no block.
        Assert.Equal([(5, 3), (2, 1), (1, 1)], Enumerable.Range(0, upload.Levels).Select(upload.SizeOf));
        Assert.Equal([Mean(picture[0], picture[1], picture[5], picture[6]), Mean(picture[2], picture[3], picture[7], picture[8])],
            upload.Level(1).ToArray());
        Assert.Equal(Mean(upload.Level(1)[0], upload.Level(1)[1], upload.Level(1)[0], upload.Level(1)[1]), upload.Level(2)[0]);
        Assert.Equal(1, new TextureUpload(4, 4, withSmallerCopies: false).Levels);
        // Halving 64 by 8 down to one pixel would take seven levels, yet four are held, so the
        // count does not follow from the longer side alone.
        Assert.Equal(4, new TextureUpload(64, 8, withSmallerCopies: true).Levels);

        // Adding 2 before dividing rounds to the nearest, halves upwards: reds of 0, 17, 85 and
        // 102 add up to 204 and give 206 / 4 = 51.
        static Color32 Mean(params Color32[] four) => new(
            (byte)((four.Sum(pixel => pixel.R) + 2) / 4), (byte)((four.Sum(pixel => pixel.G) + 2) / 4),
            (byte)((four.Sum(pixel => pixel.B) + 2) / 4), (byte)((four.Sum(pixel => pixel.A) + 2) / 4));
    }

    [Fact]
    public void EveryColumnOfAWidePicturesTopRowIsReadOnTop()
    {
        using var written = new SKBitmap(300, 3);
        written.Erase(SKColors.Black);
        written.SetPixel(0, 0, SKColors.Lime);
        written.SetPixel(299, 0, SKColors.Red);
        using var png = written.Encode(SKEncodedImageFormat.Png, 100);
        var texture = new Texture(1, 1);

        Assert.True(texture.LoadImage(png.ToArray()));
        Assert.Equal(
            [Color.Green, Color.Red, Color.Black, Color.Black],
            [texture.GetPixel(0, 2), texture.GetPixel(299, 2), texture.GetPixel(0, 0), texture.GetPixel(299, 0)]);
    }

    [Fact]
    public void ADamagedImageChangesNothing()
    {
        var texture = new Texture(3, 3);

        Assert.False(texture.LoadImage([]));
        // A PNG ends in a 12-byte IEND chunk, so cutting 24 bytes also takes 12 from what stands
        // before it.
        Assert.False(texture.LoadImage(GlassUnderBlue()[..^24]));
        Assert.Equal(3, texture.Width);
        Assert.True(texture.LoadImage(GlassUnderBlue()));
        Assert.Equal(Color.Blue, texture.GetPixel(0, 1));
    }

    [Fact]
    public void ABrushPaintsErasesAndKeepsToItsZoneWithoutADevice()
    {
        var canvas = new RenderTexture(4, 1);
        var zones = new Texture(2, 1);
        zones.SetPixel(1, 0, Color.Green);
        var material = new Material(Shader.Find("Tolvo Studios/Drawing Brushes/Zones")) { Color = Color.Red };
        material.SetTexture("_SrcTex", zones);
        material.SetFloat("_CurrentZone", 1f);
        canvas.Clear(Color.White);

        // The corners lie beyond the canvas, so the stamp covers it whole. The zone picture is
        // stretched over the four columns, and columns 2 and 3 fall on its green pixel.
        new Brush(material).Stamp(canvas, new Vector2(9f, 9f), new Vector2(-9f, 9f), new Vector2(9f, -9f));
        material.SetInt("_SrcBlend", 0);
        // With the source blend at 0 the stamp erases, and these corners enclose column 3 alone.
        new Brush(material).Stamp(canvas, new Vector2(3f, 0f), new Vector2(4f, 0f), new Vector2(3f, 1f));

        Assert.Equal<Color32>([Color.White, Color.White, Color.Red, Color.Clear], canvas.Pixels.ToArray());
    }

    [Fact]
    public void ABrushMarksAsChangedOnlyThePixelsItsStampReaches()
    {
        var canvas = new RenderTexture(8, 4);
        var brush = new Brush(new Material(Shader.Find("Tolvo Studios/Drawing Brushes/Zones")) { Color = Color.Red });
        var before = canvas.Version;

        brush.Stamp(canvas, new Vector2(2f, 1f), new Vector2(4f, 1f), new Vector2(2f, 3f));
        // The stamp's points are a corner and the ends of two sides: x from 2 to 4 and y from 1 to
        // 3.
        Assert.Equal(new RectInt(2, 1, 2, 2), canvas.ChangedSince(before));

        var painted = canvas.Version;
        brush.Stamp(canvas, new Vector2(20f, 1f), new Vector2(24f, 1f), new Vector2(20f, 3f));
        Assert.Equal(painted, canvas.Version);
    }

    /// <summary>
    /// A list spreads its colours evenly, so 0.75 lies halfway from white at 0.5 to black at 1.
    /// Timed keys may stand out of order: 0.5 is a quarter of the way from white at 0.4 to black at
    /// 0.8, which leaves 0.75. Before the first key its colour holds, and a lone colour holds even
    /// at time 2.
    /// </summary>
    [Theory]
    [InlineData("[000000, ffffff, 000000]", 0.75f, 0.5f)]
    [InlineData("{0.8: 000000, 0.4: ffffff}", 0.5f, 0.75f)]
    [InlineData("{0.8: 000000, 0.4: ffffff}", 0.1f, 1f)]
    [InlineData("ff0000", 2f, 1f)]
    public void GradientsAreReadInEachWrittenForm(string written, float time, float red) =>
        Assert.Equal(
            red, Build($"GradientHolder: {{gradient: {written}}}").GetComponent<GradientHolder>()!.Gradient.Evaluate(time).R, 3);

    private static byte[] GlassUnderBlue()
    {
        var texture = new Texture(1, 2);
        texture.SetPixel(0, 0, Glass);
        texture.SetPixel(0, 1, Color.Blue);
        return texture.EncodeToPng();
    }

    public sealed class GradientHolder : Component
    {
        [Saved] public Gradient Gradient { get; set; } = new();
    }
}
