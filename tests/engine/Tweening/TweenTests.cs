/*
 * Exercises tweens by stepping the engine and looking at where their targets stand and which
 * callbacks have run. A tween is set up by chained calls and carried on by StepSeconds, so each
 * expected value follows from its start, duration and ease at that moment. Checks taken midway
 * allow a range, while a finished tween must land on its goal.
 */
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
        // Half a second into the move the ease stands at 0.5, so from the 50 set during the delay
        // it has come to 75. A start read before the delay would give 50.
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
        // BySpeed takes the 200 as units per second, so a move to where the target already stands
        // has no distance and takes no time.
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

        // The default ease stands at 0.75 after half the duration, so the killed move stays near
        // 75, and its WhenDone does not run.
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

    /// <summary>
    /// throughEnd is the goal without wrapping: from 350 to 10 the turn ends at 370, so its middle
    /// is 360 and not 180. From 90 to 270 both ways are equally long, and the turn goes upwards
    /// through 180.
    /// </summary>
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

        // Repeated(2) means two runs in all, over after 1 second, and WhenDone waits for the last.
        Assert.Equal(["a", "b", "a", "b", "done"], calls);
    }

    /// <summary>
    /// The default ease agrees with 1 - (1 - 0.5)² = 0.75. The bounce first touches 1 at 1 / 2.75
    /// and has dropped back to 0.765625 by 0.5.
    /// </summary>
    [Theory]
    [InlineData(Ease.Default, 0.5f, 0.75f)]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InCirc, 0.5f, 0.13397f)]
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    public void EasesFollowTheirCurvesAndMeetTheEndsExactly(Ease ease, float ratio, float expected)
    {
        Assert.Equal(expected, ease.Apply(ratio), precision: 4);
        // A plain 2^(10(t - 1)) gives about 0.001 at 0, so an exponential ease must still be
        // brought to exactly 0 and 1 at its ends.
        Assert.Equal((0f, 1f), (ease.Apply(0f), ease.Apply(1f)));
    }

    [Fact]
    public void BackEasesOvershootAndComeBack()
    {
        var samples = Enumerable.Range(1, 99).Select(i => i / 100f).ToArray();

        Assert.True(samples.Max(ratio => Ease.OutBack.Apply(ratio)) > 1.05f);
        Assert.True(samples.Min(ratio => Ease.InOutBack.Apply(ratio)) < -0.05f && samples.Max(ratio => Ease.InOutBack.Apply(ratio)) > 1.05f);
    }

    [Fact]
    public void APathIsTravelledAtAnEvenPaceAndAPunchComesBackToWhereItStarted()
    {
        var (walker, knocked) = (new SceneObject("Walker").Transform, new SceneObject("Knocked").Transform);
        // The path starts from the walker's own place: 200 units in 2 seconds, so (50, 0) after
        // 0.5 and (100, 50) after 1.5. The repeated last point adds a stretch of no length, which
        // must take no time.
        walker.MoveAlong([new Vector3(100f, 0f, 0f), new Vector3(100f, 100f, 0f), new Vector3(100f, 100f, 0f)], 2f)
            .Eased(Ease.Linear);
        knocked.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        var swings = new List<float>();
        knocked.PunchRotation(new Vector3(0f, 0f, 50f), 0.5f).WhenUpdated(() => swings.Add(Maths.DeltaAngle(30f, knocked.LocalEulerAngles.Z)));

        StepSeconds(0.5f);
        var quarter = walker.Position;
        StepSeconds(1f);
        var threeQuarters = walker.Position;
        StepSeconds(1f);

        Assert.Equal(50f, quarter.X, precision: 1);
        Assert.Equal((100f, 50f), (threeQuarters.X, MathF.Round(threeQuarters.Y, 2)));
        Assert.Equal(new Vector3(100f, 100f, 0f), walker.Position);
        Assert.InRange(swings.Max(), 25f, 50.01f);
        Assert.True(swings.Min() < -5f, "it swings back past the start");
        Assert.Equal(30f, knocked.LocalEulerAngles.Z, precision: 3);
    }
}
