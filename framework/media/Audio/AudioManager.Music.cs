namespace Tolvo.Audio;

public sealed partial class AudioManager
{
    private readonly FadeSlot _musicFadeIn = new();
    private readonly FadeSlot _musicFadeOut = new();
    private readonly FadeSlot _uiMusicFadeIn = new();
    private readonly FadeSlot _uiMusicFadeOut = new();
    private float _customMusicVolume;
    private bool _isPlayingCustomMusicVolume;

    /// <summary>Set by <see cref="PauseMusic"/>; while it is, music only switches, without playing.</summary>
    public bool MusicPaused { get; set; }

    /// <summary>The volume of music, and of video sound from the next change on. Values outside 0 to 1 are ignored.</summary>
    public float MusicVolume
    {
        get;
        set
        {
            if (value is >= 0f and <= 1f)
            {
                field = _videoAudioVolume = value;
            }
        }
    } = BackgroundMusicVolume;

    /// <summary>The length of every fade, read as it runs. Values of 0 and below are ignored.</summary>
    public float FadeTime
    {
        get;
        set
        {
            if (value > 0f)
            {
                field = value;
            }
        }
    } = DefaultFadeTime;

    /// <summary>The music source that is playing, the second when both are; the first when neither is.</summary>
    public AudioSource PlayingMusicAudioSource => MusicAudioSource2.IsPlaying ? MusicAudioSource2 : MusicAudioSource1;

    /// <summary>The clip of the playing music source, or null.</summary>
    public AudioClip? PlayingMusicClip => PlayingMusicAudioSource.Clip;

    /// <summary>The name of the playing track, or empty when there is none.</summary>
    public string PlayingMusicClipName => PlayingMusicClip?.Name ?? "";

    /// <summary>Whether either music source is playing.</summary>
    public bool IsPlayingMusic => MusicAudioSource1.IsPlaying || MusicAudioSource2.IsPlaying;

    /// <summary>Puts the fade length back to its default.</summary>
    public void ResetFadeTime() => FadeTime = DefaultFadeTime;

    /// <summary>Fades a track in at the music volume over the one that plays.</summary>
    public void PlayMusic(AudioClip? audioClip) => PlayMusic(audioClip, crossFade: true, MusicVolume, playOneShot: false);

    /// <summary>Plays a track at the music volume, fading it in or switching at once.</summary>
    public void PlayMusic(AudioClip? audioClip, bool crossFade) => PlayMusic(audioClip, crossFade, MusicVolume, playOneShot: false);

    /// <summary>Fades a track in at a volume of its own over the one that plays.</summary>
    public void PlayMusic(AudioClip? audioClip, float volume) => PlayMusic(audioClip, crossFade: true, volume, playOneShot: false);

    /// <summary>Switches to a track at once, or fades it in over the one that plays.</summary>
    public void PlayMusic(AudioClip? audioClip, bool crossFade, float volume, bool playOneShot, int timeSamples = 0)
    {
        if (audioClip is null)
        {
            return;
        }

        var previousVolume = MusicVolume;
        if (_isPlayingCustomMusicVolume)
        {
            (previousVolume, _isPlayingCustomMusicVolume) = (_customMusicVolume, false);
        }

        if (Math.Abs(volume - MusicVolume) > float.Epsilon)
        {
            (_isPlayingCustomMusicVolume, _customMusicVolume) = (true, volume);
        }

        if (IsPlayingClip(MusicAudioSource1, audioClip) || IsPlayingClip(MusicAudioSource2, audioClip))
        {
            var isFadingOut = _musicFadeOut.IsRunning && _musicFadeOut.Params.Source?.Clip == audioClip;
            if (!isFadingOut)
            {
                return;
            }
        }

        if (!crossFade || MusicPaused || IsMusicMuted)
        {
            SwitchMusic(audioClip, volume, playOneShot, timeSamples);
        }
        else
        {
            CrossFadeMusic(audioClip, volume, playOneShot, timeSamples, previousVolume);
        }
    }

