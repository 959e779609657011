using Tolvo.Core;

namespace Tolvo.Audio;

public sealed partial class AudioManager
{
    private const float DefaultVolumeChangePerSecond = 2f;

    private AudioSource _vosfxAudioSource = null!;
    private AudioSource _uisfxAudioSource = null!;
    private DuckMusicParams _sDuckingParams;
    private bool _sDuckingActive;
    private Routine? _duckingRoutine;
    private Routine? _delayedSFX;
    private bool _isPausedUISFX;
    private AddressableAudioClip? _addressableVOSFX;
    private StoppableRoutine? _vosfxUpdate;

    /// <summary>Raised when a voiceover sound ends or is stopped.</summary>
    public VOSFXCompleteDelegate? VOSFXComplete { get; set; }

    /// <summary>Set while voiceover sounds are paused; no new one starts then.</summary>
    public bool IsVOSFXPaused { get; set; }

    /// <summary>Set while effects are paused; no new effect starts then.</summary>
    public bool IsPausedSFX { get; set; }

    /// <summary>The most sources that effects may overlap on.</summary>
    public int MaxSFXAudioSorce { get; } = 10;

    /// <summary>The effects' sources, in the order they were made.</summary>
    public List<AudioSource> SFXAudioSourceList { get; } = [];

    /// <summary>The index of the effect source used last.</summary>
    public int CurrentSFXAudioSource { get; set; } = -1;

    /// <summary>The volume of effects. Values outside 0 to 1 are ignored; no source changes.</summary>
    public float SFXVolume
    {
        get;
        set
        {
            if (value is >= 0f and <= 1f)
            {
                field = value;
            }
        }
    } = 1f;

    /// <summary>The volume of voiceover sounds, kept within 0 to 1; no source changes.</summary>
    public float VOSFXVolume { get; set => field = Maths.Clamp01(value); } = 1f;

    /// <summary>Plays an effect now at the effects' volume.</summary>
    public void PlaySFX(AudioClip? audioClip) => PlaySFX(audioClip, 0f, SFXVolume);

    /// <summary>Plays an effect at the effects' volume after a delay in seconds.</summary>
    public void PlaySFX(AudioClip? audioClip, float delay) => PlaySFX(audioClip, delay, SFXVolume);

    /// <summary>Plays an effect now at a volume of its own.</summary>
    public void PlaySFXAtVolume(AudioClip? audioClip, float volume) => PlaySFX(audioClip, 0f, volume);

    /// <summary>Plays an effect on the next free source, now or after a delay that drops any effect still waiting.</summary>
    public void PlaySFX(AudioClip? audioClip, float delay, float volume)
    {
        if (audioClip is null || IsPausedSFX)
        {
            return;
        }

        if (delay > 0f)
        {
            StopRoutine(_delayedSFX);
            _delayedSFX = StartRoutine(PlayDelayedSFX(audioClip, delay, volume));
        }
        else
        {
            PlayOnPool(audioClip, volume);
        }
    }

    /// <summary>Plays an effect found by path, at volume 1 unless told otherwise.</summary>
    public void PlaySFX(string path, bool localized = false, float delay = 0f, float volume = 1f)
    {
        if (!IsPausedSFX)
        {
            PlaySFX(LoadSFXClip(path, localized), delay, volume);
        }
    }

    /// <summary>Plays one of the clips, picked at random; an empty list plays nothing.</summary>
    public void PlayRandomSFX(AudioClip?[] audioClips)
    {
        if (audioClips.Length > 0)
        {
            PlaySFX(audioClips[Rng.Range(0, audioClips.Length)]);
        }
    }

    /// <summary>Plays the effect at one of the paths, picked at random; an empty list plays nothing.</summary>
    public void PlayRandomSFX(string[] paths, bool localized = false, float delay = 0f)
    {
        if (paths.Length > 0)
        {
            PlaySFX(paths[Rng.Range(0, paths.Length)], localized, delay);
        }
    }

    /// <summary>Whether an effect source is playing the clip.</summary>
    public bool IsSFXPlaying(AudioClip? audioClip) => SFXAudioSourceList.Exists(source => source.Clip == audioClip && source.IsPlaying);

