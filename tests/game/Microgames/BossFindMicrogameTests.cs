/*
 * Plays the boss's find game, where five piles hide two found items and three pieces of junk, by
 * dragging things off the piles. Fight builds the scene from text, hooks up the timer counter and
 * the player, and enters PLAY; Clear then empties one pile. The tests read the results from the
 * controller, the state and the timer counts. The last test uses the shipped Druff obstacle
 * instead and copies the moves of its hint until the obstacle leaves the find state.
 */
using static SundrelQuest.GameSceneView;

namespace SundrelQuest.Tests.Microgames;

public sealed class BossFindMicrogameTests : MicrogamePlayTest
{
    private readonly Zibbet _glensilk;

    public BossFindMicrogameTests() => _glensilk = MakeZibbet("Glensilk", new Vector3(-500f, -250f, 0f));

    [Fact]
    public void TwoOfFivePilesHideTheFoundItemsShrunkenAndTheOthersEachHoldDifferentJunk()
    {
        // Each entry is one fight's layout, the piles' indices joined by commas. Two items in five
        // piles allow 5 × 4 = 20 layouts, and eight fights must show at least two of them.
        var hidings = new HashSet<string>();
        for (var run = 0; run < 8; run++)
        {
            var (_, controller) = Fight();
            var piles = controller.FindPiles;
            Assert.Equal(5, piles.Count);
            // A pile without a found item has a negative index. The rest, sorted, must be exactly
            // 0 and 1, so no item is missing or hidden twice.
            Assert.Equal([0, 1], piles.Select(pile => pile.IndexOfFindItem).Where(index => index >= 0).Order());
            var junk = piles.Where(pile => pile.IndexOfFindItem < 0).Select(pile => pile.JunkItem!.Name).ToList();
            Assert.Equal(3, junk.Distinct().Count());

            foreach (var pile in piles.Where(pile => pile.IndexOfFindItem >= 0))
            {
                var item = controller.FindItems[pile.IndexOfFindItem].Transform;
                Assert.Equal(new Vector3(0.4f, 0.4f, 1f), item.LocalScale);
                // The item lies 1.1 along Z from the pile's origin, on the other side from the
                // pile's things, which sit at -7 and -1.
                Assert.Equal(pile.Transform.Position + new Vector3(0f, 0f, 1.1f), item.Position);
            }

            hidings.Add(string.Join(',', piles.Select(pile => pile.IndexOfFindItem)));
            // The controller's parent is the obstacle's root, so the whole fight goes. The Step
            // lets that happen before the next one is built.
            EngineObject.Destroy(controller.SceneObject.Transform.Parent!.SceneObject);
            Step();
        }

        Assert.True(hidings.Count > 1, "the same piles hid the items in every fight");
    }

    [Fact]
    public void TheFindEndsOnlyWhenTheSecondFoundItemHasLandedAndThePilesLeftStandingFade()
    {
        var (obstacle, controller) = Fight();
        var state = obstacle.GetState("PLAY")!;
        Assert.Equal(1, TimerStarts);
        var piles = controller.FindPiles;
        var junk = piles.First(pile => pile.IndexOfFindItem < 0);
        // With three junk piles, First and Last are different ones, so this pile is never touched
        // and can show the fading at the end.
        var untouched = piles.Last(pile => pile.IndexOfFindItem < 0);

        Clear(junk);
        StepSeconds(0.5f);
        Assert.False(junk.JunkItem!.IsActive);
        // Clearing a junk pile brings the end no nearer.
        Assert.False(state.IsDone);

        var first = piles.First(pile => pile.IndexOfFindItem >= 0);
        var second = piles.Last(pile => pile.IndexOfFindItem >= 0);
        Clear(first);
        StepSeconds(0.45f);
        var item = controller.FindItems[first.IndexOfFindItem].Transform;
        // Within 0.45 s of being uncovered the item must have grown from 0.4 to full size.
        Assert.Equal(Vector3.One, item.LocalScale);
        // Three seconds leave the first item ample time to land, so the state is held open by the
        // second item, not by a flight.
        StepSeconds(3f);
        Assert.False(state.IsDone);

        Clear(second);
        StepSeconds(0.2f);
        // The second item is uncovered but still on its way here: neither the state nor the timer
        // may have ended yet.
        Assert.False(state.IsDone);
        Assert.Equal(0, TimerStops);
        StepUntil(() => state.IsDone, 4f);
        Assert.Equal(1, TimerStops);
        var anchor = controller.FindItemTargetAnchors.Find(pair => pair.FindItem == controller.FindItems[second.IndexOfFindItem])!.Anchor!;
        // The flight's last sample lies just short of the end of its arc.
        Assert.InRange(Vector3.Distance(anchor.Position, controller.FindItems[second.IndexOfFindItem].Transform.Position), 0f, 8f);

        StepSeconds(1f);
        Assert.Equal(0f, untouched.Items[0].AssetSprite!.GetComponent<Renderer>()!.Material.Color.A, 2);
        Assert.DoesNotContain(Problems, problem => !problem.StartsWith("[Warning]", StringComparison.Ordinal));
    }

