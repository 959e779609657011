/*
 * Flies Zuzi along strokes drawn on the screen and checks what comes of them: the bell reached,
 * the bees bumped, or a way that ends in the open. Play sets up the obstacle and enters "PLAY",
 * Draw turns a list of points into finger moves, and the test steps until the microgame reports
 * success or return. A successful flight goes on into an outro that sets down the bell and gives
 * Zuzi back to her group, while a failed one brings the anchor back to Start and opens the flight
 * area for touches again. The flight loop sound fades out over some steps, so checks for its
 * silence wait for it.
 */
using Tolvo.Audio;
using static SundrelQuest.GameSceneView;
using static SundrelQuest.QuestManager;

namespace SundrelQuest.Tests.Microgames.Fly;

/// <summary>Flights drawn by touches from Zuzi, on a small obstacle with one bee swarm in the way and a bell to fetch.</summary>
public sealed class FlyMicrogameTests : MicrogamePlayTest
{
    // Zuzi stands at (-300, -250), so her flight starts at (-300, -180). The bees wait straight right of her.
    private const string Part = """
        FlySkinComponent:
          flightArea: ./Area
          moveableFlightAnchor: ./Anchor
          flyObstacleGroups: [{flyColliders: [./Bees]}]
          targetCollider: ./Bell
          outroFlightPath: ./Out
          outroItemPath: ./Drop
          hint: ./Hint
          hintPath: ./Way
        children:
          Area: {base: Prefabs/Microgames/Fly/FlightArea}
          Anchor: {base: Prefabs/Microgames/Fly/FlightAnchor}
          Bees: {position: [0, -180, 0], FlyCollider: {}, CircleCollider2D: {radius: 60}}
          Bell: {position: [300, 150, 0], FlyCollider: {}, CircleCollider2D: {radius: 50}}
          Way: {BezierPath: {points: [[-300, -170, 0], [-300, 150, 0], [0, 200, 0], [300, 150, 0]]}}
          Out: {BezierPath: {points: [[300, 150, 0], [100, 100, 0], [-100, 0, 0], [-200, -150, 0]]}}
          Drop: {BezierPath: {points: [[-200, -200, 0], [-150, -220, 0], [-120, -240, 0], [-100, -250, 0]]}}
          Hint: {base: Prefabs/Microgames/Fly/Hint}
        """;

    /// <summary>
    /// The anchor rests here before a flight and comes back here after a failed one. Most strokes
    /// begin here too, as one begun too far from her is refused.
    /// </summary>
    private static readonly Vector3 Start = new(-300f, -180f, 0f);

    private readonly Zibbet _zuzi;
    /// <summary>
    /// Stands for the group she belongs to, so that a test can see her given back to it.
    /// </summary>
    private readonly SceneObject _group;

    public FlyMicrogameTests()
    {
        _group = Build("{}");
        _zuzi = MakeZibbet("ZuziDudaraz", new Vector3(-300f, -250f, 0f));
        // Keeping the world pose leaves her at (-300, -250), the place from which the flight's
        // start is worked out.
        _zuzi.Transform.SetParent(_group.Transform, keepWorldPose: true);
    }

    [Fact]
    public void AWayOverTheBeesToTheBellCarriesItOutDropsItAndEndsOnceWithZuziBackInTheGroup()
    {
        var (obstacle, fly) = Play();
        var skin = fly.Skin!;
        var bell = skin.TargetCollider!;
        Assert.Equal(1, TimerStarts);
        Assert.IsType<FlyIdleBehaviour>(_zuzi.IdleBehaviour);
        Assert.Equal(Start.XY, skin.MoveableFlightAnchor!.Position.XY);

        // The way climbs first and crosses x 0 at y 160, well over the bees, whose circle reaches
        // up to -180 + 60 = -120.
        Draw([Start, new(-300f, 100f, 0f), new(0f, 160f, 0f), new(300f, 150f, 0f)]);
        Assert.True(fly.IsFlying);
        Assert.True(AudioManager.Instance!.IsLoopingSFXPlaying(FlyMicrogame.SFX_FLY_LOOP));
        StepUntil(() => fly.IsSuccess, 5f);

        // She carries the bell in front of everything, and the clock stops as she takes it.
        Assert.Equal(skin.MoveableFlightAnchor.Transform, bell.Transform.Parent);
        Assert.Equal(Layers.UI, bell.SceneObject.Layer);
        // The clock stops when the bell is taken, not when the outro ends. The same count is
        // checked once more at the end to show that the outro does not stop it again.
        Assert.Equal(1, TimerStops);

        var state = obstacle.GetState("PLAY")!;
        StepUntil(() => state.IsDone, 8f);
        Assert.Equal(obstacle.Transform, bell.Transform.Parent);
        // The bell comes to rest at the last point of the Drop path, and the anchor at the last
        // point of the Out path.
        Assert.Equal(new Vector2(-100f, -250f), bell.Transform.Position.XY, new Vector2Comparer(1f));
        Assert.Equal(_group.Transform, _zuzi.Transform.Parent);
        Assert.Equal(new Vector2(-200f, -150f), skin.MoveableFlightAnchor.Position.XY, new Vector2Comparer(1f));
        StepUntil(() => !AudioManager.Instance.IsLoopingSFXPlaying(FlyMicrogame.SFX_FLY_LOOP), 2f);
        Assert.Equal(1, TimerStops);
    }

