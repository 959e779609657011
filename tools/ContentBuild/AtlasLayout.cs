namespace SundrelQuest.ContentBuild;

/// <summary>Shares painted layers out over as few pages as fit, each page as small as holds its share.</summary>
internal static class AtlasLayout
{
    /// <summary>Clear pixels between neighbours, so that smaller copies of a page do not mix them.</summary>
    public const int Spacing = 2;

    private const int SmallestPage = 64;

    /// <exception cref="BuildException">A layer is larger than a page may be, or one page may not hold them all.</exception>
    public static List<AtlasPage> Arrange(IReadOnlyList<PaintedLayer> layers, int largestPage, bool severalPages = true)
    {
        var waiting = layers.OrderByDescending(layer => layer.Picture.Height).ThenByDescending(layer => layer.Picture.Width)
            .ThenBy(layer => layer.Layer.Sprite, StringComparer.Ordinal).ToList();
        if (waiting.Find(layer => Math.Max(layer.Picture.Width, layer.Picture.Height) + Spacing > largestPage) is { } huge)
        {
            throw new BuildException(huge.Layer.File, huge.Layer.Line, $"'{huge.Layer.Sprite}' is larger than a page of {largestPage} pixels.");
        }

        List<AtlasPage> pages = [];
        while (waiting.Count > 0)
        {
            var side = SmallestPage;
            var (packer, placed) = Pack(waiting, side, pages.Count);
            while (placed.Count < waiting.Count && side < largestPage)
            {
                side = Math.Min(side * 2, largestPage);
                (packer, placed) = Pack(waiting, side, pages.Count);
            }

            pages.Add(new AtlasPage(side, Math.Max(packer.UsedHeight, 1), placed));
            waiting.RemoveAll(layer => placed.Any(place => place.Painted == layer));
            if (waiting.Count > 0 && !severalPages)
            {
                var left = waiting[0].Layer;
                throw new BuildException(left.File, left.Line, $"'{left.Sprite}' does not fit on the one page of {largestPage} pixels that the atlas build settings allow.");
            }
        }

        return pages;
    }

    private static (RectanglePacker, List<AtlasPlace>) Pack(List<PaintedLayer> layers, int side, int page)
    {
        var packer = new RectanglePacker(side, side);
        List<AtlasPlace> placed = [];
        foreach (var layer in layers)
        {
            if (packer.Place(layer.Picture.Width + Spacing, layer.Picture.Height + Spacing) is var (x, y))
            {
                placed.Add(new AtlasPlace(layer, page, x, y));
            }
        }

        return (packer, placed);
    }
}
