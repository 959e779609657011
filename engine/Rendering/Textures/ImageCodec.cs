using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tolvo.Engine;

/// <summary>Converts between image files and pixels whose first row is the bottom one.</summary>
internal static class ImageCodec
{
    /// <summary>How many pixels of a row are swapped at once when rows are flipped.</summary>
    private const int FlipStretch = 256;

    /// <summary>The size from the image's header; null when it is no image.</summary>
    public static (int Width, int Height)? Measure(Stream image)
    {
        using var codec = SKCodec.Create(image);
        return codec is null ? null : (codec.Info.Width, codec.Info.Height);
    }

    /// <summary>Fills pixels of the measured size; false when the image is damaged.</summary>
    public static unsafe bool Decode(Stream image, Span<Color32> pixels, bool premultiply)
    {
        using var codec = SKCodec.Create(image);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height != pixels.Length)
        {
            return false;
        }

        var info = Describe(codec.Info.Width, codec.Info.Height, premultiply);
        fixed (Color32* first = pixels)
        {
            var result = codec.GetPixels(info, (nint)first);
            FlipRows(pixels, info.Width);
            return result == SKCodecResult.Success;
        }
    }

    public static byte[] Encode(Texture texture, SKEncodedImageFormat format, int quality)
    {
        var pixels = texture.Pixels.ToArray();
        FlipRows(pixels, texture.Width);
        var info = Describe(texture.Width, texture.Height, texture.IsPremultiplied);
        using var image = SKImage.FromPixelCopy(info, MemoryMarshal.AsBytes(pixels.AsSpan()));
        using var data = image?.Encode(format, quality);
        return data?.ToArray() ?? [];
    }

    private static SKImageInfo Describe(int width, int height, bool isPremultiplied) =>
        new(width, height, SKColorType.Rgba8888, isPremultiplied ? SKAlphaType.Premul : SKAlphaType.Unpremul);

    /// <summary>Swaps rows a stretch at a time through the stack, as a picture drawn for the first time may be decoded mid-frame.</summary>
    private static void FlipRows(Span<Color32> pixels, int width)
    {
        Span<Color32> spare = stackalloc Color32[FlipStretch];
        for (int low = 0, high = pixels.Length - width; low < high; low += width, high -= width)
        {
            for (var x = 0; x < width; x += FlipStretch)
            {
                var count = Math.Min(FlipStretch, width - x);
                var below = pixels.Slice(low + x, count);
                var above = pixels.Slice(high + x, count);
                below.CopyTo(spare);
                above.CopyTo(below);
                spare[..count].CopyTo(above);
            }
        }
    }
}
