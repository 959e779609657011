/*
 * Plays the lullaby, in which a swipe the way the arrow points makes a bird sing and three songs
 * end the game. Play builds a shipped obstacle, enters its lullaby state and waits for the tree to
 * come in; Stroke and Swipe then draw touches step by step. Some tests build the lullaby alone and
 * call Initialize themselves, to change its sounds or listen to its notices. The outro that puts
 * the obstacle to sleep is entered directly, without a game before it. The asked direction changes
 * after a success, so it is read again before each new swipe.
 */
using static SundrelQuest.GameSceneView;
using Tolvo.Audio;
using static SundrelQuest.LullabyItem;

namespace SundrelQuest.Tests.Microgames;

public sealed class LullabyMicrogameTests : MicrogamePlayTest
{
    private readonly Zibbet _mosswhisk;

    public LullabyMicrogameTests() => _mosswhisk = MakeZibbet("Mosswhisk", new Vector3(-260f, -250f, 0f));

    [Fact]
    public void EachSwipeTheWayTheArrowPointsMakesTheNextBirdSingAndThreeSongsEndTheLullaby()
    {
        var obstacle = Play("RoyalGuard");
        var game = Running<LullabyMicrogame>(obstacle)!;
        Assert.Equal(3, game.NbSuccessfulSwipesToComplete);
        Assert.Equal(1, TimerStarts);

        var shown = new List<eDirection>();
        for (var bird = 0; bird < 3; bird++)
        {
            shown.Add(game.TouchController!.CurrentDirection);
            Swipe(shown[^1]);
            Assert.Equal(bird + 1, game.NbSuccessfulSwipes);
            // Gives the bird time to finish its song, since swipes made while it sings count for
            // nothing.
            StepSeconds(3.5f);
        }

        Assert.Equal((1, 1), (TimerStarts, TimerStops));
        // Compares each direction with the one after it: no way is asked twice in a row, though
        // the third may equal the first.
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        StepSeconds(2f);
        Assert.True(obstacle.GetState("LULLABY_MICROGAME_STATE")!.IsDone);
    }

    [Theory]
    // A small child's swipe of some 150 pixels on a 1280x720 screen, steady or in a few big moves as a slow frame sees it.
    [InlineData(160f, 12)]
    [InlineData(160f, 3)]
    // The hand's own flick.
    [InlineData(240f, 8)]
    public void AShortSwipeTheWayTheArrowPointsCounts(float length, int moves)
    {
        var game = Running<LullabyMicrogame>(Play("RoyalGuard"))!;
        var way = Way(game.TouchController!.CurrentDirection);

        // Centred on the middle of the screen: a length of 160 goes from 80 on one side to 80 on
        // the other.
        Stroke(way * -length / 2f, way * length / 2f, moves);

        Assert.Equal(1, game.NbSuccessfulSwipes);
    }

    [Fact]
    public void SwipesBeforeTheTreeIsInScoreNothingAndAWrongSwipeStillAsksForTheSameWay()
    {
        // The short wait leaves the tree still on its way in. Touches are paused then and the
        // timer has not started.
        var obstacle = Play("EvilCat", 0.1f);
        var game = Running<LullabyMicrogame>(obstacle)!;
        Assert.True(game.TouchController!.IsPaused);
        Swipe(eDirection.UP);
        Assert.Equal((0, 0), (game.NbSuccessfulSwipes, TimerStarts));

        StepSeconds(1.5f);
        var asked = game.TouchController.CurrentDirection;
        Swipe(Opposite(asked));
        Assert.Equal(0, game.NbSuccessfulSwipes);
        // A wrong swipe costs nothing: the same way is still asked and touches are taken at once,
        // with no pause to wait out.
        Assert.Equal(asked, game.TouchController.CurrentDirection);
        Assert.False(game.TouchController.IsPaused);

        // While the sparkle flies and the bird sings, touches leave their trail but count for nothing.
        Swipe(asked);
        Swipe(Opposite(asked));
        Swipe(asked);
        // The first of the three swipes scores. The last goes the right way as well but falls in
        // the pause, so the score stays at 1 and no points are kept for the next round.
        Assert.Equal(1, game.NbSuccessfulSwipes);
        Assert.Equal(0, game.TouchController.RecordedPointCount);
    }

