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
        Assert.True(probe.Exists());
        Step();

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
        second.WhenDestroyed = () => seen = first.SceneObject.Path;
        EngineObject.DestroyNow(parent);

        Assert.Equal(["create", "enable", "disable", "destroy"], first.Journal);
        Assert.Equal("Parent/First", seen);
        Assert.Empty(Scenes.Active.Roots);
    }

    [Fact]
    public void AFailingComponentIsLoggedWithItsPathAndTheFrameGoesOn()
    {
        new SceneObject("Wheel", new SceneObject("Cart").Transform).AddComponent<Probe>().FailsEachFrame = true;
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
        endless.Stop();
        Step();

        Assert.Equal([0, 1, 31, 61, 101], frames);

        IEnumerator Steps()
        {
            var half = new WaitSeconds(0.499f);
            foreach (var wait in new object?[] { null, half, half, endless, Endless() })
            {
                frames.Add(Time.Frame);
                yield return wait;
            }
        }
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
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void AStepCanRemoveItselfFromTheLoopWhileItRuns()
    {
        var original = FrameLoop.Current;
        var runs = 0;
        var step = new FrameStep(typeof(LifeCycleTests), () => (runs, FrameLoop.Current) = (runs + 1, original));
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
        var tip = child.TransformPoint(Vector3.UnitX);

        child.SetParent(mirror);

        Assert.True(Vector3.Distance(tip, child.TransformPoint(Vector3.UnitX)) < 1e-4f);
        Assert.Equal(315f, child.EulerAngles.Z, 0.01f);
        mirror.LocalPosition += Vector3.UnitY;
        Assert.Equal(6f, child.Position.Y, 0.001f);
    }

    private static IEnumerator Endless()
    {
        while (true)
        {
            yield return null;
        }
    }
}
