/*
 * Plays the drop microgame, in which a zibbet flies to and fro and a tap lets her rock fall on a
 * target below. Play builds an obstacle from the Part text, gives it the zibbet and her home
 * place, and enters the PLAY state; tests then wait for touches to be enabled before they tap. Her
 * position when the tap comes decides whether the rock hits, so they step until she is over the
 * mark or well beside it. Other tests cover the flight's speed and hints, a cocoon that leads into
 * a second game, and a skin without the drop part.
 */
using static SundrelQuest.GameSceneView;

namespace SundrelQuest.Tests.Microgames.Drop;

public sealed class DropMicrogameTests : MicrogamePlayTest
{
    /// <summary>
    /// SLOW is a placeholder that Play swaps for true or false before the build. The flight runs
    /// from -300 to 300, and the mark's collider is 160 wide, reaching 80 to either side of the
    /// middle.
    /// </summary>
    private const string Part = """
        DropSkinComponent: {leftFlightLimit: ./Left, rightFlightLimit: ./Right, useSlowdownHint: SLOW, droppableItem: ./Rock, dropTargets: [./Mark], numberOfHitsToComplete: 3}
        children:
          Left: {position: [-300, 150, 0]}
          Right: {position: [300, 150, 0]}
          Floor: {position: [0, -250, 0]}
          Mark: {position: [0, -100, 0], BoxCollider: {size: [160, 100, 400]}, DropTargetCocoon: {}}
          Rock: {base: Prefabs/Microgames/Drop/Rock, DropRock: {bottomLimit: ../Floor}}
        """;

    private readonly Zibbet _zuzi;

    public DropMicrogameTests() => _zuzi = MakeZibbet("ZuziDudaraz", new Vector3(-300f, -250f, 0f));

    [Fact]
    public void ThreeDropsOnTheMarkWinTheTimerStopsAtTheThirdAndAReleaseOnTheWayHomeDropsNothing()
    {
        var obstacle = Play(slowdown: true);
        var state = obstacle.GetState("PLAY")!;
        var drop = Running<DropMicrogame>(obstacle)!;
        var rock = ((DropSkinComponent)obstacle.Skin!.GetObstacleSkinComponent(eMicrogame.DROP)!).DroppableItem!;
        Assert.False(drop.TouchesEnabled);
        StepUntil(() => drop.TouchesEnabled, 2f);
        Assert.Equal(1, TimerStarts);
        Assert.IsType<FlyIdleBehaviour>(_zuzi.IdleBehaviour);

        // A drop beside the mark counts nothing and the pebble is back in her paws at once.
        StepUntil(() => _zuzi.Transform.Position.X > 200f, 10f);
        // The same screen corner is tapped throughout, since where the finger lands does not aim
        // the rock. Here she is past 200, far outside the mark.
        Host.Tap(new Vector2(20f, 20f));
        StepUntil(() => rock.CanBeDropped, 2f);
        Assert.Equal(0, drop.CurrentNumberOfHits);

        for (var hit = 1; hit <= 3; hit++)
        {
            // Within 20 of the middle she is well inside the mark's half width of 80. The rock
            // must also be back with her, or the tap would drop nothing.
            StepUntil(() => MathF.Abs(_zuzi.Transform.Position.X) < 20f && rock.CanBeDropped, 15f);
            Host.Tap(new Vector2(20f, 20f));
            StepUntil(() => drop.CurrentNumberOfHits == hit, 2f);
            // Expected stops after the three hits are 0, 0 and 1, so the clock halts on the third
            // hit itself, before she has flown home.
            Assert.Equal(hit == 3 ? 1 : 0, TimerStops);
        }

        Assert.False(drop.TouchesEnabled);
        Host.Tap(new Vector2(20f, 20f));
        Step();
        Assert.False(rock.IsDropped);
        Assert.False(rock.SceneObject.IsActiveSelf);
        // Winning is not yet the end: the state is done only once she is back at her place.
        Assert.False(state.IsDone);

        StepUntil(() => state.IsDone, 3f);
        Assert.Equal(new Vector2(-300f, -250f), new Vector2(_zuzi.Transform.Position.X, _zuzi.Transform.Position.Y));
        // A negative X scale would leave her mirrored after the flight.
        Assert.True(_zuzi.Transform.LocalScale.X > 0f, $"scale {_zuzi.Transform.LocalScale}");
        Assert.Equal(1, TimerStops);
        // Warnings are let through; any other problem recorded during the run fails the test.
        Assert.DoesNotContain(Problems, problem => !problem.StartsWith("[Warning]", StringComparison.Ordinal));
    }