    /// <summary>Stops every effect source that is playing the clip.</summary>
    public void StopSFX(AudioClip? audioClip) =>
        SFXAudioSourceList.FindAll(source => source.Clip == audioClip && source.IsPlaying).ForEach(source => source.Stop());

    /// <summary>Stops all effect sources.</summary>
    public void StopSFX() => SFXAudioSourceList.ForEach(source => source.Stop());

    /// <summary>Pauses all effect sources, and keeps new effects from starting until they resume.</summary>
    public void PauseSFX()
    {
        if (!IsPausedSFX)
        {
            IsPausedSFX = true;
            SFXAudioSourceList.ForEach(source => source.Pause());
        }
    }

    /// <summary>Goes on with the effects that a pause cut short; those that had finished stay finished.</summary>
    public void ResumeSFX()
    {
        if (IsPausedSFX)
        {
            SFXAudioSourceList.FindAll(IsAudioSourcePlaying).ForEach(source => source.Unpause());
            IsPausedSFX = false;
        }
    }

    /// <inheritdoc cref="ResumeSFX"/>
    public void PlaySFX()
    {
        if (IsPausedSFX)
        {
            IsPausedSFX = false;
            SFXAudioSourceList.FindAll(IsAudioSourcePlaying).ForEach(source => source.Unpause());
        }
    }

    /// <summary>The effect source used last, or null before the first effect.</summary>
    public AudioSource? GetCurrentSFXAudioSource() =>
        CurrentSFXAudioSource >= 0 && CurrentSFXAudioSource < SFXAudioSourceList.Count ? SFXAudioSourceList[CurrentSFXAudioSource] : null;

    /// <summary>Pauses, or resumes, effects, interface sounds and voiceover sounds together.</summary>
    public void PauseAllSFX(bool aIsPaused)
    {
        if (aIsPaused)
        {
            PauseSFX();
            PauseUISFX();
            PauseVOSFX();
        }
        else
        {
            ResumeSFX();
            ResumeVOSFX();
            ResumeUISFX();
        }
    }

    /// <summary>Silences, or brings back, effects, interface sounds, voiceover sounds and looping sounds.</summary>
    public void MuteSFX(bool mute = true)
    {
        if (IsSFXMuted == mute)
        {
            return;
        }

        IsSFXMuted = mute;
        _vosfxAudioSource.Volume = mute ? 0f : VOSFXVolume;
        _uisfxAudioSource.Volume = mute ? 0f : CurrentUISFXVolume;
        SFXAudioSourceList.ForEach(source => source.Volume = mute ? 0f : SFXVolume);
        foreach (var sound in LoopingSFXs.Values)
        {
            if (mute)
            {
                sound.Mute();
            }
            else
            {
                sound.RestoreVolume();
            }
        }

        Raise(_sfxStatusChanged, mute);
    }

    /// <summary>Plays an interface sound, silently while sounds are muted.</summary>
    public void PlayUISFX(AudioClip? audioClip, bool playOneShot = true)
    {
        if (audioClip is null)
        {
            return;
        }

        var source = _uisfxAudioSource;
        if (IsSFXMuted)
        {
            source.Volume = 0f;
        }

        source.Clip = audioClip;
        if (playOneShot)
        {
            source.PlayOneShot(audioClip);
        }
        else
        {
            source.Play();
        }
    }

    /// <summary>Plays an interface sound from the effects folder.</summary>
    public void PlayUISFX(string path) => PlayUISFX(FindSFX(path));

    /// <summary>Pauses the interface sound.</summary>
    public void PauseUISFX()
    {
        if (!_isPausedUISFX)
        {
            _isPausedUISFX = true;
            _uisfxAudioSource.Pause();
        }
    }

    /// <summary>Goes on with an interface sound that a pause cut short.</summary>
    public void ResumeUISFX()
    {
        if (_isPausedUISFX && IsAudioSourcePlaying(_uisfxAudioSource))
        {
            _uisfxAudioSource.Unpause();
        }

        _isPausedUISFX = false;
    }

    /// <summary>Whether an interface sound is playing.</summary>
    public bool IsUISFXPlaying() => _uisfxAudioSource.IsPlaying;

