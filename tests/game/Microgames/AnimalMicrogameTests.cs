/*
 * Plays the tracing game through simulated touches and checks its strokes, checkpoints, hint hand,
 * layout and ending. Start creates the game with end and timer callbacks, WaitForSymbol steps
 * until a symbol accepts drawing, and Tracing joins the two and attaches a Listener to the stroke
 * controller. Timer marks and stroke results land in the same _heard list, in the order they
 * happen. Strokes are sampled along the symbol's own path and turned into screen points before
 * being fed to Host. Tests about the hand's size or about depth load AnimalScene instead, because
 * there the screen view sets up the game.
 */
namespace SundrelQuest.Tests.Microgames;

/// <summary>The symbol tracing game from its shipped template, standing alone at the middle of the screen.</summary>
public sealed class AnimalMicrogameTests : MicrogamePlayTest
{
    /// <summary>
    /// Holds the strings "start" and "stop" as well as stroke states, so tests pick out what they
    /// want by type.
    /// </summary>
    private readonly List<object?> _heard = [];
    private int _ended;

    private AnimalMicrogame Start()
    {
        var template = Resources.Load<SceneObject>("Prefabs/Microgames/Animal/Animal")!;
        var game = ((SceneObject)EngineObject.Instantiate(template)).GetComponent<AnimalMicrogame>()!;
        game.Initialize(_ => _ended++, new Dictionary<string, object?>
        {
            [ObstacleMicrogameState.MICROGAME_START_TIMER_KEY] = (Action)(() => _heard.Add("start")),
            [ObstacleMicrogameState.MICROGAME_STOP_TIMER_KEY] = (Action)(() => _heard.Add("stop")),
        });
        return game;
    }

    private static StrokeController Strokes(AnimalMicrogame game) => game.AnimalContext!.StrokeController!;

    /// <summary>
    /// A symbol being present is not enough: strokes count only once CanDraw is true, so touching
    /// earlier would test nothing.
    /// </summary>
    private Symbol WaitForSymbol(AnimalMicrogame game)
    {
        StepUntil(() => game.AnimalContext!.SymbolController!.CurrentSymbol?.ActiveSymbol is { CanDraw: true });
        return game.AnimalContext!.SymbolController!.CurrentSymbol!.ActiveSymbol!;
    }

    /// <summary>A symbol of a play that has begun, with the stroke checking's results heard.</summary>
    private (AnimalMicrogame Game, Symbol Layout) Tracing()
    {
        var game = Start();
        var layout = WaitForSymbol(game);
        // "start" is already in _heard by now, as the clock starts during Initialize; tests that
        // use this method therefore filter for stroke states instead of comparing the whole list.
        Strokes(game).RegisterObserver(new Listener(_heard));
        return (game, layout);
    }

    private static int Lit(Symbol layout) => layout.Nodes.Count(node => node.State == CheckPointNode.eState.ACTIVE);

    [Fact]
    public void ThreeTracedSymbolsFillTheRowTheClockStopsAtTheThirdAndTheGameEndsASecondAfterTheLastAnswer()
    {
        var game = Start();
        Assert.Equal(["start"], _heard);
        var symbols = game.AnimalContext!.SymbolController!;
        for (var i = 0; i < AnimalContext.SYMBOLS_TO_COMPLETE; i++)
        {
            // The symbol just traced no longer accepts drawing, so from the second round on this
            // wait ends only when the next one is ready.
            var layout = WaitForSymbol(game);
            TraceGestures.Stroke(Host, TraceGestures.Along(ScreenOf, layout));
            Assert.False(layout.CanDraw);
            Step(2);

            // The clock stops as the third symbol's payoff begins, not at the end.
            Assert.Equal(i == 2 ? ["start", "stop"] : ["start"], _heard);
        }

        StepUntil(() => game.AnimalContext.CurrentState is AnimalOutroState);
        Assert.Equal(0, _ended);
        // The end callback must come between 0.9 and 1.1 seconds after the outro begins, and only
        // once.
        StepSeconds(0.9f);
        Assert.Equal(0, _ended);
        StepSeconds(0.2f);
        Assert.Equal(1, _ended);
        Assert.Equal(3, symbols.UsedSymbols.Distinct().Count());
        Assert.All(game.AnimalContext.SymbolAnchors, anchor => Assert.Single(anchor.GetComponentsInChildren<AnimalSymbol>()));
        Assert.True(game.AnimalContext.MosswhiskPanel!.IsHidden && game.AnimalContext.AnimalPanel!.IsHidden);
        // Warnings are let through; anything more severe that was logged fails the test.
        Assert.DoesNotContain(Problems, problem => !problem.StartsWith("[Warning]", StringComparison.Ordinal));
    }

