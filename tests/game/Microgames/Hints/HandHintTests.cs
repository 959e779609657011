/*
 * Steps hand and arrow hints through simulated time and checks when they start, where the hand
 * goes and what they report. Arm spawns a hint as a first-time one and wires its start and done
 * reports to two counters, which the tests read after stepping. Tests that need the positions
 * themselves replace or add a delegate of their own. The test framework makes a new instance for
 * each test case, so the counters begin at zero.
 */
using Tolvo.Curves;

namespace SundrelQuest.Tests.Microgames.Hints;

public sealed class HandHintTests : GameTest
{
    private int _starts;
    private int _dones;

    /// <summary>
    /// The last value is the wait the flags should give. With 5 seconds the hint is armed, stepped
    /// 3, armed again and stepped 3 more: 6 seconds have passed without a start, as the second call
    /// began the wait anew. Another 2.5 bring it to 5.5 and the hint starts. With no wait, both
    /// calls start it, hence 2.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0f)]
    [InlineData(true, false, 3f)]
    [InlineData(false, true, 5f)]
    [InlineData(false, false, 5f)]
    public void AHintWaitsForItsDelayAndReArmingStartsTheWaitAgain(bool firstTime, bool immediate, float delay)
    {
        var hint = Spawn<HandHint>();
        hint.IsFTUX = firstTime;
        hint.OnStartDelegate = () => _starts++;

        hint.StartHint(immediate);
        StepSeconds(delay * 0.6f);
        hint.StartHint(immediate);
        StepSeconds(delay * 0.6f);
        Assert.Equal(delay == 0f ? 2 : 0, _starts);

        StepSeconds(delay * 0.5f);
        Assert.True(_starts > 0);
        Assert.True(hint.Hand!.IsActive);
    }

    [Fact]
    public void ATapHintTapsItsSeriesReportingOneStartAndOneDoneThenHides()
    {
        var hint = Arm<TapHint>();
        hint.m_NumberOfTaps = 3;

        hint.StartHint();
        StepSeconds(5f);

        Assert.Equal((1, 1), (_starts, _dones));
        Assert.False(hint.Hand!.IsActive);
        Assert.False(hint.IsPlaying);
    }

    [Fact]
    public void AShakeHintSwingsHalfThenFullyToEitherSideWithOneStart()
    {
        var hint = Arm<ShakeHint>();
        hint.StartHint();

        // The hand must reach these places in this order: 100 is half a swing, then come the full
        // swings of 200 to the left and to the right. Each wait begins where the one before ended,
        // so a swing that is left out or out of order runs into the 2 second limit.
        foreach (var x in new[] { 100f, -200f, 200f })
        {
            StepUntil(() => MathF.Abs(hint.Hand!.Transform.Position.X - x) < 0.5f, 2f);
        }

        StepUntil(() => _dones == 1, 2f);
        Assert.Equal(1, _starts);
        Assert.False(hint.Hand!.IsActive);
    }

    [Fact]
    public void AMultiPathHintDrawsItsPathsInOrderReportsOnceAndLoopsFromTheFirst()
    {
        var anchor = new SceneObject("Paths");
        for (var i = 0; i < 3; i++)
        {
            // Three upright paths, 100 apart, each running from height 0 to 90. A start position
            // thus tells both the path and the end the hand was at.
            var path = new SceneObject($"Path{i}", anchor.Transform).AddComponent<BezierPath>();
            path.Points = [new(i * 100, 0, 0), new(i * 100, 30, 0), new(i * 100, 60, 0), new(i * 100, 90, 0)];
        }

        var hint = Arm<MultiPathHint>();
        (hint.m_PathsAnchor, hint.m_IsLooping, hint.m_LoopingFrequency) = (anchor.Transform, true, 1f);
        hint.StartHint();
        var starts = new List<(float, float)>();
        // Takes the place of the counter that Arm set, so the starts of this test are found in the
        // list and not in _starts. Rounding keeps small float differences out of the comparison.
        hint.OnStartDelegate = () => starts.Add((MathF.Round(hint.Hand!.Transform.Position.X), MathF.Round(hint.Hand.Transform.Position.Y)));

        StepUntil(() => _dones == 1);
        // The fourth start belongs to the second round, which shows that the hint loops. The done
        // count below must still be 1 by then.
        StepUntil(() => starts.Count == 4);

        // Only the first path puts the hand on its start; the others go on from where the last one left it.
        Assert.Equal([(0f, 0f), (0f, 90f), (100f, 90f), (0f, 0f)], starts);
        Assert.Equal(1, _dones);
    }

