using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace SundrelQuest.ContentBuild;

/// <summary>Draws one layer of a drawing alone, at a scale, and cuts away the empty edges.</summary>
internal static class LayerPainter
{
    /// <summary>The share of the drawing's size by which a layer may stick out of it and still be drawn whole.</summary>
    private const double Margin = 0.125;

    /// <summary>
    /// The picture with the recipe's clear edge all round, so that its edges blend smoothly, and where it lies in the
    /// drawing; null when it draws nothing.
    /// </summary>
    public static PaintedLayer? Paint(SvgArt art, ArtLayer layer, double scale, AtlasRecipe recipe)
    {
        var (x, y, width, height) = art.ViewBox;
        var area = (X: x - width * Margin, Y: y - height * Margin, Width: width * (1 + 2 * Margin), Height: height * (1 + 2 * Margin));
        var document = Isolate(art, layer);
        document.Root!.SetAttributeValue("viewBox", string.Create(
            CultureInfo.InvariantCulture, $"{area.X} {area.Y} {area.Width} {area.Height}"));
        document.Root.SetAttributeValue("width", null);
        document.Root.SetAttributeValue("height", null);

        using var svg = SKSvg.CreateFromSvg(document.ToString(SaveOptions.DisableFormatting));
        var picture = svg.Picture ?? throw new BuildException(art.File, layer.Line, "This cannot be drawn.");
        using var bitmap = new SKBitmap(new SKImageInfo(
            (int)Math.Ceiling(area.Width * scale), (int)Math.Ceiling(area.Height * scale), SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale((float)scale);
            canvas.DrawPicture(picture);
        }

        if (Trim(bitmap) is not { } used)
        {
            return null;
        }

        if (!recipe.Trim)
        {
            used = new SKRectI(0, 0, bitmap.Width, bitmap.Height);
        }

        var padded = SKRectI.Inflate(used, recipe.EdgePixels, recipe.EdgePixels);
        padded.Intersect(new SKRectI(0, 0, bitmap.Width, bitmap.Height));
        using var part = new SKBitmap();
        var cut = bitmap.ExtractSubset(part, padded) ? part.Copy() : throw new InvalidOperationException("A layer could not be cut.");
        return new PaintedLayer(
            layer,
            cut,
            area.X + padded.Left / scale,
            area.Y + padded.Top / scale,
            area.X + padded.Right / scale,
            area.Y + padded.Bottom / scale);
    }

    /// <summary>A copy of the document with only the layer's elements, what they sit in, and what draws nothing.</summary>
    private static XDocument Isolate(SvgArt art, ArtLayer layer)
    {
        var copy = new XDocument(art.Document);
        var elements = copy.Root!.DescendantsAndSelf().ToArray();
        var whole = new HashSet<XElement>(layer.Elements.Select(place => elements[place]));
        var around = new HashSet<XElement>(whole.SelectMany(element => element.Ancestors()));
        Prune(copy.Root);
        return copy;

        void Prune(XElement parent)
        {
            foreach (var child in parent.Elements().ToArray())
            {
                if (around.Contains(child))
                {
                    Prune(child);
                }
                else if (!whole.Contains(child) && SvgArt.IsDrawn(child))
                {
                    child.Remove();
                }
            }
        }
    }

    /// <summary>The smallest rectangle that holds every pixel that is not clear.</summary>
    private static SKRectI? Trim(SKBitmap bitmap)
    {
        var pixels = bitmap.GetPixelSpan();
        var (width, height) = (bitmap.Width, bitmap.Height);
        var (left, top, right, bottom) = (width, height, -1, -1);
        for (var row = 0; row < height; row++)
        {
            var line = pixels.Slice(row * width * 4, width * 4);
            for (var column = 0; column < width; column++)
            {
                if (line[column * 4 + 3] != 0)
                {
                    (left, right) = (Math.Min(left, column), Math.Max(right, column));
                    (top, bottom) = (Math.Min(top, row), row);
                }
            }
        }

        return right < 0 ? null : new SKRectI(left, top, right + 1, bottom + 1);
    }
}
