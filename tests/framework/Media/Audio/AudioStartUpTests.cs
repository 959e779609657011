/*
 * Checks how audio starts from its settings and how pausing, losing focus and stopping affect what
 * is heard. The tests play clips of known level and compare the mixed output through AssertHears,
 * so the sum tells which sources still sound. Two further tests cover the stereo filter and the
 * route listener, which need no clips.
 */
using Tolvo.Audio;
using Tolvo.Core;

namespace Tolvo.Tests.Media;

public sealed class AudioStartUpTests : AudioTest
{
    [Fact]
    public void TheSettingsSwitchTheSoundsAndMutedOnesStartSilent()
    {
        // The settings must be in place before the AppInitializer is built, because the audio
        // module reads them as it starts.
        AddContent("Initialization/FrameworkSettings.yaml", """
            type: FrameworkSettings
            settings: [{type: AudioSettings, isMusicEnabled: false, isSoundEffectsEnabled: false, isVoiceOverAddressable: true}]
            """);
        var music = AddClip("Audio/Music/Theme", 0.2f);
        var tap = AddClip("Audio/SFX/Tap", 0.1f);
        Build("AppInitializer: {moduleInitializers: [{type: AudioInitializer}]}");
        Step(3);

        // The settings say "enabled: false" and the manager stores the opposite, "muted: true".
        // Voiceovers are not switched off there and come up enabled.
        Assert.Equal((true, true, true, true, true), (Audio.IsMusicMuted, Audio.IsSFXMuted, Audio.IsVOEnabled, Audio.UseLocalizedVO, Audio.UseAddressableVO));
        Assert.NotNull(Audio.GetComponent<AudioManagerPauseHandler>());
        Audio.PlayMusic(music);
        Audio.PlayUIMusic(music, fadeIn: false);
        Audio.PlayUISFX(tap);
        // Enough steps pass that the silence cannot be mistaken for the start of a fade-in.
        Step(70);
        AssertHears(0f);
        Assert.DoesNotContain(Problems, problem => problem.Contains(nameof(AudioInitializer)));
    }

    [Fact]
    public void TheGamesPauseHoldsEffectsAndLoopsButNotMusic()
    {
        var music = AddClip("Audio/Music/Theme", 0.2f);
        var tap = AddClip("Audio/SFX/Tap", 0.1f);
        Audio.SceneObject.AddComponent<AudioManagerPauseHandler>();
        Audio.PlayMusic(music, crossFade: false);
        Audio.PlaySFX(tap);
        Audio.PlayLoopingSFX("Hum", tap, 1f, fadeIn: false);
        Step();
        // Music at 0.2 plus the effect and the loop at 0.1 each; the pause below leaves just the
        // music's 0.2.
        AssertHears(0.4f);

        PauseManager.Instance.Pause();
        Step();
        AssertHears(0.2f);

        PauseManager.Instance.Resume();
        Step();
        AssertHears(0.4f);
    }

    [Fact]
    public void LosingTheFocusPausesEverythingUntilItComesBackUnlessTheGameWasPaused()
    {
        var music = AddClip("Audio/Music/Theme", 0.2f);
        var focus = new List<bool>();
        Audio.ApplicationFocusChanged += focus.Add;
        Audio.PlayMusic(music, crossFade: false);

        Runtime.SetFocused(false);
        Runtime.SetFocused(true);
        Runtime.SetFocused(false);
        Step();
        AssertHears(0f);
        Runtime.SetFocused(true);
        Step();
        AssertHears(0.2f);

        // The game is already paused when the focus goes, so the focus handling leaves the music
        // alone and it is still heard.
        PauseManager.Instance.Pause();
        Runtime.SetFocused(false);
        Step();
        AssertHears(0.2f);
        Runtime.SetFocused(true);
        Audio.ShouldHandleFocusChange = false;
        Runtime.SetFocused(false);
        Step();

        AssertHears(0.2f);
        // The focus changed seven times but six are reported: the last came after
        // ShouldHandleFocusChange was turned off, which also silences the event.
        Assert.Equal([false, true, false, true, false, true], focus);
    }

    [Fact]
    public void TheStereoFilterHoldsTheRightChannelBackOneBlock()
    {
        var filter = Audio.SceneObject.AddComponent<SimulatedStereoAudio>();
        // Samples are interleaved, so the left channel of the first block is 1, 3 and the right is
        // 2, 4.
        float[] first = [1, 2, 3, 4], second = [5, 6, 7, 8];

        filter.Filter(first, 2);
        filter.Filter(second, 2);
        filter.IsEnabled = false;
        float[] third = [9, 10, 11, 12];
        filter.Filter(third, 2);

        // The filter works in place. The first block has no predecessor and passes unchanged; the
        // second keeps its left 5, 7 but gets the first block's right 2, 4. Once disabled, the
        // third passes as it is.
        Assert.Equal([1, 2, 3, 4, 5, 2, 7, 4, 9, 10, 11, 12], [.. first, .. second, .. third]);
    }

    [Fact]
    public void TheRouteListenerReportsOnlyChanges()
    {
        var routes = new List<string>();
        AudioRouteListener.Instance.OnAudioRouteChanged += routes.Add;

        AudioRouteListener.Instance.AudioRouteChangedCallback(AudioRouteListener.HeadphonesRoute);
        AudioRouteListener.Instance.AudioRouteChangedCallback(AudioRouteListener.HeadphonesRoute);

        Assert.Equal([AudioRouteListener.HeadphonesRoute], routes);
    }

    [Fact]
    public void StoppingAllAudioLeavesInterfaceAndVoiceoverSoundsPlaying()
    {
        var music = AddClip("Audio/Music/Theme", 0.2f);
        var tap = AddClip("Audio/SFX/Tap", 0.1f);
        var hello = AddClip("Audio/VO/Hello", 0.05f);
        Audio.PlayMusic(music, crossFade: false);
        Audio.PlayUIMusic(music, fadeIn: false);
        Audio.PlaySFX(tap);
        Audio.PlayUISFX(tap);
        Audio.PlayVOSFX(hello);
        Audio.PlayVideoSource(music);

        Audio.StopAllAudio();
        Audio.StopVideoSource();
        Step();

        // What remains is the interface effect at 0.1 and the voiceover at 0.05. The interface
        // music, at 0.2, is stopped along with the game's music.
        AssertHears(0.15f);
    }
}
