/*
 * Checks the voiceover assets and a single playback of them: how a line finds its clip by locale,
 * how collections choose or step through their members, and how the initializers bring the
 * managers up. Many tests ask an asset directly, without the scheduler. The others request it
 * through the base class, step time and compare the callbacks noted in Heard and the level that
 * sounds. Clips have to be added under "Audio/VO/" with the line's name, because the line is
 * matched to its clip by that path.
 */
using Tolvo.Audio;
using Tolvo.Audio.Voiceovers;
using Tolvo.Audio.Voiceovers.Assets;
using Tolvo.Initialization;

namespace Tolvo.Tests.Media;

public sealed class VoiceoverAssetTests : VoiceoverTest
{
    [Fact]
    public void ALineFindsItsClipInTheLocaleFoldersAndTheOverrideWins()
    {
        // The region's own folder does not exist here, so "fr-CA" has to fall back to the clip
        // under "fr".
        SpeakLocale("fr-CA", "fr");
        AddClip("Audio/VO/Hello", 0.1f, 0.1f);
        var french = AddClip("Audio/VO/fr/Hello", 0.1f, 0.1f);
        var spanish = AddClip("Audio/VO/es/Hello", 0.1f, 0.1f);
        var line = Line("Hello", level: null);

        Assert.Same(french, line.GetAudioClip());
        Assert.Equal("fr", line.LocalizationKey);
        line.LocaleOverride = "es";
        Assert.Same(spanish, line.GetAudioClip());

        // A line that is not localized skips the locale folders and takes the clip directly under
        // "Audio/VO", even though a French one exists.
        var plain = Line("Hello", level: null, setUp: line => line.IsLocalized = false);
        Assert.Same(Resources.Load<AudioClip>("Audio/VO/Hello"), plain.GetAudioClip());
        Assert.Equal(0.1f, plain.PlaybackDuration, 0.001f);
    }

    [Fact]
    public void ResourcesWithTheSameSchedulingSettingsAreEqual()
    {
        // Before Reset, line differs from twin in IsForced and its post-playback delay, and the
        // two must still compare equal afterwards. IsQueueable does count: it keeps other apart
        // even after the same Reset.
        var line = Line("Hello", level: null, setUp: line => (line.IsForced, line.PostPlaybackDelayDuration) = (true, 2f));
        var twin = Line("Hello", level: null);
        var other = Line("Hello", level: null, setUp: line => line.IsQueueable = true);
        Array.ForEach([line, twin, other], resource => resource.Reset());

        Assert.True(line == twin);
        Assert.False(line == other);
        Assert.Equal(twin.GetHashCode(), new ManagedVoiceover(twin, "fr").Resource!.GetHashCode());
        // Both sequences are named "S", so what sets them apart is the member they hold.
        Assert.NotEqual(Collection<VoiceoverSequence>("S", line), Collection<VoiceoverSequence>("S", other));
    }

    /// <summary>
    /// The expected text gives the letters and their number, not their order. Exhaustive with three
    /// members yields A, B and C once and then null, written as "-"; PreviousExcluded with two must
    /// alternate, three picks of each in six; a lone member is repeated instead of running out.
    /// </summary>
    [Theory]
    [InlineData(RandomVoiceoverMode.Exhaustive, 3, "ABC-")]
    [InlineData(RandomVoiceoverMode.PreviousExcluded, 2, "ABABAB")]
    [InlineData(RandomVoiceoverMode.Exhaustive, 1, "AAA")]
    public void ARandomVoiceoverPicksAccordingToItsMode(RandomVoiceoverMode mode, int members, string expected)
    {
        var pick = Collection<RandomVoiceover>("Pick", [.. "ABC"[..members].Select(name => Line(name.ToString(), level: null))]);
        pick.RandomMode = mode;
        pick.Reset();

        var picked = Enumerable.Range(0, expected.Length).Select(_ => pick.GetNextVoiceover()?.Name ?? "-").ToArray();

        Assert.Equal(expected.Length, picked.Length);
        // Picks are random, so letters are compared sorted: "CAB-" passes for "ABC-".
        Assert.Equal(expected.Replace("-", "", StringComparison.Ordinal).Order(), string.Concat(picked).Replace("-", "", StringComparison.Ordinal).Order());
        Assert.Equal(expected.Count(letter => letter == '-'), picked.Count(name => name == "-"));
        // Neighbouring picks must differ, except with a single member, where a repeat cannot be
        // avoided.
        Assert.All(picked.Zip(picked.Skip(1)), pair => Assert.True(members == 1 || pair.First != pair.Second));
    }

