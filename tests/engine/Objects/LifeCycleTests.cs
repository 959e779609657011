/*
 * Pins down when components are created, enabled, run and destroyed, how routines wait and end,
 * and how the frame loop, device messages and transforms behave around them. Most tests spawn a
 * Probe, whose Journal lists its hooks in the order they ran, then step frames and compare the
 * list. Problems holds what was logged, and some tests expect exactly one entry there. Frame
 * numbers can be compared exactly because a test starts at frame 0 and a step lasts a sixtieth of
 * a second, so one second is 60 frames.
 */
using System.Collections;

namespace Tolvo.Engine.Tests;

public sealed class LifeCycleTests : EngineTest
{
    [Fact]
    public void HooksRunInOrderAndDestructionWaitsForTheEndOfTheFrame()
    {
        var probe = Spawn<Probe>();
        Assert.Equal(["create", "enable"], probe.Journal);

        Step();
        probe.Enabled = false;
        Step();
        probe.Enabled = true;
        EngineObject.Destroy(probe.SceneObject);
        // Destroy only marks the object, which lives through one more frame and hears "frame" and
        // "late" before "disable" and "destroy".
        Assert.True(probe.Exists());
        Step();

        // The frame spent disabled leaves no entry, and "first" is not repeated when the probe is
        // enabled again.
        Assert.Equal("create enable first frame late disable enable frame late disable destroy", string.Join(' ', probe.Journal));
        Assert.False(probe.Exists());
        Assert.Throws<DestroyedObjectException>(() => probe.Transform);
    }

    [Fact]
    public void CreationWaitsForActivationAndADyingBranchStaysReachable()
    {
        var parent = new SceneObject("Parent");
        parent.SetActive(false);
        var first = new SceneObject("First", parent.Transform).AddComponent<Probe>();
        var second = new SceneObject("Second", parent.Transform).AddComponent<Probe>();
        Assert.Empty(first.Journal);

        parent.SetActive(true);
        string? seen = null;
        // Runs while the branch is being torn down. The sibling must still answer with its full
        // path, whichever of the two is destroyed first.
        second.WhenDestroyed = () => seen = first.SceneObject.Path;
        EngineObject.DestroyNow(parent);

        // DestroyNow acts within the call. No frame was stepped, so there are no frame hooks
        // between "enable" and "disable".
        Assert.Equal(["create", "enable", "disable", "destroy"], first.Journal);
        Assert.Equal("Parent/First", seen);
        Assert.Empty(Scenes.Active.Roots);
    }

    [Fact]
    public void AFailingComponentIsLoggedWithItsPathAndTheFrameGoesOn()
    {
        new SceneObject("Wheel", new SceneObject("Cart").Transform).AddComponent<Probe>().FailsEachFrame = true;
        // Spawned after the failing probe, so its "frame" entry shows that the loop carried on
        // past the exception.
        var other = Spawn<Probe>();
        Step();

        Assert.Contains("Cart/Wheel", Assert.Single(Problems), StringComparison.Ordinal);
        Assert.Contains("frame", other.Journal);
    }

    [Fact]
    public void RoutinesStartAtOnceWaitAndResumeWhenTheAwaitedOneIsStopped()
    {
        var probe = Spawn<Probe>();
        List<int> frames = [];
        var endless = probe.StartRoutine(Endless());
        probe.StartRoutine(Steps());
        Step(100);
        // The routine has been waiting on this one since frame 61; stopping it counts as its end,
        // so the waiter resumes in the next frame, 101.
        endless.Stop();
        Step();

        Assert.Equal([0, 1, 31, 61, 101], frames);

        IEnumerator Steps()
        {
            // 0.499 s is 29.94 frames, so the wait ends on the thirtieth: from 1 to 31, and from
            // 31 to 61. The same instance is yielded twice and must wait its full length both
            // times.
            var half = new WaitSeconds(0.499f);
            foreach (var wait in new object?[] { null, half, half, endless, Endless() })
            {
                // Noted before each yield, so the first entry is frame 0: StartRoutine runs up to
                // the first yield before it returns.
                frames.Add(Time.Frame);
                yield return wait;
            }
        }
    }

