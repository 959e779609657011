/*
 * Checks when an AudioSource counts as playing and where in its clip it stands after starts,
 * pauses and stops. The clips are silent arrays whose length alone matters, SampleRate * 2 samples
 * being two seconds, and StepSeconds moves the audio clock without a device. Times are rounded or
 * given a range because the clock moves in steps.
 */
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
        // A source waiting for its delay already counts as playing, though it stands at its first
        // sample.
        Assert.Equal((true, 0), (source.IsPlaying, source.TimeSamples));
        StepSeconds(0.75f);

        // One second has passed, of which the first half was the delay.
        Assert.InRange(source.Time, 0.45f, 0.55f);
        Assert.False(idle.IsPlaying);
    }

    [Fact]
    public void PlayResumesAPauseRestartsARunAndStartsAStoppedSourceWhereItWasSet()
    {
        var source = Spawn<AudioSource>();
        source.Clip = AudioClip.Create("Hum", new float[Mixer.SampleRate * 2]);
        var never = Spawn<AudioSource>();
        never.Clip = source.Clip;

        source.Play();
        StepSeconds(0.5f);
        source.Pause();
        StepSeconds(0.5f);
        Assert.Equal((false, 0.5f), (source.IsPlaying, MathF.Round(source.Time, 2)));

        source.Play();
        StepSeconds(0.25f);
        Assert.Equal((true, 0.75f), (source.IsPlaying, MathF.Round(source.Time, 2)));

        // The same call that resumed the paused source starts a running one over.
        source.Play();
        Assert.Equal(0, source.TimeSamples);

        source.Stop();
        source.Time = 1.5f;
        source.Play();
        StepSeconds(0.25f);
        Assert.Equal(1.75f, MathF.Round(source.Time, 2));

        // The natural end rewinds, as a stop does.
        StepSeconds(0.5f);
        Assert.Equal((false, 0), (source.IsPlaying, source.TimeSamples));

        // Unpausing only lifts a pause, so a source that was never played stays silent.
        never.Unpause();
        Assert.False(never.IsPlaying);
    }

    [Fact]
    public void OneShotsAndWaitingStartsCountAsPlayingAndFollowThePause()
    {
        var source = Spawn<AudioSource>();
        source.Clip = AudioClip.Create("Hum", new float[Mixer.SampleRate * 2]);
        var chime = AudioClip.Create("Chime", new float[Mixer.SampleRate / 2]);

        source.PlayScheduled(Mixer.DspTime + 1);
        Assert.Equal((true, 0), (source.IsPlaying, source.TimeSamples));
        StepSeconds(0.5f);
        source.Pause();
        StepSeconds(1f);
        source.Play();
        StepSeconds(0.75f);
        // The pause stops the wait as well: half a second of it is left on resuming, and 0.75 -
        // 0.5 = 0.25. Had the wait run on, the source would be a second further.
        Assert.Equal(0.25f, MathF.Round(source.Time, 2));

        source.Stop();
        source.PlayOneShot(chime);
        Assert.True(source.IsPlaying);
        source.Pause();
        Assert.False(source.IsPlaying);
        source.Unpause();
        // The chime lasts half a second, so the source falls silent by itself once it has resumed.
        StepSeconds(1f);
        Assert.False(source.IsPlaying);
    }
}
