namespace SundrelQuest.ContentBuild;

/// <summary>
/// Shares painted layers out over as few pages as fit, each page as small as holds its share. A layer larger than a shared
/// page has a page of its own, just its size: a drawn layer keeps its whole page on the card, so a shared page is kept
/// small enough that what comes with one layer costs little.
/// </summary>
internal static class AtlasLayout
{
    /// <summary>Clear pixels between neighbours, so that smaller copies of a page do not mix them.</summary>
    public const int Spacing = 2;

    /// <summary>The largest side of a page of one layer: what every card that draws this game takes.</summary>
    public const int LargestOwnPage = 8192;

    private const int SmallestPage = 64;

    /// <exception cref="BuildException">
    /// A layer is larger than any page may be, or one page may not hold them all.
    /// </exception>
    public static List<AtlasPage> Arrange(IReadOnlyList<PaintedLayer> layers, int sharedPage, bool severalPages = true)
    {
        var waiting = layers.OrderByDescending(layer => layer.Picture.Height).ThenByDescending(layer => layer.Picture.Width)
            .ThenBy(layer => layer.Layer.Sprite, StringComparer.Ordinal).ToList();
        if (waiting.Find(layer => Math.Max(layer.Picture.Width, layer.Picture.Height) > LargestOwnPage) is { } huge)
        {
            throw new BuildException(huge.Layer.File, huge.Layer.Line, $"'{huge.Layer.Sprite}' is larger than a page of {LargestOwnPage} pixels.");
        }

        List<AtlasPage> pages = [];
        foreach (var alone in waiting.Where(layer => !FitsShared(layer, sharedPage)))
        {
            pages.Add(new AtlasPage(alone.Picture.Width, alone.Picture.Height, [new AtlasPlace(alone, pages.Count, 0, 0)]));
        }

        waiting.RemoveAll(layer => !FitsShared(layer, sharedPage));
        while (waiting.Count > 0)
        {
            var side = SmallestPage;
            var (packer, placed) = Pack(waiting, side, pages.Count);
            while (placed.Count < waiting.Count && side < sharedPage)
            {
                side = Math.Min(side * 2, sharedPage);
                (packer, placed) = Pack(waiting, side, pages.Count);
            }

            pages.Add(new AtlasPage(side, Math.Max(packer.UsedHeight, 1), placed));
            waiting.RemoveAll(layer => placed.Any(place => place.Painted == layer));
        }

        if (pages.Count > 1 && !severalPages)
        {
            var left = pages[1].Places[0].Painted.Layer;
            throw new BuildException(left.File, left.Line, $"'{left.Sprite}' does not fit on the one page of {sharedPage} pixels that the atlas build settings allow.");
        }

        return pages;
    }

    private static bool FitsShared(PaintedLayer layer, int sharedPage) =>
        Math.Max(layer.Picture.Width, layer.Picture.Height) + Spacing <= sharedPage;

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
