using Tolvo.Audio;

namespace SundrelQuest;

/// <summary>The game's short way to the audio manager: names become clips, music keeps its place, effects duck the music.</summary>
public sealed class CustomAudioManager : Singleton<CustomAudioManager>
{
    /// <summary>Plays music from where the previous track had reached, when the new one is long enough.</summary>
    public void PlayMusicInSync(string path, bool crossfade) =>
        AudioManager.Instance?.PlayMusicInSync(Load(AudioManager.DefaultMusicPath, path), crossfade);

    /// <summary>Plays an effect, from the effects folder or a full path, with the music lowered for its length.</summary>
    public void PlaySFXWithMusicDucking(string path, float duckedVolume, float volumeChangePerSecond) =>
        AudioManager.Instance?.PlaySFXWithMusicDucking(Load(AudioManager.DefaultSFXPath, path), duckedVolume, volumeChangePerSecond);

    public AudioClip? FindLocalizedAudioClip(string path) => AudioManager.FindVO(path, false);

    /// <summary>Looping sounds keep the volume they started with.</summary>
    public void SetLoopingSFXVolume(string tag, float volume)
    {
    }

    private static AudioClip? Load(string folder, string path) => Resources.Load<AudioClip>(folder + path) ?? Resources.Load<AudioClip>(path);
}
