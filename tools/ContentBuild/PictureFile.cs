using SkiaSharp;

namespace SundrelQuest.ContentBuild;

/// <summary>How the build writes its pictures, each packed as small as it goes without losing a pixel, as players download them all.</summary>
internal static class PictureFile
{
    /// <summary>The extension of an atlas page.</summary>
    public const string PageExtension = ".webp";

    /// <summary>Every filter is tried on each row, and the strongest compression taken; it decodes as fast as a looser one.</summary>
    private static readonly SKPngEncoderOptions SmallestPng = new(SKPngEncoderFilterFlags.AllFilters, 9);

    /// <summary>
    /// Lossless WebP at its greatest effort, which packs the art of a page some 14 % smaller than the smallest PNG, and
    /// decodes a little slower, on the spare cores that decode pages ahead.
    /// </summary>
    private static readonly SKWebpEncoderOptions LosslessWebp = new(SKWebpEncoderCompression.Lossless, 100);

    /// <summary>A picture that others take as a PNG: the icons, and what the network's asset host serves.</summary>
    public static void WritePng(OutputFolder output, string path, SKBitmap bitmap) => Write(output, path, bitmap, pixels => pixels.Encode(SmallestPng));

    /// <summary>An atlas page, which only the game reads.</summary>
    public static void WritePage(OutputFolder output, string path, SKBitmap bitmap) =>
        Write(output, path + PageExtension, bitmap, pixels => pixels.Encode(LosslessWebp));

    private static void Write(OutputFolder output, string path, SKBitmap bitmap, Func<SKPixmap, SKData?> encode) => output.Write(path, stream =>
    {
        using var pixels = bitmap.PeekPixels();
        using var data = encode(pixels) ?? throw new InvalidOperationException($"The picture {path} could not be encoded.");
        data.SaveTo(stream);
    });
}