    [Fact]
    public void TheTwoWindowsComeInOnEitherSideOfTheSymbolAndStayOnTheScreen()
    {
        var (game, layout) = Tracing();
        StepSeconds(0.5f);

        var line = TraceGestures.Along(ScreenOf, layout);
        var mosswhisk = ScreenOf(game.AnimalContext!.MosswhiskPanel!.Transform.Position);
        var animal = ScreenOf(game.AnimalContext.AnimalPanel!.Transform.Position);
        // Mosswhisk must stand between the screen's left edge and the leftmost point of the line,
        // and the animal between the rightmost point and the right edge.
        Assert.InRange(mosswhisk.X, 0f, line.Min(point => point.X));
        Assert.InRange(animal.X, line.Max(point => point.X), Screen.Width);
    }

    [Theory]
    [InlineData(1024, 768, true)]
    [InlineData(1366, 768, false)]
    public void ANearlySquareScreenTracesTheTabletLayoutAndHidesThePhoneOne(int width, int height, bool isTablet)
    {
        // 1024 by 768 is a ratio of 1.33 and takes the tablet layout; 1366 by 768 is 1.78 and
        // takes the phone one. The symbol is created after the restart, so it chooses by the new
        // size, without a game around it.
        Options = Options with { ScreenWidth = width, ScreenHeight = height };
        Restart();
        var symbol = ((SceneObject)EngineObject.Instantiate(Resources.Load<SceneObject>("Prefabs/Microgames/Animal/Symbols/Wave")!))
            .GetComponent<AnimalSymbol>()!;

        var (traced, hidden) = isTablet ? (symbol.IpadSymbol!, symbol.IphoneSymbol!) : (symbol.IphoneSymbol!, symbol.IpadSymbol!);
        Assert.Same(traced, symbol.ActiveSymbol);
        Assert.True(traced.SceneObject.IsActiveSelf);
        Assert.False(hidden.SceneObject.IsActiveSelf);
    }

