/*
 * Checks how background tracks are started by name, scaled, replaced and chained, and how volumes
 * given as text are parsed. The constructor registers three clips of different level and length,
 * so the level heard after a given time shows which track is playing. Waits of a second or more
 * let fades finish before a level is compared.
 */
using System.Globalization;
using Tolvo.Audio;

namespace Tolvo.Tests.Media;

public sealed class BackgroundMusicTests : AudioTest
{
    public BackgroundMusicTests()
    {
        AddClip("Audio/Music/Intro", 0.1f, 2f);
        AddClip("Audio/Music/Loop", 0.2f, 4f);
        AddClip("Audio/Music/Other", 0.4f, 4f);
    }

    /// <summary>
    /// A share above 1 or of exactly 0 is ignored and the track plays at full level, so "0" does
    /// not silence it.
    /// </summary>
    [Theory]
    [InlineData("1.5", 1f)]
    [InlineData("0.5", 0.5f)]
    [InlineData("0", 1f)]
    public void ATrackIsScaledOnlyByAShareOfAtMostOne(string percentage, float expected)
    {
        Audio.PlayBackgroundMusic("Loop", percentage);
        StepSeconds(1.1f);

        AssertHears(0.2f * expected);
    }

    [Fact]
    public void ATrackThatIsLoadedAlreadyIsNotPlayedAgainButAResetReplacesAnother()
    {
        Audio.PlayBackgroundMusic("Loop");
        StepSeconds(1.5f);
        // Loop is already loaded, so this call is dropped together with its volume of 0.5, and the
        // reset to the same name does nothing either; the level stays at 0.2.
        Audio.PlayBackgroundMusic("Loop", 0.5f, 0.5f);
        Audio.ResetBackgroundMusic("Loop");
        Step();
        AssertHears(0.2f);

        Audio.ResetBackgroundMusic("Other");
        StepSeconds(1.1f);
        AssertHears(0.4f);
    }

    [Fact]
    public void TheIntroPlaysOnceThenTheLoopFadesIn()
    {
        // Empty percentages leave both tracks at full level. The intro lasts 2 seconds, so it is
        // still heard at 1.5, and by 3.1 the loop has taken over and faded in.
        Audio.PlayTwoBackgroundMusicPercentAdjust("Intro", "Loop", "", "");
        StepSeconds(1.5f);
        AssertHears(0.1f);

        StepSeconds(1.6f);
        AssertHears(0.2f);
        Assert.Equal("Loop", Audio.PlayingMusicClipName);
    }

    [Fact]
    public void AnotherSequenceCancelsTheSwitchToTheLoop()
    {
        Audio.PlayTwoBackgroundMusic("Intro", "Loop");
        StepSeconds(0.5f);
        Audio.PlayBackgroundMusicOnce("Other");
        // The switch to Loop would have fallen due in this wait; hearing only Other's 0.4 shows
        // that it was cancelled.
        StepSeconds(3f);

        AssertHears(0.4f);
    }

    [Fact]
    public void VolumesWrittenAsTextAreReadWhateverTheCultureAndNonsenseFails()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // French writes decimals with a comma, so a parser following the current culture would
            // not read "0.75" as intended.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("fr-FR");
            Assert.Equal(0.75f, AudioManager.ParseFloat("0.75"));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }

        // The text is parsed before playback begins, so a bad volume leaves no intro running.
        Assert.Throws<FormatException>(() => Audio.PlayTwoBackgroundMusic("Intro", "Loop", "loud", "1"));
        Step();
        Assert.False(Audio.IsPlayingMusic);
    }

    [Fact]
    public void AVolumeOnlyTheDevicesCultureReadsIsReadItsWay()
    {
        var culture = CultureInfo.CurrentCulture;
        // The invariant culture is read-only; its clone can be given another decimal separator.
        var device = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        device.NumberFormat.NumberDecimalSeparator = "\u066B";
        try
        {
            CultureInfo.CurrentCulture = device;
            Assert.Equal(0.75f, AudioManager.ParseFloat("0\u066B75"));
            // The point is still accepted although this culture uses another separator, so the
            // device's way of reading is an addition and not a replacement.
            Assert.Equal(0.5f, AudioManager.ParseFloat("0.5"));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