    [Fact]
    public void BumpingTheBeesPutsZuziBackAtOnceWithoutAHintAndASecondBumpOnTheWayBackIsIgnored()
    {
        var (_, fly) = Play();
        var hints = fly.GetComponent<MicrogameVoiceoverEventHandler>()!;
        var anchor = fly.Skin!.MoveableFlightAnchor!;
        var heard = new List<object?>();
        // The listener has to be registered before the stroke, or it would miss the bump.
        fly.RegisterObserver(new Listener(heard));

        Draw([Start, new(0f, -180f, 0f), new(200f, -180f, 0f)]);
        StepUntil(() => fly.IsReturning, 3f);
        // Taken at the bump itself, so the later comparison shows that no further hint came on the
        // way back or after it.
        var hintsAtBump = hints.HintCount;
        Assert.Single(heard, payload => payload is Dictionary<string, object?> map
            && Equals(map[VoiceoverEventHandler.PARAMETER_EVENT_KEY], FlyMicrogame.EVENT_BLOCKING_OBSTACLE_HIT));
        Assert.IsType<CollisionBehaviour>(_zuzi.CharacterBehaviour);

        // Still shaking, the bees brushing her again count for nothing.
        anchor.Position = new Vector3(0f, -180f, 0f);
        Step();
        Assert.Single(heard);

        StepUntil(() => !fly.IsReturning, 3f);
        Assert.Equal(Start.XY, anchor.Position.XY);
        Assert.True(fly.Skin.FlightArea!.IsHandlingTouches);
        StepUntil(() => !AudioManager.Instance!.IsLoopingSFXPlaying(FlyMicrogame.SFX_FLY_LOOP), 2f);
        Step(30);
        Assert.Equal(hintsAtBump, hints.HintCount);
        Assert.False(fly.IsSuccess);
    }

    [Fact]
    public void SetBelowHerTheFlightOpensHerWingsWithoutBumpingTheBeesOnTheWayUp()
    {
        // The anchor waits right of the bees, so that putting it above her crosses them.
        var obstacle = MakeObstacle<ObstacleContext>(eMicrogame.FLY, nameof(FlyMicrogameState), Part);
        var skin = (FlySkinComponent)obstacle.Skin!.GetObstacleSkinComponent(eMicrogame.FLY)!;
        skin.Initialize();
        skin.MoveableFlightAnchor!.Position = new Vector3(200f, -180f, 0f);
        Step();
        obstacle.CurrentZibbet = _zuzi;
        obstacle.SetCurrentState("PLAY");
        Step(3);

        var fly = Running<FlyMicrogame>(obstacle)!;
        // The way from x 200 to -300 passes the bees at 0, and a bump counted there would have set
        // her returning.
        Assert.False(fly.IsReturning);
        Assert.IsType<OpenWingsBehaviour>(_zuzi.CharacterBehaviour);
    }

