using Tolvo.Audio;
using Tolvo.Content;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest.Tests.Level;

public sealed class SceneryTests : EngineTest
{
    private const float Left = -683f;
    private const float Right = 683f;

    public SceneryTests()
    {
        (LeftEdgeOfCamera, RightEdgeOfCamera, TopEdgeOfCamera, BottomEdgeOfCamera) = (Left, Right, 384f, -384f);
        LayerController.UnloadingLimitBuffer = 0f;
        foreach (var key in new[] { "A", "B", "C", "D" })
        {
            AddItem(key, "LayerItem: {}");
        }

        AddItem("Puff", "LayerItem: {}", "Puff: {ParticleEmitter: {rate: 5, loops: true}}");
        AddItem("Cloud", "ScrollingLayerItem: {}");
    }

    [Fact]
    public void AFirstFillStartsLeftOfTheScreenGoesFarRightAndUsesEveryKeyBeforeAnyComesAgain()
    {
        var layer = MakeLayer<LayerController>(["A", "B", "C"], "depths: [10, 20, 30], bufferMin: 50, bufferMax: 50");
        layer.Initialize(null);

        var items = Placed(layer);
        Assert.Equal(Left - 400f, items[0].Transform.Position.X - 100f, 2);
        Assert.True(RightEnd(items[^1]) >= Right + 3000f);
        Assert.True(RightEnd(items[^2]) < Right + 3000f);
        for (var i = 1; i < items.Count; i++)
        {
            Assert.Equal(250f, items[i].Transform.Position.X - items[i - 1].Transform.Position.X, 2);
        }

        Assert.Equal([10f, 20f, 30f, 10f], items.Take(4).Select(item => item.Transform.Position.Z));
        for (var start = 0; start + 3 <= items.Count; start += 3)
        {
            Assert.Equal(3, items.Skip(start).Take(3).Select(item => item.Name).Distinct().Count());
        }
    }

    [Fact]
    public void AFillWalkedAStepAtATimePlacesOneItemAStepUpToTheLimit()
    {
        var layer = MakeLayer<LayerController>(["A", "B", "C"], "bufferMax: 0");
        layer.Initialize(null);
        var (before, limit) = (Placed(layer).Count, RightEnd(layer.LastItem!) + 1000f);

        var steps = 0;
        foreach (var item in layer.GenerateLevelByItem(limit, false))
        {
            steps++;
            Assert.Same(layer.LastItem, item);
            Assert.Equal(before + steps, Placed(layer).Count);
        }

        Assert.Equal(5, steps);
        Assert.True(RightEnd(layer.LastItem!) >= limit);
        Assert.Empty(layer.GenerateLevelByItem(limit, false));
    }

    [Theory]
    [InlineData("LayerController", "parallax: 0", "A")]
    [InlineData("ScrollingLayerController", "scrollSpeed: 0", "Cloud")]
    [InlineData("ScrollingLayerController", "scrollSpeed: -20", "Cloud")]
    public void ALayerThatCannotGetFurtherStopsAtTheRightEdge(string kind, string settings, string key)
    {
        var layer = Build($"{{{kind}: {{itemLoader: ., {settings}}}, Loader: {Keys([key])}}}").GetComponent<LayerController>()!;
        layer.Initialize(null);

        Assert.InRange(Placed(layer).Count, 1, 12);
    }

    [Theory]
    [InlineData("snapToBottom: true, yOffset: -70", false, -384f - 70f)]
    [InlineData("snapToTop: true, yOffset: 30", true, 384f + 30f)]
    [InlineData("snapToTop: true, snapToBottom: true", true, 384f)]
    public void ASnappedItemMeetsItsScreenEdgeMovedByItsOwnOffset(string settings, bool top, float edge)
    {
        AddItem("Grass", $"SnappingLayerItem: {{{settings}}}");
        var layer = MakeLayer<LayerController>(["Grass"], "bufferMax: 0");
        layer.Transform.Position = new Vector3(0f, 120f, 0f);
        layer.Initialize(null);

        Assert.All(Placed(layer), item => Assert.Equal(
            edge, item.Transform.Position.Y + (top ? item.DistanceFromTopEdge : item.DistanceFromBottomEdge), 2));
    }

