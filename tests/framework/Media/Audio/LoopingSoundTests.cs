namespace Tolvo.Tests.Media;

public sealed class LoopingSoundTests : AudioTest
{
    private readonly AudioClip _begin;
    private readonly AudioClip _loop;
    private readonly AudioClip _end;

    public LoopingSoundTests()
    {
        _begin = AddClip("Audio/SFX/Begin", 0.1f, 0.5f);
        _loop = AddClip("Audio/SFX/Loop", 0.2f, 0.25f);
        _end = AddClip("Audio/SFX/End", 0.4f, 0.5f);
    }

    private int SourceCount => Audio.SceneObject.GetComponents<AudioSource>().Length;

    [Fact]
    public void TheBeginClipLeadsIntoTheLoopAndTheEndClipPlaysBeforeTheSoundIsRemoved()
    {
        var sources = SourceCount;
        Audio.PlayLoopingSFX("Walk", _begin, _loop, _end, 1f, fadeIn: false);
        Step(10);
        AssertHears(0.1f);
        StepSeconds(1.5f);
        AssertHears(0.2f);

        Audio.StopLoopingSFX("Walk", fadeOut: false);
        Step();
        AssertHears(0.4f);
        Assert.True(Audio.IsLoopingSFXPlaying("Walk"));

        StepSeconds(0.6f);
        AssertHears(0f);
        Assert.False(Audio.IsLoopingSFXPlaying("Walk"));
        Assert.Equal(sources, SourceCount);
    }

    [Fact]
    public void AFadedSoundHasOnlyItsLoopWhichRisesAndFallsAndASecondStopIsIgnored()
    {
        var sources = SourceCount;
        Audio.PlayLoopingSFX("Wind", _begin, _loop, _end, 0.5f, fadeIn: true);
        Step(29);
        AssertHears(0.2f * 0.25f);
        Assert.Equal(sources + 1, SourceCount);

        Step(40);
        Audio.StopLoopingSFX("Wind", fadeOut: true);
        Step(29);
        Audio.StopLoopingSFX("Wind", fadeOut: false);
        Step();
        AssertHears(0.2f * 0.25f, 0.02f);

        Step(40);
        AssertHears(0f);
        Assert.False(Audio.IsLoopingSFXPlaying("Wind"));
    }

    [Fact]
    public void StartingATagThatPlaysRestartsItWithAWarning()
    {
        Audio.PlayLoopingSFX("Walk", _loop, 1f, fadeIn: false);
        Audio.PlayLoopingSFX("Walk", _loop, 1f, fadeIn: false);
        Step();

        AssertHears(0.2f);
        Assert.Contains(Problems, problem => problem.Contains("Can't play the looping SFX, \"Walk\" already exists in the AudioManager."));
    }

    [Fact]
    public void ASoundStartedWhileAllArePausedWaitsSilentlyEvenAfterTheResume()
    {
        Audio.PauseAllLoopingSFX();
        Audio.PlayLoopingSFX("Walk", _loop, 1f, fadeIn: false);
        Step();
        Audio.ResumeAllLoopingSFX();
        Step();

        AssertHears(0f);
        Assert.True(Audio.IsLoopingSFXPlaying("Walk"));
    }

    [Fact]
    public void APauseDuringTheBeginClipStillLetsTheLoopFollowAfterTheResume()
    {
        Audio.PlayLoopingSFX("Walk", _begin, _loop, null, 1f, fadeIn: false);
        Step(10);
        Audio.PauseAllLoopingSFX();
        Step(60);
        AssertHears(0f);

        Audio.ResumeAllLoopingSFX();
        StepSeconds(1f);

        AssertHears(0.2f);
    }

    [Fact]
    public void MutedLoopsStartAndFadeSilentlyAndComeBackAtTheirVolume()
    {
        Audio.PlayLoopingSFX("Wind", _loop, 0.5f, fadeIn: true);
        Step(10);
        Audio.MuteSFX();
        Audio.PlayLoopingSFX("Walk", _end, 1f, fadeIn: false);
        Step(70);
        AssertHears(0f);

        Audio.MuteSFX(false);
        Step();

        AssertHears(0.2f * 0.5f + 0.4f);
    }

    [Fact]
    public void StoppingAllEndsEverySoundAndItsSourcesEvenInAFadeOut()
    {
        var sources = SourceCount;
        Audio.PlayLoopingSFX("Walk", _begin, _loop, _end, 1f, fadeIn: false);
        Audio.PlayLoopingSFX("Wind", _loop, 1f, fadeIn: false);
        Step();
        Audio.StopLoopingSFX("Wind", fadeOut: true);
        Step();

        Audio.StopAllLoopingSFX();
        Step();
        Assert.False(Audio.IsLoopingSFXPlaying("Walk") || Audio.IsLoopingSFXPlaying("Wind"));
        Assert.Equal(sources, SourceCount);
        AssertHears(0f);

        Audio.PlayLoopingSFX("Wind", _loop, 1f, fadeIn: false);
        Step();
        Audio.StopLoopingSFX("Wind", fadeOut: false);
        Step();
        Assert.False(Audio.IsLoopingSFXPlaying("Wind"));
    }

    [Fact]
    public void LoopsGivenByPathFindTheirClipsAndAMissingLoopDoesNothing()
    {
        Audio.PlayLoopingSFX("Walk", "Begin", "Loop", null, 1f, fadeIn: false);
        Audio.PlayLoopingSFX("Gone", "Missing", 1f);
        Step();

        AssertHears(0.1f);
        Assert.False(Audio.IsLoopingSFXPlaying("Gone"));
    }
}
