/*
 * Checks how TolvoAnimator plays, queues, interrupts, loops and reports animations by running a
 * small puppet through simulated time. The constructor adds the clip text, then each test builds
 * its puppets with Puppet(), which also attaches a Listener. That listener turns notifications
 * into lines such as "play Wave" in the shared list _heard, and tests compare the list in exact
 * order. Waiting times are chosen against the clip length of 0.5 seconds, so changing a length or
 * speed means reworking the StepSeconds values.
 */
using Tolvo.Animation;
using Tolvo.Core;

namespace Tolvo.Tests.Presentation.Animation;

/// <summary>A puppet whose controller knows Wave, Jump, Idle and three run-time slots; Extra1 to Extra4 are clips it lacks.</summary>
public sealed class TolvoAnimatorTests : EngineTest
{
    /// <summary>
    /// Replaces the word ENDS in the clip text. The Custom and Extra clips go without these events,
    /// yet the slot test still expects play and ended reports for Custom000, so reporting does not
    /// depend on them being written here.
    /// </summary>
    private const string Ends = "events: {0: OnAnimationClipStart, 100%: OnAnimationClipEnd}";

    private static readonly string Clips = """
        Wave: {length: 0.5, Arm: {rotation: {0: 0, 100%: 40 linear}}, ENDS}
        Jump: {length: 0.5, Arm: {y: {0: 0, 100%: 10 linear}}, ENDS}
        Idle: {length: 0.5, ENDS}
        Custom000: {length: 0.5}
        Custom001: {length: 0.5}
        Custom002: {length: 0.5}
        Extra1: {length: 0.5, Arm: {x: {0: 0, 100%: 8 linear}}}
        Extra2: {length: 0.5}
        Extra3: {length: 0.5}
        Extra4: {length: 0.5}
        """.Replace("ENDS", Ends, StringComparison.Ordinal);

    /// <summary>
    /// Shared by all puppets of a test. xUnit creates a new instance of the class for each test, so
    /// the list starts empty.
    /// </summary>
    private readonly List<string> _heard = [];

    public TolvoAnimatorTests() => AddContent("Puppet/Moves.clips.yaml", Clips);

    private static Clip Clip(string name) => Resources.Load<Clip>($"Puppet/{name}")!;

    [Fact]
    public void PlayingTheCurrentAnimationAgainReportsItEndedAndStartedAndRunsItFromTheStart()
    {
        var puppet = Puppet();
        puppet.Play("Wave");
        // At 0.3 of 0.5 seconds the clip stands near 0.6, so the upper bound of 0.1 below can only
        // hold if the second Play rewinds it.
        StepSeconds(0.3f);
        puppet.Play("Wave");
        Step();

        Assert.Equal(["play Wave", "ended Wave", "play Wave"], _heard);
        Assert.InRange(State(puppet).NormalizedTime, 0f, 0.1f);
    }

    [Fact]
    public void AQueuedAnimationWaitsOnlyForOneThatIsNotADefaultOne()
    {
        // Set before the puppet is activated, because automatic play has to find its default clip
        // when the object wakes.
        var puppet = Puppet(wrapper => (wrapper.PlayAutomatically, wrapper.DefaultAnimations) = (true, [Clip("Idle")]));
        Step();
        puppet.Play("Jump", Queued());
        StepSeconds(0.2f);
        Assert.True(puppet.IsPlaying("Idle"));
        // Brings the total since Jump was queued to 0.6 seconds, past the end of Idle. Jump is
        // then only about 0.1 seconds in, which is why playing Wave next reports "ended Jump".
        StepSeconds(0.4f);
        Assert.True(puppet.IsPlaying("Jump"));

        puppet.Play("Wave");
        puppet.Play("Jump", Queued());
        // A single step is enough here: the queued Jump is expected to have replaced Wave long
        // before its 0.5 seconds are over, unlike Idle above.
        Step();
        Assert.True(puppet.IsPlaying("Jump"));
        Assert.Equal(["play Idle", "ended Idle", "play Jump", "ended Jump", "play Wave", "ended Wave", "play Jump"], _heard);
    }

