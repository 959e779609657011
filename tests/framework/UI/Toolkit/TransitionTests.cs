/*
 * Runs move, scale and pulse transitions to their end, stops them midway, completes them early and
 * gives them unsuitable subjects. Build writes a YAML asset and loads it, Heard records its
 * events, and the test then sets the Subject before calling StartTransition. Time passes through
 * StepSeconds, and steps continue after the expected end so that a late or repeated event would
 * show up in the list.
 */
using Tolvo.UI.Transitions;

namespace Tolvo.Tests.UI.Toolkit;

public sealed class TransitionTests : EngineTest
{
    private readonly List<string> _heard = [];

    [Fact]
    public void ARelativeMoveOfARectangleEndsAtItsOffsetAndCompletesOnce()
    {
        var rect = (RectTransform)SceneObject.Create<RectTransform>("Panel").Transform;
        rect.AnchoredPosition3D = new Vector3(10f, 20f, 0f);
        // Relative means the target is added to the starting position: 20 - 100 = -80, with x
        // staying at 10.
        var move = Heard(Build<MoveTransitionAsset>("type: MoveTransitionAsset\nisRelative: true\ntarget: [0, -100, 0]\nduration: 0.5"));
        move.Subject = rect;

        move.StartTransition();
        StepSeconds(1f);

        Assert.Equal(new Vector3(10f, -80f, 0f), rect.AnchoredPosition3D);
        Assert.Equal(["started", "completed"], _heard);
    }

    [Fact]
    public void StoppingAMoveHalfwayLeavesItThereWithoutCompleting()
    {
        var subject = new SceneObject("Thing").Transform;
        var move = Heard(Build<MoveTransitionAsset>("type: MoveTransitionAsset\ntarget: [100, 0, 0]\nduration: 1\neaseType: Linear"));
        move.Subject = subject;

        move.StartTransition();
        StepSeconds(0.5f);
        move.StopTransition();
        // A further second would be enough for the move to reach 100 and complete if stopping had
        // left it running.
        StepSeconds(1f);

        Assert.InRange(subject.LocalPosition.X, 45f, 55f);
        Assert.Equal(["started", "stopped"], _heard);
    }

    [Theory]
    [InlineData("ScaleTransitionAsset")]
    [InlineData("PulseTransitionAsset")]
    public void AScaleOrPulseOfSomethingThatIsNoTransformOnlyStarts(string kind)
    {
        var transition = Heard(Build<TransitionAsset>($"type: {kind}\ntarget: [2, 2, 2]\nduration: 0.1"));
        // The subject is a string, so there is nothing to scale. The start is still announced, but
        // no completion ever follows, and code waiting for one would wait forever.
        transition.Subject = "not a transform";

        transition.StartTransition();
        StepSeconds(1f);

        Assert.Equal(["started"], _heard);
    }

    [Theory]
    [InlineData("MoveTransitionAsset")]
    [InlineData("ScaleTransitionAsset")]
    [InlineData("PulseTransitionAsset")]
    public void CompletingARunningTransitionTellsOfItOnce(string kind)
    {
        var transition = Heard(Build<TransitionAsset>($"type: {kind}\ntarget: [2, 2, 2]\nduration: 1"));
        transition.Subject = new SceneObject("Thing").Transform;

        transition.StartTransition();
        StepSeconds(0.3f);
        transition.CompleteTransition();
        // Much longer than the time left, so an animation still running behind the early
        // completion would report a second one.
        StepSeconds(3f);

        Assert.Equal(["started", "completed"], _heard);
    }

    [Fact]
    public void StoppingAPulseGivesTheSubjectBackItsScale()
    {
        var subject = new SceneObject("Thing").Transform;
        // A scale other than 1 shows that the pulse returns to what it found. It is stopped 0.3
        // seconds in, before its four pulses are done.
        subject.LocalScale = new Vector3(2f);
        var pulse = Build<PulseTransitionAsset>("type: PulseTransitionAsset\ntarget: [3, 3, 3]\nduration: 0.5\npulseCount: 4");
        pulse.Subject = subject;

        pulse.StartTransition();
        StepSeconds(0.3f);
        pulse.StopTransition();

        Assert.Equal(new Vector3(2f), subject.LocalScale);
    }

    /// <summary>
    /// The path is the same for every call, which works because each test builds one transition.
    /// The type named in the YAML must fit T.
    /// </summary>
    private T Build<T>(string yaml) where T : DataAsset
    {
        AddContent("Transitions/Test.yaml", yaml);
        return Resources.Load<T>("Transitions/Test")!;
    }

    /// <summary>
    /// Returns the transition it was given, so it can wrap a Build call without changing the type.
    /// </summary>
    private T Heard<T>(T transition) where T : ITransition
    {
        transition.Started += _ => _heard.Add("started");
        transition.Stopped += _ => _heard.Add("stopped");
        transition.Completed += _ => _heard.Add("completed");
        return transition;
    }
}