    /// <summary>Fades in a track from the music folder at the music volume.</summary>
    public void PlayMusic(string path) => PlayMusic(path, crossFade: true, MusicVolume);

    /// <summary>Fades in a track from the music folder at a volume of its own.</summary>
    public void PlayMusic(string path, float volume) => PlayMusic(path, crossFade: true, volume);

    /// <summary>Plays a track from the music folder at the music volume, fading it in or switching at once.</summary>
    public void PlayMusic(string path, bool crossFade) => PlayMusic(path, crossFade, MusicVolume);

    /// <summary>Plays a track from the music folder, fading it in or switching at once.</summary>
    public void PlayMusic(string path, bool crossFade, float volume) => PlayMusic(FindMusic(path), crossFade, volume, playOneShot: false);

    /// <summary>Switches to a track at once, some seconds into it.</summary>
    public void PlayMusicAtTime(string path, float time)
    {
        if (FindMusic(path) is { } clip)
        {
            PlayMusic(clip, crossFade: false, 1f, playOneShot: false, (int)(clip.Frequency * time));
        }
    }

    /// <summary>Plays a track from the place that the music before it had reached.</summary>
    public void PlayMusicInSync(AudioClip? audioClip, bool crossFade)
    {
        var time = MusicAudioSource1.IsPlaying ? MusicAudioSource1.Time : MusicAudioSource2.IsPlaying ? MusicAudioSource2.Time : 0f;
        PlayMusic(audioClip, crossFade, MusicVolume, playOneShot: false);
        foreach (var source in new[] { MusicAudioSource1, MusicAudioSource2 })
        {
            if (source.Clip is { } clip && clip.Length >= time)
            {
                source.Time = time;
            }
        }
    }

    /// <summary>Goes on with the music after <see cref="PauseMusic"/>.</summary>
    public void PlayMusic()
    {
        var source = MusicAudioSource2.Clip is not null ? MusicAudioSource2 : MusicAudioSource1;
        if (source.Clip is not null)
        {
            source.Unpause();
        }

        MusicPaused = false;
    }

    /// <summary>Pauses the playing track and sets <see cref="MusicPaused"/>.</summary>
    public void PauseMusic()
    {
        if (IsPlayingMusic)
        {
            var source = MusicAudioSource2.IsPlaying ? MusicAudioSource2 : MusicAudioSource1;
            if (source.Clip is not null)
            {
                source.Pause();
            }
        }

        MusicPaused = true;
    }

    /// <summary>Fades the music out.</summary>
    public void StopMusic() => StopMusic(fadeOut: true);

    /// <summary>Stops the music, with a fade-out or, when muted or asked, at once, clearing both sources.</summary>
    public void StopMusic(bool fadeOut)
    {
        // A fade-in left running would raise the volume of the track being stopped.
        _musicFadeIn.Stop();
        if (!fadeOut || IsMusicMuted)
        {
            foreach (var source in new[] { MusicAudioSource1, MusicAudioSource2 })
            {
                source.Stop();
                source.Clip = null;
            }

            _musicFadeOut.Stop();
            return;
        }

        var fading = MusicAudioSource1.IsPlaying && !MusicAudioSource2.IsPlaying ? MusicAudioSource1 : MusicAudioSource2;
        (fading == MusicAudioSource1 ? MusicAudioSource2 : MusicAudioSource1).Clip = null;
        if (IsPlayingMusic)
        {
            StartFade(_musicFadeOut, FadeOut, new AudioFadeParams(null, fading, fading.Volume, 0f, StopOnEnd: true));
        }
    }

    /// <summary>Mutes or unmutes the two music sources and the interface music.</summary>
    public void MuteMusic(bool mute = true)
    {
        if (IsMusicMuted == mute)
        {
            return;
        }

        IsMusicMuted = mute;
        var volume = mute ? 0f : _isPlayingCustomMusicVolume ? _customMusicVolume : MusicVolume;
        MusicAudioSource1.Volume = MusicAudioSource2.Volume = UIMusicAudioSource.Volume = volume;
        Raise(_musicStatusChanged, mute);
    }