    [Fact]
    public void ALoopRunsAgainAtEveryEndUntilSomethingIsQueued()
    {
        var puppet = Puppet();
        puppet.Play("Wave", new AnimationParameterTable { [AnimationParameters.WrapMode] = ClipWrap.Loop, [AnimationParameters.Speed] = 2f });
        // At speed 2 a pass lasts 0.25 seconds, so 1.1 seconds cover four ends. The list still
        // holds one "play Wave", because repeats are not reported.
        StepSeconds(1.1f);
        Assert.Equal((true, "Wave", 2f), (puppet.IsPlaying("Wave"), puppet.CurrentAnimation, puppet.Speed));
        Assert.Equal(["play Wave"], _heard);

        puppet.Play("Jump", Queued());
        // The fifth pass has 0.15 seconds left, so the loop ends and Jump is about 0.15 seconds in
        // when checked.
        StepSeconds(0.3f);
        Assert.True(puppet.IsPlaying("Jump"));
        Assert.Equal(["play Wave", "ended Wave", "play Jump"], _heard);
    }

    [Fact]
    public void APingPongTurnsBackAtItsEndAndForwardAgainAtItsStart()
    {
        var puppet = Puppet();
        puppet.Play("Wave", new AnimationParameterTable { [AnimationParameters.WrapMode] = ClipWrap.PingPong, [AnimationParameters.Speed] = 1.5f });
        var speeds = new List<float>();
        for (var frame = 0; frame < 90; frame++)
        {
            Step();
            // Stores a speed only when its sign differs from the last one stored, so the list
            // shows turns rather than frames. At speed 1.5 one direction takes a third of a
            // second, and five entries mean four turns.
            if (speeds.Count == 0 || MathF.Sign(speeds[^1]) != MathF.Sign(puppet.Speed))
            {
                speeds.Add(puppet.Speed);
            }
        }

        Assert.Equal([1.5f, -1.5f, 1.5f, -1.5f, 1.5f], speeds);
        Assert.True(puppet.IsPlaying());
    }

    /// <summary>
    /// A clamped clip reports its end once but never hands over to the queue. Afterwards
    /// IsPlaying() and CurrentAnimation say nothing is playing, while IsPlaying("Wave") stays true,
    /// so the two overloads are not interchangeable.
    /// </summary>
    [Fact]
    public void ClampForeverReportsTheEndButStartsNothingAfterIt()
    {
        var puppet = Puppet();
        var ended = new List<string>();
        puppet.Play("Wave", new AnimationParameterTable
        {
            [AnimationParameters.WrapMode] = ClipWrap.ClampForever,
            [AnimationParameters.ClipEndedCallback] = (Action<string>)ended.Add,
        });
        puppet.Play("Jump", Queued());
        StepSeconds(1f);

        Assert.Equal(["Wave"], ended);
        Assert.Equal(["play Wave", "ended Wave"], _heard);
        Assert.Equal((false, "", true), (puppet.IsPlaying(), puppet.CurrentAnimation, puppet.IsPlaying("Wave")));
    }

    /// <summary>
    /// Wave ends three times: cut off by Jump after 0.2 seconds, then twice by running out within a
    /// one-second wait. Only the first Play passes a callback and two calls are expected, so a
    /// callback outlives the play it came with, but not for good.
    /// </summary>
    [Fact]
    public void AnInterruptedAnimationsCallbackIsCalledThenAndAgainAtTheNextEndOfThatName()
    {
        var puppet = Puppet();
        var ended = new List<string>();
        puppet.Play("Wave", new AnimationParameterTable { [AnimationParameters.ClipEndedCallback] = (Action<string>)ended.Add });
        StepSeconds(0.2f);
        puppet.Play("Jump");
        StepSeconds(0.2f);
        puppet.Play("Wave");
        StepSeconds(1f);
        puppet.Play("Wave");
        StepSeconds(1f);

        Assert.Equal(["Wave", "Wave"], ended);
    }

    [Fact]
    public void StoppingDropsTheQueueAndCallbacksUnlessToldToKeepThem()
    {
        var puppet = Puppet();
        var ended = new List<string>();
        puppet.Play("Wave", new AnimationParameterTable { [AnimationParameters.ClipEndedCallback] = (Action<string>)ended.Add });
        puppet.Play("Jump", Queued());
        // Keeping the queue also keeps the callback. IsPlaying() turns false at once, yet 0.6
        // seconds later the callback has run and Jump has started.
        puppet.Stop(new AnimationParameterTable { [AnimationParameters.ClearQueue] = false });
        Assert.False(puppet.IsPlaying());
        StepSeconds(0.6f);
        Assert.Equal(["Wave"], ended);
        Assert.True(puppet.IsPlaying("Jump"));

        puppet.Play("Wave", new AnimationParameterTable { [AnimationParameters.ClipEndedCallback] = (Action<string>)ended.Add });
        puppet.Play("Jump", Queued());
        // A plain Stop drops both: the list of ended names gains no second Wave, and Jump does not
        // start although the wait outlasts the clip. The by-name check still finds Wave.
        puppet.Stop();
        StepSeconds(0.6f);
        Assert.Equal(["Wave"], ended);
        Assert.True(puppet.IsPlaying("Wave"));
    }

