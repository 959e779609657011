namespace Tolvo.Engine.Tests.Tweening;

public sealed class TweenTests : EngineTest
{
    [Fact]
    public void AMoveReadsItsStartAfterTheDelayLandsExactlyAndCompletesOnce()
    {
        var mover = new SceneObject("Mover").Transform;
        var done = 0;
        mover.MoveTo(new Vector3(100f, 0f, 0f), 1f).After(0.5f).Eased(Ease.InOutQuad).WhenDone(() => done++);

        StepSeconds(0.25f);
        mover.Position = new Vector3(50f, 0f, 0f);
        StepSeconds(0.25f + 0.5f);
        Assert.InRange(mover.Position.X, 74f, 76f);
        StepSeconds(1f);

        Assert.Equal((100f, 1), (mover.Position.X, done));
    }

    [Fact]
    public void NothingToDoStillCompletesWhetherTheDurationOrTheDistanceIsZero()
    {
        var mover = new SceneObject("Mover").Transform;
        var done = new List<string>();
        Tween.Value(0f, 1f, 0f, _ => { }).WhenDone(() => done.Add("instant"));
        mover.MoveTo(Vector3.Zero, 200f).BySpeed().WhenDone(() => done.Add("nowhere"));
        Tween.Call(0f, () => done.Add("call"));

        Step();

        Assert.Equal(["instant", "nowhere", "call"], done);
    }

    [Fact]
    public void KillingByIdOrTargetStopsWhereItIsUnlessToldToComplete()
    {
        var (left, right) = (new SceneObject("Left").Transform, new SceneObject("Right").Transform);
        var completed = 0;
        left.MoveTo(new Vector3(100f, 0f, 0f), 1f).Named("slide").WhenDone(() => completed++);
        right.MoveTo(new Vector3(100f, 0f, 0f), 1f).WhenDone(() => completed++);
        StepSeconds(0.5f);

        Assert.Equal(1, Tweens.Kill("slide"));
        Assert.Equal(1, Tweens.Kill(right, complete: true));
        StepSeconds(1f);

        Assert.InRange(left.Position.X, 70f, 80f);
        Assert.Equal((100f, 1), (right.Position.X, completed));
        Assert.False(Tweens.IsPlaying("slide"));
    }

    [Fact]
    public void ATweenDiesWithItsTargetAndFreezesWhilePaused()
    {
        var (doomed, paused) = (new SceneObject("Doomed").Transform, new SceneObject("Paused").Transform);
        var doomedTween = doomed.MoveTo(new Vector3(100f, 0f, 0f), 1f);
        var pausedTween = paused.MoveTo(new Vector3(100f, 0f, 0f), 1f);
        StepSeconds(0.5f);

        EngineObject.Destroy(doomed.SceneObject);
        pausedTween.IsPaused = true;
        var x = paused.Position.X;
        StepSeconds(0.5f);

        Assert.Equal((false, x), (doomedTween.IsAlive, paused.Position.X));
    }

    [Theory]
    [InlineData(350f, 10f, 370f)]
    [InlineData(10f, 350f, -10f)]
    [InlineData(90f, 270f, 270f)]
    public void ATurnGoesTheShortestWay(float from, float to, float throughEnd)
    {
        var turner = new SceneObject("Turner").Transform;
        turner.LocalEulerAngles = new Vector3(0f, 0f, from);
        var seen = new List<float>();
        turner.TurnLocalTo(new Vector3(0f, 0f, to), 1f).Eased(Ease.Linear).WhenUpdated(() => seen.Add(turner.LocalEulerAngles.Z));

        StepSeconds(0.5f);

        var half = from + (throughEnd - from) / 2f;
        Assert.InRange(Maths.DeltaAngle(seen[^1], half), -4f, 4f);
        StepSeconds(1f);
        Assert.InRange(Maths.DeltaAngle(turner.LocalEulerAngles.Z, to), -0.01f, 0.01f);
    }

    [Fact]
    public void ASequencePlaysItsStepsInTurnAndRepeats()
    {
        var calls = new List<string>();
        Tween.Sequence().ThenCall(() => calls.Add("a")).ThenWait(0.5f).ThenCall(() => calls.Add("b")).Repeated(2)
            .WhenDone(() => calls.Add("done"));

        StepSeconds(0.25f);
        Assert.Equal(["a"], calls);
        StepSeconds(1.5f);

        Assert.Equal(["a", "b", "a", "b", "done"], calls);
    }
}
