/*
 * Exercises Loader's ways of turning a key into a copy under a parent, into the template itself,
 * or into nothing. The constructor writes two templates and builds one loader and one parent that
 * most tests share, with positions, angle, scale and layer chosen so that a kept value differs
 * from a reset one. Later tests cover copies made by routines over several frames and key lists
 * read from and saved to an XML document.
 */
using Tolvo.Content;
using Tolvo.Core;

namespace Tolvo.Tests.Content;

public sealed class LoaderTests : EngineTest
{
    private readonly Loader _loader;
    private readonly Transform _parent;

    public LoaderTests()
    {
        // The child Lid is there to show whether a layer change reaches below the copy's root.
        AddContent("Prefabs/Crate.yaml", "{position: [5, 0, 0], rotation: 30, scale: 2, children: {Lid: }}");
        AddContent("Prefabs/Barrel.yaml", "{position: [1, 1, 0]}");
        // Crate is listed twice and the later entry wins: copies show the crate's values, not the
        // barrel's. Dotted has a dot in a folder name, which the loader's cutting of extensions
        // trips on.
        _loader = Build("""
            Loader:
              assetPathList:
                - {key: Crate, assetPath: Prefabs/Barrel.prefab}
                - {key: Crate, assetPath: Prefabs/Crate.prefab, prefixAssetPath: Unused/Crate}
                - {key: Dotted, assetPath: Prefabs/v1.2/Crate.prefab}
                - {key: Missing, assetPath: Prefabs/Missing}
            """).GetComponent<Loader>()!;
        _parent = Build("{position: [10, 0, 0], layer: UI}").Transform;
    }