    [Theory]
    [InlineData("stopped", new[] { "inner", "outer" })]
    [InlineData("switched off", new[] { "inner", "outer" })]
    [InlineData("destroyed", new[] { "inner", "outer" })]
    [InlineData("stops itself", new[] { "went on", "inner", "outer" })]
    public void ARoutineThatEndsEarlyLeavesEachStepItIsInThroughItsFinallyBlockOnceItHasGivenWay(string end, string[] expected)
    {
        var probe = Spawn<Probe>();
        List<string> left = [];
        // Declared ahead of the start because Inner captures it to stop the routine it is part of.
        Routine? routine = null;
        routine = probe.StartRoutine(Outer());
        Step(2);
        // "stops itself" has no branch here, since Inner has already made the call during the
        // second of the two frames above.
        switch (end)
        {
            case "stopped":
                routine.Stop();
                break;
            case "switched off":
                probe.SceneObject.SetActive(false);
                break;
            case "destroyed":
                EngineObject.Destroy(probe.SceneObject);
                break;
        }

        Step(2);
        // The inner step must be left before the outer one that waits on it, the way nested
        // finally blocks unwind.
        Assert.Equal(expected, left);
        Assert.True(routine.IsDone);

        IEnumerator Outer()
        {
            try
            {
                yield return Inner();
            }
            finally
            {
                left.Add("outer");
            }
        }

        IEnumerator Inner()
        {
            try
            {
                while (true)
                {
                    yield return null;
                    if (end == "stops itself" && Time.Frame > 1)
                    {
                        // The iterator is running at this point, so its finally block cannot run
                        // yet. It goes on to the next yield, which is why "went on" comes before
                        // "inner".
                        routine!.Stop();
                        left.Add("went on");
                    }
                }
            }
            finally
            {
                left.Add("inner");
            }
        }
    }

    [Fact]
    public void ACopyOfASwitchedOffObjectComesToLifeOnlyWhenSwitchedOn()
    {
        var template = new SceneObject("Crate");
        template.SetActive(false);
        new SceneObject("Lid", template.Transform).AddComponent<Probe>();

        var copy = EngineObject.Instantiate(template);
        // The copy is switched off like its template, so the search finds the probe only with
        // includeInactive.
        var lid = copy.GetComponentInChildren<Probe>(includeInactive: true)!;
        Assert.Equal(("Crate(Clone)", 0), (copy.Name, lid.Journal.Count));
        copy.SetActive(true);
        Assert.Equal(["create", "enable"], lid.Journal);

        // Destroys the component alone. Its owner lives on, and Owner can still be read from the
        // destroyed component.
        EngineObject.Destroy(lid);
        Step();
        Assert.Equal((false, true), (lid.Exists(), lid.Owner.Exists()));
        Assert.Null(lid.Owner.GetComponent<Probe>());
    }

    [Fact]
    public void ScaledWaitsFollowTheTimeScaleAndRealOnesDoNot()
    {
        var probe = Spawn<Probe>();
        var ends = new Dictionary<bool, int>();
        Time.Scale = 0.5f;
        probe.StartRoutine(WaitASecond(realTime: false));
        probe.StartRoutine(WaitASecond(realTime: true));
        Step(130);

        // At half speed a scaled second takes two real ones, or 120 frames, while the real-time
        // wait ends after 60. The 130 steps cover both.
        Assert.Equal(60, ends[true]);
        Assert.Equal(120, ends[false]);

        IEnumerator WaitASecond(bool realTime)
        {
            yield return new WaitSeconds(1f, realTime);
            ends[realTime] = Time.Frame;
        }
    }