    [Fact]
    public void AfterAWrongSwipeAShortOneTheWayTheArrowPointsFromTheSameSpotCounts()
    {
        var game = Running<LullabyMicrogame>(Play("RoyalGuard"))!;
        var asked = game.TouchController!.CurrentDirection;

        // Both strokes some 130 pixels at 1280x720; the wrong one is judged before its end, and what its finger does after
        // that must not become the start of the next swipe.
        Stroke(Vector3.Zero, Way((eDirection)(((int)asked + 1) % 4)) * 140f, 10);
        // The wrong way is the next direction by number, a quarter turn from the asked one if the
        // values run round the circle.
        Assert.Equal(0, game.NbSuccessfulSwipes);
        Stroke(Vector3.Zero, Way(asked) * 140f, 10);

        Assert.Equal(1, game.NbSuccessfulSwipes);
    }

    [Fact]
    public void ShortStrokesAddUpAcrossTouchesAndALongSlowStrokeIsJudgedAtItsFiftiethPoint()
    {
        var game = Running<LullabyMicrogame>(Play("RoyalGuard"))!;
        var touch = game.TouchController!;
        var way = Way(touch.CurrentDirection);

        // The press and its six moves.
        Stroke(-way * 100f, Vector3.Zero, 6);
        // A stroke of 100 is too short to be judged by its length, so its points are kept after
        // the finger has lifted.
        Assert.Equal(7, touch.RecordedPointCount);
        // Goes on from where the first stroke ended. The two together are long enough, and the
        // swipe counts.
        Stroke(Vector3.Zero, way * 100f, 6);
        Assert.Equal(1, game.NbSuccessfulSwipes);

        StepSeconds(3.5f);
        // The success has changed the arrow, so the way has to be read again.
        way = Way(touch.CurrentDirection);
        // The press and 48 moves make 49 points over a length of 100, which again is not enough
        // for a judgement.
        Stroke(Vector3.Zero, way * 100f, 48);
        Assert.Equal((1, 49), (game.NbSuccessfulSwipes, touch.RecordedPointCount));
        // The press of this touch is the fiftieth point. It brings the judgement, the swipe counts
        // and the points are cleared; the move that follows falls in the pause and is not
        // recorded.
        Stroke(way * 100f, way * 101f, 1);
        Assert.Equal((2, 0), (game.NbSuccessfulSwipes, touch.RecordedPointCount));
    }

    /// <summary>
    /// The rows lie just beside a diagonal or well inside a quarter: (100, 101) is up and (101,
    /// 100) is right, so the larger part decides. A swipe without length comes out as left.
    /// </summary>
    [Theory]
    [InlineData(100f, 101f, eDirection.UP)]
    [InlineData(101f, 100f, eDirection.RIGHT)]
    [InlineData(-30f, -200f, eDirection.DOWN)]
    [InlineData(-200f, 199f, eDirection.LEFT)]
    [InlineData(0f, 0f, eDirection.LEFT)]
    public void ASwipeGoesTheWayOfItsQuarterWithTheDiagonalsToUpAndDown(float x, float y, eDirection expected)
    {
        var game = Running<LullabyMicrogame>(Play("RoyalGuard"))!;
        Assert.Equal(expected, game.TouchController!.GetQuadrantForSwipe(new Vector3(x, y, 0f)));
    }

    [Fact]
    public void WithoutAPayoffSparkleOrEnoughWandSoundsEveryBirdStillSingsAndTheJingleComesThreeQuartersIntoTheLastSong()
    {
        // The clips are added before they are loaded by path. The song is made 2 long, so three
        // quarters of it are over 1.5 seconds after it begins.
        AddContent("Audio/Test/LastSong.wav", SoundRecorder.SteadyWave(0.5f, 2f));
        AddContent(BaseMicrogame.OBSTACLE_COMPLETE_JINGLE_PATH + ".wav", SoundRecorder.SteadyWave(0.5f, 1f));
        var jingle = Resources.Load<AudioClip>(BaseMicrogame.OBSTACLE_COMPLETE_JINGLE_PATH)!;
        var game = Build("{base: Prefabs/Microgames/Lullaby/Lullaby}").GetComponent<LullabyMicrogame>()!;
        (game.ParticlePayoff, game.WandMoveSFX) = (null, [game.WandMoveSFX[0]]);
        // Index 2 is the third bird, whose song is the last one.
        game.BirdSingSFX[2] = Resources.Load<AudioClip>("Audio/Test/LastSong")!;
        var ended = 0;
        game.Initialize(_ => ended++, null);
        StepSeconds(1.5f);
        for (var bird = 0; bird < 3; bird++)
        {
            Swipe(game.TouchController!.CurrentDirection);
            // The first two birds get time to finish. After the last swipe 1.2 seconds pass, which
            // is before the jingle is due at 1.5; the 0.5 stepped below takes it to 1.7, when it
            // must be playing.
            StepSeconds(bird < 2 ? 2.5f : 1.2f);
        }

        Assert.False(AudioManager.Instance!.IsSFXPlaying(jingle));
        StepSeconds(0.5f);
        Assert.True(AudioManager.Instance.IsSFXPlaying(jingle));
        StepSeconds(2f);
        // The end is reported once, and the missing sparkle and wand sounds have kept no bird from
        // its payoff.
        Assert.Equal((3, 1), (game.NbSuccessfulSwipes, ended));
        Assert.All(game.TreePanel!.Birds, bird => Assert.True(bird.HasDonePayoff));
        Assert.DoesNotContain(Logs, entry => entry.Level >= LogLevel.Error);
    }

