/*
 * Steps the mixer and examines the sound it produces, its clock and its memory for decoded
 * samples. A SoundRecorder made before the first step collects the output where a test needs to
 * hear it, and the clock test goes without one. Sources and filters are components, so the tests
 * spawn them and let Step or StepSeconds mix the blocks.
 */
namespace Tolvo.Engine.Tests.Audio;

public sealed class MixerTests : EngineTest
{
    [Fact]
    public void AScheduledStartLandsOnItsSampleAndOneShotsAddOverTheClip()
    {
        var recorder = new SoundRecorder();
        var source = Spawn<AudioSource>();
        source.Clip = SoundRecorder.Steady(0.25f, 1f);
        var start = Mixer.DspTime + 0.1;
        source.PlayScheduled(start);
        Step(10);
        source.PlayOneShot(SoundRecorder.Steady(0.125f, 0.1f, "Tick"));
        Step(2);

        var first = recorder.Left.FindIndex(sample => sample != 0f);
        // The recorder and the scheduled time start from the same moment, so a tenth of a second
        // is exactly this many samples.
        Assert.Equal(Mixer.SampleRate / 10, first);
        // The clip's 0.25 and the one-shot's 0.125 add up.
        Assert.Equal(0.375f, recorder.Level, precision: 4);
    }

    [Fact]
    public void TheLowPassLetsASteadyLevelThroughButMufflesAHighToneAndAFilterSeesEveryBlock()
    {
        var recorder = new SoundRecorder();
        var (steady, shrill) = (Spawn<AudioSource>("Steady"), Spawn<AudioSource>("Shrill"));
        steady.Clip = SoundRecorder.Steady(0.25f, 1f);
        // Samples that change sign each time are the highest tone this rate can hold and average
        // zero, so the filter should leave next to nothing of them.
        shrill.Clip = AudioClip.Create("Shrill", [.. Enumerable.Range(0, Mixer.SampleRate).Select(i => i % 2 == 0 ? 0.5f : -0.5f)]);
        steady.SceneObject.AddComponent<LowPassFilter>().Cutoff = 500f;
        shrill.SceneObject.AddComponent<LowPassFilter>().Cutoff = 500f;
        var counter = shrill.SceneObject.AddComponent<BlockCounter>();
        steady.Play();
        shrill.Play();

        Step(30);

        // Only the last block is judged, when the filters have had time to settle.
        var lastBlock = recorder.Left[^Mixer.BlockSamples..];
        Assert.All(lastBlock, sample => Assert.InRange(sample, 0.24f, 0.26f));
        // Thirty steps mix thirty blocks, and the counter must see each of them.
        Assert.Equal(30, counter.Blocks);
    }

    [Fact]
    public void TheAudioClockRunsWithNoDeviceAndNothingIsDecodedForNobody()
    {
        var source = Spawn<AudioSource>();
        source.Clip = SoundRecorder.Steady(0.5f, 0.5f);
        var start = Mixer.DspTime;
        source.Play();

        StepSeconds(1f);

        Assert.Equal(1.0, Mixer.DspTime - start, precision: 3);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, Mixer.DecodedBytes);
    }

    [Fact]
    public void AVoiceLineFirstLookedUpAndHeardIsDecodedElsewhereWithoutItsSamplesComingOnTheHeap()
    {
        var path = Path.Combine(ContentFolders.Locate()[0], "Audio/VO/en/INTRO_NARRATION.ogg");
        var earlier = OggImporter.Read(() => File.OpenRead(path));
        earlier.Load().WaitFor(double.PositiveInfinity);
        // This first round pays for what is set up only once. Unloading it also keeps its samples
        // out of the DecodedBytes compared below.
        earlier.Unload();

        var before = GC.GetAllocatedBytesForCurrentThread();
        var clip = OggImporter.Read(() => File.OpenRead(path));
        var data = clip.Load();
        // The count covers this thread alone and is taken before the wait, so decoding done on
        // another thread is not in it.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        data.WaitFor(double.PositiveInfinity);

        // The file's read buffer aside: neither the samples nor the page read for the length.
        Assert.True(allocated < 8 << 10, $"Looking the clip up and hearing it first allocated {allocated} bytes.");
        Assert.Equal(clip.Samples * clip.Channels, data.Values.Length);
        Assert.Contains(data.Values.ToArray(), sample => sample != 0);
        Assert.Equal(clip.DataBytes, Mixer.DecodedBytes);
        clip.Unload();
        Assert.Equal(0, Mixer.DecodedBytes);
    }

    private sealed class BlockCounter : Component, IAudioFilter
    {
        public int Blocks { get; private set; }

        public void Filter(Span<float> block, int channels) => Blocks++;
    }
}