    [Fact]
    public void OnItsScreenTheHandKeepsItsSizeBesideTheSymbolAtEitherShapeAndFollowingItsFingertipTracesEachSymbol()
    {
        // Plays all the symbols at one screen width and returns, for each, the hand's world scale
        // divided by the symbol's. Comparing these ratios shows whether hand and symbol shrink
        // together on a narrower screen.
        List<float> HandsBesideSymbols(int width)
        {
            RestartOnScreen(width, 768);
            Scenes.LoadNow("AnimalScene", SceneLoadMode.Additive);
            var screen = Assert.Single(Scenes.FindAll<AnimalSceneView>());
            screen.OnViewLoaded(null);
            var game = (AnimalMicrogame)screen.Microgame!;
            var sizes = new List<float>();
            for (var i = 0; i < AnimalContext.SYMBOLS_TO_COMPLETE; i++)
            {
                var layout = WaitForSymbol(game);
                var hint = Strokes(game).Hint!;
                var tips = new List<Vector3>();
                // The delegate reports the hand's place, not its fingertip. The tip lies off it by
                // a fixed offset that grows with the hand: at a world scale of 0.5, half the
                // offset is taken away.
                hint.OnUpdateDelegate = place => tips.Add(place - HandHint.POINTING_FINGER_CENTERED_OFFSET * hint.Hand!.Transform.WorldScale.X);
                // Waits for one full run of the hand. Without the count, the wait would end at
                // once while the hand has not yet appeared.
                StepUntil(() => tips.Count > 0 && !hint.Hand!.IsActive, 12f);
                hint.OnUpdateDelegate = null;

                // The fingertip keeps to the line from its start, a frame's step at most from it, and the way it went
                // traces the symbol.
                var line = Enumerable.Range(0, 401).Select(step => layout.Path!.GetPointOnPath(step / 400f, Space.World).XY).ToList();
                Assert.InRange(Vector2.Distance(line[0], tips[0].XY), 0f, 8f);
                Assert.All(tips, tip => Assert.InRange(line.Min(point => Vector2.Distance(point, tip.XY)), 0f, 3f));
                TraceGestures.Stroke(Host, [.. tips.Select(ScreenOf)]);
                Assert.False(layout.CanDraw);
                sizes.Add(hint.Hand!.Transform.WorldScale.X / layout.Transform.WorldScale.X);
            }

            // On a wide screen the hand is drawn at its own size.
            Assert.True(width < 1366 || Math.Abs(Strokes(game).Hint!.Hand!.Transform.WorldScale.X - 1f) < 0.01f);
            return sizes;
        }

        var wide = HandsBesideSymbols(1366);
        // Pairs the first symbol with the first, and so on, and compares the ratios to two
        // decimals.
        Assert.All(HandsBesideSymbols(1024).Zip(wide), pair => Assert.Equal(pair.Second, pair.First, 2));
    }

    /// <summary>Neat, 20 units off the line, and so fast that the finger jumps two checkpoints a frame.</summary>
    [Theory]
    [InlineData(0f, 40)]
    [InlineData(20f, 40)]
    [InlineData(0f, 8)]
    public void OneStrokeAlongTheLineTracesTheSymbolAndIsHeardOnce(float aside, int moves)
    {
        var (game, layout) = Tracing();
        var points = TraceGestures.Along(ScreenOf, layout, aside: new Vector3(0f, aside, 0f));

        // Thins the 41 points to the wanted number of moves. With 8 moves it takes points 0, 5, 10
        // up to 40, and as 20 gaps separate the checkpoints, each move crosses 2.5 of them.
        TraceGestures.Stroke(Host, [.. Enumerable.Range(0, moves + 1).Select(step => points[step * 40 / moves])]);

        Assert.Single(_heard, heard => heard is StrokeController.eStrokeState.SYMBOL_SUCCESS);
        Assert.False(layout.CanDraw);
        Assert.False(Strokes(game).Hint!.IsPlaying);
    }

    [Fact]
    public void AHalfStrokeGoesDarkAgainAndTheHandComesBackThenTheNextStrokeStartsAfresh()
    {
        var (game, layout) = Tracing();

        // Half the line lights too few checkpoints to complete the symbol, so lifting the finger
        // must clear them without reporting any result.
        TraceGestures.Stroke(Host, TraceGestures.Along(ScreenOf, layout, 0f, 0.5f));
        Assert.Equal(0, Lit(layout));
        Assert.Empty(Strokes(game).HitCheckPoints);
        Assert.DoesNotContain(_heard, heard => heard is StrokeController.eStrokeState);
        var heard = new List<Vector3>();
        // The hand reports a place on each update while it plays, so one report is proof that the
        // hint has come back.
        Strokes(game).Hint!.OnUpdateDelegate = heard.Add;
        StepUntil(() => heard.Count > 0, 8f);

        TraceGestures.Stroke(Host, TraceGestures.Along(ScreenOf, layout));
        Assert.Single(_heard, heard => heard is StrokeController.eStrokeState.SYMBOL_SUCCESS);
    }

