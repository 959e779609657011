/*
 * Finds the SVG sources, groups them into units and builds in parallel those whose hash or outputs
 * are out of date. A run holds the output folder's lock throughout, reads the atlas settings,
 * clears away what vanished units left, then builds. Each unit carries its own build method, which
 * writes through an output folder of its own, and the cache records the files written only after
 * that method succeeds. A mistake in one unit becomes a line in the summary and does not stop the
 * others.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using SkiaSharp;
using Svg.Skia;

namespace SundrelQuest.ContentBuild;

/// <summary>
/// Builds what the game draws from the SVG sources: a puppet ("X.puppet.svg") becomes an atlas and a template, the plain
/// drawings of a folder share one atlas and each sprite gets an asset at its path, and "X.texture.svg" becomes a picture, or one per width that its "data-sizes" lists.
/// </summary>
public sealed class ContentBuilder(string contentRoot, string outputRoot)
{
    /// <summary>
    /// Endings are compared with case, so "X.Puppet.svg" would be taken for a plain drawing.
    /// </summary>
    public const string PuppetExtension = ".puppet.svg";
    public const string TextureExtension = ".texture.svg";
    public const string AtlasFolder = "Atlases";

    /// <summary>
    /// The records lie beside the output folder, not in it, so they do not mix with the built
    /// content.
    /// </summary>
    private readonly BuildCache _cache = new(Path.Combine(outputRoot, "..", "content-cache"), contentRoot, outputRoot);

    /// <summary>Builds what changed. Mistakes are reported as "file(line): error: ...".</summary>
    public BuildSummary Run()
    {
        var clock = Stopwatch.StartNew();
        using var held = BuildLock.Take(outputRoot);
        AtlasRecipe recipe;
        try
        {
            recipe = AtlasRecipe.Read(contentRoot);
        }
        catch (BuildException problem)
        {
            // Returns before anything is removed, so unreadable settings leave earlier outputs as
            // they were.
            return new BuildSummary(0, 0, 0, [$"{Path.Combine(contentRoot, problem.File)}({problem.Line}): error: {problem.Message}"], clock.ElapsedMilliseconds);
        }

        var units = FindUnits(recipe);
        // Must come before the building: when a new unit writes a path that a vanished one used to
        // write, the old file is deleted first and not the new one.
        var removed = _cache.RemoveAllBut(units);
        var problems = new ConcurrentBag<string>();
        var built = 0;
        Parallel.ForEach(units, unit =>
        {
            try
            {
                // The settings' text is part of each hash, so editing it rebuilds all units,
                // textures included.
                var hash = _cache.Hash(unit, recipe.Text);
                if (_cache.IsCurrent(unit, hash))
                {
                    return;
                }

                // One per unit, because its list of written files becomes the unit's record, from
                // which later runs delete what is no longer made.
                var output = new OutputFolder(outputRoot);
                unit.Build(unit, output);
                _cache.Record(unit, hash, output.Written);
                Interlocked.Increment(ref built);
            }
            catch (BuildException problem)
            {
                problems.Add($"{Path.Combine(contentRoot, problem.File)}({problem.Line}): error: {problem.Message}");
            }
            catch (Exception problem) when (problem is not OutOfMemoryException)
            {
                // A drawing that the SVG reader itself cannot take still names its file.
                problems.Add($"{Path.Combine(contentRoot, unit.Sources[0])}(1): error: {problem.GetType().Name}: {problem.Message}");
            }
        });

        // Each unit is counted as built, adds one problem or was current. With 10 units, 2 built
        // and 1 problem, 7 were skipped. Problems are sorted because threads add them in no fixed
        // order.
        return new BuildSummary(units.Count, built, removed, [.. problems.Order(StringComparer.Ordinal)], clock.ElapsedMilliseconds);
    }

    private List<BuildUnit> FindUnits(AtlasRecipe recipe)
    {
        // Forward slashes and ordinal order make keys, hashes and the order of layers in a shared
        // atlas independent of the platform and of how the file system lists files.
        var sources = Directory.EnumerateFiles(contentRoot, "*.svg", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(contentRoot, path).Replace('\\', '/'))
            .Order(StringComparer.Ordinal).ToList();
        List<BuildUnit> units = [];
        units.AddRange(sources.Where(path => path.EndsWith(PuppetExtension, StringComparison.Ordinal))
            .Select(path => new BuildUnit("puppet " + path, [path], (unit, output) => BuildPuppet(recipe, unit, output))));
        units.AddRange(sources.Where(path => path.EndsWith(TextureExtension, StringComparison.Ordinal))
            .Select(path => new BuildUnit("texture " + path, [path], BuildTexture)));
        // One unit per folder, without its subfolders. "Art/a.svg" and "Art/b.svg" form "sheets
        // Art", so a change to either, or a drawing added beside them, rebuilds the atlas of both.
        units.AddRange(sources.Where(path => !path.EndsWith(PuppetExtension, StringComparison.Ordinal)
                && !path.EndsWith(TextureExtension, StringComparison.Ordinal))
            .GroupBy(FolderOf)
            .Select(folder => new BuildUnit("sheets " + folder.Key, [.. folder], (unit, output) => BuildSheets(recipe, unit, output))));
        return units;
    }

    /// <summary>
    /// Gives an empty string for a file directly in the content root, which Join turns into a path
    /// with no leading slash.
    /// </summary>
    private static string FolderOf(string path) => Path.GetDirectoryName(path)!.Replace('\\', '/');

    private static string Join(string folder, string name) => folder.Length == 0 ? name : folder + "/" + name;

    private void BuildPuppet(AtlasRecipe recipe, BuildUnit unit, OutputFolder output)
    {
        var source = unit.Sources[0];
        // "Art/Cast/X.puppet.svg" gives "Art/Cast/X" for the template and "Atlases/Art/Cast/X" for
        // the atlas.
        var resource = source[..^PuppetExtension.Length];
        var art = SvgArt.ReadPuppet(source, Path.Combine(contentRoot, source), Path.GetFileName(resource));
        var atlas = Join(AtlasFolder, resource);
        var sprites = AtlasWriter.Write(recipe, output, atlas, [.. art.Layers.Select(layer => (art, layer))]);
        // Names painted at any scale. A layer that draws nothing is missing here, which is how the
        // template writer can tell.
        var drawn = sprites.SelectMany(each => each).Select(sprite => sprite.Name).ToHashSet();
        output.WriteText(resource + ".yaml", PuppetWriter.Template(art, Path.GetFileName(source), atlas, drawn));
    }

    private void BuildSheets(AtlasRecipe recipe, BuildUnit unit, OutputFolder output)
    {
        var folder = FolderOf(unit.Sources[0]);
        var arts = unit.Sources.Select(source =>
            SvgArt.ReadSheet(source, Path.Combine(contentRoot, source), Path.GetFileNameWithoutExtension(source))).ToList();
        var atlas = Join(AtlasFolder, folder.Length == 0 ? "Sprites" : folder);
        var sprites = AtlasWriter.Write(recipe, output, atlas, [.. arts.SelectMany(art => art.Layers.Select(layer => (art, layer)))]);
        // ToDictionary throws on a repeated name, so sprite names must be unique within a folder;
        // Run reports a clash against the folder's first source.
        var scales = sprites.Select((each, r) => (Sprites: each.ToDictionary(sprite => sprite.Name), recipe.Resolutions[r].Scale)).ToList();

        // A soft sprite is painted at the plainest scale alone, and so is loaded from there.
        foreach (var name in scales.SelectMany(each => each.Sprites.Keys).Distinct())
        {
            // Never empty, as the name came from these same scales. They run from largest to
            // smallest, so the first is the sharpest and becomes the main one, with the rest
            // passed as its alternatives.
            var alike = scales.Where(each => each.Sprites.ContainsKey(name)).Select(each => (each.Sprites[name], each.Scale)).ToList();
            output.WriteText(Join(folder, name) + ".yaml", SpriteWriter.Asset(alike[0].Item1, alike[0].Scale, alike.Skip(1)));
        }
    }

    private void BuildTexture(BuildUnit unit, OutputFolder output)
    {
        var source = unit.Sources[0];
        var art = SvgArt.ReadSheet(source, Path.Combine(contentRoot, source), "");
        var (_, _, width, height) = art.ViewBox;
        // The picture belongs to this object, which must stay open until the last size is drawn.
        using var svg = SKSvg.CreateFromFile(Path.Combine(contentRoot, source));
        var name = source[..^TextureExtension.Length];
        var sizes = art.Sizes;
        if (sizes.Count == 0)
        {
            WritePicture(output, name + ".png", svg.Picture!, (int)Math.Ceiling(width), (int)Math.Ceiling(height));
        }

        // A picture asked for at several widths is drawn afresh at each, not scaled from one, and named by its width.
        foreach (var size in sizes)
        {
            // Height follows the view box and is rounded up: a 200 by 75 drawing at width 100
            // needs 37.5 rows and gets 38.
            WritePicture(output, $"{name}_{size}.png", svg.Picture!, size, (int)Math.Ceiling(size * height / width));
        }
    }

    private static void WritePicture(OutputFolder output, string path, SKPicture picture, int width, int height)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // Each axis has its own scale so that the drawing fills the rounded size. For 200 by
            // 75 drawn into 100 by 38 these are 0.5 and about 0.507; a single scale of 0.5 would
            // leave half a row clear at the bottom.
            canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        }

        PictureFile.WritePng(output, path, bitmap);
    }
}
