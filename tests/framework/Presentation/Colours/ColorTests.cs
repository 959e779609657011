using Tolvo.Colors;

namespace Tolvo.Tests.Presentation.Colours;

public sealed class ColorTests : EngineTest
{
    [Fact]
    public void ShadesComeFromTheLightnessAndKeepTheAlpha()
    {
        var red = new Color32(255, 0, 0, 255);

        Assert.Equal(new Color32(128, 0, 0, 255), red.Darken(0.5f));
        Assert.Equal(new Color32(0, 0, 0, 255), red.Darken(1f));
        Assert.Equal(new Color32(255, 255, 255, 255), red.Lighten(1f));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.3f), new Color(1f, 0f, 0f, 0.3f).Desaturate(1f));
        Assert.Equal(new Color(1f, 0f, 0f), new Color(0.75f, 0.25f, 0.25f).Saturate(1f));
        Assert.Equal(0.99f, Color.White.ToLuminosity().R, 5);
    }

    [Fact]
    public void HueSaturationAndLightnessConvertBothWaysAndStayInRange()
    {
        var grey = HSLColor.FromRGBA(Color.Grey);
        var blue = HSLColor.FromRGBA(Color.Blue);
        var clamped = new HSLColor(400f, -1f, 0.5f);

        Assert.Equal((0f, 0f), (grey.H, grey.S));
        Assert.Equal((240f, 1f, 0.5f), (blue.H, blue.S, blue.L));
        Assert.Equal((360f, 0f), (clamped.H, clamped.S));
        var back = (Color)new HSLColor(new Color(0.2f, 0.6f, 0.4f, 0.5f));
        Assert.InRange(Vector4.Distance(new Vector4(0.2f, 0.6f, 0.4f, 0.5f), back.ToVector4()), 0f, 0.00001f);
    }

    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(0.25f, 355f)]
    public void TwoHuesAverageTheShorterWayRound(float t, float hue) =>
        Assert.Equal(hue, HSLUtility.Average(new HSLColor(350f, 1f, 0.5f), new HSLColor(10f, 1f, 0.5f), t).H, 3);

    [Fact]
    public void ManyHuesAverageAsDirections()
    {
        var hue = HSLUtility.Average([new HSLColor(350f, 1f, 0.5f), new HSLColor(10f, 0f, 0.5f)]).H;

        Assert.True(hue < 0.001f || hue > 359.999f, $"{hue}");
        Assert.Equal(Color.White, HSLUtility.AverageColor([]));
        Assert.Equal(new Color(0.875f, 0.625f, 0.625f), HSLUtility.AverageColor([Color.Red, Color.White]));
    }

    [Theory]
    [InlineData("RGBA(1, 0.5, 0, 1)", 1f, 0.5f, 0f, 1f, false)]
    [InlineData("RGBA(1.000, 0.500, 0.000, 0.250)", 1f, 0.5f, 0f, 0.25f, false)]
    [InlineData("1, 2, 3", 1f, 1f, 1f, 1f, true)]
    [InlineData("", 1f, 1f, 1f, 1f, true)]
    public void ColourTextsAreReadOrWarnedOf(string text, float r, float g, float b, float a, bool warns)
    {
        Assert.Equal(new Color(r, g, b, a), default(Color).Parse(text));
        var warning = $"Invalid color from parsing: {text} returning white instead.";
        Assert.Equal(warns, Problems.Any(problem => problem.Contains(warning, StringComparison.Ordinal)));
    }

    [Fact]
    public void HexadecimalColoursAreReadAndWrittenCutDown()
    {
        Assert.Equal(new Color(1f, 128f / 255f, 0f, 1f), ColorExtensions.FromHex("FF8000"));
        Assert.Equal(new Color(0f, 0f, 0f, 0f), ColorExtensions.FromHex("FFF"));
        Assert.Contains(
            Problems, problem => problem.Contains("ColorExtensions FromHex: string passed in is not 6 characters long!"));
        Assert.Throws<FormatException>(() => ColorExtensions.FromHex("GG0000"));
        Assert.Equal("FF007F", new Color(1f, 0f, 0.5f).ToHex());
    }
}