    [Fact]
    public void TheHandLiftsOffTheFirstPileInListOrderThatIsStillStanding()
    {
        var (obstacle, controller) = Fight();
        var hint = (SinglePathHint)obstacle.GetComponentInChildren<FindSkinComponent>()!.Hint!;
        var piles = controller.FindPiles;
        Clear(piles[0]);

        // The hand comes back over the next pile standing, after a burst and after a thing that springs back alike.
        var top = piles[1].Items[0].Transform.Position;
        // This drag is far shorter than the one in Clear, so the thing springs back and the pile
        // still counts as standing.
        Host.Drag(ScreenOf(top), ScreenOf(top + new Vector3(20f, 20f, 0f)), 6);
        var heard = new List<Vector3>();
        hint.OnUpdateDelegate = heard.Add;

        // More than twenty points are gathered so that the trace reaches well into the hand's
        // rise.
        StepUntil(() => heard.Count > 20, 10f);
        // The hint reports points with its centring offset added; taking it off gives places that
        // compare with the pile's.
        var start = heard[0] - hint.CenteredOffset;
        var end = heard.MaxBy(point => point.Y) - hint.CenteredOffset;
        Assert.Equal(piles[1].Transform.Position.X, start.X, 8f);
        Assert.Equal(piles[1].Transform.Position.Y, start.Y, 8f);
        // The pile stands at y = -150, so the highest point must lie above about -90.
        Assert.True(end.Y - start.Y > 60f, $"the hand rose {end.Y - start.Y}");
    }

    [Fact]
    public void DoingWhatTheHandShowsClearsDruffsLootToTheEnd()
    {
        var obstacle = ((SceneObject)EngineObject.Instantiate(Resources.Load<SceneObject>("Prefabs/Obstacles/Druff")!)).GetComponent<ObstacleContext>()!;
        obstacle.CurrentMicrogame = eMicrogame.FIND;
        obstacle.CurrentZibbet = _glensilk;
        Step();
        obstacle.SetCurrentState("FIND_MICROGAME_STATE");
        Step();
        // The find counts as won when the obstacle's current state is no longer this one.
        var find = obstacle.CurrentState;
        var skin = obstacle.GetComponentInChildren<FindSkinComponent>()!;
        var hint = skin.Hint!;
        bool Won() => obstacle.CurrentState != find;

        // Each showing is copied, and every copy must take a thing off the loot.
        while (!Won())
        {
            var cleared = skin.Items.Count(item => item.IsSuccess);
            if (!DoWhatTheHandShows(hint, Won))
            {
                break;
            }

            StepSeconds(0.5f);
            // Every round must win or raise the count of cleared things, so the loop cannot go on
            // without progress. Won is asked as well because the last thing can move the obstacle
            // on.
            Assert.True(Won() || skin.Items.Count(item => item.IsSuccess) > cleared, $"the move shown after {cleared} things cleared nothing");
        }
    }

