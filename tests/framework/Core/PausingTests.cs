/*
 * Checks pausing from the central manager outwards to listeners, behaviours, waits, animation
 * clips and routines. PauseManager holds the state and informs registered listeners, and each test
 * records what the listeners hear or how far they get. Owner and Follower are the two kinds of
 * listener: one is wrapped in a PausableComponent, the other registers by being enabled.
 */
using System.Collections;
using Tolvo.Core;

namespace Tolvo.Tests.Core;

public sealed class PausingTests : EngineTest
{
    private readonly List<string> _trace = [];

    [Fact]
    public void PausingRaisesItsEventBeforeTheFlagAndResumingAfter()
    {
        PauseManager.Paused += () => _trace.Add($"paused event {PauseManager.Instance.IsPaused} {Context.IsPaused}");
        PauseManager.Resumed += () => _trace.Add($"resumed event {PauseManager.Instance.IsPaused} {Context.IsPaused}");
        var owner = new Owner(_trace);
        // Constructing the component registers it, so its reference can be discarded. Two
        // components on one owner mean two calls per change.
        _ = new PausableComponent(owner);
        _ = new PausableComponent(owner, "second");

        PauseManager.Instance.Pause();
        // A second Pause or Resume in the same state must add nothing to the trace.
        PauseManager.Instance.Pause();
        PauseManager.Instance.Resume();
        PauseManager.Instance.Resume();

        // The Paused event still sees false, and the owners then see true. On resuming, the owners
        // are called while the flag is still true, and the event comes after it is cleared.
        Assert.Equal(
            ["paused event False False", "pause True", "pause True", "resume True", "resume True", "resumed event False False"], _trace);
    }

    [Fact]
    public void AListenerFollowsUntilItLeaves()
    {
        var owner = new Owner(_trace);
        var listener = new PausableComponent(owner, "menu");
        Assert.Equal(("menu", owner.ToString(), false), (listener.GetIdentifier(), listener.ToString(), listener.IsPaused));

        PauseManager.Instance.Pause();
        Assert.True(listener.IsPaused);
        listener.Unregister();
        PauseManager.Instance.Resume();

        Assert.Equal(["pause True"], _trace);
        // An unregistered listener no longer hears the resume, so it keeps its last state.
        Assert.True(listener.IsPaused);
        Assert.Throws<ArgumentException>(() => new PausableComponent(new object()));
    }

    [Fact]
    public void ClearingTheManagerForgetsItsListenersAndItsPause()
    {
        _ = new PausableComponent(new Owner(_trace));
        PauseManager.Instance.Pause();

        PauseManager.Instance.Clear();
        // Clear also discarded the paused state, so this Pause takes effect on a new manager, but
        // the old listener is gone and adds no second entry.
        PauseManager.Instance.Pause();

        Assert.Equal(["pause True"], _trace);
        Assert.True(PauseManager.Instance.IsPaused);
    }

    [Fact]
    public void ABehaviourHearsPausesOnlyWhileEnabled()
    {
        var behaviour = Spawn<Follower>();
        behaviour.Enabled = false;
        PauseManager.Instance.Pause();
        PauseManager.Instance.Resume();

        behaviour.Enabled = true;
        behaviour.Enabled = false;
        // Enabling again after disabling must leave one registration, or the next pause would be
        // heard twice.
        behaviour.Enabled = true;
        PauseManager.Instance.Pause();
        PauseManager.Instance.Resume();

        Assert.Equal(["paused", "resumed"], behaviour.Heard);
    }

    [Fact]
    public void WaitingForThePauseNeverMakesAManager()
    {
        var wait = new WaitIfPaused(waitForEndOfFrame: true);

        Assert.False(wait.MoveNext());
        // Polling must not create the singleton as a side effect; without a manager, nothing is
        // paused.
        Assert.True(PauseManager.IsInstanceNull);
        PauseManager.Instance.Pause();
        Assert.True(wait.MoveNext());
        Assert.Same(Wait.EndOfFrame, wait.Current);
        Assert.Null(new WaitIfPaused().Current);
    }

    [Fact]
    public void PlayingClipsFreezeDuringThePauseAndDestroyedOnesArePassedOver()
    {
        // The handler must be installed before the pause, since it acts when the pause is
        // announced.
        AnimationPauseHandler.Install();
        var (playing, idle, doomed) = (Player(play: true), Player(play: false), Player(play: true));

        PauseManager.Instance.Pause();
        Assert.Equal((false, true, false), (playing.Enabled, idle.Enabled, doomed.Enabled));
        // The handler did not disable this idle player, so resuming must not enable it.
        idle.Enabled = false;
        doomed.SceneObject.Destroy();
        Step();
        PauseManager.Instance.Resume();

        Assert.Equal((true, false), (playing.Enabled, idle.Enabled));
        Assert.Empty(Problems);
    }

    [Fact]
    public void APausableRoutineHoldsStillAndAStoppedOneEnds()
    {
        var host = Spawn<Follower>();
        var steps = 0;
        var routine = host.StartStoppableRoutine(Count());
        var steady = host.StartStoppableRoutine(Count(), isPausable: false);

        Step(2);
        var before = steps;
        PauseManager.Instance.Pause();
        Step(3);
        // Both routines share the counter. During the pause only the one that is not pausable
        // advances, adding 3 in three frames.
        Assert.Equal(before + 3, steps);
        PauseManager.Instance.Resume();
        routine.Stop();
        steady.Stop();
        Step(3);

        Assert.Equal(before + 3, steps);

        // Never ends by itself, so a counter that stands still after Stop proves that the routine
        // was ended from outside.
        IEnumerator Count()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }
    }

    private static ClipPlayer Player(bool play)
    {
        var player = Spawn<ClipPlayer>();
        var clip = DataAsset.Create<Clip>();
        // Looping keeps the clip from running out before the pause.
        clip.Wrap = ClipWrap.Loop;
        player.AddClip(clip, "idle");
        if (play)
        {
            player.Play("idle");
        }

        return player;
    }

    private sealed class Owner(List<string> trace) : IPausable
    {
        public void OnPause() => trace.Add($"pause {PauseManager.Instance.IsPaused}");

        public void OnResume() => trace.Add($"resume {PauseManager.Instance.IsPaused}");
    }

    private sealed class Follower : PausableBehaviour
    {
        public List<string> Heard { get; } = [];

        protected override void OnPaused() => Heard.Add("paused");

        protected override void OnResumed() => Heard.Add("resumed");
    }
}
