/*
 * Writes small SVG drawings into a temporary content folder, runs ContentBuilder over it and
 * checks the YAML, atlas pages and pictures that come out, along with the counts and problems in
 * the summary. The constructor writes default atlas settings; after that a test adds sources with
 * Write, calls Build, and only then looks at the output with Read. The file's ending decides what
 * a drawing becomes: .puppet.svg a template of pieces, .texture.svg a picture, and plain .svg a
 * sheet of sprites.
 */
using System.Text.RegularExpressions;
using SundrelQuest.ContentBuild;

namespace SundrelQuest.Tools.Tests.ContentBuild;

/// <summary>Builds small drawings in a folder of their own and reads what came out.</summary>
public sealed class ContentBuilderTests : IDisposable
{
    /// <summary>
    /// Body has art both before and after its child Tail, so it must be cut into two layers with
    /// the tail between them. SVG's y points down, so the art, which stands above the origin, has
    /// negative y. Tail is rotated, Head is moved and EyesShut starts hidden, so each attribute has
    /// a piece to show it.
    /// </summary>
    private const string Puppet = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="-60 -120 120 120">
          <g id="Rig">
            <g id="Body" data-pivot="0 -40">
              <path d="M-30-20H30V-60H-30Z" fill="#7b90c0"/>
              <g id="Tail" data-pivot="-30 -50" transform="rotate(30 -30 -50)"><path d="M-50-55H-30V-45H-50Z" fill="#5a6da0"/></g>
              <path d="M-10-30H10V-50H-10Z" fill="#fbf8f2"/>
            </g>
            <g id="Head" data-pivot="0 -60" transform="translate(10 0)">
              <circle cx="0" cy="-80" r="20" fill="#a5b9e0"/>
              <g id="EyesShut" data-hidden="true"><path d="M-8-82H8" stroke="#000" stroke-width="3"/></g>
            </g>
          </g>
        </svg>
        """;

    /// <summary>
    /// Scale 2 stands first, and the tests count on it coming first in the atlas too.
    /// </summary>
    private const string TwoResolutions = """{"resolutions": [{"scale": 2, "maxAtlasSize": 4096}, {"scale": 1, "maxAtlasSize": 2048}]}""";

    /// <summary>
    /// xUnit makes a new instance for each test and disposes of it afterwards, so no two tests
    /// share sources or output.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("sundrel-build-test-").FullName;

    /// <summary>
    /// A test that needs other settings writes over this file before it builds.
    /// </summary>
    public ContentBuilderTests() => Write(AtlasRecipe.SettingsFile, TwoResolutions);

    private string Sources => Path.Combine(_root, "content");

    private string Output => Path.Combine(_root, "artifacts", "content");

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void APuppetBecomesATemplateOfPiecesAtTheirPivotsDrawnBackToFrontFromItsAtlas()
    {
        Write("Cast/Pip.puppet.svg", Puppet);

        var summary = Build();
        var template = Read("Cast/Pip.yaml");
        var atlas = Read("Atlases/Cast/Pip.yaml");

        Assert.Equal((1, 1, 0), (summary.Units, summary.Built, summary.Problems.Count));
        // The layers follow the order of the SVG, and Body's second stretch of art becomes Body#2
        // so that it can lie over the tail. EyesShut is listed though it starts inactive. The
        // carriage returns are dropped because the literal takes its line ends from the source
        // file.
        Assert.Contains("""
              layers:
                - Rig/Body
                - Rig/Body/Tail
                - Rig/Body#2
                - Rig/Head
                - Rig/Head/EyesShut
            """.Replace("\r", ""), template);
        // Positions have y pointing up, so the pivot's -40 in the drawing becomes 40.
        Assert.Contains("Body:\n        position: [0, 40]", template);
        // Positions are relative to the parent's pivot: (-30, -50) less Body's (0, -40) is (-30,
        // -10), or (-30, 10) with y up. The same flip turns the rotation of 30 into -30.
        Assert.Contains("Tail:\n            position: [-30, 10]\n            rotation: -30", template);
        // The translation is added to the pivot: (0, -60) moved by 10 is (10, -60), which flips to
        // (10, 60).
        Assert.Contains("Head:\n        position: [10, 60]", template);
        // Without a data-pivot the piece takes the drawing's origin, which lies 60 below Head's
        // pivot.
        Assert.Contains("EyesShut:\n            position: [0, -60]\n            active: false", template);
        Assert.Contains("TolvoSpriteAtlasData:", atlas);
        Assert.Contains("sprites: [Body, Body#2, EyesShut, Head, Tail]", atlas);
        Assert.Contains("    - scale: 2\n", atlas);
        Assert.Contains("material: Atlases/Cast/Pip-1x-0", atlas);
        Assert.Contains("shader: TolvoSprite/UnlitBlendColor\nmainTexture: Atlases/Cast/Pip-2x-0", Read("Atlases/Cast/Pip-2x-0.yaml"));
        Assert.True(File.Exists(Path.Combine(Output, "Atlases/Cast/Pip-1x-0.webp")));
    }

    [Fact]
    public void ASpriteMeshCoversItsArtAroundThePivotWithAPixelOfAirAtEveryScale()
    {
        Write("Cast/Pip.puppet.svg", Puppet);
        Build();

        // The body's lighter patch runs from 10 left of the pivot to 10 right, and as far down and up.
        var atlas = Read("Atlases/Cast/Pip.yaml");
        // Body#2 has an entry at each scale, so the split gives one part for each after the text
        // before the first, which Skip drops. Only the line following the name, the vertices, is
        // kept.
        var patches = atlas.Split("- name: Body#2\n").Skip(1).Select(entry => entry[..entry.IndexOf('\n', StringComparison.Ordinal)].Trim()).ToArray();

        Assert.Equal(2, patches.Length);
        // A pixel of air is half a unit at scale 2, so 10 becomes 10.5; at scale 1 it is a whole
        // unit, which gives 11.
        Assert.Equal("vertices: [[-10.5, 10.5, 0], [10.5, 10.5, 0], [-10.5, -10.5, 0], [10.5, -10.5, 0]]", patches[0]);
        Assert.Equal("vertices: [[-11, 11, 0], [11, 11, 0], [-11, -11, 0], [11, -11, 0]]", patches[1]);
    }

    [Fact]
    public void AnUnchangedSourceIsSkippedAChangedOneRebuiltAndADeletedOneLeavesNothing()
    {
        Write("Cast/Pip.puppet.svg", Puppet);
        Write("Props/Lamp.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 80"><rect x="10" y="0" width="20" height="80" fill="#fc0"/></svg>""");
        Write("Icon.texture.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 16 16"><circle cx="8" cy="8" r="8" fill="#f80"/></svg>""");
        Assert.Equal(3, Build().Built);

        // Nothing changed since the first run, so nothing may be built. Altering the lamp must
        // then rebuild it alone and leave the other two.
        Assert.Equal(0, Build().Built);
        Write("Props/Lamp.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 80"><rect x="0" y="0" width="40" height="80" fill="#fc0"/></svg>""");
        Assert.Equal(1, Build().Built);
        Assert.Contains("rect: [", Read("Props/Lamp.yaml"));
        Assert.True(File.Exists(Path.Combine(Output, "Icon.png")));

        File.Delete(Path.Combine(Sources, "Cast/Pip.puppet.svg"));
        var afterDeleting = Build();

        // One puppet leaves six files at the least: its template, its atlas, and a page and a
        // material for each of the two scales.
        Assert.True(afterDeleting.Removed >= 6);
        Assert.False(File.Exists(Path.Combine(Output, "Cast/Pip.yaml")));
        // Searches the whole output, because the puppet had files under Atlases as well.
        Assert.False(Directory.EnumerateFiles(Output, "Pip*", SearchOption.AllDirectories).Any());
    }

    [Fact]
    public void APictureWithSizesIsDrawnAtEachWidthAndNamedByIt()
    {
        Write("Network/Icon.texture.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 16 8" data-sizes="64 128"><rect width="16" height="8" fill="#f80"/></svg>""");
        Write("Network/Bad.texture.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 16 8" data-sizes="64 big"><rect width="16" height="8"/></svg>""");

        var problems = Build().Problems;

        // The size that is not a number is reported against its own drawing, and the good picture
        // beside it is still built.
        Assert.Matches(@"Bad\.texture\.svg\(1\): error: The sizes ""64 big""", Assert.Single(problems));
        Assert.False(File.Exists(Path.Combine(Output, "Network/Icon.png")));
        // The drawing is twice as wide as it is high, so width 64 gives 64 by 32 and width 128
        // gives 128 by 64.
        foreach (var (width, name) in new[] { (64, "Network/Icon_64.png"), (128, "Network/Icon_128.png") })
        {
            using var picture = SkiaSharp.SKBitmap.Decode(Path.Combine(Output, name));
            Assert.Equal((width, width / 2), (picture.Width, picture.Height));
            // Reads the bottom right corner, so a drawing that does not fill the width asked for
            // is caught.
            Assert.Equal(new SkiaSharp.SKColor(0xff, 0x88, 0x00), picture.GetPixel(width - 1, width / 2 - 1));
        }
    }

    /// <summary>
    /// Each group goes on the third line of the drawing, so that is the line its mistake must name.
    /// The last case holds no mistake, since a group without an id is allowed; its empty problem
    /// means the build must pass, and its line is not used.
    /// </summary>
    [Theory]
    [InlineData("""<g id="Leg" data-pivot="0">""", 3, "The pivot '0' needs two numbers")]
    [InlineData("""<g id="Leg" transform="spin(3)">""", 3, "'spin(3)' is not a transform")]
    [InlineData("""<g id="Body">""", 3, "two pieces named 'Body'")]
    [InlineData("""<g id="Sign"><text>Hi</text>""", 3, "Text in a drawing draws nothing")]
    [InlineData("""<g id="../../Escape">""", 3, "'../../Escape' cannot name a piece")]
    [InlineData("""<g id="Leg"><path d="M0 0H1V1Z"/></g><g>""", 1, "")]
    public void AMistakeInADrawingNamesItsFileAndLine(string group, int line, string problem)
    {
        Write("Cast/Bad.puppet.svg", $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10">
              <g id="Body"><path d="M0 0H5V5Z"/></g>
              {group}<path d="M0 0H5V5Z"/></g>
            </svg>
            """);

        var problems = Build().Problems;

        if (problem.Length == 0)
        {
            Assert.Empty(problems);
            return;
        }

        Assert.Matches($@"Cast/Bad\.puppet\.svg\({line}\): error: .*{Regex.Escape(problem)}", Assert.Single(problems));
    }

    [Theory]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\">\n<rect width=\"4\" height=\"4\"/></svg>", 1, "needs a viewBox")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 4 4\">\n<rect width=\"4\"></svg>", 2, "")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 4 4\">\n<g><text>Hi</text></g></svg>", 2, "Text in a drawing")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 4 4\">\n<circle id=\"Dot\" r=\"1\"/>\n<use href=\"#Dot\"/></svg>", 3, "What <use> repeats must be inside <defs>")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 4 4\">\n<defs><circle id=\"Dot\" r=\"1\"/></defs>\n<use href=\"#Dot\"/></svg>", 0, "")]
    public void ASheetThatCannotBeDrawnNamesItsFileAndLine(string drawing, int line, string problem)
    {
        Write("Props/Bad.svg", drawing);

        var problems = Build().Problems;

        if (line == 0)
        {
            Assert.Empty(problems);
            Assert.True(File.Exists(Path.Combine(Output, "Props/Bad.yaml")));
            return;
        }

        Assert.Matches($@"Props/Bad\.svg\({line}\): error: .*{Regex.Escape(problem)}", Assert.Single(problems));
    }

    [Fact]
    public void TheTopGroupsOfASheetAreSpritesLoadableByTheirPathsWithTheirSmallerScales()
    {
        Write("Places/Faces.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 100">
              <g id="Left" data-pivot="50 100"><rect x="0" y="0" width="100" height="100" fill="#f00"/></g>
              <g id="Right"><rect x="100" y="20" width="100" height="60" fill="#00f"/></g>
            </svg>
            """);

        Build();
        var left = Read("Places/Faces/Left.yaml");

        // The atlas is named after the folder, Places, and the sprite after its sheet and group.
        // The main entry points to the larger scale, and the smaller one is listed beneath it.
        Assert.Contains("type: Sprite\ntexture: Atlases/Places-2x-0", left);
        Assert.Contains("pixelsPerUnit: 2", left);
        // The pivot is a fraction of the sprite's rectangle, counted from the bottom. Left's pivot
        // is at the foot of its art, but a pixel of air lies below that, so the fraction is about
        // 1/202 at scale 2 and 1/102 at scale 1, not 0.
        Assert.Matches(@"pivot: \[0\.5, 0\.00\d*\]", left);
        Assert.Matches(@"\nsmaller:\n  - \{texture: Atlases/Places-1x-0, rect: \[\d+, \d+, 10\d, 10\d\], pivot: \[0\.5, 0\.0\d*\], pixelsPerUnit: 1\}\n$", left);
        // Without a data-pivot a sheet's sprite takes its own middle, unlike a puppet's piece,
        // which takes the drawing's origin.
        Assert.Contains("pivot: [0.5, 0.5]", Read("Places/Faces/Right.yaml"));
        Assert.Contains("sprites: [Faces/Left, Faces/Right]", Read("Atlases/Places.yaml"));
    }

    [Fact]
    public void ASoftSpriteIsPaintedAtThePlainestScaleAloneAndLoadedFromThere()
    {
        Write("Places/Sky.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 300 100">
              <defs><linearGradient id="g" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#6fcfe6"/><stop offset="1" stop-color="#fde6d2"/></linearGradient></defs>
              <g id="Sky" data-soft="true"><rect x="0" y="0" width="200" height="100" fill="url(#g)"/></g>
              <g id="Sun"><circle cx="250" cy="50" r="20" fill="#ff0"/></g>
            </svg>
            """);

        Build();
        var sky = Read("Places/Sky/Sky.yaml");
        var atlas = Read("Atlases/Places.yaml");
        // Scale 2 is listed before scale 1, so the text up to the second heading leaves out what
        // was painted at scale 1.
        var sharp = atlas[..atlas.IndexOf("- scale: 1", StringComparison.Ordinal)];

        Assert.Contains("texture: Atlases/Places-1x-0", sky);
        // 200 by 100 units at one pixel a unit, with room for the air around them.
        Assert.Matches(@"rect: \[\d+, \d+, 20\d, 10\d\]", sky);
        Assert.EndsWith("pixelsPerUnit: 1\n", sky);
        Assert.DoesNotContain("smaller:", sky);
        Assert.Contains("texture: Atlases/Places-2x-0", Read("Places/Sky/Sun.yaml"));
        Assert.Contains("sprites: [Sky/Sky, Sky/Sun]", atlas);
        // Sky/Sky does stand in the atlas's list of sprites, so the search starts at the keys,
        // where it may not be named for the sharper scale.
        Assert.DoesNotContain("Sky/Sky", sharp[sharp.IndexOf("keys:", StringComparison.Ordinal)..]);
    }

    [Fact]
    public void TheAtlasBuildSettingsChooseScalesShaderEdgesAndPageNamesAndAChangeRebuildsEveryAtlas()
    {
        Write("Cast/Pip.puppet.svg", Puppet);
        Assert.Equal(1, Build().Built);
        // ScaleFactor multiplies the resolution, so 1 becomes 3, and the disabled 4 is left out.
        // Only one resolution remains, so the page names can do without it.
        Write(AtlasRecipe.SettingsFile, """
            {"resolutions": [{"scale": 1, "maxAtlasSize": 1024}, {"scale": 4, "isEnabled": false}],
             "settings": {"ScaleFactor": 3, "ShaderType": 2, "CustomShader": "Tolvo Studios/Unlit Transparent",
                          "UseResolutionInName": false, "FixBilinearFiltering": false}}
            """);

        var summary = Build();
        var atlas = Read("Atlases/Cast/Pip.yaml");

        // No drawing changed between the runs, so the new settings alone must cause the rebuild.
        Assert.Equal((1, 0), (summary.Built, summary.Problems.Count));
        Assert.Contains("    - scale: 3\n", atlas);
        Assert.DoesNotContain("- scale: 4", atlas);
        Assert.Contains("material: Atlases/Cast/Pip-0\n", atlas);
        Assert.Contains("shader: Tolvo Studios/Unlit Transparent\nmainTexture: Atlases/Cast/Pip-0", Read("Atlases/Cast/Pip-0.yaml"));
        var patch = atlas.Split("- name: Body#2\n")[1];
        // With FixBilinearFiltering off there is no pixel of air, and the mesh ends at the art's
        // own edge of 10.
        Assert.StartsWith("            vertices: [[-10, 10, 0], [10, 10, 0], [-10, -10, 0], [10, -10, 0]]", patch);
    }

    /// <summary>
    /// A setting that cannot be honoured is reported, not passed over. Two resolutions without
    /// their scale in the name, for one, would give their pages the same names.
    /// </summary>
    [Theory]
    [InlineData("""{"settings": {"UseDicing": true}}""", "UseDicing is not done by this build")]
    [InlineData("""{"settings": {"PackAlgorithms": 1}}""", "bottom-left rule only")]
    [InlineData("""{"settings": {"ShaderType": 0}}""", "ShaderType must be BlendAlpha or Custom")]
    [InlineData("""{"resolutions": [{"scale": 2}, {"scale": 1}], "settings": {"UseResolutionInName": false}}""", "need the resolution in their names")]
    [InlineData("""{"resolutions": [{"scale": 1, "isEnabled": false}]}""", "at least one resolution")]
    [InlineData("""{"settings": {"ScaleFactor": "big"}}""", "cannot be read")]
    public void AtlasBuildSettingsThatThisBuildCannotHonourStopItAtTheSettingsFile(string settings, string problem)
    {
        Write("Cast/Pip.puppet.svg", Puppet);
        Write(AtlasRecipe.SettingsFile, settings);

        var summary = Build();

        // The puppet has no mistake in it, so it goes unbuilt only because of the settings.
        Assert.Equal(0, summary.Built);
        Assert.Matches($@"SpriteAtlases/AtlasBuildSettings\.json\(1\): error: .*{Regex.Escape(problem)}", Assert.Single(summary.Problems));
    }

    [Fact]
    public void AnAtlasThatMayHaveOnlyOnePageRefusesArtThatNeedsTwo()
    {
        // Two squares of 40 need 80 pixels side by side or stacked, more than the page's 64,
        // though either would fit alone.
        Write(AtlasRecipe.SettingsFile, """{"resolutions": [{"scale": 1, "maxAtlasSize": 64}], "settings": {"CanCreateMultipleAtlases": false}}""");
        Write("Props/Blocks.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 50">
              <g id="A"><rect x="0" y="0" width="40" height="40" fill="#f00"/></g>
              <g id="B"><rect x="50" y="0" width="40" height="40" fill="#00f"/></g>
            </svg>
            """);

        Assert.Contains("does not fit on the one page of 64 pixels", Assert.Single(Build().Problems));
    }

    [Fact]
    public void ALayerLargerThanASharedPageHasAPageOfItsOwnJustItsSizeWhileTheOthersShareOne()
    {
        // Wide needs 150 pixels where a shared page has 64, while A and B, at 20 each, fit
        // together on one.
        Write(AtlasRecipe.SettingsFile, """{"resolutions": [{"scale": 1, "maxAtlasSize": 64}]}""");
        Write("Props/Blocks.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 100">
              <g id="Wide"><rect x="0" y="0" width="150" height="20" fill="#0a0"/></g>
              <g id="A"><rect x="0" y="50" width="20" height="20" fill="#f00"/></g>
              <g id="B"><rect x="50" y="50" width="20" height="20" fill="#00f"/></g>
            </svg>
            """);

        Assert.Empty(Build().Problems);
        // Finds a sprite's page through the texture line of its asset, so the build has to run
        // before this is called.
        string PageOf(string sprite) => Regex.Match(Read($"Props/Blocks/{sprite}.yaml"), @"\ntexture: (\S+)\n").Groups[1].Value;
        (int Width, int Height) SizeOf(string page)
        {
            using var picture = SkiaSharp.SKBitmap.Decode(Path.Combine(Output, page + ".webp"));
            return (picture.Width, picture.Height);
        }

        var (wide, shared) = (PageOf("Wide"), PageOf("A"));
        Assert.Equal(shared, PageOf("B"));
        Assert.NotEqual(wide, shared);
        // Allows 4 pixels beyond the art, so a page rounded up to a power of two, 256 by 32, would
        // fail.
        Assert.InRange(SizeOf(wide).Width, 150, 154);
        Assert.InRange(SizeOf(wide).Height, 20, 24);
        Assert.True(SizeOf(shared).Width <= 64);
    }

    [Fact]
    public async Task ABuilderWaitsWhileAnotherHoldsTheSameOutputFolder()
    {
        Write("Props/Lamp.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 80"><rect width="40" height="80" fill="#fc0"/></svg>""");
        Task<BuildSummary> waiting;
        using (BuildLock.Take(Output))
        {
            // Runs on another thread, because the builder should block until the lock is let go.
            // The task is declared outside the using block so that it can be awaited after the
            // release.
            waiting = Task.Run(Build);
            // A builder that took no notice of the lock would finish its one lamp and come first;
            // while it waits, the half second runs out instead.
            var first = await Task.WhenAny(waiting, Task.Delay(500));
            Assert.NotSame(waiting, first);
        }

        // The time limit turns a builder that never gets the lock into a failure instead of a test
        // that hangs.
        var summary = await waiting.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Empty(summary.Problems);
        Assert.Equal(1, summary.Built);
    }

    /// <summary>
    /// Takes a path relative to the sources, makes any missing folders and replaces a file already
    /// there, which is how a test changes a source between builds.
    /// </summary>
    private void Write(string path, string text)
    {
        var full = Path.Combine(Sources, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    /// <summary>
    /// Drops carriage returns so that expected text can be written with plain line ends. It throws
    /// when the file is missing, so reading an output also proves that it was written.
    /// </summary>
    private string Read(string path) => File.ReadAllText(Path.Combine(Output, path)).Replace("\r", "");

    /// <summary>
    /// Makes a new builder for each run, so nothing held in the builder object carries over to the
    /// next.
    /// </summary>
    private BuildSummary Build() => new ContentBuilder(Sources, Output).Run();
}