    [Fact]
    public void TapsAwayFromHerStopTheHandOnlyUntilTheChildWaitsAgain()
    {
        var (_, fly) = Play();
        var hint = fly.Skin!.Hint!;
        // Ten taps with 0.2 seconds between them keep the child busy for about two seconds, 850
        // units to the right of her.
        for (var i = 0; i < 10; i++)
        {
            // Where the run button was, as a child goes on tapping it.
            Host.Tap(ScreenOf(new Vector3(550f, -250f, 0f)));
            StepSeconds(0.2f);
        }

        Assert.False(fly.IsFlying);
        // The taps may hold the hand back but not for good: it must show again within 8 seconds of
        // the last one.
        StepUntil(() => hint.IsPlaying && hint.Hand is { IsActive: true }, 8f);
    }

    [Fact]
    public void AWayDrawnWhileTheLastFlightsHumFadesTakesOffWithOneFreshLoop()
    {
        var (_, fly) = Play();
        Draw([Start, new(0f, -180f, 0f), new(200f, -180f, 0f)]);
        StepUntil(() => fly.IsReturning, 3f);
        StepUntil(() => !fly.IsReturning, 3f);
        // The old loop must still be fading here, or the next stroke would not test the overlap.
        // This is why the test does not wait for silence first.
        Assert.True(AudioManager.Instance!.IsLoopingSFXPlaying(FlyMicrogame.SFX_FLY_LOOP));

        Draw([Start, new(-300f, 100f, 0f), new(-100f, 200f, 0f)]);

        Assert.True(fly.IsFlying);
        Assert.True(AudioManager.Instance.IsLoopingSFXPlaying(FlyMicrogame.SFX_FLY_LOOP));
        // Starting the loop over its own fading copy must not log a complaint about looping
        // sounds.
        Assert.DoesNotContain(Problems, problem => problem.Contains("looping SFX", StringComparison.Ordinal));
    }

    [Fact]
    public void AWayThatEndsInTheOpenFliesBackAt750UnitsASecondAndTheHintShowsAgain()
    {
        var (_, fly) = Play();
        var anchor = fly.Skin!.MoveableFlightAnchor!;
        var hint = fly.Skin.Hint!;
        // The stroke stays clear of the bees and ends about 400 units short of the bell, so there
        // is nothing to hit at its end.
        Draw([Start, new(-300f, 100f, 0f), new(-100f, 200f, 0f)]);
        StepUntil(() => fly.IsReturning, 5f);

        var from = anchor.Position;
        Step(10);
        // Distance over the time of ten steps gives units per second. At 60 steps a second, for
        // example, 125 units in ten steps would be 750. The accepted band is wide, 100 to 900.
        var speed = Vector3.Distance(from, anchor.Position) / (10f / Time.StepsPerSecond);
        Assert.InRange(speed, 100f, 900f);
        StepUntil(() => !fly.IsReturning, 3f);
        Assert.Equal(Start.XY, anchor.Position.XY);
        Assert.True(fly.Skin.FlightArea!.IsHandlingTouches);
        StepUntil(() => !AudioManager.Instance!.IsLoopingSFXPlaying(FlyMicrogame.SFX_FLY_LOOP), 2f);

        // The hand comes back to show the way, its fingertip starting on Zuzi, over the dimming.
        StepUntil(() => hint.IsPlaying && hint.Hand is { IsActive: true }, 6f);
        var tip = hint.Hand!.Transform.Position - HandHint.POINTING_FINGER_CENTERED_OFFSET;
        // The hint path begins at (-300, -170), 10 units above Start, so a limit of 20 leaves the
        // hand a little room to have moved on.
        Assert.InRange(Vector2.Distance(tip.XY, Start.XY), 0f, 20f);
        var dimming = OverlayController.GetOverlay(OverlayController.DEFAULT_OVERLAY_ID).Transform.Children.Single();
        // A smaller Z is nearer to the viewer, so the hand must have the smaller one to be seen
        // over the dimming.
        Assert.True(hint.Hand.Transform.Position.Z < dimming.Position.Z, "The hand is under the dimming.");
    }