    [Fact]
    public void TheHintIsHummedEveryTwoAndAHalfSecondsOfPlayInEachRoundButNotWhileThePauseHoldsOrABirdSings()
    {
        var game = Build("{base: Prefabs/Microgames/Lullaby/Lullaby}").GetComponent<LullabyMicrogame>()!;
        var hints = 0;
        // Registered before the game starts, so that no hint can be missed.
        game.RegisterObserver(new Listener(() => hints++));
        game.Initialize(null, null);
        StepSeconds(1.5f);
        // Holds two waits of 2.5 seconds, hence two hints.
        StepSeconds(5.1f);
        Assert.Equal(2, hints);

        PauseManager.Instance.Pause();
        // Would hold two more hints if the wait ran on during the pause.
        StepSeconds(5f);
        PauseManager.Instance.Resume();
        Assert.Equal(2, hints);

        Swipe(game.TouchController!.CurrentDirection);
        // Longer than one wait, yet no hint comes, because the bird's song takes up part of the
        // time. The 2.6 seconds that follow complete the wait of the new round.
        StepSeconds(3.1f);
        Assert.Equal((1, 2), (game.NbSuccessfulSwipes, hints));
        StepSeconds(2.6f);
        Assert.Equal(3, hints);
    }

    [Fact]
    public void TheOutroSendsTheGuardToSleepWithASnoreHushesTheSwarmsBuzzAndWithoutAStartClipGoesStraightToSleep()
    {
        // Shared by the three obstacles below, so the expected count goes from 1 to 2 to 3.
        var completions = 0;
        var guard = Build("{base: Prefabs/Obstacles/RoyalGuard}").GetComponent<ObstacleContext>()!;
        guard.Initialize(GameEnums.eLocation.THISTLEMOOR, null, null, () => completions++, 0f);
        guard.SetCurrentState("LULLABY_OUTRO_STATE");
        var sleeper = guard.GetComponentInChildren<LullabyOutroState>()!.ObstacleAnimation!;
        // After 1 second the guard is still falling asleep and has not completed. After 2.5 the
        // obstacle has completed, the sleep clip plays and the snore loops.
        StepSeconds(1f);
        Assert.True(sleeper.IsPlaying("FallAsleep"));
        Assert.Equal(0, completions);
        StepSeconds(1.5f);
        Assert.Equal(1, completions);
        Assert.True(sleeper.IsPlaying("Sleep"));
        Assert.True(AudioManager.Instance!.IsLoopingSFXPlaying("VSMQ_AMB_Snore"));

        // The snore is left behind with the sleeper: it fades once the guard has scrolled past the left of the screen.
        LeftEdgeOfCamera = -683f;
        // With the guard still in view, the snore must go on. Only then is it moved to -1500, past
        // the left edge, and given 2 seconds to fade.
        StepSeconds(0.5f);
        Assert.True(AudioManager.Instance.IsLoopingSFXPlaying("VSMQ_AMB_Snore"));
        guard.Transform.Position = new Vector3(-1500f, 0f, 0f);
        StepSeconds(2f);
        Assert.False(AudioManager.Instance.IsLoopingSFXPlaying("VSMQ_AMB_Snore"));

        // The start clip is renamed to one that does not exist. The cat must then sleep and
        // complete within 0.6 seconds, where the guard was not yet done after 1.
        var cat = Build("{base: Prefabs/Obstacles/EvilCat, children: {Outro: {LullabyOutroState: {startAnimationName: Missing}}}}")
            .GetComponent<ObstacleContext>()!;
        cat.Initialize(GameEnums.eLocation.THISTLEMOOR, null, null, () => completions++, 0f);
        cat.SetCurrentState("LULLABY_OUTRO_STATE");
        StepSeconds(0.6f);
        Assert.Equal(2, completions);
        Assert.True(cat.GetComponentInChildren<LullabyOutroState>()!.ObstacleAnimation!.IsPlaying("Sleep"));

        var swarm = Build("{base: Prefabs/Obstacles/Nibblemotes}").GetComponent<ObstacleContext>()!;
        swarm.Initialize(GameEnums.eLocation.THISTLEMOOR, null, null, () => completions++, 0f);
        ((NibblemoteSkin)swarm.Skin!).PlayFlyingSFX(true);
        // Makes sure the buzz is really playing first, as its absence after the outro would
        // otherwise prove nothing. The swarm's own snooze loop is heard in its place.
        Assert.True(AudioManager.Instance.IsLoopingSFXPlaying("VSMQ_AMB_Buzz"));
        swarm.SetCurrentState("LULLABY_OUTRO_STATE");
        StepSeconds(3f);
        Assert.Equal(3, completions);
        Assert.False(AudioManager.Instance.IsLoopingSFXPlaying("VSMQ_AMB_Buzz"));
        Assert.True(AudioManager.Instance.IsLoopingSFXPlaying("VSMQ_AMB_MoteSnooze"));
    }

