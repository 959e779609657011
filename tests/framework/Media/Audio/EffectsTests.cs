/*
 * Checks sound effects and voiceover sounds: how sources are shared, and how delays, muting,
 * pausing, replacement and music ducking change what is heard. Tests start sounds on the audio
 * manager, advance time by steps and compare the mixed level or a source's volume. Clip lengths
 * and levels are chosen so that the expected sum at each moment identifies the sounds still
 * playing.
 */
using Tolvo.Initialization;

namespace Tolvo.Tests.Media;

public sealed class EffectsTests : AudioTest
{
    private readonly AudioClip _tap;

    public EffectsTests() => _tap = AddClip("Audio/SFX/Tap", 0.05f, 1f);

    [Fact]
    public void EffectsFarApartShareASourceAndOverlappingOnesTakeTenWithTheEleventhCuttingTheFirst()
    {
        Audio.PlaySFX(_tap);
        // The clip lasts 1 second, so its source is free again by the next play and is reused.
        StepSeconds(2f);
        Audio.PlaySFX(_tap);
        StepSeconds(2f);
        Assert.Single(Audio.SFXAudioSourceList);

        // These overlap, so each needs its own source until there are ten. The eleventh wraps
        // round to index 0 and restarts that source, so the level stays at 10 × 0.05 = 0.5.
        for (var i = 0; i < 11; i++)
        {
            Audio.PlaySFX(_tap);
            Step();
        }

        Assert.Equal(10, Audio.SFXAudioSourceList.Count);
        Assert.Equal(0, Audio.CurrentSFXAudioSource);
        AssertHears(0.5f);
    }

    [Fact]
    public void ADelayedEffectDropsTheOneStillWaiting()
    {
        var other = AddClip("Audio/SFX/Other", 0.3f, 1f);
        Audio.PlaySFX(_tap, 0.5f);
        // Only one delayed effect can wait, so this call discards the tap due at 0.5 seconds. Had
        // both played, the level at 0.75 would be 0.35.
        Audio.PlaySFX(other, 0.25f);
        StepSeconds(0.75f);

        AssertHears(0.3f);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0.5f)]
    public void AnEffectByPathPlaysAtFullVolumeAndByClipAtTheSoundVolume(bool byClip, float volume)
    {
        Audio.SFXVolume = 0.5f;
        if (byClip)
        {
            Audio.PlaySFX(_tap);
        }
        else
        {
            // Playing by path ignores SFXVolume and is heard at 0.05, whereas playing by clip
            // applies it and gives 0.025.
            Audio.PlaySFX("Tap");
        }

        Step();

        AssertHears(0.05f * volume, 0.001f);
    }

    [Fact]
    public void MutedEffectsInterfaceAndVoiceoverSoundsStartSilentAndComeBackOnUnmute()
    {
        var voice = AddClip("Audio/VO/Hello", 0.2f, 1f);
        Audio.IsSFXMuted = true;
        Audio.PlaySFX(_tap);
        Audio.PlayUISFX(_tap);
        Audio.PlayVOSFX(voice);
        Step();
        AssertHears(0f);

        // Muting silences sounds without stopping them, so all three are heard again without being
        // played anew, whether unmuted through the property or through MuteSFX.
        Audio.IsSFXMuted = false;
        Audio.MuteSFX(true);
        Audio.MuteSFX(false);
        Step();

        AssertHears(0.05f + 0.05f + 0.2f, 0.001f);
    }

    [Fact]
    public void APauseHoldsEffectsBackAndTheResumeGoesOnWithThoseCutShort()
    {
        var long_ = AddClip("Audio/SFX/Long", 0.3f, 2f);
        Audio.PlaySFX(_tap);
        Step();
        Audio.PlaySFX(long_);
        // The tap has ended by now, while the 2-second clip has about half a second left to
        // resume.
        StepSeconds(1.5f);

        Audio.PauseSFX();
        Audio.PlaySFX(_tap);
        Step(30);
        AssertHears(0f);

        Audio.ResumeSFX();
        Step();
        // Only the interrupted clip returns; the tap requested during the pause would have raised
        // the level to 0.35.
        AssertHears(0.3f);
        StepSeconds(0.5f);
        AssertHears(0f);
    }

    [Fact]
    public void AVoiceoverSoundReplacesTheOneThatPlaysAndDisablingStopsIt()
    {
        var hello = AddClip("Audio/VO/Hello", 0.2f, 1f);
        var bye = AddClip("Audio/VO/Bye", 0.1f, 1f);
        var completions = 0;
        Audio.VOSFXComplete = () => completions++;
        Audio.PlayVOSFX(hello);
        Step();
        Audio.PlayVOSFX("Bye");
        Step();
        AssertHears(0.1f, 0.001f);

        Audio.EnableVO(false);
        Audio.PlayVOSFX(hello);
        Step();
        AssertHears(0f);
        // Enabling voiceovers again does not bring back the sound that was stopped or the one
        // requested meanwhile.
        Audio.EnableVO(true);
        Step();

        AssertHears(0f);
        // Three requests give three completions although none played to its end: one was replaced,
        // one stopped and one refused. Callers waiting on the callback are thus released in each
        // case.
        Assert.Equal(3, completions);
        Assert.Same(bye, Resources.Load<AudioClip>("Audio/VO/Bye"));
    }

    [Fact]
    public void AKeyedVoiceoverSoundIsLetGoOfWhenItHasPlayed()
    {
        Options = Options with { RunsLaunchHooks = true, Prepare = () => InitializationSceneLoader.IsEnabled = false };
        Restart();
        // The recorder is connected again after the restart so that AssertHears can measure the
        // new run.
        Mixer.Output = Recorder;
        Step();
        AddClip("Audio/VO/Hello", 0.2f, 0.5f);
        Audio.UseAddressableVO = true;
        Audio.PlayVOSFX("Hello");
        var completions = 0;
        Audio.VOSFXComplete = () => completions++;
        Step();
        AssertHears(0.2f, 0.001f);

        StepSeconds(0.6f);
        Assert.Equal(1, completions);
        Assert.False(Audio.IsVOSFXPlaying());
    }

    [Fact]
    public void DuckingLowersTheMusicForTheSoundAndASecondDuckingReturnsToTheFirstOnesVolume()
    {
        var music = AddClip("Audio/Music/Theme", 0.5f, 10f);
        // The clip is silent because only its 2-second length matters: it sets how long the music
        // stays lowered.
        var ding = AddClip("Audio/SFX/Ding", 0f, 2f);
        Audio.PlayMusic(music, crossFade: false);
        Audio.PlaySFXWithMusicDucking(ding, 0.2f);
        StepSeconds(0.5f);
        Assert.Equal(0.2f, Audio.MusicAudioSource1.Volume, 0.01f);

        // The music is at the lowered 0.2 when this starts. The second ducking must remember the
        // volume from before the first, or the music would come back to 0.2 and not to 1 when the
        // sound ends at about 2.5 seconds.
        Audio.PlaySFXWithMusicDucking(ding, 0f);
        StepSeconds(0.6f);
        Assert.Equal(0f, Audio.MusicAudioSource1.Volume, 0.01f);
        StepSeconds(1.6f);

        Assert.Equal(1f, Audio.MusicAudioSource1.Volume, 0.01f);
        // A null clip is reported as a problem and does not throw.
        Audio.PlaySFXWithMusicDucking(null, 0.2f);
        Assert.Contains(Problems, problem => problem.Contains("Requested to play null clip!"));
    }

    [Fact]
    public void NoEffectSourceIsCurrentBeforeTheFirstEffect() => Assert.Null(Audio.GetCurrentSFXAudioSource());
}