    /// <summary>Makes both music sources loop their tracks, or play them once.</summary>
    public void SetMusicAsLooping(bool loop) => MusicAudioSource1.Loops = MusicAudioSource2.Loops = loop;

    /// <summary>Sets the volume of the playing music source, unless music is muted; the music volume itself stays.</summary>
    public void SetMusicVolume(float aVolume)
    {
        if (!IsMusicMuted)
        {
            PlayingMusicAudioSource.Volume = aVolume;
        }
    }

    /// <summary>Fades the playing track between two volumes, from its start.</summary>
    public void FadeMusicVolume(float initialVolume, float fadeVolume)
    {
        if (!IsMusicMuted)
        {
            StartMusicFadeIn(new AudioFadeParams(null, PlayingMusicAudioSource, initialVolume, fadeVolume, StopOnEnd: false));
        }
    }

    /// <summary>Muffles both music sources above a cutoff in hertz, with a resonance from 1 to 10.</summary>
    public void EnableMusicLowPassFilter(float cutoffFrequency = 5000f, float lowpassResonanceQ = 1f)
    {
        EnableFilter(_musicLowPassFilter1, cutoffFrequency, lowpassResonanceQ);
        EnableFilter(_musicLowPassFilter2, cutoffFrequency, lowpassResonanceQ);
    }

    /// <summary>Takes the muffling off both music sources.</summary>
    public void DisableMusicLowPassFilter() => _musicLowPassFilter1.Enabled = _musicLowPassFilter2.Enabled = false;

    /// <summary>Muffles the interface music above a cutoff in hertz, with a resonance from 1 to 10.</summary>
    public void EnableUIMusicLowPassFilter(float cutoffFrequency = 5000f, float lowpassResonanceQ = 1f) =>
        EnableFilter(_uiMusicLowPassFilter, cutoffFrequency, lowpassResonanceQ);

    /// <summary>Takes the muffling off the interface music.</summary>
    public void DisableUIMusicLowPassFilter() => _uiMusicLowPassFilter.Enabled = false;

    /// <summary>Fades in the interface music, unless that track already plays there.</summary>
    public void PlayUIMusic(AudioClip? audioClip) => PlayUIMusic(audioClip, fadeIn: true);

    /// <summary>Fades in interface music from the music folder, unless that track already plays there.</summary>
    public void PlayUIMusic(string path) => PlayUIMusic(path, fadeIn: true);

    /// <summary>Plays interface music from the music folder, faded in or not, unless that track already plays there.</summary>
    public void PlayUIMusic(string path, bool fadeIn) => PlayUIMusic(FindMusic(path), fadeIn);

    /// <summary>Plays the interface music, unless that track already plays there.</summary>
    public void PlayUIMusic(AudioClip? audioClip, bool fadeIn)
    {
        if (audioClip is null)
        {
            return;
        }

        var source = UIMusicAudioSource;
        if (source.Clip is null || source.Clip.Name != audioClip.Name)
        {
            _uiMusicFadeOut.Stop();
            source.Clip = audioClip;
            if (fadeIn && !IsMusicMuted)
            {
                StartFade(_uiMusicFadeIn, FadeIn, new AudioFadeParams(null, source, 0f, UIMusicVolume, StopOnEnd: false));
                return;
            }

            StartUIMusic();
        }
        else if (!source.IsPlaying)
        {
            _uiMusicFadeOut.Stop();
            StartUIMusic();
        }
    }

    /// <summary>Goes on with the interface music.</summary>
    public void PlayUIMusic()
    {
        if (UIMusicAudioSource.Clip is not null && !UIMusicAudioSource.IsPlaying)
        {
            UIMusicAudioSource.Play();
        }
    }

    /// <summary>Pauses the interface music.</summary>
    public void PauseUIMusic() => UIMusicAudioSource.Pause();

