namespace Tolvo.Audio.Voiceovers;

/// <summary>The names of the spoken lines that can be heard, which fields marked with <see cref="Set"/> must name.</summary>
public static class VoiceoverKeys
{
    /// <summary>The key set that names spoken lines.</summary>
    public const string Set = "voiceover";

    /// <summary>The name of every clip in the voiceover folder, in any locale's folder or outside them.</summary>
    public static IEnumerable<string> All() => Resources.LoadAll<AudioClip>(AudioManager.DefaultVOPath).Select(clip => clip.Name);

    [RunAtLaunch(LaunchMoment.Earliest)]
    private static void Register() => ContentKeys.Register(Set, All);
}