    [Fact]
    public void ItemsLeftBehindGoBackToThePoolAndComeBackWithoutALoad()
    {
        var layer = MakeLayer<LayerController>(["A", "B"], "bufferMax: 0");
        layer.Initialize(null);
        var made = layer.AllLayerItems.Count;

        for (var i = 0; i < 40; i++)
        {
            layer.Move(100f);
            Step();
        }

        Assert.NotEmpty(layer.Pool!.LayerItemsInUse);
        Assert.All(layer.Pool.LayerItemsInUse, item => Assert.True(RightEnd(item) >= Left - 400f));
        Assert.True(RightEnd(layer.LastItem!) >= Right);
        Assert.InRange(layer.AllLayerItems.Count, made, made + 2);
        Assert.All(layer.Pool.LayerItemsInPool, item => Assert.False(item.SceneObject.IsActiveSelf));
    }

    [Fact]
    public void AnItemsSwitchedOffPartsReadTheirClipsAsItsTemplateIsFirstLoadedToBePlaced()
    {
        // A lantern's flame waits switched off, to start its clip as it is lit; a mistake in a clip shows when it is read.
        AddItem("Lantern", "LayerItem: {}", "Flame: {active: false, ClipPlayer: {folders: [Fixtures/Lantern], default: Flicker}}");
        AddContent("Fixtures/Lantern/Lantern.clips.yaml", "Flicker: {length: soon}");

        var loader = Build($"{{Loader: {Keys(["Lantern"])}}}").GetComponent<Loader>()!;
        var pool = new LayerItemPool();
        pool.Initialize(loader.Transform);
        pool.GetLayerItem(loader, ["Lantern"], false, null);

        Assert.Single(Problems, problem => problem.Contains("Lantern.clips", StringComparison.Ordinal));
    }

    [Fact]
    public void AReusedItemKeepsItsParticlesOutOfItsExtentOnce()
    {
        var layer = MakeLayer<LayerController>(["Puff"], "bufferMax: 0");
        layer.Initialize(null);
        var item = layer.LastItem!;

        item.Initialize(null, null);
        item.Initialize(null, null);

        Assert.Single(item.RenderersToIgnore);
        Assert.Equal((100f, -100f), (item.DistanceFromRightEdge, item.DistanceFromLeftEdge));
    }

    [Fact]
    public void ClearingForAnObstacleHidesOnlyItemsStillWhollyRightOfTheScreen()
    {
        var layer = MakeLayer<LayerController>(["A"], "bufferMax: 0");
        layer.Initialize(null);

        layer.DisableLayerItems(Right - 300f, Right + 1000f, 0f, true);

        foreach (var item in layer.Pool!.LayerItemsInUse)
        {
            var leftEnd = item.Transform.Position.X - 100f;
            var wanted = leftEnd > Right && leftEnd < Right + 1000f;
            Assert.Equal(wanted, item.IsDisabled);
            Assert.Equal(!wanted, item.Renderers.All(renderer => renderer.Enabled));
        }

        Assert.Contains(layer.Pool.LayerItemsInUse, item => item.IsDisabled);
    }

    [Fact]
    public void TheUnloadingBufferNeverDropsBelowFourHundred()
    {
        LayerController.UnloadingLimitBuffer = -50f;
        Assert.Equal(400f, LayerController.UnloadingLimitBuffer);
        LayerController.UnloadingLimitBuffer = 900f;
        Assert.Equal(900f, LayerController.UnloadingLimitBuffer);
    }