    /// <summary>
    /// Calls back for hint notices and ignores the rest. A notice without arguments or without an
    /// event key passes through quietly, as a missing key gives null and null does not equal the
    /// hint event.
    /// </summary>
    private sealed class Listener(Action onHint) : IObserver
    {
        public void OnNotify(ISubject subject, object? args)
        {
            if (args is IReadOnlyDictionary<string, object?> parameters
                && Equals(parameters.GetValueOrDefault(VoiceoverEventHandler.PARAMETER_EVENT_KEY), BaseMicrogame.EVENT_MICROGAME_HINT))
            {
                onHint();
            }
        }
    }

    /// <summary>
    /// Relies on four values from 0 to 3 with opposites two apart: 3 becomes 5, and 5 modulo 4 is
    /// 1.
    /// </summary>
    private static eDirection Opposite(eDirection direction) => (eDirection)(((int)direction + 2) % 4);

    private static Vector3 Way(eDirection direction) => direction switch
    {
        eDirection.UP => Vector3.UnitY,
        eDirection.RIGHT => Vector3.UnitX,
        eDirection.DOWN => -Vector3.UnitY,
        _ => -Vector3.UnitX,
    };

    /// <summary>One touch that moves from one point to another in so many recorded steps.</summary>
    private void Stroke(Vector3 from, Vector3 to, int moves)
    {
        Host.Press(ScreenOf(from));
        Step();
        // A step after each move lets the game see it as a point of its own, so a stroke records
        // its press and its moves. Without the cast to float the division would give 0 until the
        // last move, and the finger would jump there at once.
        for (var step = 1; step <= moves; step++)
        {
            Host.Move(ScreenOf(Vector3.Lerp(from, to, step / (float)moves)));
            Step();
        }

        Host.Release(ScreenOf(to));
        Step();
    }

    private ObstacleContext Play(string template, float settle = 2f)
    {
        var obstacle = Build("{base: Prefabs/Obstacles/" + template + "}").GetComponent<ObstacleContext>()!;
        obstacle.CurrentMicrogame = eMicrogame.LULLABY;
        // Hooked up before the state is entered, so that the start of the timer is counted.
        CountTimer(obstacle);
        obstacle.CurrentZibbet = _mosswhisk;
        obstacle.SetCurrentState("LULLABY_MICROGAME_STATE");
        // Two seconds are enough for the tree to come in and touches to be taken. A test that
        // wants the time before that passes a shorter wait.
        StepSeconds(settle);
        return obstacle;
    }

    /// <summary>A steady stroke of 320 units across the middle of the screen, the given way.</summary>
    private void Swipe(eDirection direction) => Stroke(Way(direction) * -160f, Way(direction) * 160f, 12);
}
