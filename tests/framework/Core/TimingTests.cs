/*
 * Checks everything that waits for time or frames: automatic, managed and plain timers, delayed
 * calls, steps hooked into the frame loop, update runners and pausable routines. Callbacks append
 * to the shared trace, and the assertions then compare its lines and their order. Frames advance
 * through Step and StepSeconds, while managed and plain timers are moved by hand. Several
 * expectations depend on where in a frame a call was asked for, so moving a Step or a registration
 * changes their frame numbers.
 */
using System.Collections;
using Tolvo.Core;
using ITimer = Tolvo.Core.ITimer;
using Timer = Tolvo.Core.Timer;

namespace Tolvo.Tests.Core;

public sealed class TimingTests : EngineTest
{
    /// <summary>
    /// The test framework makes a new instance for each test case, so the trace starts empty.
    /// </summary>
    private readonly List<string> _trace = [];

    [Fact]
    public void AnAutoTimerCompletesOnTheFrameThatReachesItsDuration()
    {
        using var timer = new AutoTimer(0.5f);
        timer.Completed += _ => _trace.Add($"completed {Time.Frame}");
        timer.Start();
        // Adds up the frame times as floats to predict the completing frame. Dividing the duration
        // by the delta could miss by one frame through rounding.
        var (frame, elapsed) = (Time.Frame, 0f);
        while (elapsed < 0.5f)
        {
            (frame, elapsed) = (frame + 1, elapsed + Time.Delta);
        }

        // Stops one frame early, so that the next single step has to be the completing one.
        Step(frame - Time.Frame - 1);
        Assert.Equal((false, true), (timer.IsCompleted, timer.CompletionRatio is > 0.9f and < 1f));
        Step();

        Assert.Equal([$"completed {frame}"], _trace);
        // The last frame may overshoot, so the remaining time can be below zero, while the ratio
        // stays at 1.
        Assert.True(timer.IsCompleted && !timer.IsStarted && timer.TimeRemaining <= 0f);
        Assert.Equal(1f, timer.CompletionRatio);
        Step(10);
        Assert.Single(_trace);
    }

    [Fact]
    public void ResumingAStoppedTimerStartsItFromTheFullDuration()
    {
        using var timer = new AutoTimer(2f);
        foreach (var (name, subscribe) in Events(timer))
        {
            subscribe(_ => _trace.Add(name));
        }

        timer.Start();
        StepSeconds(0.5f);
        timer.Pause();
        StepSeconds(0.5f);
        // The half second spent paused does not count: 2 - 0.5 = 1.5.
        Assert.Equal(1.5f, timer.TimeRemaining, 3);
        timer.Stop();
        timer.Resume();

        Assert.Equal(2f, timer.TimeRemaining);
        // Resuming after a stop raises resumed and then started. The updated lines are left out
        // because their number depends on the frame rate.
        Assert.Equal(["started", "paused", "stopped", "resumed", "started"], _trace.Where(name => name != "updated"));
        Assert.Equal(0f, timer.CompletionRatio);
        timer.Reset();
        Assert.False(timer.IsStarted || timer.IsPaused || timer.IsCompleted);
    }

    [Fact]
    public void ATimerThatHandlesTheManagerFollowsTheGlobalPause()
    {
        using var timer = new AutoTimer(1f) { IsHandlingPauseManager = true };
        // Setting the property again must not subscribe twice, or the trace below would show each
        // event doubled.
        timer.IsHandlingPauseManager = true;
        timer.Paused += _ => _trace.Add("paused");
        timer.Resumed += _ => _trace.Add("resumed");
        timer.Start();

        PauseManager.Instance.Pause();
        // Twice the duration passes, so the timer would have completed had the pause not held it.
        StepSeconds(2f);
        PauseManager.Instance.Resume();

        Assert.Equal(["paused", "resumed"], _trace);
        Assert.False(timer.IsCompleted);
        // A disposed timer no longer hears the manager, hence still two trace lines. The using
        // statement disposes it once more at the end, so Dispose has to accept a second call.
        timer.Dispose();
        PauseManager.Instance.Pause();
        StepSeconds(2f);
        Assert.Equal((2, false, true), (_trace.Count, timer.IsCompleted, timer.Disposed));
    }

