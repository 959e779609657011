using static SundrelQuest.GameEnums;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest.Tests.Level;

public sealed class ObstacleSkinTests : GameTest
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 1)]
    [InlineData(5, 4)]
    public void AKickTakesARoundForEachChangeOfLookAndFiveKicksARound(int states, int rounds)
    {
        var skin = Build($"KickSkinComponent: {{kickableObstacle: ./Rock}}\nchildren: {{Rock: {{KickableObstacle: {{obstacleStates: [{string.Join(", ", Enumerable.Repeat("{spriteName: Rock}", states))}]}}}}}}")
            .GetComponent<KickSkinComponent>()!;

        Assert.Equal(rounds, skin.NumberOfRounds);
        Assert.Equal(KickSkinComponent.DEFAULT_KICKS_PER_ROUND, skin.NumberOfKicksPerRound);
    }

    [Fact]
    public void ALoadedSkinPlacesTheObstacleAndItsPlayerAndTheLeftmostPointLandsOnTheLimit()
    {
        AddContent("Fixtures/Skins/Thistlemoor.yaml", """
            ObstacleSkin: {stopTransform: ./Stop, focusTransform: ./Focus, skinComponentDictionary: {KICK: ./Kick}}
            children:
              Stop: {position: [-300, 0, 0]}
              Focus: {position: [200, 0, 0]}
              Kick: {KickSkinComponent: {microgameSpecificZibbetTransform: ./Spot}, children: {Spot: {position: [-120, 0, 0]}}}
            """);
        var obstacle = Build("""
            ObstacleContext: {depth: 12, skinLoader: ./Skins, leftBlockingLimitTransform: ./Left}
            children:
              Skins: {Loader: {assetPathList: {Thistlemoor: Fixtures/Skins/Thistlemoor}}}
              Left: {position: [-500, 0, 0]}
            """).GetComponent<ObstacleContext>()!;

        obstacle.Initialize(eLocation.THISTLEMOOR, null, null, null, 1000f);
        obstacle.SelectMicrogame(eMicrogame.KICK);

        Assert.Equal(1000f, obstacle.LeftBlockingLimit.Position.X);
        Assert.Equal(1200f, obstacle.StopPosition.X);
        Assert.Equal(500f, obstacle.FocusDistance);
        Assert.Equal(12f, obstacle.Transform.Position.Z);
        Assert.Equal(1380f, obstacle.ZibbetTransform!.Position.X);
        Assert.NotNull(obstacle.ObstacleIntro);
    }

    [Theory]
    [InlineData(eMicrogame.FIND, new[] { "Heap" }, new[] { "Stack", "Heap/Dangers" })]
    [InlineData(eMicrogame.KICK, new[] { "Stack" }, new[] { "Heap" })]
    // The scan is played over the heap, so the heap stays with it.
    [InlineData(eMicrogame.SENSE, new[] { "Heap", "Heap/Dangers" }, new[] { "Stack" })]
    public void ChoosingAGameHidesThePropsOfTheObstaclesOtherGames(eMicrogame chosen, string[] shown, string[] hidden)
    {
        var obstacle = Build("""
            ObstacleContext: {skin: ./Skin}
            children:
              Skin:
                ObstacleSkin: {skinComponentDictionary: {KICK: ./Stack, FIND: ./Heap, SENSE: ./Heap/Dangers}}
                children:
                  Stack: {ObstacleSkinComponent: {visualsToHide: [.]}}
                  Heap:
                    ObstacleSkinComponent: {visualsToHide: [.]}
                    children: {Dangers: {ObstacleSkinComponent: {visualsToHide: [.]}}}
            """).GetComponent<ObstacleContext>()!;

        obstacle.SelectMicrogame(chosen);

        bool Shows(string path) => obstacle.Transform.Find("Skin/" + path)!.SceneObject.IsActiveSelf;
        Assert.All(shown, path => Assert.True(Shows(path), path));
        Assert.All(hidden, path => Assert.False(Shows(path), path));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFindHeapShowsItsEverydayLookUntilTheSearchBegins(bool hasDefault)
    {
        var heap = Build($"""
            FindSkinComponent: {(hasDefault ? "{defaultAssets: ./Tidy, findAssets: ./Messy}" : "{findAssets: ./Messy}")}
            children: {"{Tidy: {}, Messy: {}}"}
            """);

        Assert.Equal(!hasDefault, heap.Transform.Find("Messy")!.SceneObject.IsActiveSelf);
        Assert.True(heap.Transform.Find("Tidy")!.SceneObject.IsActiveSelf);
    }

    [Fact]
    public void LeversAndPlatesTakeTurnsSoNeitherComesThreeTimesOverTheBalance()
    {
        var previous = LeverObstacleSkin.PressurePlateRandomCounter;
        for (var obstacle = 0; obstacle < 40; obstacle++)
        {
            var skin = Build("""
                LeverObstacleSkin: {skinComponentDictionary: {TELEKINESIS: ./Lever}, pressurePlateSkinComponentDictionary: {TELEKINESIS: ./Plate}}
                children: {Lever: {ObstacleSkinComponent: {}}, Plate: {ObstacleSkinComponent: {}}}
                """).GetComponent<LeverObstacleSkin>()!;
            var bridge = skin.SceneObject.AddComponent<DrawBridgeObstacleContext>();
            bridge.Skin = skin;
            skin.Initialize();

            var counter = LeverObstacleSkin.PressurePlateRandomCounter;
            if (previous >= 2 || previous <= -2)
            {
                Assert.Equal(previous >= 2 ? (false, -1) : (true, 1), (skin.IsUsingPressurePlate, counter));
            }
            else
            {
                Assert.Equal(previous + (skin.IsUsingPressurePlate ? 1 : -1), counter);
            }

            Assert.Equal(skin.IsUsingPressurePlate ? "Plate" : "Lever", skin.GetObstacleSkinComponent(eMicrogame.TELEKINESIS)!.Name);
            Assert.EndsWith(skin.IsUsingPressurePlate ? "Pressure" : "Lever", bridge.GetObstacleName(), StringComparison.Ordinal);
            previous = counter;
        }
    }

    [Theory]
    [InlineData(true, -50f)]
    [InlineData(false, 20f)]
    public void ALeverThatStartsClosedStandsAtItsFinalAngle(bool closed, float angle)
    {
        var lever = Build(
            "AnchorDragSkinComponent: {touchableObstacle: ./Handle, initializeLeverAsClosed: " + (closed ? "true" : "false") + "}\n"
            + "children: {Handle: {rotation: [0, 0, 20], TouchableObstacle: {}}}").GetComponent<AnchorDragSkinComponent>()!;

        Assert.Equal(angle, NormalisedZ(lever.TouchableObstacle!.Transform.LocalEulerAngles.Z), 0.01f);
    }

    [Fact]
    public void TheSwarmCallsBackOnceWhenItsLastNibblemoteHasFlownOff()
    {
        var skin = Build("""
            NibblemoteSkin: {nibblemotes: [./A, ./B, ./C], flyUpTransforms: [./Sky]}
            children: {A: {}, B: {}, C: {}, Sky: {position: [0, 900, 0]}}
            """).GetComponent<NibblemoteSkin>()!;
        skin.Initialize();
        Assert.All(skin.Nibblemotes, nibblemote => Assert.InRange(nibblemote.Transform.LocalScale.X, 0.75f, 1.25f));
        var calls = 0;

        skin.FlyUp(() => calls++);
        StepSeconds(0.6f);
        Assert.Equal(0, calls);
        StepSeconds(1f);

        Assert.Equal(1, calls);
        Assert.All(skin.Nibblemotes, nibblemote => Assert.Equal(900f, nibblemote.Transform.Position.Y, 0.01f));
    }

    [Fact]
    public void AnAnimalWithoutItsOwnPlaceStandsWhereItsComponentIs()
    {
        var animal = Build("AnimalSkinComponent: {entrancePaths: [{direction: -1}]}").GetComponent<AnimalSkinComponent>()!;

        Assert.Same(animal.Transform, animal.AnimalAnchor);
        Assert.Equal((-1, 1f), (animal.EntrancePaths[0].Direction, animal.EntrancePaths[0].TargetScale));
    }

    private static float NormalisedZ(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