    [Fact]
    public void LeavingTheSymbolStopsThePaintAtOnceAndCountsNothingMoreOfThatStroke()
    {
        var (game, layout) = Tracing();
        var points = TraceGestures.Along(ScreenOf, layout);
        // Pressed and moved by hand, without the lift that ends a full stroke, so the state can be
        // read while the finger is still down.
        Host.Press(points[0]);
        foreach (var point in points.Take(20))
        {
            Host.Move(point);
        }

        var litBefore = Lit(layout);
        // 200 pixels aside is well outside the outline, which ends between 50 and 80 units from
        // the line.
        Host.Move(points[20] + new Vector2(0f, 200f));
        Assert.False(Strokes(game).StrokeIsValid);
        Assert.False(layout.Canvas!.IsEnabled);

        // Back on the line to its end, the finger lights nothing, and lifting it takes back what the stroke lit.
        foreach (var point in points.Skip(20))
        {
            Host.Move(point);
        }

        Assert.Equal(litBefore, Lit(layout));
        Host.Release(points[^1]);
        Assert.Equal(0, Lit(layout));
        // A failed stroke leaves the symbol open for another try.
        Assert.True(layout.CanDraw);
    }

    /// <summary>
    /// With 21 checkpoints, 14 lit are 14 / 21 = 0.667, just under seven tenths, and 15 are 0.714,
    /// just over.
    /// </summary>
    [Theory]
    [InlineData(14, false)]
    [InlineData(15, true)]
    public void SevenTenthsOfTheCheckpointsLitCompleteTheSymbol(int lit, bool complete)
    {
        var (game, layout) = Tracing();
        Assert.Equal(21, layout.Nodes.Count);

        foreach (var node in layout.Nodes.Take(lit))
        {
            // Lit directly, without a stroke, so only the counting is under test.
            node.State = CheckPointNode.eState.ACTIVE;
        }

        Assert.Equal(complete, Strokes(game).IsSymbolComplete());
    }

    [Fact]
    public void TheNextSymbolsFirstStrokeIsJudgedOnItsOwnCheckpointsAlone()
    {
        var game = Start();
        var first = WaitForSymbol(game);
        TraceGestures.Stroke(Host, TraceGestures.Along(ScreenOf, first));
        var second = WaitForSymbol(game);
        Assert.Empty(Strokes(game).HitCheckPoints);

        // Four tenths of the line stays below the share that completes a symbol, so the stroke is
        // still open and its hit list can be inspected.
        var points = TraceGestures.Along(ScreenOf, second, 0f, 0.4f);
        Host.Press(points[0]);
        foreach (var point in points.Skip(1))
        {
            Host.Move(point);
        }

        Assert.True(Strokes(game).StrokeIsValid);
        // The first hit is the new symbol's own first checkpoint; one left over from the symbol
        // before would stand ahead of it.
        Assert.Same(second.Nodes[0], Strokes(game).HitCheckPoints[0]);
        Assert.All(Strokes(game).HitCheckPoints, node => Assert.Contains(node, second.Nodes));
    }

