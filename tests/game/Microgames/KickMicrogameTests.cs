/*
 * Plays the kicking microgame with simulated taps, from the shipped haystack or with parts of it
 * changed through YAML. Play puts the obstacle in its kick state with Barleyton as the one who
 * kicks, and the tests then tap and step until the state is done. The timer counts come from the
 * base class and show that a game starts and stops it once. Other tests cover skins that lack a
 * part, the content check and the hints for a first-time player.
 */
using static SundrelQuest.GameSceneView;

namespace SundrelQuest.Tests.Microgames;

public sealed class KickMicrogameTests : MicrogamePlayTest
{
    private const string Haystack = "{base: Prefabs/Microgames/Kick/Haystack, position: [200, -250, 0]}";

    private readonly Zibbet _barleyton;

    public KickMicrogameTests() => _barleyton = MakeZibbet("Barleyton", new Vector3(-300f, -250f, 0f));

    [Fact]
    public void TapsAloneBreakTheHaystackInThreeRoundsOfFiveAndTheTimerRunsOnce()
    {
        var obstacle = Play(Haystack);
        var state = (ObstacleMicrogameState)obstacle.GetState("PLAY")!;
        var kick = Running<KickMicrogame>(obstacle)!;
        var haystack = obstacle.GetComponentInChildren<KickableObstacle>()!;

        // This tap comes one step after the start, before kicks are taken. It must not count
        // towards the round, while the timer has been started once by then.
        Host.Tap(ScreenOf(haystack.Transform.Position + new Vector3(0f, 100f, 0f)));
        Step();
        Assert.Equal(0, kick.KicksInRound);
        Assert.Equal(1, TimerStarts);

        var taps = 0;
        // The condition does the playing: each time it is asked, it taps, steps 0.3 seconds and
        // then looks whether the state is done.
        StepUntil(() =>
        {
            Host.Tap(ScreenOf(haystack.Transform.Position + new Vector3(0f, 100f, 0f)));
            StepSeconds(0.3f);
            taps++;
            return state.IsDone;
        }, 40f);

        Assert.Equal((1, 1), (TimerStarts, TimerStops));
        Assert.Equal(3, haystack.CurrentStateIndex);
        // Three rounds of five need 15 taps. Up to 7 more are allowed, since taps that fall
        // between rounds are not taken as kicks.
        Assert.InRange(taps, 15, 22);
        // Barleyton has come from -300 to 10, which leaves 190 to the haystack at 200.
        Assert.Equal(10f, _barleyton.Transform.Position.X, 1f);
        Assert.DoesNotContain(Problems, problem => !problem.StartsWith("[Warning]", StringComparison.Ordinal));
    }

    [Fact]
    public void ASlidingObstacleMovesAThirdOfTheWayEachRoundAndEndsOnceItHasLanded()
    {
        // Both places are children of the obstacle, so they are offsets: the target is at (500,
        // -250) and the final place at (500, -370) in the world. The way of 300 is split into
        // three moves of 100.
        var obstacle = Play("""
            base: Prefabs/Microgames/Kick/Haystack
            position: [200, -250, 0]
            KickSkinComponent: {moveOnKick: true, targetTransform: ./Target, finalPositionTransform: ./Final}
            children: {Target: {position: [300, 0, 0]}, Final: {position: [300, -120, 0]}}
            """);
        var state = obstacle.GetState("PLAY")!;
        var haystack = obstacle.GetComponentInChildren<KickableObstacle>()!;
        var kick = Running<KickMicrogame>(obstacle)!;
        var stops = new List<float>();

        while (!state.IsDone && stops.Count < 4)
        {
            StepUntil(() => kick.CanKick || state.IsDone, 5f);
            // Noted once kicks are taken again, so the slide of the round before has ended.
            stops.Add(haystack.Transform.Position.X);
            for (var i = 0; i < 5 && !state.IsDone; i++)
            {
                Host.Tap(ScreenOf(haystack.Transform.Position + new Vector3(0f, 100f, 0f)));
                StepSeconds(0.25f);
            }

            StepSeconds(0.4f);
            // The third slide is followed by the drop to the final place. The state must still be
            // running 0.4 seconds after the last tap and be done 1.2 seconds later.
            if (stops.Count == 3)
            {
                Assert.False(state.IsDone);
                StepSeconds(1.2f);
            }
        }

        // Three stops and no fourth: the game ended after the third round, and the last 100 to x
        // 500 shows in the final position below.
        Assert.Equal([200f, 300f, 400f], stops.Select(x => MathF.Round(x)));
        Assert.True(state.IsDone);
        Assert.Equal(new Vector3(500f, -370f, 0f), haystack.Transform.Position with { Z = 0f });
        Assert.Equal(1, TimerStops);
    }

