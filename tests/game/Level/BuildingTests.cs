/*
 * Checks the random choices that dress a street building (size, template, windows, door and roof)
 * and how the finished item is placed and hidden. Dress builds and initializes items one after
 * another, and their order matters because several rules compare a building with the one before
 * it. Such rules are tested by pairing a list with itself shifted by one. The generator is seeded
 * before each test, and large numbers of items make shares and rare combinations measurable.
 */
using static SundrelQuest.Building;

namespace SundrelQuest.Tests.Level;

/// <summary>Brickhaven's near-bank buildings, put together from the shipped parts.</summary>
public sealed class BuildingTests : EngineTest
{
    private const string Street = "Prefabs/Levels/Brickhaven/Buildings";

    /// <summary>
    /// xUnit creates the class anew for each test, so each one starts from the same seed and its
    /// counts don't depend on which tests ran before.
    /// </summary>
    public BuildingTests() => Rng.Seed(7);

    [Fact]
    public void NeighboursNeverShareASizeAndAfterAMiddleOneALargeComesTwiceAsOftenAsASmall()
    {
        var sizes = Dress(900).Select(item => item.Building!.Size).ToList();

        // Zipping the list with its own tail yields neighbours: small, large, middle gives (small,
        // large) and (large, middle).
        Assert.DoesNotContain(sizes.Zip(sizes.Skip(1)), pair => pair.First == pair.Second);
        var afterMiddle = sizes.Zip(sizes.Skip(1)).Where(pair => pair.First == SizeType.MEDIUM).Select(pair => pair.Second).ToList();
        // The cast keeps the fraction; whole-number division would turn 1.9 into 1 and fail the
        // range. Twice as often means a ratio near 2, with room left for chance.
        var ratio = afterMiddle.Count(size => size == SizeType.LARGE) / (float)afterMiddle.Count(size => size == SizeType.SMALL);
        Assert.InRange(ratio, 1.6f, 2.5f);
    }

    [Fact]
    public void ASizeNeverRepeatsItsLastTemplateUnlessItHasOnlyOne()
    {
        // One small template against two large ones: the small has to repeat, while the large ones
        // have an alternative to switch to.
        AddContent("Fixtures/Street/OneSmall.yaml", $$$"""
            BuildingLayerItem: {smallBuildingTemplates: ./Small, largeBuildingTemplates: ./Large}
            children:
              Small: {Loader: {assetPathList: [{key: Narrow, assetPath: {{{Street}}}/Narrow}]}}
              Large: {Loader: {assetPathList: [{key: Warehouse, assetPath: {{{Street}}}/Warehouse}, {key: TallCrest, assetPath: {{{Street}}}/TallCrest}]}}
            """);
        var items = Dress(40, "Fixtures/Street/OneSmall");
        var templates = items.Select(item => (item.Building!.Size, item.Building.Name)).ToList();

        Assert.All(templates.Where(built => built.Size == SizeType.SMALL), built => Assert.Equal("Narrow", built.Name));
        // The large ones are picked out before pairing, so the last template must be remembered
        // across a small building in between: TallCrest, Narrow, TallCrest would fail.
        var large = templates.Where(built => built.Size == SizeType.LARGE).Select(built => built.Name).ToList();
        Assert.DoesNotContain(large.Zip(large.Skip(1)), pair => pair.First == pair.Second);
    }

    [Fact]
    public void EachWindowPicksOneOfItsTypesTwoSpritesAndTheTypeDiffersFromTheLastBuildings()
    {
        var items = Dress(60);
        var types = new List<WindowType>();
        var mixed = false;
        foreach (var building in items.Select(item => item.Building!))
        {
            var names = building.Windows.Select(window => window.CurrentSprite!).ToList();
            // The type is worked out backwards from the first window's sprite. Single throws
            // unless exactly one of the building's valid types owns that sprite.
            var type = building.ValidWindowTypes.Single(candidate => BuildingLayerItem.WINDOW_TYPE_SPRITES[candidate].Contains(names[0]));
            Assert.All(names, name => Assert.Contains(name, BuildingLayerItem.WINDOW_TYPE_SPRITES[type]));
            // A building may happen to draw the same sprite for all its windows, so it is enough
            // that one of the sixty shows both.
            mixed |= names.Distinct().Count() == 2;
            types.Add(type);
        }

        Assert.True(mixed);
        Assert.DoesNotContain(types.Zip(types.Skip(1)), pair => pair.First == pair.Second);
    }

