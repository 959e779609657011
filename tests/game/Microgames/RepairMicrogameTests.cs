/*
 * Plays the repair game by touches: pieces are dragged onto their places on a broken cart, and the
 * tests then read the pieces, the clock and the cart. Play builds an obstacle from an inline
 * template, hooks up the timer counters and enters the PLAY state. The cart first has to rise, so
 * the tests that touch pieces step 1.7 seconds in all before the first touch. DragTo makes one
 * whole gesture, and positions in the template must agree with the constants and ranges compared
 * here.
 */
namespace SundrelQuest.Tests.Microgames;

public sealed class RepairMicrogameTests : MicrogamePlayTest
{
    /// <summary>
    /// Up and Aside repeat the positions of the anchors of the same names in the template in Play,
    /// so a change to one must be made to the other.
    /// </summary>
    private static readonly Vector3 Up = new(100f, 0f, 0f);
    private static readonly Vector3 Aside = new(300f, -150f, 0f);

    private readonly Zibbet _glensilk;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case starts with its
    /// own character.
    /// </summary>
    public RepairMicrogameTests() => _glensilk = MakeZibbet("Glensilk", new Vector3(-450f, -250f, 0f));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FittingEveryPieceStopsTheClockAtTheLastThenTheThingLandsAndMovesAside(bool partsInSkin)
    {
        var (obstacle, state) = Play(partsInSkin: partsInSkin);
        var pieces = state.Items;
        var cart = state.ChariotAssetContainer!.Transform;

        // The clock waits for the broken thing to reach its place.
        StepSeconds(0.5f);
        Assert.Equal(0, TimerStarts);
        // Brings the wait to 1.7 seconds, the figure the other tests step in one go before they
        // touch a piece.
        StepSeconds(1.2f);
        Assert.Equal(1, TimerStarts);
        Assert.Equal(Flat(Up), Flat(cart.Position));

        foreach (var piece in pieces)
        {
            // Let go 40 right of and 30 below the place, 50 units off, to show that a near miss
            // still fits. The target is read on each pass because the places are children of the
            // cart and rose with it.
            DragTo(piece, piece.TargetTransform!.Position + new Vector3(40f, -30f, 0f));
            StepSeconds(0.4f);
            Assert.True(piece.IsSuccess);
            Assert.False(piece.ItemSprite!.SceneObject.IsActive);
            Assert.Equal(DragToTargetItem.DEFAULT_SHADER, piece.TargetSprite!.Material.Shader.Name);
        }

        // Mended: the clock has stopped, yet the thing has still to land and go to its place.
        Assert.Equal(1, TimerStops);
        Assert.False(state.IsDone);
        Assert.NotEqual(Flat(Aside), Flat(cart.Position));

        StepSeconds(1.6f);
        Assert.True(state.IsDone);
        Assert.Equal(Flat(Aside), Flat(cart.Position));
        // The half size comes from the scale of the Aside anchor, so the cart takes over the
        // anchor's scale as well as its position.
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), cart.LocalScale);
        Assert.Equal((1, 1), (TimerStarts, TimerStops));
        // Warnings may be logged; any other problem fails the test.
        Assert.DoesNotContain(Problems, problem => !problem.StartsWith("[Warning]", StringComparison.Ordinal));
    }

    [Fact]
    public void APieceLetGoFarFromItsPlaceSlidesBackAndTheHandShowsTheFirstPieceStillMissing()
    {
        var (_, state) = Play();
        StepSeconds(1.7f);
        var (first, second) = (state.Items[0], state.Items[1]);
        // Fitting the first piece makes the second the first one still missing, which is the one
        // the hand has to show later.
        DragTo(first, first.TargetTransform!.Position);
        StepSeconds(0.4f);
        // Taken before the drag, as the exact point, depth included, that the piece must come back
        // to.
        var rest = second.Transform.Position;

        DragTo(second, second.TargetTransform!.Position + new Vector3(0f, -200f, 0f));
        StepSeconds(1f);
        Assert.False(second.IsSuccess);
        // Back where it lay, depth and all: in front of the dimming that the piece was lifted over.
        Assert.Equal(rest, second.Transform.Position);
        Assert.True(second.ItemSprite!.Transform.Position.Z < DimmingDepth);
        // Compared to two decimals: the glow has to have faded out again once the piece is back.
        Assert.Equal(0f, second.ItemAura!.m_AuraSprite!.GetComponent<Renderer>()!.Material.Color.A, 2);

        var hint = (SinglePathHint)state.Hint!;
        var heard = new List<Vector3>();
        hint.OnUpdateDelegate = heard.Add;
        StepUntil(() => heard.Count > 0, 8f);
        // The hand stands off from the point it shows by CenteredOffset, so taking that away from
        // its first reported position gives the point under the fingertip, which must lie within 8
        // units of the piece.
        var start = heard[0] - hint.CenteredOffset;
        Assert.Equal(rest.X, start.X, 8f);
        Assert.Equal(rest.Y, start.Y, 8f);
    }

    [Fact]
    public void AHeldPieceNeverWigglesAndNoPieceWigglesTwiceInARowWhileAnotherCould()
    {
        var (_, state) = Play();
        StepSeconds(1.7f);
        var held = state.Items[0];
        // Pressed and not released for the rest of the test, so two pieces are left that may
        // wiggle, and they have to take turns.
        Host.Press(ScreenOf(held.Transform.Position));

        // A wiggle swings to and fro through its rest; a new one begins after the piece has been still a while.
        var wiggles = new List<DragToTargetItem>();
        // Starting at the highest count makes a piece's first wiggle count at once, without a
        // spell of stillness before it.
        var stillFor = state.Items.ToDictionary(piece => piece, _ => int.MaxValue);
        for (var frame = 0; frame < 600; frame++)
        {
            Step();
            foreach (var piece in state.Items)
            {
                var angle = piece.Transform.EulerAngles.Z;
                // Angles just below zero may read as nearly 360: 359.8 is 0.2 from 360 and counts
                // as still, while 358 is 2 away and counts as swinging.
                if (MathF.Min(MathF.Abs(angle), MathF.Abs(angle - 360f)) < 0.5f)
                {
                    // Adds one but stays at int.MaxValue instead of overflowing to a negative
                    // number, which would hide the next wiggle.
                    stillFor[piece] = Math.Min(stillFor[piece], int.MaxValue - 1) + 1;
                    continue;
                }

                // Mid-swing a piece passes through its rest for a few frames only. More than 40
                // still frames, about two thirds of a second at 60 a second, mark a new wiggle.
                if (stillFor[piece] > 40)
                {
                    wiggles.Add(piece);
                }

                stillFor[piece] = 0;
            }
        }

        Assert.True(wiggles.Count >= 3, $"{wiggles.Count} wiggles in 10 s");
        Assert.DoesNotContain(held, wiggles);
        // Pairs each wiggle with the one after it: A, B, A passes, A, A fails.
        Assert.All(wiggles.Zip(wiggles.Skip(1)), pair => Assert.NotSame(pair.First, pair.Second));
    }

    [Fact]
    public void WithDragLimitsAPieceStopsAtTheirEdgeAndNeverLeavesThem()
    {
        // The limits span x -400..400 and y -350..150.
        var (_, state) = Play("dragLimits: ../Limits, ");
        StepSeconds(1.7f);
        var piece = state.Items[0];
        var from = piece.Transform.Position;
        Host.Press(ScreenOf(from));
        // Piece A starts at x -250, so the finger visits -270, -290 and so on to -390, then -410,
        // which is outside. The last step inside leaves the piece near -390, within the range
        // checked after the loop.
        for (var x = from.X; x > -600f; x -= 20f)
        {
            Host.Move(ScreenOf(new Vector3(x, from.Y, 0f)));
            Assert.InRange(piece.Transform.Position.X, -400f, 400f);
        }

        // It went as far as the finger did inside them.
        Assert.InRange(piece.Transform.Position.X, -400f, -380f);
        var edge = piece.Transform.Position.X;

        // Beyond the left edge the finger no longer moves it sideways, but still up and down.
        Host.Move(ScreenOf(new Vector3(-560f, from.Y + 60f, 0f)));
        // The finger is still left of the edge at -400 and has moved 60 to the right since the
        // last move, which must not pull the piece along.
        Host.Move(ScreenOf(new Vector3(-500f, from.Y + 100f, 0f)));
        Assert.Equal(edge, piece.Transform.Position.X, 0.01f);
        Assert.Equal(from.Y + 100f, piece.Transform.Position.Y, 1f);

        for (var y = from.Y + 100f; y < 400f; y += 25f)
        {
            Host.Move(ScreenOf(new Vector3(-500f, y, 0f)));
        }

        // The finger's heights go up by 25 from -200 and meet the top edge at 150 exactly, after
        // 125, so the piece has to have followed it past 125 before it stopped.
        Assert.InRange(piece.Transform.Position.Y, 130f, 150f);
        Host.Release(ScreenOf(new Vector3(-500f, 400f, 0f)));
    }

    [Fact]
    public void RunByAStateOfAnotherKindItStaysIdle()
    {
        var obstacle = Build("{ObstacleContext: {states: [./Play]}, children: {Play: {TemplateMicrogameState: {currentState: PLAY, nextState: \"\"}}}}")
            .GetComponent<ObstacleContext>()!;
        obstacle.CurrentMicrogame = GameSceneView.eMicrogame.REPAIR;
        CountTimer(obstacle);
        obstacle.CurrentZibbet = _glensilk;
        obstacle.SetCurrentState("PLAY");
        StepSeconds(3f);

        // The game has to be there and running, or the silence of the clock below would prove
        // nothing.
        Assert.NotNull(Running<RepairMicrogame>(obstacle));
        Assert.False(obstacle.GetState("PLAY")!.IsDone);
        Assert.Equal(0, TimerStarts);
    }

    [Fact]
    public void TheOutroShowsTheMendedLookOfTheSkinWhenItNamesNoneItself()
    {
        var (obstacle, _) = Play(partsInSkin: true);
        // The flag is switched off in the template and only the skin's outroSprites name it; the
        // outro state lists no sprites of its own.
        var flag = obstacle.Transform.Find("Cart/Flag")!.SceneObject;
        Assert.False(flag.IsActive);

        obstacle.SetCurrentState("OUTRO");
        Assert.True(flag.IsActive);
    }

    /// <summary>Three loose pieces below a broken thing that rises to be mended, lands and moves aside at half its size.</summary>
    /// <param name="partsInSkin">Whether the obstacle's skin holds the thing and its pieces, as a place's own look does, instead of the state.</param>
    private (ObstacleContext Obstacle, RepairMicrogameState State) Play(string extra = "", bool partsInSkin = false)
    {
        // Paths are relative to the object that holds the component. Play is a child of the
        // obstacle, so one step up is enough; the skin's Parts lies one level deeper, hence the
        // replacement with two steps up.
        const string Parts = "chariotAssetContainer: ../Cart, items: [../A, ../B, ../C], repairAnchor: ../Up, dropAnchor: ../Down, finalAnchor: ../Aside";
        var skinParts = partsInSkin ? "{" + Parts.Replace("../", "../../", StringComparison.Ordinal) + ", outroSprites: [../../Cart/Flag]}" : "{}";
        // With three dollar signs only triple braces are filled in, so the single braces of the
        // template stay as text. The two spaces before the name make the piece a child of the
        // obstacle, as the inserted text brings its own indentation.
        static string Piece(string name, int x) => $$$"""
              {{{name}}}:
                position: [{{{x}}}, -300, -5]
                DragToTargetItem: {itemSprite: ./Picture, targetSprite: ../Cart/{{{name}}}Place, targetTransform: ../Cart/{{{name}}}Place, itemAura: ./Glow}
                CircleCollider2D: {radius: 60}
                children:
                  Glow: {Aura: {auraSprite: .}, TolvoSprite: {}, SpriteRenderer: {sprite: Art/Microgames/Find/Heap/Glow}}
                  Picture: {SpriteRenderer: {sprite: Art/Microgames/Repair/Cart/Wheel}}
            """;
        // The extra text goes in straight before the other settings, so it has to end in a comma
        // and a space, as the drag limits test passes it.
        var obstacle = Build($$$"""
            ObstacleContext: {states: [./Play, ./Outro], skin: ./Skin}
            children:
              Play:
                RepairMicrogameState: {currentState: PLAY, nextState: "", {{{extra}}}{{{(partsInSkin ? "" : Parts + ", ")}}}hint: ../Hint}
              Outro: {RepairOutroState: {currentState: OUTRO, nextState: ""}}
              Skin:
                ObstacleSkin: {skinComponentDictionary: {REPAIR: ./Parts}}
                children:
                  Parts:
                    RepairSkinComponent: {{{skinParts}}}
              Up: {position: [100, 0, 0]}
              Down: {position: [100, -200, 0]}
              Aside: {position: [300, -150, 0], scale: [0.5, 0.5, 1]}
              Limits: {position: [0, -100, 0], BoxCollider2D: {size: [800, 500]}}
              Hint: {SinglePathHint: {}}
              Cart:
                position: [100, -200, 0]
                children:
                  APlace: {position: [-120, 60, -1], SpriteRenderer: {sprite: Art/Microgames/Repair/Cart/Wheel}}
                  BPlace: {position: [0, 60, -1], SpriteRenderer: {sprite: Art/Microgames/Repair/Cart/Wheel}}
                  CPlace: {position: [120, 60, -1], SpriteRenderer: {sprite: Art/Microgames/Repair/Cart/Wheel}}
                  Flag: {active: false, TolvoSprite: {}, SpriteRenderer: {sprite: Art/Microgames/Repair/Cart/Flag}}
            {{{Piece("A", -250)}}}
            {{{Piece("B", 300)}}}
            {{{Piece("C", -100)}}}
            """).GetComponent<ObstacleContext>()!;
        obstacle.CurrentMicrogame = GameSceneView.eMicrogame.REPAIR;
        // Hooked up before the state is entered, so that a start of the clock on the first frame
        // would be counted too.
        CountTimer(obstacle);
        obstacle.CurrentZibbet = _glensilk;
        obstacle.SetCurrentState("PLAY");
        Step();
        return (obstacle, (RepairMicrogameState)obstacle.GetState("PLAY")!);
    }

    /// <summary>
    /// Drops the depth, so that comparisons look at x and y alone.
    /// </summary>
    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    /// <summary>Presses the piece where it lies and drags it to a point.</summary>
    private void DragTo(DragToTargetItem piece, Vector3 to)
    {
        // Moves over 12 frames from where the piece is now, then gives the game one more frame
        // after the finger lifts.
        Host.Drag(ScreenOf(piece.Transform.Position), ScreenOf(to), 12);
        Step();
    }
}
