/*
 * Checks the atlas data on its own, with no sprite drawn: which resolution answers for a screen
 * scale, what an atlas without resolutions returns, how resolutions sort and compare, and how the
 * sprite dictionary survives saving and loading. The inherited Atlas helper makes sprite i at
 * scale s a square 10 (i + 1) s wide, so the X of vertex 3 reveals which resolution gave the data.
 * TolvoSprite.ScreenScale is static, so a test sets it before the lookup that should see it.
 */
using Tolvo.Sprites;

namespace Tolvo.Tests.Presentation.Sprites;

public sealed class AtlasDataTests : AtlasTest
{
    [Theory]
    [InlineData(3f, 1)]
    [InlineData(2f, 1)]
    [InlineData(4f, 0)]
    [InlineData(5f, 0)]
    [InlineData(0.5f, 2)]
    public void TheLargestScaleNoLargerThanTheScreensIsChosenElseTheSmallest(float screenScale, int chosen)
    {
        var atlas = Atlas("Scaled", [4f, 2f, 1f], ["a", "b"]);

        TolvoSprite.ScreenScale = screenScale;

        // For a screen scale of 3 the choice among 4, 2 and 1 is 2, at index 1, and sprite 1 is
        // then 20 * 2 = 40 wide. For 0.5 no scale is small enough, so the last and smallest is
        // taken.
        Assert.Equal(chosen, atlas.GetCurrentResolutionIndex());
        Assert.Equal(20f * atlas.Resolutions[chosen].Scale, atlas.GetCurrentResolutionSpriteDataByIndex(1).Vertices[3].X);
    }

    [Fact]
    public void TheFirstLookupByIndexKeepsItsResolutionForTheAtlassLife()
    {
        var atlas = Atlas("Kept", [2f, 1f], ["a"]);
        TolvoSprite.ScreenScale = 2f;
        // The result is dropped on purpose: this first lookup by index fixes scale 2 before the
        // screen scale changes.
        atlas.GetCurrentResolutionSpriteDataByIndex(0);

        TolvoSprite.ScreenScale = 1f;

        // Only this lookup keeps the 20 of scale 2; the list and GetSpriteDataByIndex below follow
        // the new scale and give 10.
        Assert.Equal(20f, atlas.GetCurrentResolutionSpriteDataByIndex(0).Vertices[3].X);
        Assert.Equal(10f, atlas.GetCurrentResolutionSpriteDatas()[0].Vertices[3].X);
        Assert.Equal(10f, atlas.GetSpriteDataByIndex(0).Vertices[3].X);
    }

    [Fact]
    public void AnAtlasWithoutResolutionsGivesEmptyData()
    {
        var atlas = Build("TolvoSpriteAtlasData: {sprites: [a]}").GetComponent<TolvoSpriteAtlasData>()!;

        Assert.Empty(atlas.SpriteDataList);
        Assert.Equal(-1, atlas.GetCurrentResolutionIndex());
        Assert.Empty(atlas.GetSpriteDataByIndex(0).Vertices);
        var fresh = new SpriteData();
        Assert.Equal([0, 3, 1, 2, 3, 0], fresh.Indices);
        Assert.Equal(TolvoSpriteAnchor.TopLeft, fresh.Anchor);
    }

    [Fact]
    public void ResolutionsPrintSortAndCompareByScaleButAreEqualOnlyToThemselves()
    {
        var resolution = new AssetResolution { Scale = 2f };
        // A negative scale is ignored, so the resolution still prints as 2x below.
        resolution.Scale = -1f;
        resolution.DicingSize = 1;
        // Read between the two assignments, because the size of 1 is refused and leaves the
        // default, while 2 is accepted.
        var refused = resolution.DicingSize;
        resolution.DicingSize = 2;
        List<AssetResolution> sorted = [new() { Scale = 1f }, new() { Scale = 4f }, new() { Scale = 2f }];
        sorted.Sort();

        Assert.Equal("@2x", resolution.ToString());
        Assert.Equal(AssetResolution.DefaultDicingSize, refused);
        Assert.Equal(2, resolution.DicingSize);
        Assert.Equal([4f, 2f, 1f], sorted.Select(each => each.Scale));
        // The operator compares scales, so two objects of scale 2 match, while Equals compares
        // identity.
        Assert.True(resolution == sorted[1] && !resolution.Equals(sorted[1]));
        Assert.True((AssetResolution?)null == null && resolution != null);
        Assert.Equal("@0.5x", new AtlasDataResolution(0.5f).ToString());
    }

    [Fact]
    public void TheSpriteDictionaryKeepsItsPairsThroughASaveAndItsListsShowOnlyWhatWasSaved()
    {
        var dictionary = new DictionaryStringSpriteData();
        dictionary.Add("a", new SpriteData { Name = "x" });
        dictionary["b"] = new SpriteData { Name = "y" };
        Assert.True(dictionary.ContainsKey("a") && dictionary.Keys.Count == 0);

        dictionary.OnBeforeSerialize();
        // Clearing drops the live pairs but not the saved lists, from which the next call restores
        // both.
        dictionary.Clear();
        dictionary.OnAfterDeserialize();

        Assert.Equal(["a", "b"], dictionary.Keys);
        Assert.Equal(["x", "y"], dictionary.TolvoSpriteDictionaryData.Values.Select(data => data.Name));
        Assert.Throws<ArgumentException>(() => dictionary.Add("a", new SpriteData()));
    }

    [Fact]
    public void SavedListsOfUnequalLengthFailToLoad()
    {
        AddContent(
            "Fixtures/Broken.yaml",
            "TolvoSpriteAtlasData: {resolutions: [{spriteDataList: {keys: [a, b, c], values: [{}, {}]}}]}");

        Assert.Null(Resources.Load<TolvoSpriteAtlasData>("Fixtures/Broken"));
        Assert.Contains(
            Problems,
            problem => problem.Contains(
                "There are 3 keys and 2 values after deserialization. Make sure that both key and value types are serializable.",
                StringComparison.Ordinal));
    }
}
