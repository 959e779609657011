/*
 * Checks where tweening meets the rest of the engine: scene objects that carry paths, the global
 * pause, and start-up through a module asset. The engine is started with RunsLaunchHooks switched
 * on for these tests.
 */
using Tolvo.Core;
using Tolvo.Initialization;
using Tolvo.Tweening;

namespace Tolvo.Tests.Presentation.Tweening;

public sealed class TweenGlueTests() : EngineTest(options => options with { RunsLaunchHooks = true })
{
    // A local point (1, 1) is scaled by 2 and moved by 10 along x, giving (12, 2). A path that is
    // not local keeps (1, 1).
    [Theory]
    [InlineData(true, 12f, 2f)]
    [InlineData(false, 1f, 1f)]
    public void ALocalPathIsCarriedIntoTheWorldByItsObject(bool isLocal, float x, float y)
    {
        var path = Build("position: [10, 0, 0]\nscale: 2\nTweenPath: {pathPoints: [[1, 1, 0]], pathName: Swoop}")
            .GetComponent<TweenPath>()!;
        path.IsLocal = isLocal;

        // Writes into what the getter returned. Both assertions expect the old point, so callers
        // must get a copy.
        path.PathPoints[0] = Vector3.Zero;

        Assert.Equal([new Vector3(x, y, 0f)], path.GetWorldSpaceNodes());
        Assert.Equal([Vector3.One with { Z = 0f }], path.PathPoints);
    }

    [Fact]
    public void TheGlobalPauseHoldsEveryTweenAndTheResumePlaysThemAllEvenOnesPausedBefore()
    {
        var (running, held) = (new SceneObject("running").Transform, new SceneObject("held").Transform);
        running.MoveTo(Vector3.One * 100f, 1f);
        held.MoveTo(Vector3.One * 100f, 1f).IsPaused = true;

        PauseManager.Instance.Pause();
        // Half of the one-second move would have played by now, so a position still at zero proves
        // the hold.
        StepSeconds(0.5f);
        var whilePaused = running.Position;
        PauseManager.Instance.Resume();
        StepSeconds(2f);

        Assert.Equal(Vector3.Zero, whilePaused);
        Assert.Equal(Vector3.One * 100f, running.Position);
        Assert.Equal(Vector3.One * 100f, held.Position);
    }

    [Fact]
    public void TheModuleAlwaysStarts()
    {
        var module = Resources.Load<ModuleInitializer>("Initialization/Modules/Tween")!;

        // No Step follows, so the module has to finish within this call.
        module.Initialize();

        Assert.True(module.IsInitialized);
    }
}
