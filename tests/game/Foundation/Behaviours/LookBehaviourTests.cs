/*
 * Steps a simulated engine through time and checks what the visual behaviours leave on scales,
 * renderers, alphas and clip players. The tests build objects from inline scene text or spawn a
 * lone component, start the behaviour, advance with Step or StepSeconds, then read the result.
 * Step lengths are picked to land clearly before or after a configured delay, so changing a
 * duration in the scene text means recalculating the steps that follow it. The pause tests go
 * through the shared PauseManager and resume it before they end.
 */
namespace SundrelQuest.Tests.Foundation.Behaviours;

/// <summary>The small behaviours that drive looks: bounces, flickers, reveals, clip-driven values and the scene's pause.</summary>
public sealed class LookBehaviourTests : EngineTest
{
    [Fact]
    public void ABounceRunsThroughItsValuesToTheEndScaleAndReportsOnce()
    {
        var bouncy = Build("""
            BouncyScale:
              m_ItemToScale: .
              m_StartScale: [0, 0, 5]
              m_EndScale: [1, 1, 5]
              m_TimeBounceToEnd: 0.2
              m_BounceValues: [{scale: [1.3, 1.3, 5], timeToBounce: 0.2}, {scale: [0.9, 0.9, 5], timeToBounce: 0.2}]
            """).GetComponent<BouncyScale>()!;
        var done = 0;
        bouncy.OnBounceDone += () => done++;
        bouncy.Initialize();
        // The configured Z of 5 is not applied: the scale keeps Z at 1 here and again at the end
        // of the bounce.
        Assert.Equal(new Vector3(0, 0, 1), bouncy.Transform.LocalScale);

        bouncy.StartBounce();
        // At 0.25 s the 0.2 s leg to 1.3 is over and the leg down to 0.9 has begun, so X lies
        // between the two. The three legs take 0.6 s together, which the next 0.5 s passes.
        StepSeconds(0.25f);
        Assert.InRange(bouncy.Transform.LocalScale.X, 0.9f, 1.3f);
        StepSeconds(0.5f);

        Assert.Equal((new Vector3(1, 1, 1), 1), (bouncy.Transform.LocalScale, done));
    }

    [Fact]
    public void ABounceWithoutValuesDoesNothing()
    {
        var bouncy = Build("BouncyScale: {m_ItemToScale: ., m_StartScale: [2, 2, 1]}").GetComponent<BouncyScale>()!;
        var done = 0;
        bouncy.OnBounceDone += () => done++;

        bouncy.StartBounce();
        StepSeconds(1f);

        // Without bounce values even the start scale of 2 is not applied, and no completion is
        // reported, so a caller must not wait for OnBounceDone here.
        Assert.Equal((Vector3.One, 0), (bouncy.Transform.LocalScale, done));
    }

    [Fact]
    public void SpeedLinesFlickerTwentyFourTimesASecondOnceStarted()
    {
        var lines = Build("{SpeedLineEffect: {m_BackgroundEffects: [.]}, MeshRenderer: {}}");
        var renderer = lines.GetComponent<MeshRenderer>()!;
        var toggles = 0;
        StepSeconds(0.5f);
        Assert.True(renderer.Enabled);

        lines.GetComponent<SpeedLineEffect>()!.Play();
        for (var frame = 0; frame < 60; frame++)
        {
            var before = renderer.Enabled;
            Step();
            toggles += before != renderer.Enabled ? 1 : 0;
        }

        // At sixty frames a second, a 24th of a second is 2.5 frames. Rounding each wait up to 3
        // frames gives 20 toggles, while carrying the remainder over gives 24, so the range admits
        // both.
        Assert.InRange(toggles, 19, 24);
    }

    [Fact]
    public void AnAssetAppearsWhenEveryPieceIsHomeAndStaysWhenItNeedsNone()
    {
        var puzzle = Build("""
            FinalAssetRequirements: {m_RequirementsForActivation: [./PieceA, ./PieceB], m_RevealDelay: 0.5}
            MeshRenderer: {}
            children:
              PieceA: {DragToTargetItem: {m_TargetSprite: ./Target}, children: {Target: {MeshRenderer: {}}}}
              PieceB: {DragToTargetItem: {}}
            """);
        var asset = puzzle.GetComponent<MeshRenderer>()!;
        var pieces = puzzle.GetComponentsInChildren<DragToTargetItem>();
        Assert.False(asset.Enabled);

        // Calling the snap callback directly stands for a finished drag. One piece of two must not
        // start the reveal, however long the wait.
        pieces[0].OnSnapComplete!();
        StepSeconds(1f);
        Assert.False(asset.Enabled);
        pieces[1].OnSnapComplete!();
        // The 0.5 s reveal delay counts from the last snap: 0.3 s is too early, 0.6 s is past it.
        StepSeconds(0.3f);
        Assert.False(asset.Enabled);
        StepSeconds(0.3f);

        Assert.True(asset.Enabled);
        // PieceA's target sprite is hidden by now, while PieceB has no target set and must not
        // stop the reveal.
        Assert.False(pieces[0].m_TargetSprite!.SceneObject.IsActiveSelf);
        Assert.True(Build("{FinalAssetRequirements: {}, MeshRenderer: {}}").GetComponent<MeshRenderer>()!.Enabled);
    }