    /// <summary>
    /// With force, position, angle and scale are reset to 0, 0 and 1. Without it the template's x
    /// of 5 is kept as a world position, so under a parent at 10 the local x is 5 - 10 = -5; with
    /// isLocalPosition the 5 is taken as local.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0f, 0f)]
    [InlineData(false, false, -5f, 30f)]
    [InlineData(false, true, 5f, 30f)]
    public void ACopyIsPlacedUnderItsParentAsTheFlagsSay(bool force, bool isLocalPosition, float x, float angle)
    {
        var copy = _loader.LoadAndAssignAssetAsChildren("Crate", _parent, force, isLocalPosition, setLayerRecursive: true)!;

        Assert.Equal(("Crate", _parent), (copy.Name, copy.Transform.Parent));
        Assert.Equal(x, copy.Transform.LocalPosition.X, 3);
        Assert.Equal(angle, copy.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(force ? 1f : 2f, copy.Transform.LocalScale.X, 3);
        Assert.Equal(Layers.UI, copy.Transform.Find("Lid")!.SceneObject.Layer);
        Assert.Equal("Unused/Crate", _loader.AssetPathPrefixs!["Crate"]);
    }

    [Fact]
    public void EachPlacementFlagCanBeChosenApart()
    {
        // The three flags stand for position, rotation and scale in that order: with the middle
        // one false, the angle stays 30 while the others are reset. The second call omits
        // setLayerRecursive and still takes the parent's layer.
        var some = _loader.LoadAndAssignAssetAsChildren2("Crate", _parent, true, false, true, setLayerRecursive: false)!;
        var all = _loader.LoadAndAssignAssetAsChildren2("Crate", _parent, true, true, true)!;

        Assert.Equal((Vector3.Zero, 30f, Vector3.One), (some.Transform.LocalPosition, some.Transform.LocalEulerAngles.Z, some.Transform.LocalScale));
        Assert.NotEqual(Layers.UI, some.Layer);
        Assert.Equal((Vector3.Zero, 0f, Layers.UI), (all.Transform.LocalPosition, all.Transform.LocalEulerAngles.Z, all.Layer));
    }

    [Fact]
    public void KeysThatLeadNowhereGiveNothing()
    {
        Assert.Null(_loader.LoadAndAssignAssetAsChildren("Unknown", _parent));
        Assert.Null(_loader.LoadAndAssignAssetAsChildren(null, _parent));
        // Unknown and null keys are silent. This is checked before the next calls because a known
        // key whose path finds no template does log an error.
        Assert.Empty(Problems);

        Assert.Null(_loader.LoadAndAssignAssetAsChildren("Dotted", _parent));
        Assert.Null(_loader.LoadAndAssignAssetAsChildren2("Missing", _parent, true, false, false));

        // The path of Dotted is cut at its first dot, so Prefabs/v1.2/Crate.prefab is looked up as
        // Prefabs/v1.
        Assert.Equal(["[Error] Resource doesn't exist in this path Prefabs/v1", "[Error] Resource doesn't exist in this path Prefabs/Missing"],
            Problems);
    }

    [Fact]
    public void WithoutAParentTheCopyLastsTheFrame()
    {
        // The copy can be used right after the call, but is gone once a frame has been stepped.
        var copy = _loader.LoadAndAssignAssetAsChildren("Crate", null)!;
        Assert.True(copy.Exists());

        Step();

        Assert.False(copy.Exists());
    }

    [Fact]
    public void AnInactiveCopyIsStillPlaced()
    {
        _loader.DeactivateGeneratedObjectOnLoad = true;

        var copy = _loader.LoadAndAssignAssetAsChildren("Crate", _parent)!;

        Assert.Equal((false, _parent), (copy.IsActive, copy.Transform.Parent));
    }

    [Fact]
    public void TheTemplateItselfCanBeRead()
    {
        var template = _loader.GetAsset<Transform>("Crate")!;

        Assert.Same(template, _loader.GetAsset<Transform>("Crate"));
        Assert.Equal(5f, template.Position.X);
        Assert.Null(_loader.GetAsset<Transform>("Unknown"));
        // Key still reads Crate after the failed lookup of Unknown.
        Assert.Equal(("Crate", "Crate"), (_loader.Key, _loader.GetFirstKey()));

        var empty = Spawn<Loader>();
        Assert.Equal((null, "", false), (empty.Key, empty.GetFirstKey(), empty.HasValues()));
    }

    [Fact]
    public void AnAsynchronousLoadCallsBackAfterAFrame()
    {
        var answers = new List<string>();
        // A null copy compares unequal to the parent, so a failed load is recorded as False.
        void Answer(string key, SceneObject? copy) => answers.Add($"{key} {copy?.Transform.Parent == _parent}");

        _loader.StartRoutine(_loader.LoadAndAssignAssetAsChildrenAsync("Crate", _parent, Answer));
        _loader.StartRoutine(_loader.LoadAndAssignAssetAsChildrenAsync("Unknown", _parent, Answer));
        _loader.StartRoutine(_loader.LoadAndAssignAssetAsChildrenAsync(null, _parent, Answer));
        // The unknown key is answered while its routine starts, the null key gets no callback at
        // all, and Crate has to wait for a frame.
        Assert.Equal(["Unknown False"], answers);

        Step(2);

        Assert.Equal(["Unknown False", "Crate True"], answers);
        Assert.Equal("Crate", _parent.Find("Crate")!.SceneObject.Name);
    }

    [Fact]
    public void KeysCanComeFromTheLoadersDocument()
    {
        // The document is found by the object's name and its uniqueID, here Shelf and 7.
        AddContent("XML/ResourceAssetLoader/Shelf_7.xml", """
            <PathCollection><Paths><AssetKeyValuePair Key="Box" AssetPath="Prefabs/Barrel.prefab" AssetPrefixPath="" /></Paths>
            <UniqueID>7</UniqueID></PathCollection>
            """);
        var room = Build("""
            children:
              Shelf: {Loader: {saveToXML: true, pathHandler: {uniqueID: "7"}, assetPathList: {Stored: Prefabs/Crate}}}
              Cupboard: {Loader: {saveToXML: true, pathHandler: {uniqueID: "7", assetPathList: {Stored: Prefabs/Crate}}}}
            """).Transform;
        var (shelf, other) = (room.Find("Shelf")!.GetComponent<Loader>()!, room.Find("Cupboard")!.GetComponent<Loader>()!);

        // Shelf's document replaces the list set on its loader. Cupboard has the same id but no
        // document of its own name, so it keeps the list in its pathHandler.
        Assert.Equal(["Box"], shelf.AssetPaths!.Keys);
        Assert.Equal(["Stored"], other.AssetPaths!.Keys);

        Assert.Null(shelf.SavePaths());
        var text = File.ReadAllText(shelf.XMLPath);
        // The document was written on one line above, so the line breaks and mixed tab and space
        // indentation show that SavePaths wrote it anew.
        Assert.Contains("<PathCollection>\r\n\t <Paths>\r\n\t \t <AssetKeyValuePair Key=\"Box\"", text, StringComparison.Ordinal);
    }
}
