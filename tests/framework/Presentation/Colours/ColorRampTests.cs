using Tolvo.Colors;

namespace Tolvo.Tests.Presentation.Colours;

public sealed class ColorRampTests : EngineTest
{
    [Fact]
    public void ARampSamplesItsGradientOnceAPixelAndNeverAtTheEnd()
    {
        var gradient = new Gradient([(0f, Color.Black), (1f, Color.White)]);

        var colors = ColorRampResource.RasterizeGradient(gradient, 256);

        Assert.Equal(255f / 256f, colors[255].R, 5);
        Assert.Equal(0f, colors[0].R);
    }

    [Fact]
    public void AccumulatedTimeTakesAThirteenthSampleOfTwelvePixels()
    {
        var gradient = new Gradient([(0f, Color.Black), (1f, Color.White)]);

        var colors = ColorRampResource.RasterizeGradient(gradient, 12);

        Assert.Equal(1f, colors[11].R, 4);
    }

    [Fact]
    public void TheTextureRepeatsTheRampInEveryRowAndIsRemadeOnlyForAnotherSize()
    {
        var ramp = DataAsset.Create<ColorRampResource>();
        (ramp.Gradient, ramp.Width, ramp.Height) = (new Gradient(Color.Red, Color.Blue), 8, 4);

        var first = ramp.Texture!;
        var again = ramp.Texture;
        ramp.Width = 16;

        Assert.Same(first, again);
        Assert.NotSame(first, ramp.Texture);
        Assert.All(Enumerable.Range(0, 4), row => Assert.Equal(first.GetPixel(3, 0), first.GetPixel(3, row)));
        Assert.Null(DataAsset.Create<ColorRampResource>().Texture);
    }

    [Fact]
    public void ARendererGetsACopyWithTheRampAndItsOwnMaterialBackWhenDisabled()
    {
        AddContent("Fixtures/Ramp.yaml", "type: ColorRampResource\ngradient: [000000, ffffff]\nwidth: 4");
        var drawn = Build("""
            MeshRenderer: {material: {type: Material, shader: Tolvo Studios/Color Ramp Simple}}
            DynamicColorRamp: {resource: Fixtures/Ramp}
            """);
        var renderer = drawn.GetComponent<MeshRenderer>()!;
        var copy = renderer.SharedMaterial!;

        drawn.GetComponent<DynamicColorRamp>()!.Enabled = false;

        Assert.Equal(4, copy.GetTexture("_RampTex")?.Width);
        Assert.Null(renderer.SharedMaterial!.GetTexture("_RampTex").OrNull());
        Assert.NotSame(copy, renderer.SharedMaterial);
    }
}