    /// <summary>Stops the interface sound and clears its clip.</summary>
    public void StopUISFX()
    {
        _uisfxAudioSource.Stop();
        _uisfxAudioSource.Clip = null;
    }

    /// <summary>Plays a voiceover sound found by path, keyed or from the folders as set up, in the locale when asked.</summary>
    public void PlayVOSFX(string path)
    {
        if (IsVOSFXPaused || !IsVOEnabled)
        {
            return;
        }

        if (UseAddressableVO)
        {
            PlayVOSFX(FindAddressableVO(path, UseLocalizedVO));
        }
        else
        {
            PlayVOSFX(FindVO(path, UseLocalizedVO));
        }
    }

    /// <summary>Plays a voiceover sound at the voiceover volume, in place of the one before.</summary>
    public void PlayVOSFX(AudioClip? audioClip) => PlayVOSFX(audioClip, 1f);

    /// <summary>Plays a voiceover sound in place of the one before, silently while sounds are muted.</summary>
    public void PlayVOSFX(AudioClip? audioClip, float aPercentVolumeAdjustment)
    {
        if (audioClip is null || IsVOSFXPaused || !IsVOEnabled)
        {
            return;
        }

        StopVOSFX(false);
        _vosfxAudioSource.Clip = audioClip;
        _vosfxAudioSource.Volume = IsSFXMuted ? 0f : VOSFXVolume * aPercentVolumeAdjustment;
        _vosfxAudioSource.Play();
    }

    /// <summary>Plays a keyed voiceover sound and lets go of it when it has played through.</summary>
    public void PlayVOSFX(AddressableAudioClip? audioClip)
    {
        if (audioClip?.Audio is not { } clip || IsVOSFXPaused || !IsVOEnabled)
        {
            return;
        }

        PlayVOSFX(clip);
        _addressableVOSFX = audioClip;
        _vosfxUpdate = this.StartStoppableRoutine(FollowVOSFX(), isPausable: true);
    }

    /// <summary>Stops the voiceover sound and raises <see cref="VOSFXComplete"/>.</summary>
    public void StopVOSFX() => StopVOSFX(false);

    /// <summary>Stops the voiceover sound and lets go of a keyed one. A fade is not offered.</summary>
    public void StopVOSFX(bool fadeOut)
    {
        _vosfxAudioSource.Stop();
        if (UseAddressableVO)
        {
            _addressableVOSFX?.Unload();
            _addressableVOSFX = null;
            _vosfxUpdate?.Stop();
            _vosfxUpdate = null;
        }

        _vosfxAudioSource.Clip = null;
        VOSFXComplete?.Invoke();
    }

    /// <summary>Turns voiceover sounds on, or off, which stops the one playing and silences its source.</summary>
    public void EnableVO(bool enable = true)
    {
        if (IsVOEnabled == enable)
        {
            return;
        }

        IsVOEnabled = enable;
        if (enable)
        {
            _vosfxAudioSource.Volume = VOSFXVolume;
            return;
        }

        if (_vosfxAudioSource.IsPlaying)
        {
            StopVOSFX(false);
        }

        _vosfxAudioSource.Volume = 0f;
    }

    /// <summary>Pauses the voiceover sound, and keeps new ones from starting until they resume.</summary>
    public void PauseVOSFX()
    {
        if (!IsVOSFXPaused)
        {
            IsVOSFXPaused = true;
            _vosfxAudioSource.Pause();
        }
    }

    /// <summary>Goes on with a voiceover sound that a pause cut short, and lets new ones start.</summary>
    public void ResumeVOSFX()
    {
        if (IsVOSFXPaused && IsAudioSourcePlaying(_vosfxAudioSource))
        {
            _vosfxAudioSource.Unpause();
        }

        IsVOSFXPaused = false;
    }

    /// <summary>Whether a voiceover sound is playing.</summary>
    public bool IsVOSFXPlaying() => _vosfxAudioSource.IsPlaying;