    [Theory]
    [InlineData(false, false, new[] { true, true, false })]
    [InlineData(true, false, new[] { false, true, false })]
    [InlineData(true, true, new[] { false, true, true })]
    public void AnObstacleClearsItsBlockingLayersAsItsSkinSays(bool withSkin, bool addThird, bool[] cleared)
    {
        var level = Build($$"""
            LevelController: {layerControllers: [./One, ./Two, ./Three], blockingLayerControllers: [./One, ./Two]}
            children:
              One: {LayerController: {layerID: One, itemLoader: ., bufferMax: 0}, Loader: {{Keys(["A"])}}}
              Two: {LayerController: {layerID: Two, itemLoader: ., bufferMax: 0}, Loader: {{Keys(["A"])}}}
              Three: {LayerController: {layerID: Three, itemLoader: ., bufferMax: 0}, Loader: {{Keys(["A"])}}}
            """).GetComponent<LevelController>()!;
        level.Initialize();
        var obstacle = Build($$"""
            position: [{{Right + 1500}}, 0]
            ObstacleContext: {leftBlockingLimitTransform: ./Left}
            children: {Left: {position: [-1200, 0]} }
            """).GetComponent<ObstacleContext>()!;
        if (withSkin)
        {
            obstacle.Skin = Build($"ObstacleSkin: {{layersToIgnore: [One], layersToAdd: [{(addThird ? "Three" : "None")}]}}").GetComponent<ObstacleSkin>();
        }

        level.DisableBlockingLayers(obstacle);

        Assert.Equal(cleared, level.LayerControllers.Select(layer => layer.Pool!.LayerItemsInUse.Any(item => item.IsDisabled)));
        Assert.Empty(Problems);
    }

    [Fact]
    public void ThistlemoorRunsPropsTwoAtMostAndBuildsEachSpecialBuildingOnce()
    {
        foreach (var key in new[] { "Well", "Cart", "Mill", "Chapel" })
        {
            AddItem(key, "LayerItem: {}");
        }

        var kinds = new Dictionary<string, char> { ["A"] = 'H', ["B"] = 'H', ["Well"] = 'P', ["Cart"] = 'P', ["Mill"] = 'S', ["Chapel"] = 'S' };
        for (var seed = 0; seed < 12; seed++)
        {
            Rng.Seed(seed);
            var layer = Build($$"""
                ThistlemoorBackgroundLayerController: {itemLoader: ./Houses, propsLoader: ./Props, specialBuildingLoader: ./Specials, bufferMax: 0}
                children:
                  Houses: {Loader: {{Keys(["A", "B"])}}}
                  Props: {Loader: {{Keys(["Well", "Cart"])}}}
                  Specials: {Loader: {{Keys(["Mill", "Chapel"])}}}
                """).GetComponent<LayerController>()!;
            layer.Initialize(null);
            for (var i = 0; i < 6; i++)
            {
                layer.GenerateLevel(RightEnd(layer.LastItem!) + 3000f, false);
            }

            var placed = Placed(layer);
            var row = new string([.. placed.Select(item => kinds[item.Name])]);
            Assert.DoesNotContain("PPP", row);
            Assert.DoesNotContain("SS", row);
            var specials = placed.Where(item => kinds[item.Name] == 'S').Select(item => item.Name).ToList();
            Assert.Equal(specials.Count, specials.Distinct().Count());
            Assert.Contains('H', row);
        }
    }