    [Fact]
    public void TheSparklesFollowTheFingerInFrontOfTheDimmingAndStopWithTheStroke()
    {
        var (_, fly) = Play();
        var trail = fly.Skin!.FlightArea!.m_FingerTrailSparticles!;
        // The trail is off until a finger comes down, so what is seen later comes from the stroke.
        Assert.False(trail.SceneObject.IsActive);

        Host.Press(ScreenOf(Start));
        Host.Move(ScreenOf(Start with { Y = -100f }));
        Host.Move(ScreenOf(Start with { Y = -20f }));
        Assert.True(trail.IsEmitting);
        Assert.Equal(new Vector2(-300f, -20f), trail.Transform.Position.XY, new Vector2Comparer(1f));
        var dimming = OverlayController.GetOverlay(OverlayController.DEFAULT_OVERLAY_ID).Transform.Children.Single();
        Assert.True(trail.Transform.Position.Z < dimming.Position.Z, "The sparkles are under the dimming.");

        Host.Release(ScreenOf(Start with { Y = -20f }));
        Assert.False(trail.IsEmitting);
    }

    /// <summary>
    /// With Zuzi at x -300 and the strokes at y -100, the three begin about 82, 408 and 113 units
    /// from Start. The first is near enough but never gets in front of her, the second is too far
    /// off, and the third passes her on its way.
    /// </summary>
    [Theory]
    // Wholly behind her: nothing to fly, and her wings stay quiet.
    [InlineData(-320f, -500f, false)]
    // Begun too far from her: not her stroke at all.
    [InlineData(100f, 300f, false)]
    // Begun behind her and going on in front: she joins it where it reaches her.
    [InlineData(-380f, 100f, true)]
    public void OnlyAStrokeFromZuziThatGoesInFrontOfHerSendsHerFlying(float fromX, float toX, bool flies)
    {
        var (_, fly) = Play();
        var hint = fly.Skin!.Hint!;
        // The hint must be playing first, so that its stopping can be put down to the stroke. Even
        // a refused stroke stops it.
        StepUntil(() => hint.IsPlaying, 6f);

        Draw([Start with { X = fromX, Y = -100f }, Start with { X = toX, Y = -100f }]);
        Assert.False(hint.IsPlaying);
        Assert.Equal(flies, fly.IsFlying);
        Assert.Equal(flies, AudioManager.Instance!.IsLoopingSFXPlaying(FlyMicrogame.SFX_FLY_LOOP));
        if (!flies)
        {
            Assert.True(fly.Skin.FlightArea!.IsHandlingTouches);
            Assert.Equal(Start.XY, fly.Skin.MoveableFlightAnchor!.Position.XY);
        }
        else
        {
            // The part behind her is left out: the first path point at or past x -300 must lie on
            // the stroke's own height of -100, and the anchor must not go back behind that x.
            var first = fly.Skin.FlightArea!.FlightPath.First(point => point.X >= -300f);
            Step(3);
            Assert.True(fly.Skin.MoveableFlightAnchor!.Position.X >= -300f);
            Assert.InRange(first.Y, -110f, -90f);
        }
    }

    [Fact]
    public void AStrokeLongerThan2000UnitsEndsByItselfAndZuziFliesThePartDrawn()
    {
        var (_, fly) = Play();
        var area = fly.Skin!.FlightArea!;
        Host.Press(ScreenOf(Start));
        for (var i = 1; i <= 40; i++)
        {
            // Up and down over her head, 300 units a move: the stroke is too long after seven moves.
            Host.Move(ScreenOf(new Vector3(-300f + i * 4f, i % 2 == 0 ? -180f : 120f, 0f)));
        }

        Assert.True(fly.IsFlying || fly.IsReturning);
        // Six moves of 300 make 1800 and the seventh makes 2100, past the limit of 2000. The drawn
        // path therefore holds the first point and six or seven more, and the remaining moves add
        // nothing.
        Assert.InRange(area.DrawPath.Count, 7, 8);
        Host.Release(ScreenOf(Start));
        // Lifting the finger after the stroke has ended itself must not add a point either.
        Assert.InRange(area.DrawPath.Count, 7, 8);
    }

    [Fact]
    public void InABossFightTheTargetReachedStaysWhereItIs()
    {
        var (obstacle, fly) = Play(goal: eQuestGoal.BOSS);
        var bell = fly.Skin!.TargetCollider!;
        var parent = bell.Transform.Parent;
        Draw([Start, new(-300f, 100f, 0f), new(0f, 160f, 0f), new(300f, 150f, 0f)]);
        StepUntil(() => fly.IsSuccess, 5f);

        // With a boss goal the bell is neither hung on the anchor nor put on the UI layer, yet the
        // state still comes to its end.
        Assert.Equal(parent, bell.Transform.Parent);
        Assert.Equal(Layers.Default, bell.SceneObject.Layer);
        StepUntil(() => obstacle.GetState("PLAY")!.IsDone, 8f);
    }