    /// <summary>Plays an effect while the music is lowered for its length.</summary>
    public void PlaySFXWithMusicDucking(AudioClip? clip, float duckedVolume, float volumeChangePerSecond = DefaultVolumeChangePerSecond)
    {
        if (clip is null)
        {
            Detolvo.LogWarning("Requested to play null clip!");
            return;
        }

        DuckMusic(duckedVolume, clip.Length, volumeChangePerSecond);
        PlaySFX(clip);
    }

    /// <summary>Lowers the music to a volume for some seconds, at a rate in volume per second down and back up again.</summary>
    public void DuckMusic(float duckedVolume, float duckingInterval, float volumeChangePerSecond)
    {
        // A ducking that is under way has lowered the music already: it returns to where that one began.
        var initialVolume = _sDuckingActive ? _sDuckingParams.InitialVolume : PlayingMusicAudioSource.Volume;
        var transitionTime = (initialVolume - duckedVolume) / volumeChangePerSecond;
        DuckMusic(new DuckMusicParams(
            initialVolume, transitionTime, duckingInterval - 2f * transitionTime, duckedVolume, volumeChangePerSecond));
    }

    /// <summary>Lowers the music, in place of any ducking that is under way.</summary>
    public void DuckMusic(DuckMusicParams duckingParams)
    {
        if (_sDuckingActive)
        {
            SetMusicVolume(_sDuckingParams.InitialVolume);
            StopRoutine(_duckingRoutine);
            _sDuckingActive = false;
        }

        _sDuckingParams = duckingParams;
        _duckingRoutine = StartRoutine(Duck(duckingParams));
    }

    /// <summary>Takes the source whose turn it is, which a sound still playing on it loses only when all ten are busy.</summary>
    private void PlayOnPool(AudioClip clip, float volume)
    {
        var index = CurrentSFXAudioSource;
        if (index < 0 || index >= SFXAudioSourceList.Count || IsAudioSourcePlaying(SFXAudioSourceList[index]))
        {
            index++;
        }

        if (index < 0 || index >= MaxSFXAudioSorce)
        {
            index = 0;
        }

        CurrentSFXAudioSource = index;
        while (SFXAudioSourceList.Count <= index)
        {
            SFXAudioSourceList.Add(SceneObject.AddComponent<AudioSource>());
        }

        var source = SFXAudioSourceList[index];
        if (source.Clip is not null)
        {
            source.Stop();
        }

        (source.Clip, source.Pitch, source.Volume) = (clip, 1f, IsSFXMuted ? 0f : volume);
        source.Play();
    }

    private IEnumerator<object?> PlayDelayedSFX(AudioClip clip, float delay, float volume)
    {
        yield return new WaitSeconds(delay);
        PlayOnPool(clip, volume);
    }

    /// <summary>Counts the time a keyed voiceover sound has played, and lets it go at its end.</summary>
    private IEnumerator<object?> FollowVOSFX()
    {
        while (true)
        {
            if (_vosfxAudioSource.IsPlaying && _addressableVOSFX is { } held)
            {
                held.CurrentTime += Time.Delta;
                if (held.CurrentTime >= held.Duration)
                {
                    StopVOSFX(false);
                    yield break;
                }
            }

            yield return null;
        }
    }

    private IEnumerator<object?> Duck(DuckMusicParams duck)
    {
        _sDuckingActive = true;
        var time = 0f;
        while ((time += Time.Delta) < duck.TransitionTime)
        {
            SetMusicVolume(duck.InitialVolume + Maths.Clamp01(time / duck.TransitionTime) * (duck.DuckedVolume - duck.InitialVolume));
            yield return null;
        }

        SetMusicVolume(duck.DuckedVolume);
        time += duck.DuckedTime;
        yield return new WaitSeconds(duck.DuckedTime);
        while ((time += Time.Delta) < duck.DuckedTime + 2f * duck.TransitionTime)
        {
            var rise = Maths.Clamp01((time - duck.DuckedTime - duck.TransitionTime) / duck.TransitionTime);
            SetMusicVolume(duck.DuckedVolume + rise * (duck.InitialVolume - duck.DuckedVolume));
            yield return null;
        }

        SetMusicVolume(duck.InitialVolume);
        _sDuckingActive = false;
    }
}