    [Fact]
    public void ASlidingObstacleWithoutAFinalPlaceStillEnds()
    {
        // Neither a target nor a final place is given, so the game has to end without a drop to
        // wait for.
        var obstacle = Play("""
            base: Prefabs/Microgames/Kick/Haystack
            position: [200, -250, 0]
            KickSkinComponent: {moveOnKick: true}
            """);
        var state = obstacle.GetState("PLAY")!;
        var haystack = obstacle.GetComponentInChildren<KickableObstacle>()!;

        StepUntil(() =>
        {
            Host.Tap(ScreenOf(haystack.Transform.Position + new Vector3(0f, 100f, 0f)));
            StepSeconds(0.3f);
            return state.IsDone;
        }, 30f);

        Assert.Equal(1, TimerStops);
    }

    /// <summary>
    /// A problem is found when all three hold: the thing moves, it has a final place and it has no
    /// drop sound. Each of the other rows breaks one of these.
    /// </summary>
    [Theory]
    [InlineData("moveOnKick: true, finalPositionTransform: ./Final", 1)]
    [InlineData("moveOnKick: true, finalPositionTransform: ./Final, dropToTargetSFX: Audio/SFX/VSMQ_IG_KickDrop", 0)]
    [InlineData("moveOnKick: true", 0)]
    [InlineData("moveOnKick: false, finalPositionTransform: ./Final", 0)]
    public void TheContentCheckRefusesAThingThatLandsOnItsFinalPlaceInSilence(string fields, int problems)
    {
        // Doubled braces print as one, so the first row reads {KickSkinComponent: {moveOnKick:
        // true, ...}, children: {Final: {}}}. The Final child is there in each row, whether or not
        // the skin points to it.
        var skin = Build($"{{KickSkinComponent: {{{fields}}}, children: {{Final: {{}}}}}}").GetComponent<KickSkinComponent>()!;

        Assert.Equal(problems, skin.FindProblems().Count());
    }

    [Fact]
    public void WithoutAKickPartTheMicrogameEndsAtOnce()
    {
        // The skin is there but no kickable obstacle, so the game ends without having started the
        // timer.
        var obstacle = Play("{KickSkinComponent: {}}");
        Step();

        Assert.True(obstacle.GetState("PLAY")!.IsDone);
        Assert.Equal(0, TimerStarts);
    }

    [Fact]
    public void AFirstTimePlayerSeesTheHandAtOnceAndHearsTheHintLineOnlyOnceARoundHasBegun()
    {
        var obstacle = Play(Haystack);
        var hint = obstacle.GetComponentInChildren<TapHint>()!;
        var voice = obstacle.GetComponentInChildren<MicrogameVoiceoverEventHandler>()!;
        var kick = Running<KickMicrogame>(obstacle)!;
        var haystack = obstacle.GetComponentInChildren<KickableObstacle>()!;
        Step();
        Assert.True(hint.Hand!.IsActive);
        // The first-time mark is used up as soon as the game has begun, while the hand is still
        // showing.
        Assert.False(CustomSaveManager.Instance.IsFirstTimeMicrogame(eMicrogame.KICK));

        StepUntil(() => kick.CanKick, 3f);
        // Long enough for the hint line to have come if waiting alone brought it. It needs a tap
        // first.
        StepSeconds(3.5f);
        Assert.Equal(0, voice.HintCount);

        // The tap hides the hand at once. After 3.2 seconds without another, the hand is back and
        // the line has been heard once.
        Host.Tap(ScreenOf(haystack.Transform.Position + new Vector3(0f, 100f, 0f)));
        Step();
        Assert.False(hint.Hand.IsActive);
        StepSeconds(3.2f);

        Assert.True(hint.Hand.IsActive);
        Assert.Equal(1, voice.HintCount);
    }

    private ObstacleContext Play(string part)
    {
        var obstacle = MakeObstacle<ObstacleContext>(eMicrogame.KICK, nameof(KickMicrogameState), part);
        // The one who kicks is set before the state begins, and the step afterwards gives the game
        // a turn to start before the tests look for it.
        obstacle.CurrentZibbet = _barleyton;
        obstacle.SetCurrentState("PLAY");
        Step();
        return obstacle;
    }
}
