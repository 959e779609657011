using Tolvo.Audio;

namespace Tolvo.Tests.Media;

public sealed class MusicTests : AudioTest
{
    private readonly AudioClip _first;
    private readonly AudioClip _second;

    public MusicTests()
    {
        _first = AddClip("Audio/Music/First", 0.2f);
        _second = AddClip("Audio/Music/Second", 0.4f);
    }

    [Fact]
    public void ACrossfadeFadesTheNewTrackInOverTheOldOneWhichEndsCleared()
    {
        Audio.PlayMusic(_first, crossFade: true);
        Step(29);
        AssertHears(0.2f * 0.5f);
        Assert.Null(Audio.MusicAudioSource2.Clip);

        Step(40);
        Audio.PlayMusic(_second, crossFade: true);
        Step(29);
        AssertHears(0.2f * 0.5f + 0.4f * 0.5f);

        Step(40);
        AssertHears(0.4f);
        Assert.Equal((null, _second), (Audio.MusicAudioSource1.Clip, Audio.MusicAudioSource2.Clip));
        Assert.Equal("Second", Audio.PlayingMusicClipName);
    }

    [Fact]
    public void TheTrackThatPlaysIsLeftAloneButOneFadingOutIsBroughtBack()
    {
        Audio.PlayMusic(_first, crossFade: true);
        Step(70);
        Audio.PlayMusic(_first, crossFade: true);
        Step();
        AssertHears(0.2f);

        Audio.PlayMusic(_second, crossFade: true);
        Step(10);
        Audio.PlayMusic(_first, crossFade: true);
        Step(70);

        AssertHears(0.2f);
        Assert.Equal((_first, null), (Audio.MusicAudioSource1.Clip, Audio.MusicAudioSource2.Clip));
    }

    [Fact]
    public void ASwitchIsNotUndoneByAFadeStillRunningOnItsSource()
    {
        Audio.PlayMusic(_first, crossFade: true);
        Step(70);
        Audio.StopMusic();
        Step(10);

        Audio.PlayMusic(_second, crossFade: false);
        Step(70);

        AssertHears(0.4f);
        Assert.Equal(_second, Audio.MusicAudioSource1.Clip);
    }

    [Fact]
    public void StoppingDuringAFadeInFadesOutFromWhereItWasAndClears()
    {
        Audio.PlayMusic(_first, crossFade: true);
        Step(29);
        Audio.StopMusic(fadeOut: true);
        Step(29);
        AssertHears(0.2f * 0.25f);

        Step(40);
        AssertHears(0f);
        Assert.False(Audio.IsPlayingMusic);
        Assert.Null(Audio.MusicAudioSource1.Clip);

        Audio.PlayMusic(_first, crossFade: false);
        Audio.StopMusic(fadeOut: false);
        Step();
        AssertHears(0f);
    }

    [Fact]
    public void MutedMusicIsSilentHoweverItStartsAndComesBackAtItsOwnVolume()
    {
        Audio.IsMusicMuted = true;
        Audio.PlayMusic(_first, 0.5f);
        Audio.PlayUIMusic(_second, fadeIn: false);
        Step(70);
        AssertHears(0f);

        Audio.IsMusicMuted = false;
        var changes = new List<bool>();
        Audio.OnMusicStatusChanged += changes.Add;
        Audio.OnMusicStatusChanged += changes.Add;
        Audio.MuteMusic(true);
        Audio.MuteMusic(true);
        Audio.MuteMusic(false);
        Step();

        AssertHears(0.2f * 0.5f + 0.4f * 0.5f);
        Assert.Equal([true, false], changes);
    }

    [Fact]
    public void AFadeThatRunsWhenTheMusicIsMutedStaysSilent()
    {
        Audio.PlayMusic(_first, crossFade: true);
        Audio.PlayUIMusic(_second, fadeIn: true);
        Step(10);

        Audio.MuteMusic();
        Step(70);
        AssertHears(0f);

        Audio.MuteMusic(false);
        Step();
        AssertHears(0.6f);
    }

    [Fact]
    public void TheNextTrackFadesTheOldOneOutFromItsOwnVolume()
    {
        Audio.PlayMusic(_first, 0.5f);
        Step(70);
        Audio.PlayMusic(_second, crossFade: true);
        Step(29);

        AssertHears(0.2f * 0.25f + 0.4f * 0.5f);
    }

    [Fact]
    public void PausedMusicOnlyTakesTheTrackUntilItIsPlayedAgain()
    {
        Audio.PauseMusic();
        Audio.PlayMusic(_first, crossFade: true);
        Step(70);
        AssertHears(0f);
        Assert.Equal(_first, Audio.MusicAudioSource1.Clip);

        Audio.PlayMusic();
        Step();
        Assert.False(Audio.MusicPaused);
        AssertHears(0f);
    }

    [Theory]
    [InlineData(4f, 2f)]
    [InlineData(1.5f, 0f)]
    public void MusicInSyncStartsWhereTheTrackBeforeHadGot(float seconds, float expected)
    {
        var next = AddClip("Audio/Music/Next", 0.1f, seconds);
        Audio.PlayMusic(_first, crossFade: false);
        StepSeconds(2f);

        Audio.PlayMusicInSync(next, crossFade: true);

        Assert.Equal(expected, Audio.MusicAudioSource2.Time, 0.02f);
    }

    [Fact]
    public void MusicByPathStartsAtItsTimeAndAMissingTrackIsLoggedAndIgnored()
    {
        Audio.PlayMusicAtTime("First", 3f);
        Step(30);
        Assert.Equal(3.5f, Audio.MusicAudioSource1.Time, 0.02f);

        Audio.PlayMusic("Missing");
        Audio.PlayMusicAtTime("Missing", 1f);
        Step();

        Assert.Same(_first, Audio.PlayingMusicClip);
        Assert.Equal(2, Problems.Count(problem => problem.Contains("Missing")));
    }

    [Fact]
    public void SettingsOutsideTheirRangeAreIgnored()
    {
        Audio.FadeTime = 0f;
        Audio.FadeTime = -1f;
        Audio.MusicVolume = 1.5f;
        Audio.MusicVolume = 0.8f;

        Assert.Equal((AudioManager.DefaultFadeTime, 0.8f), (Audio.FadeTime, Audio.MusicVolume));
    }

    [Fact]
    public void TheManagerIsMadeOnceAndIsGoneForGoodAfterQuitting()
    {
        var manager = Audio;
        Assert.Same(manager, AudioManager.Instance);
        Assert.Equal(["Music1", "Music2", "UIMusic"],
            manager.SceneObject.Transform.Find("MusicSources")!.Children.Select(child => child.SceneObject.Name));

        Runtime.Quit();

        Assert.Null(AudioManager.Instance);
        Assert.True(AudioManager.IsInstanceNull);
    }
}
