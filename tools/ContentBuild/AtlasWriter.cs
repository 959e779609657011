/*
 * Turns drawing layers into atlas files in three passes: all scales are painted, then each scale
 * is packed and its pages written, then one data file covering every scale is written. Painting
 * finishes first because a sprite centred on its art takes its pivot from the largest scale that
 * has it, which must be known before any scale is described. Arrays indexed by resolution and by
 * layer tie the passes together, so their order must stay that of the recipe and of the layers
 * given. The painted bitmaps belong to Write, which disposes them at the end.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace SundrelQuest.ContentBuild;

/// <summary>
/// Paints layers at every scale, packs them into pages and writes the pages, a material for each, and the atlas data that
/// sprites draw from.
/// </summary>
internal static class AtlasWriter
{
    /// <summary>The sprites of each resolution, in the order of the recipe's resolutions.</summary>
    public static List<AtlasSprite>[] Write(
        AtlasRecipe recipe, OutputFolder output, string atlasPath, IReadOnlyList<(SvgArt Art, ArtLayer Layer)> layers)
    {
        var resolutions = recipe.Resolutions;
        // One row per resolution and one slot per layer, null where a layer is not painted at that
        // scale or draws nothing. The nulls keep their slots so that an index means the same layer
        // in each row.
        var painted = new PaintedLayer?[resolutions.Count][];
        for (var r = 0; r < resolutions.Count; r++)
        {
            var scale = resolutions[r].Scale;
            painted[r] = new PaintedLayer?[layers.Count];
            // The recipe sorts scales from largest to smallest, so the last is the plainest. With
            // scales 2, 1 and 0.5, a soft layer is painted at 0.5 only and any other at all three.
            // Each pass of the parallel loop fills its own slot, so no lock is needed.
            var isPlainest = r == resolutions.Count - 1;
            Parallel.For(0, layers.Count, i => painted[r][i] = layers[i].Layer.Piece.IsSoft && !isPlainest
                ? null
                : LayerPainter.Paint(layers[i].Art, layers[i].Layer, scale, recipe));
        }

        try
        {
            // Pivots of sprites that centre on their art come from the sharpest painting, so all scales agree.
            var centres = Enumerable.Range(0, layers.Count)
                .Select(i => painted.Select(each => each[i]).FirstOrDefault(layer => layer is not null) is { } layer ? Centre(layer) : default)
                .ToArray();
            var sprites = new List<AtlasSprite>[resolutions.Count];
            for (var r = 0; r < resolutions.Count; r++)
            {
                sprites[r] = WriteResolution(recipe, output, atlasPath, r, painted[r], centres);
            }

            output.WriteText(atlasPath + ".yaml", AtlasData(recipe, Path.GetFileName(atlasPath), sprites));
            return sprites;
        }
        finally
        {
            // Runs when writing fails too. The sprites returned hold only text and numbers, so
            // they outlive the bitmaps.
            foreach (var layer in painted.SelectMany(each => each))
            {
                layer?.Dispose();
            }
        }
    }

    /// <summary>
    /// In the drawing's units, not pixels, so one centre serves all scales. A layer painted nowhere
    /// gets (0, 0) instead, which is never read because it has no place on a page.
    /// </summary>
    private static (double, double) Centre(PaintedLayer layer) => ((layer.Left + layer.Right) / 2, (layer.Top + layer.Bottom) / 2);

    /// <summary>
    /// Page numbers are indexes into the packed pages, from 0. The page files and the sprites must
    /// both get their path from PagePath with the same number, or a sprite would name a material
    /// that was not written.
    /// </summary>
    private static List<AtlasSprite> WriteResolution(
        AtlasRecipe recipe,
        OutputFolder output,
        string atlasPath,
        int resolution,
        PaintedLayer?[] painted,
        (double X, double Y)[] centres)
    {
        var (scale, sharedPage) = recipe.Resolutions[resolution];
        var drawn = painted.OfType<PaintedLayer>().ToList();
        var pages = AtlasLayout.Arrange(drawn, sharedPage, recipe.Settings.CanCreateMultipleAtlases);
        // Pages go to the one output folder from several threads, each under its own path.
        Parallel.For(0, pages.Count, page => WritePage(output, recipe.PagePath(atlasPath, scale, page), pages[page], recipe.Shader));

        List<AtlasSprite> sprites = [];
        foreach (var (page, number) in pages.Select((page, number) => (page, number)))
        {
            foreach (var place in page.Places)
            {
                // The search is in the array that still has its nulls, since only there is the
                // position the layer's index, which the centres share.
                var centre = centres[Array.IndexOf(painted, place.Painted)];
                sprites.Add(Describe(place, page, recipe.PagePath(atlasPath, scale, number), centre));
            }
        }

        // Sorting by name keeps the packing order out of the saved data.
        return [.. sprites.OrderBy(sprite => sprite.Name, StringComparer.Ordinal)];
    }

    private static void WritePage(OutputFolder output, string path, AtlasPage page, string shader)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(page.Width, page.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            foreach (var place in page.Places)
            {
                using var image = SKImage.FromBitmap(place.Painted.Picture);
                // Drawn at full size on whole pixels without filtering, so the picture and its
                // clear edge arrive unchanged.
                canvas.DrawImage(image, place.X, place.Y, new SKSamplingOptions(SKFilterMode.Nearest), null);
            }
        }

        PictureFile.WritePage(output, path, bitmap);
        // Sprites refer to this material by the same path that names the page, without the
        // extension.
        output.WriteText(path + ".yaml", $"""
            # Made by the content build.
            type: Material
            shader: {shader}
            mainTexture: {YamlText.Scalar(path)}

            """);
    }

    private static AtlasSprite Describe(AtlasPlace place, AtlasPage page, string pagePath, (double X, double Y) centre)
    {
        var (painted, piece) = (place.Painted, place.Painted.Layer.Piece);
        // Takes points from the drawing to the sprite's own space. Centred art is measured from
        // the shared centre with y flipped, and any other piece through the inverse of its rest
        // transform.
        var toPiece = piece.CentresOnArt
            ? (Affine.FlipY * Affine.Translation(-centre.X, -centre.Y))
            : piece.RestWorld.Inverse();
        (double X, double Y)[] drawing =
        [
            (painted.Left, painted.Top), (painted.Right, painted.Top), (painted.Left, painted.Bottom), (painted.Right, painted.Bottom),
        ];
        // Places count down from the page's top, while the rectangle and texture coordinates count
        // up from its bottom. On a page 256 high, a picture 50 high placed at Y 10 starts at 256 -
        // 10 - 50 = 196, and its top edge has V = 246 / 256. The texture corners must keep the
        // order of the drawing corners, as they are paired by index.
        var (width, height) = (painted.Picture.Width, painted.Picture.Height);
        (int X, int Y, int Width, int Height) pixels = (place.X, page.Height - place.Y - height, width, height);
        (double U, double V)[] uvs =
        [
            (place.X, pixels.Y + height), (place.X + width, pixels.Y + height), (place.X, pixels.Y), (place.X + width, pixels.Y),
        ];

        // The sprite's origin, taken back into the drawing, becomes a share of the picture's box.
        // With Left 10, Right 30 and the origin at 15, the pivot's X is 0.25; Y is measured from
        // Bottom because the drawing's y runs down. An origin outside the picture gives a value
        // below 0 or above 1.
        var pivotInDrawing = toPiece.Inverse().Apply(0, 0);
        var pivot = ((pivotInDrawing.X - painted.Left) / (painted.Right - painted.Left),
            (painted.Bottom - pivotInDrawing.Y) / (painted.Bottom - painted.Top));
        return new AtlasSprite(
            painted.Layer.Sprite,
            [.. drawing.Select(corner => toPiece.Apply(corner.X, corner.Y))],
            [.. uvs.Select(uv => (uv.Item1 / page.Width, uv.Item2 / page.Height))],
            pagePath,
            pixels,
            pivot,
            piece.CentresOnArt ? "MiddleCenter" : "Custom");
    }

    /// <summary>The atlas as the sprite atlas component saves it.</summary>
    private static string AtlasData(AtlasRecipe recipe, string name, List<AtlasSprite>[] resolutions)
    {
        var text = new StringBuilder();
        text.Append("# Made by the content build.\n");
        text.Append("TolvoSpriteAtlasData:\n");
        text.Append(CultureInfo.InvariantCulture, $"  atlasName: {YamlText.Scalar(name)}\n");
        text.Append("  createdVersion: \"1\"\n  generatedVersion: \"1\"\n");
        // The union over all scales, because a soft sprite is found only in the last one.
        var names = resolutions.SelectMany(sprites => sprites).Select(sprite => sprite.Name).Distinct().Order(StringComparer.Ordinal);
        text.Append(CultureInfo.InvariantCulture, $"  sprites: {YamlText.List(names.Select(YamlText.Scalar))}\n");
        text.Append("  resolutions:\n");
        for (var r = 0; r < resolutions.Length; r++)
        {
            var sprites = resolutions[r];
            text.Append(CultureInfo.InvariantCulture, $"    - scale: {YamlText.Number(recipe.Resolutions[r].Scale)}\n");
            text.Append("      spriteDataList:\n");
            // Keys and values are matched by position, so both must run through the same sorted
            // list.
            text.Append(CultureInfo.InvariantCulture, $"        keys: {YamlText.List(sprites.Select(sprite => YamlText.Scalar(sprite.Name)))}\n");
            text.Append("        values:\n");
            foreach (var sprite in sprites)
            {
                text.Append(CultureInfo.InvariantCulture, $"          - name: {YamlText.Scalar(sprite.Name)}\n");
                text.Append(CultureInfo.InvariantCulture, $"            vertices: {YamlText.List(sprite.Corners.Select(corner => $"[{YamlText.Number(corner.X)}, {YamlText.Number(corner.Y)}, 0]"))}\n");
                text.Append(CultureInfo.InvariantCulture, $"            uvs: {YamlText.List(sprite.Uvs.Select(uv => $"[{YamlText.Number(uv.U, 6)}, {YamlText.Number(uv.V, 6)}]"))}\n");
                // Two triangles over the corners top left 0, top right 1, bottom left 2 and bottom
                // right 3. They share the diagonal from 0 to 3 and wind the same way, so
                // reordering the corners means changing these too.
                text.Append("            indices: [0, 3, 1, 2, 3, 0]\n");
                text.Append(CultureInfo.InvariantCulture, $"            material: {YamlText.Scalar(sprite.Page)}\n");
                text.Append(CultureInfo.InvariantCulture, $"            anchor: {sprite.Anchor}\n");
            }
        }

        return text.ToString();
    }
}
