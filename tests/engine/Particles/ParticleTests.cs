/*
 * Drives an emitter and its child through play, stop and clear, giving orders only to the root.
 */
namespace Tolvo.Engine.Tests.Particles;

public sealed class ParticleTests : EngineTest
{
    [Fact]
    public void AnEffectOfSeveralEmittersPlaysStopsAndClearsAsOne()
    {
        var effect = Build("""
            ParticleEmitter: {burst: 10, life: 1, playsAutomatically: false}
            children: {Sparks: {ParticleEmitter: {rate: 60, loops: true, life: 0.5, playsAutomatically: false}}}
            """);
        var (root, sparks) = (effect.GetComponent<ParticleEmitter>()!, effect.Transform.Find("Sparks")!.SceneObject.GetComponent<ParticleEmitter>()!);

        root.Play();
        StepSeconds(0.5f);
        Assert.Equal((10, true), (root.Count, sparks.IsPlaying));
        // At 60 a second and a life of 0.5 s, about 30 sparks are alive; the range leaves room for
        // rounding to steps.
        Assert.InRange(sparks.Count, 20, 40);

        root.Stop();
        StepSeconds(0.3f);
        Assert.Equal((false, 10), (sparks.IsEmitting, root.Count));
        Assert.True(root.IsPlaying, "the burst lives on after emitting stops");
        // The last spark left at 0.5 s, so by 1.1 s it has outlived its life.
        StepSeconds(0.3f);
        Assert.Equal(0, sparks.Count);

        root.Clear();
        Assert.Equal((0, false), (root.Count, root.IsPlaying));
    }
}
