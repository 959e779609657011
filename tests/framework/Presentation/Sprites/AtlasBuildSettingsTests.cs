/*
 * Checks the data used to set up sprite atlases: the build settings, the builder that owns them,
 * its lists of source pictures and its resolution entries. No atlas is packed here; the tests work
 * on values, copies and saved forms. Builders come from YAML or Spawn, the other objects from
 * plain constructors. One rule recurs: once Settings.IsInitialized is true, another Initialize or
 * save must leave the settings and resolutions as they are.
 */
using System.Globalization;
using System.Reflection;
using Tolvo.Sprites;

namespace Tolvo.Tests.Presentation.Sprites;

public sealed class AtlasBuildSettingsTests : EngineTest
{
    [Fact]
    public void NewSettingsHoldTheDefaultsAndACopyOrTheJsonFormCarriesEveryChangedField()
    {
        var settings = new TolvoSpriteAtlasBuildSettings();
        Assert.Equal(
            (TolvoSpriteShaderType.BlendAlpha, true, 1, 1f, TolvoSpritePackingAlgorithm.BottomLeftRule, 9, 2, 0.02f, 0.05f),
            (settings.ShaderType, settings.FixBilinearFiltering, settings.BilinearFilteringPassCount, settings.ScaleFactor,
                settings.PackAlgorithms, settings.PvrtcExtraPadding, settings.MaxVerticesCount, settings.ColorTolerance, settings.AlphaTolerance));
        Assert.Equal((new Color32(255, 0, 255, 255), new Color32(0, 0, 0, 0)), (settings.DiscardColor, settings.DiscardColorTolerance));
        Assert.True(settings is { DiscardPaddedTransparency: true, CanCreateMultipleAtlases: true, AutoSyncFiles: true, UseResolutionInName: true, OverlapVertices: true });
        Assert.True(settings is { UseDicing: false, DetectIdentical: false, UseDithering: false, UseSpriteGroups: false, IsInitialized: false, CustomShader: null });

        // The new values all differ from the defaults, since a field left at its default would
        // match in a fresh object whether it was carried over or not.
        settings.PvrtcExtraPadding = 4;
        // Two flags at once, so that a combination has to survive and not just a single named
        // value.
        settings.PackAlgorithms = TolvoSpritePackingAlgorithm.BestAreaFit | TolvoSpritePackingAlgorithm.BottomLeftRule;
        settings.DiscardColor = new Color32(1, 2, 3, 4);
        settings.ColorTolerance = 0.5f;
        settings.UseDicing = true;
        var copy = settings.Copy();
        var fromJson = new TolvoSpriteAtlasBuildSettings();
        // Fills the object it is given, so fromJson starts with the defaults and must have them
        // overwritten.
        TolvoSpriteAtlasBuildSettings.DeserializeJson(TolvoSpriteAtlasBuildSettings.SerializeToJson(settings), fromJson);

        Assert.NotSame(settings, copy);
        // Reflection takes in each public field, so one added later is compared without a change
        // to this loop.
        foreach (var field in typeof(TolvoSpriteAtlasBuildSettings).GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            Assert.Equal(field.GetValue(settings), field.GetValue(copy));
            Assert.Equal(field.GetValue(settings), field.GetValue(fromJson));
        }

        // The round trip would pass with other key names too; this pins the field's own name as
        // the key in the saved text.
        Assert.Contains("\"PvrtcExtraPadding\":4", TolvoSpriteAtlasBuildSettings.SerializeToJson(settings));
    }

    [Fact]
    public void AnOlderSaveMovesItsSettingsOverOnTheNextSaveOnlyOnce()
    {
        // The first two values sit on the builder itself, the older place, and the last is already
        // inside settings.
        var builder = Build("""
            Tolvo.Sprites.TolvoSpriteAtlasBuilder:
              pvrtcExtraPadding: 4
              scaleFactor: 0.5
              settings: {discardPaddedTransparency: false}
            """).GetComponent<TolvoSpriteAtlasBuilder>()!;

        // Placing the template in the scene saved it once already.
        var saved = EngineObject.Instantiate(builder.SceneObject).GetComponent<TolvoSpriteAtlasBuilder>()!;

        foreach (var each in new[] { builder, saved })
        {
            // 4 and 0.5 have moved into Settings, while the false given there directly is kept,
            // although its default is true.
            Assert.Equal((4, 0.5f, true, false), (each.Settings.PvrtcExtraPadding, each.Settings.ScaleFactor, each.Settings.IsInitialized, each.Settings.DiscardPaddedTransparency));
        }

#pragma warning disable CS0618
        // The old field is marked obsolete, hence the silenced warning. Settings are already
        // initialized, so the next save must not move this 7 over the 4.
        builder.PvrtcExtraPadding = 7;
#pragma warning restore CS0618
        builder.OnBeforeSerialize();
        Assert.Equal(4, builder.Settings.PvrtcExtraPadding);
    }

