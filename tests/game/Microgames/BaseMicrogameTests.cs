/*
 * Checks how the base microgame deals with its host: which dictionary entries it accepts, when it
 * calls the timer actions and the end callback, when the jingle sounds, when the screen is dimmed
 * and what it announces to observers. Callbacks write their names into _calls, so one comparison
 * covers both their order and their number. Initialize hands over callback and parameters and so
 * comes before the timer, overlay and end calls. Tests that destroy something step afterwards
 * before they look at the result.
 */
using Tolvo.Audio;
using static SundrelQuest.ObstacleMicrogameState;

namespace SundrelQuest.Tests.Microgames;

public sealed class BaseMicrogameTests : GameTest
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the list and the microgame start
    /// fresh every time.
    /// </summary>
    private readonly List<string> _calls = [];
    private readonly BaseMicrogame _microgame = Spawn<BaseMicrogame>();

    /// <summary>
    /// The jingle's sound is put at its path before a test runs, so that loading it through Jingle
    /// finds a clip.
    /// </summary>
    public BaseMicrogameTests() =>
        AddContent(BaseMicrogame.OBSTACLE_COMPLETE_JINGLE_PATH + ".wav", SoundRecorder.SteadyWave(0.3f, 0.5f));

    private AudioClip Jingle => Resources.Load<AudioClip>(BaseMicrogame.OBSTACLE_COMPLETE_JINGLE_PATH)!;

    [Fact]
    public void TheHostsTimerStartsAndStopsOnceAndTheJingleSoundsOnceWhenStoppedBeforeTheEnd()
    {
        _microgame.Initialize(_ => _calls.Add("ended"), TimerParameters());

        _microgame.StartMicrogameTimer();
        _microgame.StartMicrogameTimer();
        _microgame.StopMicrogameTimer();
        Step();
        Assert.True(AudioManager.Instance!.IsSFXPlaying(Jingle));
        // The first jingle gets a second to run out. Otherwise the last check could not tell it
        // from a new one started by EndMicrogame.
        StepSeconds(1f);
        _microgame.EndMicrogame();
        Step();

        Assert.Equal(["start", "stop", "ended"], _calls);
        Assert.False(AudioManager.Instance!.IsSFXPlaying(Jingle));
    }

    [Fact]
    public void WithoutAStopActionTheEndIsSilentAndUntimedButStillReported()
    {
        var parameters = TimerParameters();
        // The start action stays in, so the timer still begins; only the entry for stopping is
        // missing.
        parameters.Remove(MICROGAME_STOP_TIMER_KEY);
        _microgame.Initialize(_ => _calls.Add("ended"), parameters);

        _microgame.StartMicrogameTimer();
        _microgame.EndMicrogame();
        Step();

        Assert.Equal(["start", "ended"], _calls);
        Assert.False(AudioManager.Instance!.IsSFXPlaying(Jingle));
    }

    [Fact]
    public void ValuesOfAnotherTypeAndAMissingDictionaryAreIgnored()
    {
        // Each key is present with a value of the wrong type: a state that is no microgame state,
        // an action that wants an argument, and a string. None may be called or kept.
        var parameters = new Dictionary<string, object?>
        {
            [MICROGAME_STATE_KEY] = Spawn<ObstacleState>(),
            [MICROGAME_START_TIMER_KEY] = (Action<int>)(_ => _calls.Add("start")),
            [MICROGAME_STOP_TIMER_KEY] = "stop",
        };
        _microgame.Initialize(null, parameters);
        _microgame.StartMicrogameTimer();
        _microgame.EndMicrogame();

        // Nothing is asserted about this one; the call only has to get through without throwing.
        Spawn<BaseMicrogame>().Initialize(null, null);

        Assert.Empty(_calls);
        Assert.Null(_microgame.MicrogameState);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void TheOverlayDimsOnlyWhenBothTheTemplateAndTheStateWantIt(bool templateWants, bool stateWants, bool dims)
    {
        var state = Spawn<ObstacleMicrogameState>();
        state.UseMicrogameOverlay = stateWants;
        _microgame.m_UseOverlay = templateWants;
        _microgame.Initialize(null, new Dictionary<string, object?> { [MICROGAME_STATE_KEY] = state });

        _microgame.ShowOverlay(-10f, [new SceneObject("Lifted")]);
        Step();

        // The expected value is compared with the overlay's existence, so the same line covers the
        // rows that dim and those that must not.
        Assert.Equal(dims, !OverlayController.IsOverlayNull(OverlayController.DEFAULT_OVERLAY_ID));
        if (dims)
        {
            // The fade-in must be complete within 0.6 s, and after the end the overlay must be
            // gone within 1.1 s.
            StepSeconds(0.6f);
            Assert.Equal(1f, OverlayController.GetOverlay(OverlayController.DEFAULT_OVERLAY_ID).CurrentAlpha);
            _microgame.EndMicrogame();
            StepSeconds(1.1f);
            Assert.True(OverlayController.IsOverlayNull(OverlayController.DEFAULT_OVERLAY_ID));
        }
    }

    [Fact]
    public void AStateThatIsGoneCountsAsNoneAndTheOverlayFollowsTheTemplateAlone()
    {
        var state = Spawn<ObstacleMicrogameState>();
        state.UseMicrogameOverlay = false;
        _microgame.Initialize(null, new Dictionary<string, object?> { [MICROGAME_STATE_KEY] = state });

        EngineObject.Destroy(state.SceneObject);
        Step();

        Assert.Null(_microgame.MicrogameState);
        // The state had asked for no overlay, so a true answer here shows that it is no longer
        // consulted.
        Assert.True(_microgame.UseOverlay());
    }

    [Fact]
    public void TheIntroIsAnnouncedWithTheObstacleOnlyWhenAStateRunsIt()
    {
        var heard = new List<Dictionary<string, object?>>();
        var obstacle = Spawn<ObstacleContext>("Bird");
        var state = obstacle.SceneObject.AddComponent<ObstacleMicrogameState>();
        state.AssignContext(obstacle);
        var listener = Spawn<Listener>();
        listener.Heard = heard.Add;

        // The listener is registered first because the intro is announced during Initialize;
        // registered later, it would miss it.
        _microgame.RegisterObserver(listener);
        _microgame.Initialize(null, new Dictionary<string, object?> { [MICROGAME_STATE_KEY] = state });
        var hosted = Spawn<BaseMicrogame>();
        hosted.RegisterObserver(listener);
        hosted.Initialize(null, new Dictionary<string, object?>());

        Assert.Equal(2, heard.Count);
        Assert.Equal("MICROGAME_INTRO", heard[0][VoiceoverEventHandler.PARAMETER_EVENT_KEY]);
        Assert.Same(obstacle, heard[0][VoiceoverEventHandler.PARAMETER_EVENT_OBJECT]);
        // Without a state there is no obstacle to name, and the key must be absent, not present
        // with null.
        Assert.False(heard[1].ContainsKey(VoiceoverEventHandler.PARAMETER_EVENT_OBJECT));
    }

    [Fact]
    public void AMicrogameDestroyedBeforeItsEndNeverCallsTheHostBackAndTakesItsDimmingAlong()
    {
        _microgame.Initialize(_ => _calls.Add("ended"), TimerParameters());
        _microgame.ShowOverlay(-50f);
        StepSeconds(0.6f);
        EngineObject.Destroy(_microgame.SceneObject);
        Step(2);

        // The call is made on an object already destroyed, and must still not reach the host.
        _microgame.EndMicrogame();

        Assert.DoesNotContain("ended", _calls);
        Assert.True(OverlayController.IsOverlayNull(OverlayController.DEFAULT_OVERLAY_ID));
    }

    /// <summary>
    /// A new dictionary is made on each call, so a test may remove an entry without touching
    /// another's.
    /// </summary>
    private Dictionary<string, object?> TimerParameters() => new()
    {
        [MICROGAME_START_TIMER_KEY] = (Action)(() => _calls.Add("start")),
        [MICROGAME_STOP_TIMER_KEY] = (Action)(() => _calls.Add("stop")),
    };

    /// <summary>Writes down every dictionary it is told.</summary>
    private sealed class Listener : Observer
    {
        public Action<Dictionary<string, object?>>? Heard { get; set; }

        public override void OnNotify(ISubject subject, object? args)
        {
            // Notifications whose argument is not such a dictionary are dropped without a word.
            if (args is Dictionary<string, object?> parameters)
            {
                Heard?.Invoke(parameters);
            }
        }
    }
}
