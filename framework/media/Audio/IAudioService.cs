namespace Tolvo.Audio;

/// <summary>What a sound service offers the game.</summary>
public interface IAudioService
{
    /// <summary>Loads the music and ambience of a location by its id.</summary>
    void LoadLocationAudioData(string locationID);

    /// <summary>Starts the sound of the stage that has just loaded.</summary>
    void StageLoaded();

    /// <summary>Starts a looping sound under a tag, with optional clips before and after the loop.</summary>
    void PlayLoopingSFX(string sfxTag, AudioClip? beginClip, AudioClip? loopClip, AudioClip? endClip, float volume, bool fadeIn);

    /// <summary>Plays a track, fading it in over the one that plays or switching at once.</summary>
    void PlayMusic(AudioClip? audioClip, bool crossFade);

    /// <summary>Plays a track at a volume, once or looping, from a sample on.</summary>
    void PlayMusic(AudioClip? audioClip, bool crossFade, float volume, bool playOneShot, int timeSamples = 0);

    /// <summary>Plays a clip picked at random, the count, unless -1, limiting the choice.</summary>
    void PlayRandomSFX(AudioClip?[] clips, int maxClipCount = -1);

    /// <summary>Plays an effect.</summary>
    void PlaySFX(AudioClip? clip);

    /// <summary>Stops every playing copy of an effect.</summary>
    void StopSFX(AudioClip? clip);

    /// <summary>Stops the looping sound under a tag, with a fade-out or its end clip.</summary>
    void StopLoopingSFX(string sfxTag, bool fadeOut);

    /// <summary>Stops the music, with a fade-out or at once.</summary>
    void StopMusic(bool fadeOut);
}
