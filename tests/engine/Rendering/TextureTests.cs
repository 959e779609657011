namespace Tolvo.Engine.Tests.Rendering;

public sealed class TextureTests : EngineTest
{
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

        var uploaded = new Color32[2];
        texture.CopyPremultiplied(uploaded);
        Assert.Equal([new Color32(100, 50, 0, 128), Color.Blue], uploaded);
        Assert.Equal(Glass, texture.Pixels[0]);
        texture.Unload();
        Assert.Equal(Glass, texture.Pixels[0]);
        Assert.Equal(4, opened);

        texture.SetPixel(0, 0, Color.Red);
        texture.Apply();
        texture.Unload();
        Assert.Equal(Color.Red, texture.GetPixel(0, 0));
    }

    [Fact]
    public void APictureDecodedAheadIsTakenReadyByItsUploadAndDecodedAheadOnlyOnceForEachVersion()
    {
        var (png, opened) = (GlassUnderBlue(), 0);
        var texture = Texture.FromSource(() =>
        {
            Interlocked.Increment(ref opened);
            return new MemoryStream(png);
        })!;
        var uploaded = new Color32[2];

        texture.DecodeAhead();
        texture.DecodeAhead();
        texture.CopyPremultiplied(uploaded);
        texture.DecodeAhead();

        Assert.Equal([new Color32(100, 50, 0, 128), Color.Blue], uploaded);
        Assert.Equal(2, Volatile.Read(ref opened));
        texture.Unload();
        texture.DecodeAhead();
        Array.Clear(uploaded);
        texture.CopyPremultiplied(uploaded);
        Assert.Equal((Color32)Color.Blue, uploaded[1]);
        Assert.Equal(3, Volatile.Read(ref opened));
    }

    [Fact]
    public void ADamagedImageChangesNothing()
    {
        var texture = new Texture(3, 3);

        Assert.False(texture.LoadImage([]));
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

        new Brush(material).Stamp(canvas, new Vector2(9f, 9f), new Vector2(-9f, 9f), new Vector2(9f, -9f));
        material.SetInt("_SrcBlend", 0);
        new Brush(material).Stamp(canvas, new Vector2(3f, 0f), new Vector2(4f, 0f), new Vector2(3f, 1f));

        Assert.Equal<Color32>([Color.White, Color.White, Color.Red, Color.Clear], canvas.Pixels.ToArray());
    }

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
