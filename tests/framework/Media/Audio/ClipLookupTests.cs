/*
 * Checks the order in which the audio manager searches for a clip by name, both among plain
 * resources and through keyed loading, and how keyed clips are released. Each test registers clips
 * at selected paths, sets the spoken locales where they matter and compares which clip is found.
 * The constructor starts the engine with its launch hooks, which keyed loading depends on.
 */
using Tolvo.Audio;
using Tolvo.Initialization;

namespace Tolvo.Tests.Media;

public sealed class ClipLookupTests : AudioTest
{
    /// <summary>
    /// The initialization scene is switched off in Prepare, ahead of the launch hooks, and one step
    /// then lets their work proceed.
    /// </summary>
    public ClipLookupTests() : base(options => options with
    {
        RunsLaunchHooks = true,
        Prepare = () => InitializationSceneLoader.IsEnabled = false,
    })
    {
        Step();
    }

    /// <summary>
    /// Each row removes the winner of the row before, which exposes the next candidate: full
    /// locale, its fallback, the plain folder and finally the bare name as a path.
    /// </summary>
    [Theory]
    [InlineData("Audio/SFX/fr-CA/Knock Audio/SFX/fr/Knock Audio/SFX/Knock Knock", "Audio/SFX/fr-CA/Knock")]
    [InlineData("Audio/SFX/fr/Knock Audio/SFX/Knock Knock", "Audio/SFX/fr/Knock")]
    [InlineData("Audio/SFX/Knock Knock", "Audio/SFX/Knock")]
    [InlineData("Knock", "Knock")]
    public void ALocalizedSoundIsFoundAlongTheLocalesThenTheFolderThenThePath(string present, string expected)
    {
        SpeakLocale("fr-CA", "fr");
        foreach (var path in present.Split(' '))
        {
            AddClip(path, 0.1f, 0.1f);
        }

        Assert.Same(Resources.Load<AudioClip>(expected), AudioManager.LoadSFXClip("Knock", isLocalized: true));
    }

    [Fact]
    public void AnUnlocalizedLookupOrOneWithoutALocaleSkipsTheLocaleFolders()
    {
        var french = AddClip("Audio/VO/fr/Cheer", 0.1f, 0.1f);
        var plain = AddClip("Audio/VO/Cheer", 0.1f, 0.1f);
        var full = AddClip("Audio/SFX/Tap", 0.1f, 0.1f);

        // No locale has been set yet, so even a localized lookup ends at the plain clip; the same
        // call finds the French one once fr is spoken.
        Assert.Same(plain, AudioManager.FindVO("Cheer", isLocalized: true));
        SpeakLocale("fr");
        Assert.Same(plain, AudioManager.FindVO("Cheer"));
        Assert.Same(french, AudioManager.FindVO("Cheer", isLocalized: true));
        Assert.Same(full, AudioManager.LoadSFXClip("Audio/SFX/Tap"));
        Assert.Empty(AudioManager.GetFallbackLocaleIdentifiers().Except(["fr"]));
    }

    [Fact]
    public void AKeyedVoiceoverWithoutALocalizedKeyTriesThePathButNotTheFolder()
    {
        SpeakLocale("fr-CA", "fr");
        AddClip("Audio/VO/Cheer", 0.1f, 0.1f);
        var bare = AddClip("Cheer", 0.2f, 0.1f);

        var found = AudioManager.FindAddressableVO("Cheer", isLocalized: true);

        Assert.Equal(("Cheer", bare.Length), (found.Path, found.Duration));
        Assert.Same(bare, found.Audio);
        // The two failures are the keys under fr-CA and fr, both matched by this prefix. The clip
        // at Audio/VO/Cheer exists but is passed over in favour of the bare key.
        Assert.Equal(2, Problems.Count(problem => problem.Contains("There is no AudioClip under the key 'Audio/VO/fr")));
    }

    [Fact]
    public void UnloadingLetsGoOnceAndOnlyOfALoadedClip()
    {
        var missing = AudioManager.FindAddressableVO("Missing", isLocalized: false);
        // Nothing was loaded, so there is nothing to release and the call must simply return.
        missing.Unload();
        Assert.Null(missing.Audio);

        AddClip("Audio/VO/Hello", 0.1f, 0.1f);
        var found = AudioManager.FindAddressableVO("Hello", isLocalized: false);
        Assert.NotNull(found.Audio);
        found.Unload();
        // The second call finds the clip already released and must not release it again; duration
        // and time then read 0.
        found.Unload();

        Assert.Equal((null, 0f, 0f), (found.Audio, found.Duration, found.CurrentTime));
    }

    [Fact]
    public void AKeyedLoadBeforeTheLoaderIsReadyIsLoggedAsNotFound()
    {
        // Options take effect at the restart, which here leaves out the launch hooks that make the
        // loader ready. The load then returns false and logs instead of throwing.
        Options = Options with { RunsLaunchHooks = false };
        Restart();

        Assert.False(new AddressableAudioClip().Load("Audio/VO/Hello"));
        Assert.Contains(Logs, entry => entry.ToString().Contains("Voiceover Audio/VO/Hello not found"));
    }
}