    [Fact]
    public void ADoorFitsItsFrontDiffersFromTheLastAndAFrontWithOneUsableDoorAlwaysShowsItWithoutBeingRemembered()
    {
        var doors = Dress(40).Select(item => (item.Building!, item.Building!.Door!.CurrentSprite!)).ToList();
        Assert.All(doors, built => Assert.DoesNotContain(built.Item2, built.Item1.DoorSpriteExclusions));
        Assert.DoesNotContain(doors.Zip(doors.Skip(1)), pair => pair.First.Item2 == pair.Second.Item2);

        // Excludes four doors, so that Doors/Red is the one left for this front.
        AddContent("Fixtures/Street/OneDoor.yaml", $"base: {Street}/Narrow\nBuilding: {{doorSpriteExclusions: [Doors/Blue, Doors/Double, Doors/Green, Doors/Teal]}}");
        AddContent("Fixtures/Street/OneDoorItem.yaml", "BuildingLayerItem: {smallBuildingTemplates: ./Small}\nchildren: {Small: {Loader: {assetPathList: [{key: OneDoor, assetPath: Fixtures/Street/OneDoor}]}}}");
        // Taken after the forty ordinary buildings, so it holds a door they left behind. The
        // twelve forced ones must leave it unchanged, and must repeat their door although
        // neighbours otherwise differ.
        var remembered = BuildingLayerItem.LastDoor;
        Assert.All(Dress(12, "Fixtures/Street/OneDoorItem"), item => Assert.Equal("Doors/Red", item.Building!.Door!.CurrentSprite));
        Assert.Equal(remembered, BuildingLayerItem.LastDoor);
    }

    [Fact]
    public void ARoofCarriesAtMostOneDecorationTheLitBoardItsBulbsAndNoSideSignEverShows()
    {
        var roofs = 0;
        var seen = new HashSet<string>();
        foreach (var building in Dress(300).Select(item => item.Building!))
        {
            var roof = Shown(building.Roof);
            // A roof detail counts only together with its roof; the chimney and the top sign can
            // also stand on a building without one.
            var decorations = new[] { Shown(building.RoofDetail) && roof, Shown(building.Chimney), Shown(building.SignTop) };
            Assert.True(decorations.Count(shown => shown) <= 1);
            Assert.False(Shown(building.SignSide));
            var lit = Shown(building.SignTop) && building.SignTop!.CurrentSprite == BuildingLayerItem.LIT_SIGN_SPRITE_NAME;
            // The bulbs must be on exactly when the lit board shows, so a plain board or no board
            // at all requires them off.
            Assert.All(building.SignLights, light => Assert.Equal(lit, light.SceneObject.IsActiveSelf));
            if (Shown(building.Chimney))
            {
                var anchors = roof ? building.RoofChimneyAnchors : building.NoRoofChimneyAnchors;
                Assert.Contains(building.Chimney!.Transform.Parent!, anchors);
                seen.Add("chimney");
            }

            if (Shown(building.SignTop))
            {
                Assert.Same(roof ? building.SignTopRoofAnchor : building.SignTopNoRoofAnchor, building.SignTop!.Transform.Parent);
                seen.Add(lit ? "lit board" : "board");
            }

            roofs += roof ? 1 : 0;
            // A chimney or a board adds an empty string here, which does no harm: the final check
            // asks that the five expected names are present and ignores extras.
            seen.Add(decorations.All(shown => !shown) ? "bare" : Shown(building.RoofDetail) ? "roof detail" : "");
        }

        // Between 75 and 123 of the 300 buildings may have a roof, which is about a third.
        Assert.InRange(roofs / 300f, 0.25f, 0.41f);
        Assert.Superset(new HashSet<string> { "chimney", "board", "lit board", "bare", "roof detail" }, seen);
    }

    [Fact]
    public void ABuildingReachesAsFarAsItsFrontIsPlacedIntoItsNeighbourAndHidesWhollyWhenDisabled()
    {
        var item = Dress(1)[0];
        var front = item.Building!.Base!.MeshRenderer!;

        item.PlaceItem(new Vector3(100f, -100f, 500f));
        // Asked for 100, the item stands at 93: it is pushed 7 units into its neighbour, with
        // height and depth unchanged.
        Assert.Equal(new Vector3(93f, -100f, 500f), item.Transform.Position);
        // The reach is measured from the item's shifted position to the right edge of its front,
        // to one decimal place.
        Assert.Equal(front.Bounds.Max.X - 93f, item.DistanceFromRightEdge, 1);

        item.Disable();
        Assert.All(item.GetComponentsInChildren<Renderer>(true), renderer => Assert.False(renderer.Enabled));
        // Placing a disabled item must switch its renderers on again, those on inactive children
        // included, so the same item can be used further along the street.
        item.PlaceItem(new Vector3(0f, -100f, 500f));
        Assert.All(item.GetComponentsInChildren<Renderer>(true), renderer => Assert.True(renderer.Enabled));
    }

    /// <summary>Items dressed one after another, as the street places them.</summary>
    private List<BuildingLayerItem> Dress(int count, string template = $"{Street}/Building")
    {
        List<BuildingLayerItem> items = [];
        for (var i = 0; i < count; i++)
        {
            var item = Build($"base: {template}").GetComponent<BuildingLayerItem>()!;
            // Each item is initialized before the next is built, because its choices depend on
            // what the previous one left remembered.
            item.Initialize(null, null);
            items.Add(item);
        }

        return items;
    }

    /// <summary>
    /// A missing part counts as not shown, and so does one whose parent is switched off.
    /// </summary>
    private static bool Shown(Tolvo.Sprites.TolvoSprite? part) => part is not null && part.SceneObject.IsActive;
}
