/*
 * Checks the movement behaviours by stepping simulated time and reading transforms, along with two
 * CharacterUtils helpers that search and measure a hierarchy. Some tests rely on a component's
 * default settings, so changing a default breaks them even when the logic is intact. Random
 * behaviour is made predictable by giving its ranges equal ends, and float results are mostly
 * compared within a margin because steps need not land exactly on a duration.
 */
namespace SundrelQuest.Tests.Foundation.Behaviours;

/// <summary>The small behaviours that move, turn and throb objects.</summary>
public sealed class MotionBehaviourTests : EngineTest
{
    [Fact]
    public void AConstantRotationTurnsSteadilyAndStandsStillWhilePaused()
    {
        var spinner = Spawn<ApplyConstantRotation>();
        StepSeconds(1f);
        // The default speed is about 10 degrees a second. The same range is checked after a paused
        // second, when a running spinner would stand near 20.
        Assert.InRange(spinner.Transform.LocalEulerAngles.Z, 9.5f, 10.5f);

        PauseManager.Instance.Pause();
        StepSeconds(1f);

        Assert.InRange(spinner.Transform.LocalEulerAngles.Z, 9.5f, 10.5f);
    }

    [Fact]
    public void ARandomSwingWithCollapsedRangesTurnsByExactlyItsAngleAndFlipsItsAnchor()
    {
        // Equal minimum and maximum values leave nothing to chance but the direction: 180 degrees
        // at 90 a second takes 2 s, with no delay before it.
        var swing = Build("""
            ApplyRandomRotation: {m_ScalingAnchor: ./Anchor, m_MinRotation: 180, m_MaxRotation: 180, m_MinSpeed: 90, m_MaxSpeed: 90, m_MinDelay: 0, m_MaxDelay: 0}
            children: {Anchor: {}}
            """).GetComponent<ApplyRandomRotation>()!;
        StepSeconds(1f);
        // Halfway through, the angle is near 90 or 270 degrees. The absolute sine is close to 1
        // for both, so either direction passes.
        Assert.InRange(MathF.Abs(MathF.Sin(swing.Transform.LocalEulerAngles.Z * MathF.PI / 180f)), 0.98f, 1f);
        StepSeconds(1f);

        Assert.InRange(MathF.Abs(swing.Transform.LocalEulerAngles.Z - 180f), 0f, 3f);
        // By the end of the half turn the anchor's Y scale has gone from 1 to about -1.
        Assert.InRange(swing.m_ScalingAnchor!.LocalScale.Y, -1f, -0.95f);
    }

    [Fact]
    public void StoppingAHoverLeavesTheObjectWhereItIsAndStoppingAShakeStandsItUpright()
    {
        var hover = Spawn<Hover>();
        hover.IsHovering = true;
        StepSeconds(1f);
        var height = hover.Transform.Position.Y;
        Assert.NotEqual(0f, height);
        hover.IsHovering = false;
        StepSeconds(1f);
        // Exact equality is intended: switching the hover off must neither drift nor return to the
        // starting height.
        Assert.Equal(height, hover.Transform.Position.Y);

        var shake = Spawn<Shake>();
        shake.m_ShakeIntensity = 5f;
        shake.IsShaking = true;
        StepSeconds(0.5f);
        Assert.NotEqual(Quaternion.Identity, shake.Transform.Rotation);
        shake.IsShaking = false;
        // No step comes between the switch and this check, so the setter itself must restore the
        // upright rotation.
        Assert.Equal(Quaternion.Identity, shake.Transform.Rotation);
    }

    /// <summary>
    /// The rows fit a ratio clamped to 0..1, with intensity 1.5 minus it and speed 0.5 plus it. A
    /// ratio of 2 counts as 1 and gives 0.5 and 1.5, while the Ratio property still returns 2.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.5f, 1.5f)]
    [InlineData(-1f, 1.5f, 0.5f)]
    [InlineData(0.5f, 1f, 1f)]
    public void TheThiefsBobFollowsTheChaseRatioClampedButKeepsTheRatioAsGiven(float ratio, float intensity, float speed)
    {
        var hover = Spawn<ChaseHover>();
        hover.Ratio = ratio;
        Assert.Equal((ratio, intensity, speed), (hover.Ratio, hover.FloatIntensity, hover.FloatSpeed));
    }