    /// <summary>
    /// Indices count from 0, so 2 is C, the last member. Its next is null, or A when looping; at
    /// index 0 the previous is null, or C when looping.
    /// </summary>
    [Theory]
    [InlineData(2, false, null, "B")]
    [InlineData(2, true, "A", "B")]
    [InlineData(0, false, "B", null)]
    [InlineData(0, true, "B", "C")]
    public void ASequenceStepsAlongItsMembersAndLoopsWhenAsked(int index, bool isLooping, string? next, string? previous)
    {
        var story = Collection<VoiceoverSequence>("Story", Line("A", null), Line("B", null), Line("C", null));
        story.IsLooping = isLooping;
        story.CurrentIndex = index;

        Assert.Equal((next, previous), (story.Next?.Name, story.Previous?.Name));
    }

    [Fact]
    public void AnEmptySequenceHasNothingInPlay()
    {
        var empty = Collection<VoiceoverSequence>("Empty");

        // With no members the current index points at nothing, and the sequence still reports
        // itself as being at its last member, so a caller that steps until then stops at once.
        Assert.Equal((null, null, 0f, true), (empty.Current, empty.GetAudioClip(), empty.PlaybackDuration, empty.IsCurrentLast));
    }

    /// <summary>
    /// Identifiers come out in lower case with a hyphen, but the region is not always kept: "es_la"
    /// becomes "es-419" and "PT_BR" just "pt". Null passes through as null.
    /// </summary>
    [Theory]
    [InlineData("en_US", "en-us")]
    [InlineData("es_la", "es-419")]
    [InlineData("PT_BR", "pt")]
    [InlineData(null, null)]
    public void LegacyLocaleNamesBecomeIdentifiers(string? legacy, string? expected) =>
        Assert.Equal(expected, AssetBundleVoiceover.ConvertLegacyLocaleID(legacy));

    [Fact]
    public void AKeyedLineLoadsTheKeyOfItsLocaleAndLetsGoAtItsEnd()
    {
        SpeakLocale("fr-CA", "fr");
        AddClip("Audio/VO/Hello", 0.1f, 0.5f);
        // The French clip differs from the plain one in length as well, so a duration of 0.25
        // instead of 0.5 shows which of them was loaded.
        var french = AddClip("Audio/VO/fr/Hello", 0.2f, 0.25f);
        var line = DataAsset.Create<AddressableVoiceover>();
        line.Name = "Hello";

        Assert.Same(french, line.GetAudioClip());
        Assert.Equal(0.25f, line.PlaybackDuration, 0.001f);
        // With nothing in the second argument the key is the plain path, whatever locale is
        // spoken.
        Assert.True(AddressableVoiceover.TryGetAudioClipKey("Hello", [], out var key));
        Assert.Equal("Audio/VO/Hello", key);
        Assert.Throws<ArgumentNullException>(() => AddressableVoiceover.TryGetAudioClipKey(null!, [], out _));

        Request(line);
        StepSeconds(0.5f);
        Assert.Equal(["start Hello", "end Hello"], Heard);
    }

    [Fact]
    public void BundledLinesComeFromTheBundleOfTheLocaleInTheDataFolder()
    {
        SpeakLocale("fr-CA", "fr");
        AddContent("Initialization/FrameworkSettings.yaml", "type: FrameworkSettings\nsettings: [{type: VoiceoversSettings}]");
        // The bundle is built where the line will look for it: the data folder, then "Bundles",
        // the platform and a file name carrying the locale "fr", to which "fr-CA" falls back. The
        // folder must exist before the bundle is written.
        var folder = Path.Combine(DataFolder, "Bundles", "Android");
        var sources = Directory.CreateDirectory(Path.Combine(DataFolder, "French")).FullName;
        File.WriteAllBytes(Path.Combine(sources, "Hello.wav"), SoundRecorder.SteadyWave(0.3f, 0.5f));
        Directory.CreateDirectory(folder);
        BundleFile.Write(sources, Path.Combine(folder, "voiceovers.fr.bundle"));

        var line = DataAsset.Create<AssetBundleVoiceover>();
        line.Name = "Hello";
        Request(line);
        // A quarter second is less than the clip's length, so the start has been noted and the end
        // has not.
        StepSeconds(0.25f);

        AssertHears(0.3f);
        Assert.Equal(["start Hello"], Heard);
        Assert.Equal(Path.Combine(folder, "voiceovers.fr.bundle"), AssetBundleVoiceover.GetAssetBundlePath(new()));
    }