    [Fact]
    public void AManagedTimerMovesOnlyWhenTicked()
    {
        using var timer = new ManagedTimer(1f);
        timer.Start();

        // Running frames leaves the timer alone; only the 0.25 handed to ManagedUpdate counts.
        StepSeconds(2f);
        timer.ManagedUpdate(0.25f);

        Assert.Equal((0.75f, 0.25f), (timer.TimeRemaining, timer.TimeElapsed));
        // Without a duration the ratio is 1 and not the result of a division by zero.
        Assert.Equal(1f, new ManagedTimer().CompletionRatio);
    }

    [Fact]
    public void APlainTimerRecordsItsOvershootAndCallsBackInOrder()
    {
        var timer = new SteppedTimer(0.5f) { Step = 0.3f };
        timer.OnUpdate = () => _trace.Add("update");
        timer.OnDone = () => _trace.Add("done");
        timer.OnTimerDone = _ => _trace.Add("timer done");
        timer.Start();

        // Of 0.5 s the first update leaves 0.2, and the second, another 0.3, overshoots by 0.1.
        // That second update reports completion in place of an update, and the third does nothing.
        timer.Update();
        timer.Update();
        timer.Update();

        Assert.Equal(["update", "done", "timer done"], _trace);
        Assert.Equal((0f, 0.1f, true, 1f), (timer.TimeLeft, MathF.Round(timer.DoneTimeOver, 5), timer.IsDone, timer.Ratio));
        Assert.Equal(1f, new Timer().Ratio);
        timer.Restart();
        Assert.Equal((0.5f, 0f, false), (timer.TimeLeft, timer.DoneTimeOver, timer.IsDone));
    }

    [Fact]
    public void APlainTimerThatHandlesTheManagerWaitsOutThePause()
    {
        var timer = new SteppedTimer(1f) { Step = 0.25f, IsHandlingPauseManager = true };
        timer.Start();
        PauseManager.Instance.Pause();
        timer.Update();
        // The timer's own pause lasts beyond the manager's: after the global resume the next
        // update still takes nothing off.
        timer.Pause();
        PauseManager.Instance.Resume();
        timer.Update();
        Assert.Equal(1f, timer.TimeLeft);

        timer.Stop();
        // Resuming a stopped timer starts it again, so one update leaves 1 - 0.25 = 0.75.
        timer.Resume();
        timer.Update();

        Assert.Equal((true, 0.75f), (timer.IsStarted, timer.TimeLeft));
    }