    [Fact]
    public void InitializeGivesAnEmptyBuilderOneResolutionAtScaleOneAndNoMoreAfterwards()
    {
        var builder = Spawn<TolvoSpriteAtlasBuilder>();
        Assert.Equal((0, 1, 0), (builder.Resolutions.Count, builder.TextureGroupInfoContainers.Count, builder.NumberOfAtlases));

        builder.Initialize();
        // The 2 marks the entry: a second Initialize that replaced or reset it would lose the
        // mark, and one that added another would fail Assert.Single.
        builder.Resolutions[0].Scale = 2f;
        builder.Initialize();

        var resolution = Assert.Single(builder.Resolutions);
        Assert.Equal((2f, 1024, 64, true), (resolution.Scale, resolution.MaxAtlasSize, resolution.DicingSize, resolution.IsEnabled));
        Assert.True(builder.Settings.IsInitialized);
    }

    [Fact]
    public void NamesSortNaturallyWithUnnamedPicturesFirst()
    {
        var list = new TolvoSpriteAtlasBuilderTextureListContainer();
        // Plain text order would put b10 before b2; here runs of digits compare as numbers, 2
        // before 10.
        foreach (var name in new[] { "b10", "b2", "a" })
        {
            list.Add($"Art/{name}.png");
        }

        // Add names a picture after its path, so an empty name has to come in as a ready record.
        list.AddTextureInfo(new TolvoSpriteAtlasBuilderTextureInfo { Name = "" });

        list.SortByName();

        Assert.Equal(["", "a", "b2", "b10"], list.TextureInfos.Select(info => info.Name));
        // Leading zeros do not count: 007 and 7 are both seven.
        Assert.Equal(0, TolvoSpriteAtlasBuilderTextureListContainer.NaturalSort("frame007", "frame7"));
        Assert.True(TolvoSpriteAtlasBuilderTextureListContainer.NaturalSort("frame2", "frame10") < 0);
        // A null record ranks with a fresh, unnamed one and raises no error.
        Assert.Equal(0, TolvoSpriteAtlasBuilderTextureListContainer.CompareTextureName(null, new TolvoSpriteAtlasBuilderTextureInfo()));
    }

    [Fact]
    public void TheListFindsRemovesAndNamesItsPictures()
    {
        var list = new TolvoSpriteAtlasBuilderTextureListContainer();
        list.Add("Art/Hero.png");
        // Both endings are taken off, so the name is x and not x.png.
        list.Add("Art/x.png.png");

        // A condition that matches nothing is accepted and leaves the list as it was.
        list.Remove(info => info.Name == "nobody");
        Assert.Equal(2, list.Count);
        list.SetOverlapForAll(true);
        Assert.Equal(["Hero", "x"], list.TextureInfos.Select(info => info.Name));
        // Contains goes by the path, letter case included.
        Assert.True(list.Contains("Art/Hero.png") && !list.Contains("art/hero.png"));
        Assert.Equal(1, list.FindIndex(info => info.Name == "x"));
        Assert.True(list[0] is { Anchor: TolvoSpriteAnchor.MiddleCenter, OverlapVertices: true });

        list.Remove(info => info.Name == "Hero");

        Assert.Equal("x", Assert.Single(list.TextureInfos).Name);
        // One entry is left by now, so index 3 is past the end.
        Assert.Throws<ArgumentOutOfRangeException>(() => list[3]);
    }

    [Fact]
    public void AResolutionReadsAnUnreadableReuseAsNoneAndAPageDescribesItself()
    {
        var resolution = new AtlasBuilderResolution { Reuse = float.NaN };
        var previous = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so 12.5 coming out as 12,50 shows that the text follows
        // the current culture.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal(0f, resolution.Reuse);
            Assert.Equal("1024 x 512, 12,50% of wastage", new AtlasBuilderResolutionAtlas(12.5f, 1024, 512).ToString());
        }
        finally
        {
            // Put back even when an assertion fails, so that later code on this thread does not
            // format numbers the German way.
            CultureInfo.CurrentCulture = previous;
        }
    }
}