    [Fact]
    public void ASinglePathHintGivenOneNodeArmsNothingAndTwoNodesMakeAnArch()
    {
        var hint = Arm<SinglePathHint>();
        hint.StartHint(new Dictionary<string, object?> { ["nodeList"] = new List<Vector3> { Vector3.Zero }, ["immediate"] = true });
        // Longer than the 5 seconds that are the longest wait in the delay test, so a hint that
        // was armed would have started by now.
        StepSeconds(6f);
        Assert.Equal(0, _starts);

        // Starts at the lowest float so that the first reported height replaces it, whatever its
        // sign.
        var peak = float.MinValue;
        hint.OnUpdateDelegate = position => peak = MathF.Max(peak, position.Y);
        hint.StartHint(new Dictionary<string, object?> { ["nodeList"] = new List<Vector3> { Vector3.Zero, new(200, 0, 0) }, ["immediate"] = true });
        StepUntil(() => _dones == 1);

        Assert.Equal(1, _starts);
        // Two nodes make a cubic whose handles stand at two thirds of the apex: it peaks at three quarters of that.
        Assert.InRange(peak - hint.CenteredOffset.Y, 0.75f * 180f * 2f / 3f - 1f, 0.75f * 180f * 2f / 3f + 1f);
    }

    [Fact]
    public void AFlickGoesItsDistanceFromTheOriginTowardsTheTargetAndReportsWhereItEnded()
    {
        var hint = Arm<FlickHandHint>();
        var ended = Vector3.Zero;
        hint.OnUpdateDelegate = position => ended = position;
        var origin = new SceneObject("Origin").Transform;
        var target = new SceneObject("Target").Transform;
        (origin.Position, target.Position) = (new Vector3(100f, 0f, 0f), new Vector3(100f, 500f, 0f));

        hint.StartHint(new Dictionary<string, object?> { ["origin"] = origin, ["target"] = target, ["immediate"] = true });
        StepUntil(() => _dones == 1, 3f);

        Assert.Equal(1, _starts);
        // The target is 500 up but the flick ends 60 up: the target gives the direction and not
        // the length. The handler overwrites its value on each update, so what is left is the last
        // position reported.
        Assert.Equal(new Vector3(100f, 60f, 0f) + hint.CenteredOffset, ended);
        Assert.False(hint.Hand!.IsActive);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void APressAndHoldLetsGoAfterItsTimeOrHoldsUntilStopped(bool useTimer, int dones)
    {
        var hint = Arm<ClickHoldHint>();
        (hint.m_UseTimer, hint.m_HideOnStop) = (useTimer, true);
        hint.StartHint();
        StepSeconds(3f);
        // With the timer the hint has let go and reported within 3 seconds. Without it, it is
        // still playing and has reported nothing.
        Assert.Equal(dones, _dones);
        Assert.Equal(!useTimer, hint.IsPlaying);

        // For the timed case this stops a hint that has already ended, which must leave it hidden
        // and not playing as well.
        hint.StopHint();
        StepSeconds(1f);

        Assert.False(hint.IsPlaying);
        Assert.False(hint.Hand!.IsActive);
    }

    [Fact]
    public void AnArrowStoppedMidBounceIsHiddenAndStill()
    {
        var arrow = new SceneObject("Arrow");
        var hint = Spawn<ArrowHint>();
        (hint.m_ArrowHint, hint.m_BounceOffset) = (arrow, 40f);
        arrow.Transform.SetParent(hint.Transform);

        hint.StartHint(true);
        StepSeconds(0.3f);
        Assert.True(arrow.IsActive);
        hint.StopHint();
        // Read right after the stop and compared a second later, so a bounce tween that outlived
        // the stop would show. The test does not ask the arrow to return to its resting place.
        var stoppedAt = arrow.Transform.LocalPosition;
        StepSeconds(1f);

        Assert.False(arrow.IsActive);
        Assert.Equal(stoppedAt, arrow.Transform.LocalPosition);
    }

    /// <summary>
    /// Sets the delegates before the caller starts the hint, so that a start reported at once is
    /// counted too.
    /// </summary>
    private T Arm<T>() where T : HandHint
    {
        var hint = Spawn<T>();
        (hint.IsFTUX, hint.OnStartDelegate, hint.OnDoneDelegate) = (true, () => _starts++, () => _dones++);
        return hint;
    }
}