    [Fact]
    public void WithSlowdownTheFlightHalvesItsSpeedInTheMiddleFifthsTheRingGlowsThereAndTheHandWaitsAfterADrop()
    {
        var obstacle = Play(slowdown: true);
        var drop = Running<DropMicrogame>(obstacle)!;
        var flight = drop.m_FlightController!;
        var glow = flight.m_GlowHint!;
        var hints = drop.GetComponent<MicrogameVoiceoverEventHandler>()!;
        StepUntil(() => drop.TouchesEnabled, 2f);

        // Starting in the middle is the first entry: the hand shows at once.
        Step(2);
        Assert.Equal(1, hints.HintCount);
        var seen = new List<(float X, float Speed, bool Glows)>();
        for (var frame = 0; frame < 400; frame++)
        {
            Step();
            seen.Add((_zuzi.Transform.Position.X, flight.Speed, glow.IsVisible));
        }

        // The limits are 600 apart, so a fifth is 120 and the slow stretch reaches from -120 to
        // 120. Samples within 5 units of either border are left out, as the change may fall on a
        // neighbouring frame.
        Assert.All(seen.Where(sample => MathF.Abs(sample.X) < 115f), sample => Assert.Equal((1f, true), (sample.Speed, sample.Glows)));
        Assert.All(seen.Where(sample => MathF.Abs(sample.X) > 125f), sample => Assert.False(sample.Glows));
        // Shows that she did leave the slow stretch and speed up. Without such a sample the check
        // on the outer stretch could pass on an empty set.
        Assert.Contains(seen, sample => sample.Speed > 1.9f);
        Assert.True(seen.Max(sample => sample.Speed) <= 2f);

        // After a drop the hand waits five seconds and for the next entry into the middle.
        var before = hints.HintCount;
        Host.Tap(new Vector2(20f, 20f));
        StepSeconds(4.5f);
        Assert.Equal(before, hints.HintCount);
        // Brings the time since the drop to 8.5 seconds, past the five second wait and with room
        // for her to reach the middle again, but only one more hint may come.
        StepSeconds(4f);
        Assert.Equal(before + 1, hints.HintCount);
    }

    [Fact]
    public void WithoutSlowdownTheSpeedClimbsByAStepEachFrameNoRingGlowsAndTheHandComesEveryFewSeconds()
    {
        var obstacle = Play(slowdown: false);
        var drop = Running<DropMicrogame>(obstacle)!;
        var flight = drop.m_FlightController!;
        var hints = drop.GetComponent<MicrogameVoiceoverEventHandler>()!;
        StepUntil(() => drop.TouchesEnabled, 2f);
        Step();
        Assert.Equal(0.3f, flight.Speed, 0.001f);
        Step(6);
        // One frame gives 0.3, and seven such steps would give 2.1, so an exact 2 shows that the
        // speed is capped.
        Assert.Equal(2f, flight.Speed);

        StepSeconds(16f);
        Assert.False(flight.m_GlowHint!.IsVisible);
        Assert.InRange(hints.HintCount, 2, 3);
    }

    [Fact]
    public void ACocoonHidingAMimkinGoesOnToPebblesOnTheMimkinOnOneClockWhoseLimitIsBothGames()
    {
        var completions = 0;
        var obstacle = CocoonWith("CocoonCeiling", ObstacleWithGoalContext.MIMKIN_ITEM_NAME, () => completions++);
        var (starts, stops) = (0, 0);
        obstacle.OnObstacleTimerStarted = () => starts++;
        obstacle.OnObstacleTimerDone = () => stops++;
        obstacle.SelectMicrogame(eMicrogame.DROP);
        // She is put at the obstacle's own place before the start, as nothing here walks her
        // there.
        _zuzi.Transform.Position = obstacle.ZibbetTransform!.Position;
        obstacle.StartMicrogame(_zuzi);
        Step(2);

        int? stopsWhenOut = null;
        StepUntil(() =>
        {
            DropGestures.Play(Host, obstacle);
            // Stays null while the obstacle is a cocoon, then keeps the first count read after it
            // opens, because ??= does not write over a value.
            stopsWhenOut ??= obstacle.IsCocoon ? null : stops;
            return completions > 0;
        }, 90f);

        // Also fails on null, so it proves both that the cocoon opened and that the clock was
        // still running then.
        Assert.Equal(0, stopsWhenOut);
        Assert.Equal((1, 1, 1), (completions, starts, stops));
        // Two drop games share one clock, so the limit is twice the time set for a single one.
        Assert.Equal(2f * ObstacleTimerConfig.Instance.GetCompletionTime("CocoonCeiling", eMicrogame.DROP), obstacle.GetTimeLimit());
        Assert.True(obstacle.GetComponentInChildren<MovingDropTarget>()!.IsSuccess);
        Assert.DoesNotContain(Problems, problem => !problem.StartsWith("[Warning]", StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutItsDropSkinPartTheMicrogameEndsAtOnce()
    {
        // The skin is given a kick part only, so the state finds nothing to play and must be done
        // within two steps instead of waiting for ever.
        var obstacle = MakeObstacle<ObstacleContext>(eMicrogame.DROP, nameof(DropMicrogameState), "KickSkinComponent: {}");
        obstacle.CurrentZibbet = _zuzi;
        obstacle.SetCurrentState("PLAY");
        Step(2);
        Assert.True(obstacle.GetState("PLAY")!.IsDone);
    }

    private ObstacleContext Play(bool slowdown)
    {
        var obstacle = MakeObstacle<ObstacleContext>(eMicrogame.DROP, nameof(DropMicrogameState), Part.Replace("SLOW", slowdown ? "true" : "false", StringComparison.Ordinal));
        obstacle.CurrentZibbet = _zuzi;
        // Her place at the obstacle, where she flies back to.
        obstacle.ZibbetTransform = Build("{position: [-300, -250, 0]}").Transform;
        // Zibbet and home place must be in place by now, since entering the state starts the game
        // with them.
        obstacle.SetCurrentState("PLAY");
        Step();
        return obstacle;
    }
}