    /// <summary>A boss with five piles of two things each, two found items with their places, and three kinds of junk.</summary>
    private (ObstacleContext Obstacle, BossFindController Controller) Fight()
    {
        // Three braces mark a hole here, so the single braces of the scene text stay as they are.
        // The depth follows from the height by whole division: y = 60 gives 60 / 10 + 1 = 7, so Z
        // is -7, and y = 0 gives -1.
        static string Thing(string name, int y) => $$$"""
                      {{{name}}}:
                        position: [0, {{{y}}}, -{{{y / 10 + 1}}}]
                        DragFromTargetItem: {assetSprite: ./Picture, itemCollider: ., itemAura: .}
                        Aura: {auraSprite: ./Glow}
                        CircleCollider2D: {radius: 50}
                        children:
                          Glow: {TolvoSprite: {}, SpriteRenderer: {sprite: Art/Microgames/Find/Heap/Glow}}
                          Picture: {SpriteRenderer: {sprite: Art/Microgames/Find/Heap/Log}}
            """;
        // The piles stand 220 apart, from x = -400 for index 0 to x = 480 for index 4. The things'
        // text brings its own indent, so its holes stand at the margin.
        static string Pile(int index) => $$$"""
                  Pile{{{index}}}:
                    position: [{{{index * 220 - 400}}}, -150, 0]
                    BossFindPile: {items: [./Top, ./Bottom]}
                    children:
            {{{Thing("Top", 60)}}}
            {{{Thing("Bottom", 0)}}}
            """;
        var piles = string.Join('\n', Enumerable.Range(0, 5).Select(Pile));
        // The paths are read from Part, two levels below the root, hence the two steps up before
        // Boss.
        var items = string.Join(", ", Enumerable.Range(0, 5).SelectMany(index => new[] { $"../../Boss/Pile{index}/Top", $"../../Boss/Pile{index}/Bottom" }));
        // Closing braces are kept apart by spaces where three would meet, since three in a row
        // would end a hole in this string.
        var obstacle = Build($$$"""
            ObstacleContext: {states: [./Play], skin: ./Skin}
            children:
              Play: {BossFindMicrogameState: {currentState: PLAY, nextState: "", findController: ../Boss}}
              Skin:
                ObstacleSkin: {skinComponentDictionary: {FIND: ./Part}}
                children:
                  Part: {FindSkinComponent: {items: [{{{items}}}], hint: ./Hint}, children: {Hint: {SinglePathHint: {} } } }
              Acorn: {position: [0, 300, 0]}
              Bell: {position: [0, 300, 0]}
              AcornHome: {position: [400, 250, 0]}
              BellHome: {position: [500, 250, 0]}
              Boss:
                BossFindController:
                  findItems: [../Acorn, ../Bell]
                  findItemTargetAnchors: [{findItem: ../Acorn, anchor: ../AcornHome}, {findItem: ../Bell, anchor: ../BellHome}]
                  junkItemLoader: ./Junk
                BezierPath: {}
                children:
                  Junk: {Loader: {assetPathList: {Sparkles: Prefabs/Microgames/Telekinesis/Sparkles, Puff: Prefabs/Obstacles/Thistlemoor/CocoonPuff, Shot: Prefabs/Obstacles/Thistlemoor/MimkinShot} } }
            {{{piles}}}
            """).GetComponent<ObstacleContext>()!;
        obstacle.CurrentMicrogame = eMicrogame.FIND;
        // The counter must be in place before PLAY is entered, because entering it starts the
        // timer.
        CountTimer(obstacle);
        obstacle.CurrentZibbet = _glensilk;
        Step();
        obstacle.SetCurrentState("PLAY");
        Step();
        return (obstacle, obstacle.GetComponentInChildren<BossFindController>()!);
    }

    /// <summary>Drags each thing of the pile well away, from the top down.</summary>
    private void Clear(BossFindPile pile)
    {
        // The list has Top before Bottom, so the upper thing is out of the way before the lower
        // one is grabbed.
        foreach (var thing in pile.Items)
        {
            var from = thing.Transform.Position;
            Host.Drag(ScreenOf(from), ScreenOf(from + new Vector3(60f, 200f, 0f)), 12);
            Step();
        }
    }
}
