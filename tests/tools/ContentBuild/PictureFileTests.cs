using SkiaSharp;
using SundrelQuest.ContentBuild;

namespace SundrelQuest.Tools.Tests.ContentBuild;

public sealed class PictureFileTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("sundrel-picture-test-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>Soft edges over a gradient that fades out, where a lossy encoder would shift colours and alpha.</summary>
    [Theory]
    [InlineData("page")]
    [InlineData("png")]
    public void APictureTheBuildWritesReadsBackPixelForPixelAsItWasDrawn(string kind)
    {
        var info = new SKImageInfo(96, 64, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var drawn = new SKBitmap(info);
        using (var canvas = new SKCanvas(drawn))
        using (var fade = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(96, 64), [new SKColor(250, 120, 30), new SKColor(40, 90, 220, 0)], SKShaderTileMode.Clamp) })
        using (var edge = new SKPaint { Color = new SKColor(120, 200, 90, 160), IsAntialias = true })
        {
            canvas.DrawRect(0, 0, 96, 64, fade);
            canvas.DrawCircle(40, 30, 21.3f, edge);
        }

        var output = new OutputFolder(_root);
        var file = kind == "page" ? "Page" + PictureFile.PageExtension : "Picture.png";
        if (kind == "page")
        {
            PictureFile.WritePage(output, "Page", drawn);
        }
        else
        {
            PictureFile.WritePng(output, file, drawn);
        }

        // Files hold colours apart from alpha, so that is what is compared; the decoder multiplies them in its own way.
        var straight = info.WithAlphaType(SKAlphaType.Unpremul);
        using var expected = new SKBitmap(straight);
        drawn.PeekPixels().ReadPixels(expected.PeekPixels());
        using var read = SKBitmap.Decode(File.ReadAllBytes(Path.Combine(_root, file)), straight);
        Assert.Equal(expected.Bytes, read.Bytes);
    }
}
