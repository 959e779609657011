using SundrelQuest.Tools.Audio;

namespace SundrelQuest.Tools.Tests.Audio;

public sealed class AudioMeasuresTests
{
    private const int Rate = 48000;

    [Theory]
    [InlineData(1.0, -3.01)]
    [InlineData(0.5, -9.03)]
    [InlineData(0.1, -23.01)]
    public void ASineOfOneKilohertzIsAsLoudAsItsLevelLessThreeDecibels(double amplitude, double lufs)
    {
        Assert.Equal(lufs, Loudness.Integrated(Sine(997, amplitude, Rate * 2)), precision: 1);
    }

    [Fact]
    public void QuietStretchesDoNotLowerALoudnessAndSilenceHasNone()
    {
        var tone = Sine(997, 0.5, Rate * 2);
        var withGap = new Samples([.. tone.Values, .. new float[Rate * 3]], 1);

        // Averaged with the silence it would read 4 dB quieter; only the blocks that straddle the tone's end count a little.
        Assert.InRange(Loudness.Integrated(withGap), Loudness.Integrated(tone) - 0.5, Loudness.Integrated(tone));
        Assert.Equal(double.NegativeInfinity, Loudness.Integrated(new Samples(new float[Rate], 1)));
    }

    [Fact]
    public void LevellingBringsASoundToItsLoudnessUnlessThatWouldLiftItsPeaksAboveOneDecibelUnderFullScale()
    {
        var steady = Sine(997, 0.1, Rate * 2);
        float[] spiky = [.. steady.Values];
        spiky[Rate] = 0.9f;

        // The tone reads -23 LUFS with its peaks at -20 dB; one spike at -0.9 dB leaves it almost no room.
        Assert.Equal(5.01, SoundSteps.LevellingGain(steady, -18), precision: 1);
        Assert.Equal(-0.08, SoundSteps.LevellingGain(new Samples(spiky, 1), -18), precision: 1);
        Assert.Throws<AudioException>(() => SoundSteps.LevellingGain(new Samples(new float[Rate], 1), -18));
    }

    [Fact]
    public void ALoopCutOnAWholePeriodHasNoSeamAndOneCutMidWaveClicks()
    {
        // 480 Hz repeats every 100 samples.
        var whole = LoopSeam.Ratio(Sine(480, 0.5, 100 * 200));
        var cut = LoopSeam.Ratio(Sine(480, 0.5, 100 * 200 + 25));

        Assert.InRange(whole, 0, 1.05);
        Assert.True(cut > 10, $"a quarter-period cut gave {cut}");
    }

    [Theory]
    [InlineData("Tap the paw!", "tap the paw", 0, 3)]
    [InlineData("Tap the paw!", "kept the ball", 2, 3)]
    [InlineData("Tap, tap the paw!", "tap the paw", 1, 4)]
    [InlineData("We did it!", "we did it now", 1, 3)]
    // An invented name stands for whatever was heard in its place, up to three words, and is not counted.
    [InlineData("Hi! I'm Barleton. Let's run!", "hi i'm bar lee ton let's run", 0, 4)]
    [InlineData("Catch the Mimkin!", "catch them and can ah sorry", 2, 2)]
    [InlineData("Spire-shold is up high.", "spire held is up high", 0, 4)]
    public void WordErrorsCountWhatWasSubstitutedMissedAndAddedButNotInventedNames(string written, string heard, int errors, int words)
    {
        HashSet<string> dictionary = ["tap", "the", "paw", "we", "did", "it", "hi", "i'm", "let's", "run", "catch", "spire", "is", "up", "high"];

        Assert.Equal((errors, words), WordErrors.Count(written, heard, dictionary));
    }

    private static Samples Sine(double hertz, double amplitude, int frames) =>
        new([.. Enumerable.Range(0, frames).Select(frame => (float)(amplitude * Math.Sin(2 * Math.PI * hertz * frame / Rate)))], 1);
}