    [Fact]
    public void AnExplicitSpeedIsTheOneLaterAnimationsStartAt()
    {
        var puppet = Puppet();
        puppet.Speed = 2f;
        puppet.Play("Jump");
        // Jump needs 0.25 seconds at speed 2. Had Play gone back to speed 1, it would still be
        // running and "ended Jump" would be missing.
        StepSeconds(0.3f);

        Assert.Equal(["play Jump", "ended Jump"], _heard);
        Assert.Equal(2f, puppet.Speed);
    }

    [Fact]
    public void RunTimeClipsTakeTheLowestFreeSlotAndPlayThere()
    {
        var puppet = Puppet();
        // Extra1 is not in the controller, so it is placed in the first slot and reported as
        // Custom000, not under its own name. Custom000 has no curves itself, so the arm reaching 8
        // proves that Extra1 is what moved it.
        puppet.PlayAnimationClip(Clip("Extra1"), null, autoAddMissingClips: true);
        StepSeconds(0.6f);
        Assert.Equal(["play Custom000", "ended Custom000"], _heard);
        Assert.True(puppet.IsPlaying("Custom000"));
        Assert.Equal(8f, puppet.Transform.Find("Root/Arm")!.LocalPosition.X, 3);

        puppet.AddAnimationClip(Clip("Extra2"));
        puppet.AddAnimationClip(Clip("Extra3"));
        // Extra1, Extra2 and Extra3 fill the three slots, so this fourth clip is refused with a
        // log entry and no exception.
        puppet.AddAnimationClip(Clip("Extra4"));
        Assert.Contains(Logs, entry => entry.Message.StartsWith("All runtime AnimationClip slots are full (>= 3).", StringComparison.Ordinal));

        // Frees slot 0 while Extra2 and Extra3 stay in slots 1 and 2. Extra4 then takes slot 0, so
        // the two plays below are reported as Custom000 and Custom002.
        puppet.RemoveAnimationClip("Extra1");
        Assert.Throws<ArgumentException>(() => puppet.AddAnimationClip(Clip("Extra2")));
        puppet.AddAnimationClip(Clip("Extra4"));
        puppet.Play("Extra4");
        puppet.Play("Extra3");
        // Skips the earlier play of Extra1, then cuts the five characters of "play " to leave the
        // slot name.
        Assert.Equal(["Custom000", "Custom002"], _heard.Where(line => line.StartsWith("play", StringComparison.Ordinal)).Skip(1).Select(line => line[5..]));
        Assert.False(puppet.HasAnimation("Extra1"));
        Assert.Throws<KeyNotFoundException>(() => puppet.RemoveAnimationClip("Extra1"));
    }

    [Fact]
    public void ClipsAreFoundAmongRunTimeOnesFirstThenTheControllersThenInOtherAnimatorsBelow()
    {
        var puppet = Puppet();
        var child = Puppet();
        child.Transform.SetParent(puppet.Transform, false);
        child.AddAnimationClip(Clip("Extra2"));
        puppet.AddAnimationClip(Clip("Extra1"));

        Assert.Equal(("Extra1", "Wave"), (puppet.GetAnimationClip("Extra1", false)?.Name, puppet.GetAnimationClip("Wave", false)?.Name));
        // Extra2 belongs to the child only, so it is found just when the second argument lets the
        // search go below.
        Assert.Equal((null, "Extra2"), (puppet.GetAnimationClip("Extra2", false)?.Name, puppet.GetAnimationClip("Extra2", true)?.Name));
        // The length lookup answers 0 for Extra1 although it was added and lasts 0.5 seconds; a
        // caller must not take 0 for an empty clip.
        Assert.Equal((0.5f, 0f), (puppet.GetAnimationClipLength("Jump"), puppet.GetAnimationClipLength("Extra1")));
        Assert.Equal(6, puppet.GetAnimationClips()!.Count);
    }