    [Fact]
    public void AClipDrivenValueWithoutItsClipRunsFromZeroToOneAndAnEmptyLengthEndsAtOnce()
    {
        var value = Spawn<AnimationValueWrapper>();
        // No clip of this name is supplied, so the value climbs evenly over the given length:
        // about 0.5 after half of the 1 s, and exactly 1 once the time is over.
        value.Play("PanBounce", 1f);
        StepSeconds(0.5f);
        Assert.InRange(value.FloatValue, 0.45f, 0.55f);
        StepSeconds(0.6f);
        Assert.Equal(1f, value.FloatValue);

        // Back to zero first, so that the 1 read below, with no step in between, can only come
        // from the zero-length Play.
        value.FloatValue = 0f;
        value.Play("PanBounce", 0f);
        Assert.Equal(1f, value.FloatValue);
    }

    [Fact]
    public void TheScenesPauseFreezesPlayingClipsAndGivesBackOnlyThose()
    {
        Spawn<CustomPauseBehaviour>();
        var figures = Build("""
            children:
              Playing: {ClipPlayer: {default: Wave, clips: {Wave: {length: 1, wrap: loop}}}}
              Still: {ClipPlayer: {playsAutomatically: false, clips: {Wave: {length: 1, wrap: loop}}}}
            """).GetComponentsInChildren<ClipPlayer>();
        // Disabled before the pause, so the resume has to remember which players it switched off
        // itself instead of enabling both.
        figures[1].Enabled = false;
        Step();

        PauseManager.Instance.Pause();
        Assert.Equal((false, false), (figures[0].Enabled, figures[1].Enabled));
        PauseManager.Instance.Resume();

        Assert.Equal((true, false), (figures[0].Enabled, figures[1].Enabled));
    }

    [Fact]
    public void ASignsEvenAndOddLightsTakeTurnsFadingInAndAFrameOfTheirFadeAllocatesNothing()
    {
        var lights = Build("""
            SignLightController: {m_Lights: [./Even, ./Odd], m_FlashTime: 0.6}
            children: {Even: {MeshRenderer: {}}, Odd: {MeshRenderer: {}}}
            """).GetComponentsInChildren<MeshRenderer>();
        // The text comparison demands exact end values: a fade that stopped at 0.999 would fail.
        string Alphas() => $"{lights[0].Material.Color.A} {lights[1].Material.Color.A}";

        // Turns begin every 0.6 s, each fading for 0.3 s.
        StepSeconds(0.75f);
        // The turn that began at 0.6 s is halfway through its fade at 0.75 s. It ends at 0.9 s,
        // and the next runs from 1.2 s to 1.5 s, so the checks at 1.05 s and 1.65 s find the
        // lights at rest.
        Assert.InRange(lights[1].Material.Color.A, 0.1f, 0.9f);
        StepSeconds(0.3f);
        Assert.Equal("1 0", Alphas());
        StepSeconds(0.6f);
        Assert.Equal("0 1", Alphas());

        // The pause runs from 1.65 s to 1.95 s, across the turn due at 1.8 s. The alphas hold
        // still, yet the fade is complete 0.35 s after the resume, so the turn came due during the
        // pause and its fade waited.
        PauseManager.Instance.Pause();
        StepSeconds(0.3f);
        Assert.Equal("0 1", Alphas());
        PauseManager.Instance.Resume();

        // The paused turn ends 0.3 s after the resume; the next one begins 0.15 s later.
        var before = GC.GetAllocatedBytesForCurrentThread();
        StepSeconds(0.35f);
        var fading = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal("1 0", Alphas());
        // Alphas builds strings, so the baseline is read again after it. This second span covers
        // the start of a turn, the first one a fade running to its end.
        before = GC.GetAllocatedBytesForCurrentThread();
        StepSeconds(0.2f);
        Assert.Equal((0L, 0L), (fading, GC.GetAllocatedBytesForCurrentThread() - before));
        Assert.InRange(lights[0].Material.Color.A, 0.1f, 0.9f);
    }
}