    [Fact]
    public void OneFrameCallsRunInTheNextStepAndThoseTheyAddOneStepLater()
    {
        // Asked for between frames, that is after the step of the frame that has just run.
        DelayCall.ByOneFrame(() =>
        {
            _trace.Add($"first {Time.Frame}");
            DelayCall.ByOneFrame(() => _trace.Add($"second {Time.Frame}"));
        });
        var frame = Time.Frame;

        Step(4);

        Assert.Equal([$"first {frame + 2}", $"second {frame + 3}"], _trace);
        // Once no call is pending, DelayCall has taken its step out of the frame loop.
        Assert.Equal(-1, FrameLoopHooks.GetSubsystemIndex(UpdatePhase, typeof(DelayCall)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AOneFrameCallAskedForInAComponentUpdateRunsInTheNextFrame(bool anotherPending)
    {
        if (anotherPending)
        {
            // A long pending call keeps the DelayCall step in the loop, so the two cases cover a
            // step that is already there and one that has to be added during the update.
            DelayCall.BySeconds(60f, null);
        }

        var asker = Spawn<Asker>();
        Step();
        // The callback is set between frames, so the component asks in the coming frame and the
        // call runs in the one after it.
        var asked = Time.Frame + 1;
        asker.Callback = () => _trace.Add($"ran {Time.Frame}");
        Step(3);

        Assert.Equal([$"ran {asked + 1}"], _trace);
    }

    [Fact]
    public void AOneFrameCallAskedForLaterInTheFrameThatTheStepLeftRunsTwoFramesLater()
    {
        var firstRan = false;
        DelayCall.ByOneFrame(() => firstRan = true);
        var asked = -1;
        // Added behind the DelayCall step, so it runs later in the same frame, when that step has
        // done its last call and left. The check on asked makes it ask just once.
        FrameLoopHooks.AddSubsystem<FramePhase.Update>(typeof(TimingTests), () =>
        {
            if (firstRan && asked < 0)
            {
                asked = Time.Frame;
                DelayCall.ByOneFrame(() => _trace.Add($"ran {Time.Frame}"));
            }
        });

        Step(5);

        Assert.Equal([$"ran {asked + 2}"], _trace);
    }

    [Fact]
    public void AFailingOneFrameCallDropsTheRestOfItsBatch()
    {
        DelayCall.ByOneFrame(() => _trace.Add("before"));
        DelayCall.ByOneFrame(() => throw new InvalidOperationException("broken"));
        DelayCall.ByOneFrame(() => _trace.Add("after"));

        Step(3);

        Assert.Equal(["before"], _trace);
        // The exception ends up in the log and does not escape from Step.
        Assert.Single(Logs, entry => entry.Exception is InvalidOperationException);
    }

    [Fact]
    public void TimedCallsWaitScaledSecondsAndCanBeCancelled()
    {
        var first = DelayCall.BySeconds(0.5f, () => _trace.Add($"half {Time.Elapsed:0.00}"));
        var second = DelayCall.BySeconds(1f, () => _trace.Add("tagged"), "menu");
        DelayCall.BySeconds(1f, () => _trace.Add("untagged"));
        // Unlike in a one-frame batch, a failing timed call does not stop the others.
        DelayCall.BySeconds(0.2f, () => throw new InvalidOperationException("broken"));

        // An empty tag cancels nothing, so the untagged call still runs.
        Assert.False(DelayCall.CancelWithTag(""));
        Assert.True(DelayCall.CancelWithTag("menu"));
        Assert.False(DelayCall.CancelWithID(second));
        StepSeconds(1.1f);

        Assert.Equal(1, first);
        // The number is formatted in the current culture, which may use a decimal comma.
        Assert.Equal(["half 0.50", "untagged"], _trace.Select(line => line.Replace(',', '.')));
        Assert.Contains(Logs, entry => entry.Message == "Unable to invoke delayed call '[Non-Debug Build]' as an exception was thrown.");
        Assert.Equal(-1, FrameLoopHooks.GetSubsystemIndex(UpdatePhase, typeof(DelayCall)));
    }

    [Fact]
    public void TimedCallIdsSkipZeroWhenTheyWrapAndCompletedRecordsAreReused()
    {
        // One more than there are ids: the first 65535 calls get 1 to 65535, and the last one
        // wraps to 1 because 0 is skipped.
        var ids = new int[ushort.MaxValue + 1];
        for (var i = 0; i < ids.Length; i++)
        {
            ids[i] = DelayCall.BySeconds(0f, null);
            if (i % 1000 == 999)
            {
                // Lets the pending calls complete at intervals, so their records are free again by
                // the time the ids wrap.
                Step();
            }
        }

        Assert.Equal((1, ushort.MaxValue, 1), (ids[0], ids[^2], ids[^1]));
        Step();
        Assert.Equal(2, DelayCall.BySeconds(5f, () => _trace.Add("late")));
        // Id 2 was used before the wrap, so cancelling has to find the new call and not the
        // finished one.
        Assert.True(DelayCall.CancelWithID(2));
        Step();
        Assert.Empty(_trace);
    }

    [Fact]
    public void FrameLoopStepsAreAddedInsertedAndRemovedByTag()
    {
        FrameLoopHooks.AddSubsystem<FramePhase.Update>(typeof(TimingTests), () => _trace.Add("last"));
        FrameLoopHooks.InsertSubsystem<FramePhase.Update>(typeof(string), 0, () => _trace.Add("first"));
        var before = FrameLoop.Current;
        // Removing an unknown tag, or adding to a type that is no phase of the loop, must leave
        // the very same loop object in place.
        FrameLoopHooks.RemoveSubsystem<FramePhase.Update>(typeof(int));
        FrameLoopHooks.AddSubsystem<TimingTests>(typeof(int), () => _trace.Add("nowhere"));

        Step();

        Assert.Same(before, FrameLoop.Current);
        Assert.Equal(["first", "last"], _trace);
        Assert.Equal(0, FrameLoopHooks.GetSubsystemIndex(UpdatePhase, typeof(string)));
        FrameLoopHooks.RemoveSubsystem<FramePhase.Update>(typeof(TimingTests));
        Assert.Equal(-1, FrameLoopHooks.GetSubsystemIndex(UpdatePhase, typeof(TimingTests)));
        Assert.Equal("type", Assert.Throws<ArgumentNullException>(() => FrameLoopHooks.RemoveSubsystem<FramePhase.Update>(null!)).ParamName);
        Assert.Equal("index", Assert.Throws<ArgumentOutOfRangeException>(
            () => FrameLoopHooks.InsertSubsystem<FramePhase.Update>(typeof(int), -1, () => { })).ParamName);
    }

    [Fact]
    public void AutoTimersTickBeforeComponentsAndRunnersAmongThem()
    {
        var watcher = Spawn<Watcher>();
        watcher.Trace = _trace;
        UpdateRunner.UpdateCallback += () => _trace.Add("runner");
        UpdateRunner.LateUpdateCallback += () => _trace.Add("late runner");
        Action tick = () => _trace.Add("timers");
        TimingFrameLoop.Updated += tick;
        // Subscribing the same delegate twice counts once, unlike with an ordinary event.
        TimingFrameLoop.Updated += tick;
        // Reading Instance brings the runner into the scene; the callbacks above were registered
        // before it was asked for.
        _ = UpdateRunner.Instance;

        Step();

        Assert.Equal("timers", _trace[0]);
        Assert.Equal(1, _trace.Count(line => line == "timers"));
        Assert.Contains("runner", _trace);
        Assert.Contains("late runner", _trace);
        Assert.True(_trace.IndexOf("late runner") > _trace.IndexOf("component"));
        Assert.Same(UpdateRunner.Instance, Scenes.FindFirst<UpdateRunner>(includeInactive: true));
    }

    [Fact]
    public void APausableRoutineStartsItsTimedWaitAgainWhilePaused()
    {
        var host = Spawn<Watcher>();
        host.StartStoppableRoutine(Waiting());
        PauseManager.Instance.Pause();
        StepSeconds(2f);
        PauseManager.Instance.Resume();
        // The wait of 1 s begins anew after the pause: nothing has happened at 0.5 s, and it ends
        // by 1.1 s. Had the paused seconds counted, the trace would already hold a line.
        StepSeconds(0.5f);
        Assert.Empty(_trace);

        StepSeconds(0.6f);

        Assert.Equal(["waited"], _trace);

        IEnumerator Waiting()
        {
            yield return new WaitSeconds(1f);
            _trace.Add("waited");
        }
    }

    /// <summary>
    /// Looked up on each use, since adding or removing steps changes the current loop and a stored
    /// phase would be out of date.
    /// </summary>
    private static FrameStep UpdatePhase =>
        FrameLoop.Current.Steps[FrameLoopHooks.GetSubsystemIndex<FramePhase.Update>(FrameLoop.Current)];

    /// <summary>
    /// An event cannot be passed as a value, so each name is paired with a function that subscribes
    /// to it.
    /// </summary>
    private static (string, Action<Action<ITimer>>)[] Events(ITimer timer) =>
    [
        ("started", handler => timer.Started += handler), ("paused", handler => timer.Paused += handler),
        ("resumed", handler => timer.Resumed += handler), ("stopped", handler => timer.Stopped += handler),
        ("updated", handler => timer.Updated += handler), ("completed", handler => timer.Completed += handler),
    ];

    private sealed class SteppedTimer(float time) : Timer(time)
    {
        public float Step { get; init; }

        /// <summary>
        /// Replaces the frame time with a fixed step, so a test can call Update by hand and know
        /// the result exactly.
        /// </summary>
        public override float DeltaTime => Step;
    }

    /// <summary>Asks for its callback to be called a frame later, in the next of its own updates.</summary>
    private sealed class Asker : Component
    {
        public Action? Callback { get; set; }

        protected override void OnFrame()
        {
            if (Callback is not null)
            {
                DelayCall.ByOneFrame(Callback);
                // Cleared after asking, or the call would be requested again in each following
                // frame.
                Callback = null;
            }
        }
    }

    private sealed class Watcher : Component
    {
        /// <summary>
        /// While null, nothing is recorded, so the routine test can use this component as a mere
        /// host.
        /// </summary>
        public List<string>? Trace { get; set; }

        protected override void OnFrame() => Trace?.Add("component");
    }
}