    [Fact]
    public void AShadowStaysOnTheGroundFollowsItsTargetDownAndShrinksAsItRises()
    {
        var ground = Build("""
            children:
              Target: {}
              Shade: {position: [0, -10], Shadow: {m_TargetObject: ../Target}}
            """);
        var shadow = ground.GetComponentInChildren<Shadow>()!;
        var target = ground.Transform.Find("Target")!.SceneObject;

        target.Transform.Position = new Vector3(50, 300, 0);
        Step();
        // The shadow takes the target's X but stays at its own starting height of -10 while the
        // target is above. Its Z is 0.5 from the target's plane.
        Assert.Equal(new Vector3(50, -10, 0.5f), shadow.Transform.Position);
        Assert.InRange(shadow.Transform.LocalScale.X, 0.49f, 0.51f);

        target.Transform.Position = new Vector3(60, -40, 0);
        Step();
        // The shadow began 10 below its target and keeps at least that gap: a target at -40 pushes
        // it down to -50, under its former ground.
        Assert.Equal(new Vector3(60, -50, 0.5f), shadow.Transform.Position);
    }

    [Fact]
    public void ASearchByNameStopsAtAMatchAndALaterBranchWins()
    {
        var root = Build("""
            name: Arm_child
            children: {Left: {children: {Hand_child: {}}}, Right: {children: {Hand_child2: {}}}}
            """);
        Transform? found = null;
        // The root already matches, so the search does not descend to the hands, whose names
        // contain the text too.
        CharacterUtils.FindTransformContainingName("_child", root.Transform, ref found);
        Assert.Same(root.Transform, found);

        found = null;
        CharacterUtils.FindTransformContainingName("Hand_child", root.Transform, ref found);
        // Both hands contain the text. The Right branch is searched after Left and overwrites its
        // result, so an exact match found earlier does not win.
        Assert.Equal("Hand_child2", found?.Name);
    }

    [Fact]
    public void TheBoundsOfAFarObjectStretchToTheOrigin()
    {
        var far = Build("{position: [500, 300], children: {Art: {MeshRenderer: {}}}}");

        var bounds = CharacterUtils.GetBounds(far);

        // The box includes the world origin although the art is at (500, 300), so its centre and
        // size do not describe the object alone.
        Assert.True(bounds.Contains(Vector3.Zero));
        Assert.True(bounds.Max.X >= 500f);
    }

    [Fact]
    public void ThePulsesThrobWithinTheirBoundsAndRestAsTheyAreTold()
    {
        var pulse = Build("{scale: [2, 2, 3], Pulse: {}}").GetComponent<Pulse>()!;
        pulse.IsEnabled = true;
        var (low, high) = (float.MaxValue, float.MinValue);
        for (var frame = 0; frame < 400; frame++)
        {
            Step();
            (low, high) = (MathF.Min(low, pulse.Transform.LocalScale.X), MathF.Max(high, pulse.Transform.LocalScale.X));
            Assert.Equal(3f, pulse.Transform.LocalScale.Z);
        }

        // From a base scale of 2 the pulse runs between factors 0.9 and 1.2, that is 1.8 to 2.4.
        // The 400 frames are enough to come within 0.02 of both ends, and Z is left at 3.
        Assert.InRange(low, 1.8f, 1.82f);
        Assert.InRange(high, 2.38f, 2.4f);
        pulse.IsEnabled = false;
        // Switching off freezes the current scale; it does not return to the base of 2.
        var kept = pulse.Transform.LocalScale;
        Step();
        Assert.Equal(kept, pulse.Transform.LocalScale);

        var series = Spawn<ObstaclePulse>();
        (series.m_NumberOfPulses, series.m_DelayTime, series.m_Speed) = (2, 1f, MathF.PI * 2f);
        series.IsEnabled = true;
        StepSeconds(2.1f);
        Assert.True(series.IsPaused);
        StepSeconds(1f);
        Assert.False(series.IsPaused);
    }

    [Fact]
    public void AnAlphaPulseWithoutARendererDoesNothing()
    {
        var glow = Spawn<PulseAlpha>();
        glow.IsEnabled = true;
        StepSeconds(1f);
        glow.IsEnabled = false;
        // Enabling, running and disabling must each cope with the missing renderer, and none may
        // report a problem.
        Assert.Empty(Problems);
    }
}