    [Fact]
    public void APausedPlaybackEndsWhenTheRestOfItsClipHasPlayed()
    {
        // Called just to add the clip; the playback below gets a line of the same name, which
        // finds that clip by its path.
        Line("Hello", 0.2f, 1f);
        var playback = new ManagedVoiceover(Line("Hello", level: null), null) { AudioSource = Spawn<AudioSource>() };
        var events = new List<string>();
        (playback.OnPause, playback.OnResume) = (_ => events.Add("pause"), _ => events.Add("resume"));
        playback.Play();
        StepSeconds(0.5f);
        playback.Pause();
        StepSeconds(2f);
        AssertHears(0f);

        // Half of the one-second clip was played before the pause. After 0.45 more, at 0.95, it
        // still sounds; after another 0.1, at 1.05, it is over. The two paused seconds do not
        // count.
        playback.Resume();
        StepSeconds(0.45f);
        AssertHears(0.2f);
        StepSeconds(0.1f);

        AssertHears(0f);
        Assert.Equal(["pause", "resume"], events);
        // With the callbacks cleared, another pause must leave the list at two entries.
        playback.ClearCallbacks();
        playback.Pause();
        Assert.Equal(2, events.Count);
    }

    [Fact]
    public void APlaybackIsSilentWhileTheAudioManagersVoiceoversAreOff()
    {
        Assert.Equal(1f, ManagedVoiceover.GetVolume());
        Audio.EnableVO(false);

        Assert.Equal(0f, ManagedVoiceover.GetVolume());
    }

    [Fact]
    public void StartUpMakesBothManagersAndTheSettingsSilenceVoiceovers()
    {
        // The settings have to be in place before the initializers run, since isAudioEnabled is
        // what leaves the scheduler switched off.
        AddContent("Initialization/FrameworkSettings.yaml", """
            type: FrameworkSettings
            settings: [{type: AudioSettings}, {type: VoiceoversSettings, isAudioEnabled: false}]
            """);
        Build("""
            AppInitializer:
              moduleInitializers: [{type: AudioInitializer}, {type: VoiceoversInitializer}]
            """);
        Assert.True(VoiceoverManager.IsInstanceNull);
        Step(3);

        Assert.False(AudioManager.IsInstanceNull || VoiceoverManager.IsInstanceNull);
        Assert.False(Scheduler.IsEnabled);
        Request(Line("Hello", 0.2f, 1f));
        // The clip lasts a second, yet two steps bring start and end, because a switched-off
        // scheduler does not wait for the sound.
        Step(2);
        Assert.Equal(["start Hello", "end Hello"], Heard);
        AssertHears(0f);
    }

    [Fact]
    public void TheAppsOwnStartUpBringsAudioAndVoiceoversUp()
    {
        // The options are changed before Restart so that the new run begins in the initialization
        // scene with its launch hooks.
        Options = Options with { RunsLaunchHooks = true, FirstScene = InitializationSceneLoader.SceneName };
        Restart();
        StepUntil(() => !VoiceoverManager.IsInstanceNull, 2f);

        Assert.NotNull(Audio.GetComponent<AudioManagerPauseHandler>());
        Assert.True(Scheduler.IsEnabled);
        Assert.DoesNotContain(Problems, problem => problem.Contains("Audio") || problem.Contains("Voiceover"));
    }

    [Fact]
    public void AuthoredVoiceoversReferToTheirMembersByPath()
    {
        AddClip("Audio/VO/Hello", 0.1f, 0.25f);
        AddClip("Audio/VO/Bye", 0.2f, 0.25f);
        AddContent("Voiceovers/Hello.yaml", "type: Voiceover\npriority: High\nisQueueable: true");
        AddContent("Voiceovers/Bye.yaml", "type: Voiceover");
        AddContent("Voiceovers/Story.yaml", "type: VoiceoverSequence\nvoiceovers: [Voiceovers/Hello, Voiceovers/Bye]");
        var story = Resources.Load<VoiceoverSequence>("Voiceovers/Story")!;

        Request(story);
        // The two clips take 0.25 seconds each, so 0.6 covers both. The sequence has one end,
        // noted under its last member.
        StepSeconds(0.6f);

        Assert.Equal((VoiceoverInterruptPriority.High, true), (story.First!.Priority, story.First.IsQueueable));
        Assert.Equal(["start Story/Hello", "start Story/Bye", "end Story/Bye"], Heard);
    }
}