    [Fact]
    public void TheDeviceReachesAnObjectByItsNameInTheNextFrame()
    {
        var probe = Spawn<Probe>("Receiver");
        DeviceBridge.SendMessage("Receiver", "Hear", "GRANTED");
        DeviceBridge.SendMessage("Nobody", "Hear", "lost");
        Assert.DoesNotContain("GRANTED", probe.Journal);
        Step();

        // The message is held until the next frame and delivered ahead of that frame's first hook.
        Assert.Equal(["create", "enable", "GRANTED", "first", "frame", "late"], probe.Journal);
        Assert.Contains("'Nobody'", Assert.Single(Problems), StringComparison.Ordinal);
    }

    [Fact]
    public void RoutinesOutliveDisablingButNotDeactivation()
    {
        var probe = Spawn<Probe>();
        var routine = probe.StartRoutine(Endless());
        probe.Enabled = false;
        Step();
        Assert.False(routine.IsDone);

        probe.SceneObject.SetActive(false);
        // Checked without a step, because deactivation has to end the routine at once.
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void AStepCanRemoveItselfFromTheLoopWhileItRuns()
    {
        var original = FrameLoop.Current;
        var runs = 0;
        // Running the step puts the original loop back while the altered one is still being
        // walked. If that failed to take hold, the second frame would run the step again and the
        // count would be 2.
        var step = new FrameStep(typeof(LifeCycleTests), () => (runs, FrameLoop.Current) = (runs + 1, original));
        // Swaps the whole content of the second group for this one step. The records are copied by
        // "with", so the original stays intact for the step to restore.
        FrameLoop.Current = original with { Steps = original.Steps.SetItem(1, original.Steps[1] with { Steps = [step] }) };
        var probe = Spawn<Probe>();
        Step(2);

        Assert.Equal(1, runs);
        Assert.Equal(2, probe.Journal.Count(hook => hook == "frame"));
    }

    [Fact]
    public void ReparentingKeepsTheWorldPoseEvenUnderAMirror()
    {
        var mirror = Build("{position: [10, 20, 0], rotation: 30, scale: [-2, 2]}").Transform;
        var child = Build("{position: [5, 5, -1], rotation: -45}").Transform;
        // A point one unit along the child's own x axis. Comparing its world place before and
        // after covers position, rotation and scale on that axis together.
        var tip = child.TransformPoint(Vector3.UnitX);

        child.SetParent(mirror);

        Assert.True(Vector3.Distance(tip, child.TransformPoint(Vector3.UnitX)) < 1e-4f);
        Assert.Equal(315f, child.EulerAngles.Z, 0.01f);
        // Moving the mirror shows that the child really hangs on it: its y goes from 5 to 6.
        mirror.LocalPosition += Vector3.UnitY;
        Assert.Equal(6f, child.Position.Y, 0.001f);
    }

    /// <summary>
    /// Angles are read back within one turn: -30 becomes 330, 370 becomes 10 and -720 becomes 0.
    /// The small tolerance allows for rounding on the way through the stored rotation.
    /// </summary>
    [Theory]
    [InlineData(-30f, -40f, -50f, 330f, 320f, 310f)]
    [InlineData(10f, 20f, 30f, 10f, 20f, 30f)]
    [InlineData(0f, 370f, -720f, 0f, 10f, 0f)]
    public void AnglesReadBackBetweenZeroAndAFullTurn(float x, float y, float z, float readX, float readY, float readZ)
    {
        var transform = new SceneObject().Transform;
        transform.LocalEulerAngles = new Vector3(x, y, z);

        var read = transform.EulerAngles;
        Assert.True(Vector3.Distance(new Vector3(readX, readY, readZ), read) < 0.01f, $"Read {read}");
    }

    /// <summary>
    /// Gives way each frame and never finishes by itself, so a routine running it ends only from
    /// outside.
    /// </summary>
    private static IEnumerator Endless()
    {
        while (true)
        {
            yield return null;
        }
    }
}