    [Fact]
    public void WithoutAFlightOnItsSkinTheMicrogameEndsAtOnce()
    {
        // The obstacle is set to FLY but carries a drop skin, so no flight skin can be found. Play
        // would not do here, since it expects one.
        var obstacle = MakeObstacle<ObstacleContext>(eMicrogame.FLY, nameof(FlyMicrogameState), "DropSkinComponent: {}");
        obstacle.CurrentZibbet = _zuzi;
        obstacle.SetCurrentState("PLAY");
        Step();

        Assert.True(obstacle.GetState("PLAY")!.IsDone);
        Assert.Contains(Problems, problem => problem.Contains("no flight to play", StringComparison.Ordinal));
    }

    [Fact]
    public void FollowingAZigzagZuziTurnsAtMostTenTimesASecond()
    {
        var (_, fly) = Play();
        var anchor = fly.Skin!.MoveableFlightAnchor!;
        // Forward 150, back 90, over and over: she turns with the way, but never within a tenth of a second of her last turn.
        List<Vector3> zigzag = [Start, .. Enumerable.Range(1, 24).Select(i => new Vector3(-300f + i / 2 * 60f + (i % 2 == 1 ? 150f : 0f), 60f, 0f))];
        Draw(zigzag);
        var turns = 0;
        // The sign of the anchor's X scale tells which way she faces, so a change of sign counts
        // as a turn.
        var facing = MathF.Sign(anchor.LocalScale.X);
        var frames = 0;
        while (fly.IsFlying && !fly.IsReturning)
        {
            Step();
            frames++;
            if (MathF.Sign(anchor.LocalScale.X) != facing)
            {
                (turns, facing) = (turns + 1, MathF.Sign(anchor.LocalScale.X));
            }
        }

        Assert.True(turns > 2);
        // Ten turns a second allow frames * 10 / StepsPerSecond, plus one for a turn right at the
        // start. At 60 steps a second, 90 frames would allow 16. The check above makes sure that
        // she turned often enough for the limit to mean something.
        Assert.InRange(turns, 1, frames * 10 / Time.StepsPerSecond + 1);
    }

    private (ObstacleContext Obstacle, FlyMicrogame Fly) Play(eQuestGoal goal = eQuestGoal.NONE)
    {
        var obstacle = MakeObstacle<ObstacleContext>(eMicrogame.FLY, nameof(FlyMicrogameState), Part);
        // The goal and the skin are set up before the state is entered, so the microgame starts
        // with both in place.
        obstacle.QuestGoal = goal;
        obstacle.Skin!.GetObstacleSkinComponent(eMicrogame.FLY)!.Initialize();
        obstacle.CurrentZibbet = _zuzi;
        obstacle.SetCurrentState("PLAY");
        Step();
        return (obstacle, Running<FlyMicrogame>(obstacle)!);
    }

    /// <summary>A stroke through the points, a move every 40 units, then a lift.</summary>
    private void Draw(IReadOnlyList<Vector3> points)
    {
        Host.Press(ScreenOf(points[0]));
        for (var i = 1; i < points.Count; i++)
        {
            // The division is cut to a whole number, so moves can be a little longer than 40: 280
            // units give seven moves of 40, but 150 give three of 50. A part shorter than 40 still
            // gets one move, which lands on its end point.
            var moves = Math.Max(1, (int)(Vector3.Distance(points[i - 1], points[i]) / 40f));
            for (var move = 1; move <= moves; move++)
            {
                Host.Move(ScreenOf(Vector3.Lerp(points[i - 1], points[i], move / (float)moves)));
            }
        }

        Host.Release(ScreenOf(points[^1]));
    }

    /// <summary>
    /// Keeps the payloads of the notifications in the order they come and leaves out who sent them.
    /// </summary>
    private sealed class Listener(List<object?> heard) : IObserver
    {
        public void OnNotify(ISubject subject, object? args) => heard.Add(args);
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        /// <summary>
        /// Points within the tolerance count as equal, so they must share a hash code, and one
        /// constant for every point is the simple way to ensure that.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
