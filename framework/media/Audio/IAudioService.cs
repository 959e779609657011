namespace Tolvo.Audio;

/// <summary>What a sound service offers the game.</summary>
public interface IAudioService
{
    void LoadLocationAudioData(string locationID);

    void StageLoaded();

    void PlayLoopingSFX(string sfxTag, AudioClip? beginClip, AudioClip? loopClip, AudioClip? endClip, float volume, bool fadeIn);

    void PlayMusic(AudioClip? audioClip, bool crossFade);

    void PlayMusic(AudioClip? audioClip, bool crossFade, float volume, bool playOneShot, int timeSamples = 0);

    void PlayRandomSFX(AudioClip?[] clips, int maxClipCount = -1);

    void PlaySFX(AudioClip? clip);

    void StopSFX(AudioClip? clip);

    void StopLoopingSFX(string sfxTag, bool fadeOut);

    void StopMusic(bool fadeOut);
}