    /// <summary>Sets the volume of the interface music, unless music is muted.</summary>
    public void SetUIMusicVolume(float aVolume)
    {
        if (!IsMusicMuted)
        {
            UIMusicAudioSource.Volume = aVolume;
        }
    }

    /// <summary>Fades the interface music out.</summary>
    public void StopUIMusic() => StopUIMusic(fadeOut: true);

    /// <summary>Stops the interface music, with a fade-out or at once, clearing its clip.</summary>
    public void StopUIMusic(bool fadeOut)
    {
        _uiMusicFadeIn.Stop();
        if (fadeOut)
        {
            var source = UIMusicAudioSource;
            StartFade(_uiMusicFadeOut, FadeOut, new AudioFadeParams(null, source, source.Volume, 0f, StopOnEnd: true));
        }
        else
        {
            _uiMusicFadeOut.Stop();
            UIMusicAudioSource.Stop();
            UIMusicAudioSource.Clip = null;
        }
    }

    private static bool IsPlayingClip(AudioSource source, AudioClip clip) => source.IsPlaying && source.Clip == clip;

    private static void EnableFilter(LowPassFilter filter, float cutoffFrequency, float resonance)
    {
        filter.Enabled = true;
        filter.Cutoff = Math.Clamp(cutoffFrequency, 0f, LowPassFilter.HighestCutoff);
        filter.Resonance = Math.Clamp(resonance, 1f, 10f);
    }

    /// <summary>Puts the track on the first source and silences the second; fades on either would undo that.</summary>
    private void SwitchMusic(AudioClip clip, float volume, bool playOneShot, int timeSamples)
    {
        _musicFadeIn.Stop();
        _musicFadeOut.Stop();
        var source = MusicAudioSource1;
        source.Volume = IsMusicMuted ? 0f : volume;
        source.Stop();
        source.Clip = clip;
        if (!MusicPaused)
        {
            if (playOneShot)
            {
                source.PlayOneShot(clip);
            }
            else
            {
                source.TimeSamples = timeSamples;
                source.Play();
            }
        }

        MusicAudioSource2.Stop();
        MusicAudioSource2.Clip = null;
    }

    private void CrossFadeMusic(AudioClip clip, float volume, bool playOneShot, int timeSamples, float previousVolume)
    {
        var isFirstOld = MusicAudioSource1.IsPlaying && !MusicAudioSource2.IsPlaying;
        var (incoming, outgoing) = isFirstOld ? (MusicAudioSource2, MusicAudioSource1) : (MusicAudioSource1, MusicAudioSource2);
        incoming.Clip = clip;
        incoming.TimeSamples = timeSamples;
        if (IsPlayingMusic)
        {
            StartFade(_musicFadeOut, FadeOut, new AudioFadeParams(null, outgoing, previousVolume, 0f, StopOnEnd: true));
        }
        else
        {
            outgoing.Clip = null;
        }

        StartMusicFadeIn(new AudioFadeParams(null, incoming, 0f, volume, playOneShot));
    }

    private void StartMusicFadeIn(AudioFadeParams fade)
    {
        if (_musicFadeOut.Params.Source == fade.Source)
        {
            _musicFadeOut.Stop();
        }

        StartFade(_musicFadeIn, FadeIn, fade);
    }

    private void StartUIMusic()
    {
        if (IsMusicMuted)
        {
            UIMusicAudioSource.Volume = 0f;
        }

        UIMusicAudioSource.Play();
    }

    private void StartFade(FadeSlot slot, Func<AudioFadeParams, IEnumerator<object?>> fade, AudioFadeParams parameters)
    {
        slot.Stop();
        slot.Params = parameters;
        slot.Routine = StartRoutine(fade(parameters));
    }

    /// <summary>The one running fade of a kind, and what it was asked to do.</summary>
    private sealed class FadeSlot
    {
        public Routine? Routine { get; set; }

        public AudioFadeParams Params { get; set; }

        public bool IsRunning => Routine is { IsDone: false };

        public void Stop() => Routine?.Stop();
    }
}