    /// <summary>
    /// Wave's callback runs, but no "ended Wave" notification is sent, so observers and callbacks
    /// differ here. One second would be ample for the queued Jump to show up, and it does not.
    /// </summary>
    [Fact]
    public void AnUnknownNameStillEndsWhatPlayedButStartsAndReportsNothing()
    {
        var puppet = Puppet();
        var ended = new List<string>();
        puppet.Play("Wave", new AnimationParameterTable { [AnimationParameters.ClipEndedCallback] = (Action<string>)ended.Add });
        puppet.Play("Jump", Queued());
        puppet.Play("Nothing");
        StepSeconds(1f);

        Assert.Equal(["Wave"], ended);
        Assert.Equal(["play Wave"], _heard);
        Assert.Equal((false, ""), (puppet.IsPlaying(), puppet.CurrentAnimation));
    }

    [Fact]
    public void PausingFreezesTheAnimationAndTheRootCanBeHidden()
    {
        var puppet = Puppet();
        puppet.Play("Wave");
        StepSeconds(0.2f);
        puppet.PauseAnimation();
        var held = State(puppet).NormalizedTime;
        StepSeconds(1f);
        Assert.Equal(held, State(puppet).NormalizedTime);

        puppet.ResumeAnimation();
        // Wave had 0.3 seconds left when paused, so half a second completes it only if it resumes
        // from the held position.
        StepSeconds(0.5f);
        Assert.Equal(["play Wave", "ended Wave"], _heard);
        puppet.ToggleRoot(false);
        Assert.False(puppet.IsRootActive);
    }

    [Fact]
    public void DisablingReportsTheAnimationEndedAndDestroyingReportsItDestroyed()
    {
        var puppet = Puppet();
        puppet.Play("Wave");
        puppet.Enabled = false;
        // Enabling again does not restart Wave: no second "play Wave" is expected.
        puppet.Enabled = true;
        Destroy(puppet.SceneObject);
        Step();

        // The name stays after disabling, so going away while enabled again reports it once more.
        Assert.Equal(["play Wave", "ended Wave", "ended Wave", "destroyed Wave"], _heard);
    }

    private static AnimationParameterTable Queued() => new() { [AnimationParameters.Queue] = true };

    /// <summary>
    /// Reads layer 0 of the underlying Animator, so the timing checks do not rely on what the
    /// wrapper says about itself.
    /// </summary>
    private static AnimatorStateInfo State(TolvoAnimator puppet) => puppet.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0);

    private static void Destroy(EngineObject target) => EngineObject.Destroy(target);

    /// <summary>
    /// Builds the puppet while inactive, so that the controller, the listener and the caller's
    /// settings are in place before the wrapper wakes; otherwise the first "play Idle" could be
    /// missed. Automatic play is switched off before setUp runs, which lets setUp switch it on
    /// again.
    /// </summary>
    private TolvoAnimator Puppet(Action<TolvoAnimator>? setUp = null)
    {
        var puppet = new SceneObject("Puppet");
        puppet.SetActive(false);
        var root = new SceneObject("Root").Transform;
        root.SetParent(puppet.Transform, false);
        new SceneObject("Arm").Transform.SetParent(root, false);
        // The Extra clips are left out on purpose, since the slot and lookup tests need clips the
        // controller does not know.
        string[] known = ["Wave", "Jump", "Idle", "Custom000", "Custom001", "Custom002"];
        puppet.AddComponent<Animator>().RuntimeAnimatorController = ClipController.For(known.Select(Clip));
        var wrapper = puppet.AddComponent<TolvoAnimator>();
        wrapper.PlayAutomatically = false;
        wrapper.RegisterObserver(new Listener(_heard));
        setUp?.Invoke(wrapper);
        puppet.SetActive(true);
        return wrapper;
    }

    private sealed class Listener(List<string> heard) : IObserver
    {
        public void OnNotify(ISubject subject, object? args)
        {
            var notification = (Notification)args!;
            // Any key other than the two named ones counts as "destroyed", so a new kind of
            // notification would show up under that word. The animation name is the second
            // argument.
            var what = notification.Key switch
            {
                TolvoAnimator.OnPlayAnimation => "play",
                TolvoAnimator.OnAnimationEnded => "ended",
                _ => "destroyed",
            };
            heard.Add($"{what} {notification.Args[1]}");
        }
    }
}