    [Fact]
    public void CheckpointsAreLaidEndToEndAndLinkedToTheirNeighboursAndTheOutlineHugsTheLine()
    {
        var (_, layout) = Tracing();
        var nodes = layout.Nodes;
        var path = layout.Path!;

        // Twenty steps along an open line: both ends and every step between, the ends with one neighbour.
        Assert.Equal(path.GetPointOnPath(0f, Space.World), nodes[0].Transform.Position);
        // The far end is compared in X and Y only and within half a unit, while the first
        // checkpoint must match exactly.
        Assert.Equal(path.GetPointOnPath(1f, Space.World).XY, nodes[^1].Transform.Position.XY, new Vector2Near(0.5f));
        Assert.Equal([nodes[1]], nodes[0].Neighbors);
        Assert.Equal([nodes[4], nodes[6]], nodes[5].Neighbors);
        Assert.Equal([nodes[^2]], nodes[^1].Neighbors);

        // Links again with a reach of two and as a closed line, which replaces the old neighbours.
        // They come nearest first, the one behind before the one ahead, and wrap round: for
        // checkpoint 0 of 21 that is 20, 1, 19, 2.
        CheckPointNodeGenerator.LinkNeighbours(nodes, 2f, isClosed: true);
        Assert.Equal([nodes[^1], nodes[1], nodes[^2], nodes[2]], nodes[0].Neighbors);

        var polygon = layout.BoundaryCollider!;
        var middle = path.GetPointOnPath(0.5f, Space.World).XY;
        // The outline reaches at least 50 units from the line but less than 80, and it also covers
        // the space around the line's start.
        Assert.True(polygon.Contains(middle + new Vector2(0f, 50f)));
        Assert.False(polygon.Contains(middle + new Vector2(0f, 80f)));
        Assert.True(polygon.Contains(path.GetPointOnPath(0f, Space.World).XY - new Vector2(0f, 50f)));
    }

    [Fact]
    public void OnItsOwnScreenOneMosswhiskTalksFromHerStumpAndTheBoardTheSymbolAndTheSquirrelStandInFrontOfTheDimming()
    {
        // The flow puts a screen over the level at a shallow depth of its own.
        Scenes.LoadNow("AnimalScene", SceneLoadMode.Additive);
        var screen = Assert.Single(Scenes.FindAll<AnimalSceneView>());
        screen.Transform.Position = new Vector3(0f, 0f, -4f);
        screen.OnViewLoaded(null);
        var game = (AnimalMicrogame)screen.Microgame!;
        var layout = WaitForSymbol(game);
        StepSeconds(1f);

        // Searches the whole screen, so a second active Mosswhisk, such as one of the game's own
        // beside the screen's, would fail here.
        var mosswhisk = Assert.Single(screen.GetComponentsInChildren<Transform>(), part => part.SceneObject is { Name: "Mosswhisk", IsActive: true });
        Assert.True(mosswhisk.Transform.IsChildOf(screen.CharacterPanel!.Transform));
        Assert.Same(screen.CharacterPanel, game.AnimalContext!.MosswhiskPanel);
        Assert.NotNull(game.AnimalContext.MosswhiskAnimation![AnimalContext.MOSSWHISK_TALK_ANIM]);

        var dimming = SceneObject.Find(OverlayController.ObjectNamePrefix + OverlayController.DEFAULT_OVERLAY_ID)!
            .GetComponentsInChildren<Renderer>().Single(renderer => renderer.SceneObject.IsActive);
        Renderer[] shown =
        [
            .. screen.CharacterPanel.GetComponentsInChildren<Renderer>(), .. screen.GamePanel!.GetComponentsInChildren<Renderer>(),
        ];
        // Makes sure the symbol's renderers are in the list, since the depth check below says
        // nothing about parts that are missing from it.
        Assert.Contains(shown, renderer => renderer.Transform.IsChildOf(layout.Transform));
        // A smaller Z is nearer the camera. Inactive parts are left out, and each part is judged
        // by the centre of its bounds.
        Assert.All(shown.Where(renderer => renderer.SceneObject.IsActive), renderer => Assert.True(
            renderer.Bounds.Center.Z < dimming.Bounds.Center.Z, $"{renderer.SceneObject.Name} stands behind the dimming"));
    }

    private sealed class Listener(List<object?> heard) : IObserver
    {
        /// <summary>
        /// Keeps every notification as it comes, null included; the tests do the filtering.
        /// </summary>
        public void OnNotify(ISubject subject, object? args) => heard.Add(args);
    }

    private sealed class Vector2Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        /// <summary>
        /// Vectors that differ slightly can count as equal, and equal values must share a hash
        /// code, so one constant serves them all.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
