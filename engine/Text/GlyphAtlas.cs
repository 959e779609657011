/*
 * Caches one picture for each font, character and pixel size, painted on the first request. Find
 * settles the size and looks in the cache; on a miss Paint draws the character into a bitmap of
 * its own and copies that to the place MakeRoom has settled in the current page. That place is
 * static state shared by all fonts: pages fill from the bottom in rows, left to right. A full page
 * is no longer written to, but its images still refer to it.
 */
using System.Text;
using SkiaSharp;

namespace Tolvo.Engine;

/// <summary>Draws characters into shared textures when they are first shown, in a few sizes so that all text is sharp.</summary>
public static class GlyphAtlas
{
    private const int PageSide = 1024;
    private const int Margin = 4;
    private const int SmallestSize = 32;
    private const int LargestSize = 256;

    private static readonly Dictionary<(Font, Rune, int), GlyphImage> Images = [];
    private static Texture? s_page;
    private static int s_x;
    private static int s_y;
    private static int s_rowHeight;

    /// <summary>The picture of a character that is fine enough for an em of so many pixels.</summary>
    public static GlyphImage Find(Font font, Rune character, float pixelsPerEm)
    {
        // Both limits are powers of two, so rounding up stays within them: 40 gives 64, and 300
        // gives 256.
        var size = (int)BitOperations.RoundUpToPowerOf2((uint)Maths.Clamp(pixelsPerEm, SmallestSize, LargestSize));
        if (!Images.TryGetValue((font, character, size), out var image))
        {
            Images[(font, character, size)] = image = Paint(font.For(character), character.ToString(), size);
        }

        return image;
    }

    private static GlyphImage Paint(Font font, string character, int size)
    {
        using var sized = font.AtSize(size);
        sized.MeasureText(character, out var ink);
        // The ink is measured from the pen with y downwards. The margin leaves neighbours eight
        // clear pixels apart, and gives a character without ink a box of 8 by 8.
        var box = SKRectI.Inflate(SKRectI.Ceiling(ink, outwards: true), Margin, Margin);
        using var bitmap = new SKBitmap(box.Width, box.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear();
        canvas.DrawText(character, -box.Left, -box.Top, SKTextAlign.Left, sized, paint);

        // This may change s_x and s_y, so it has to come before they are read below.
        var page = MakeRoom(box.Width, box.Height);
        var pixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, Color32>(bitmap.GetPixelSpan());
        for (var row = 0; row < box.Height; row++)
        {
            // Bitmap rows run from the top, page rows from the bottom: with s_y 100 and a height
            // of 20, row 0 lands on 119 and row 19 on 100.
            pixels.Slice(row * box.Width, box.Width).CopyTo(page.Pixels[((s_y + box.Height - 1 - row) * PageSide + s_x)..]);
        }

        page.Apply(new RectInt(s_x, s_y, box.Width, box.Height));
        var extent = new Vector2(box.Width, box.Height);
        var uv = new Rect(new Vector2(s_x, s_y) / PageSide, extent / PageSide);
        (s_x, s_rowHeight) = (s_x + box.Width, Math.Max(s_rowHeight, box.Height));
        // Negating the bottom turns y upwards: 16 pixels below the baseline at size 64 becomes
        // -0.25 em.
        return new GlyphImage(page, uv, new Rect(new Vector2(box.Left, -box.Bottom) / size, extent / size));
    }

    /// <summary>Moves on to the next row, or to a new page, if the picture does not fit.</summary>
    private static Texture MakeRoom(int width, int height)
    {
        if (s_x + width > PageSide)
        {
            (s_x, s_y, s_rowHeight) = (0, s_y + s_rowHeight, 0);
        }

        if (s_page is null || s_y + height > PageSide)
        {
            (s_x, s_y, s_rowHeight) = (0, 0, 0);
            s_page = new Texture(PageSide, PageSide) { Name = nameof(GlyphAtlas), IsPremultiplied = true, IsSharedAsset = true };
        }

        return s_page;
    }
}