    [Theory]
    [InlineData("Thistlemoor", "Breeze")]
    [InlineData("GloamwoodForest", "Spores")]
    [InlineData("Spireshold", "Breeze")]
    [InlineData("Nimbuston", "Gusts")]
    [InlineData("Prismreach", "Spray")]
    [InlineData("Brickhaven", "Breeze")]
    public void AShippedLevelTravelsFarWithEveryLayerFilledAndNothingLogged(string location, string gusts)
    {
        LayerController.UnloadingLimitBuffer = 400f;
        var level = Build($"base: Prefabs/Levels/{location}").GetComponent<LevelController>()!;
        level.Initialize();

        // At the group's top speed for about 18000 units: any faster, and whether a gust's item shows a gust before it
        // is left behind comes down to its first random wait alone.
        const int Frames = 1500;
        var gusting = 0;
        for (var i = 0; i < Frames; i++)
        {
            level.MoveLevel(MovementController.MAX_SPEED / Time.StepsPerSecond);
            Step();
            gusting += level.GetLayerControllerByID(gusts)!.GetComponentsInChildren<LineRenderer>().Any(line => line.Enabled) ? 1 : 0;
        }

        Assert.InRange(gusting, Frames / 10, Frames * 19 / 20);

        foreach (var layer in level.LayerControllers)
        {
            Assert.NotEmpty(layer.Pool!.LayerItemsInUse);
            Assert.True(RightEnd(layer.LastItem!) >= Right, layer.LayerID);
        }

        var lane = Placed(level.GetLayerControllerByID("Lane")!);
        Assert.True(lane[0].Transform.Position.X + lane[0].DistanceFromLeftEdge <= Left);

        // Tiles are placed by their outlines, so a tuft that overhangs one end opens a gap in the path behind it.
        Assert.All(lane, tile => Assert.InRange(tile.DistanceFromRightEdge + tile.DistanceFromLeftEdge, -2f, 2f));
        for (var i = 1; i < lane.Count; i++)
        {
            Assert.InRange(lane[i].Transform.Position.X + lane[i].DistanceFromLeftEdge - RightEnd(lane[i - 1]), -4f, 0f);
        }

        Assert.Empty(Problems);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheAmbientLoopLastsAsLongAsTheLevel(bool withLoop)
    {
        var level = Build(withLoop ? "LevelController: {ambientSFXLoop: Audio/Music/VSMQ_AMB_Thistlemoor}" : "LevelController: {}");
        var audio = AudioManager.Instance!;
        level.GetComponent<LevelController>()!.Initialize();
        Step();
        Assert.Equal(withLoop, audio.LoopingSFXs.Count == 1 && audio.IsLoopingSFXPlaying("VSMQ_AMB_Thistlemoor"));

        EngineObject.Destroy(level);
        StepSeconds(2f);

        Assert.Empty(audio.LoopingSFXs);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AColourAdjustedItemTakenAgainIsAdjustedFromItsOwnMaterialNotFromItsLastCopy(bool memorySafe)
    {
        var layer = MakeLayer<ColorAdjustmentLayerController>(
            ["A", "B"], $"bufferMax: 0, shader: Tolvo Studios/Color Adjust, brightness: 1.4, memorySafeOverPerformance: {memorySafe.ToString().ToLowerInvariant()}");
        layer.Initialize(null);
        var items = Placed(layer);
        var renderer = items[0].Renderers[0];
        var first = renderer.SharedMaterial;

        var released = false;
        for (var i = 0; i < 400 && !(released && layer.Pool!.LayerItemsInUse.Contains(items[0])); i++)
        {
            layer.Move(100f);
            Step();
            released |= layer.Pool!.LayerItemsInPool.Contains(items[0]);
        }

        Assert.True(released);
        Assert.Contains(items[0], layer.Pool!.LayerItemsInUse);
        Assert.Equal(1.4f, renderer.SharedMaterial!.GetFloat("_Brightness"));
        Assert.Equal(memorySafe, renderer.SharedMaterial != first);
        Assert.Equal(!memorySafe, items.Where(item => item.Name == items[0].Name).All(item => item.Renderers[0].SharedMaterial == first));
    }

    private static float RightEnd(LayerItem item) => item.Transform.Position.X + item.DistanceFromRightEdge;

    /// <summary>The items in use, left to right.</summary>
    private static List<LayerItem> Placed(LayerController layer) => [.. layer.Pool!.LayerItemsInUse.OrderBy(item => item.Transform.Position.X)];

    private static string Keys(IEnumerable<string> keys) =>
        "{assetPathList: [" + string.Join(", ", keys.Select(key => $"{{key: {key}, assetPath: Prefabs/Test/Scenery/{key}}}")) + "]}";

    private T MakeLayer<T>(string[] keys, string settings) where T : LayerController =>
        Build($"{{{typeof(T).Name}: {{itemLoader: ., {settings}}}, Loader: {Keys(keys)}}}").GetComponent<T>()!;

    /// <summary>An item 200 wide and 100 high, drawn about its position.</summary>
    private void AddItem(string key, string component, string extraChild = "") =>
        AddContent($"Prefabs/Test/Scenery/{key}.yaml", $$$"""
            {{{component}}}
            children:
              Art: {scale: [200, 100], MeshRenderer: {material: {color: a8d890} } }
              {{{extraChild}}}
            """);
}
