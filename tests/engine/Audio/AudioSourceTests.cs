namespace Tolvo.Engine.Tests.Audio;

public sealed class AudioSourceTests : EngineTest
{
    [Fact]
    public void ASourceToldToStartByItselfWaitsItsDelayOnTheAudioClockWithNoDevice()
    {
        var source = Spawn<AudioSource>();
        source.Clip = AudioClip.Create("Hum", new float[Mixer.SampleRate * 2]);
        source.StartsAfter = 0.5f;
        var idle = Spawn<AudioSource>();
        idle.Clip = source.Clip;

        StepSeconds(0.25f);
        Assert.Equal((true, 0), (source.IsPlaying, source.TimeSamples));
        StepSeconds(0.75f);

        Assert.InRange(source.Time, 0.45f, 0.55f);
        Assert.False(idle.IsPlaying);
    }
}
