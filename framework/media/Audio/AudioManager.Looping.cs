using Tolvo.Core;

namespace Tolvo.Audio;

public sealed partial class AudioManager
{
    private readonly Dictionary<string, StoppableRoutine> _loopingRoutines = [];

    /// <summary>The looping sounds by tag, from their start until they have been removed.</summary>
    public Dictionary<string, LoopingSFX> LoopingSFXs { get; private set; } = [];

    /// <summary>Set while looping sounds are paused; a loop started then waits until they resume.</summary>
    public bool IsPausedLoopingSFX { get; set; }

    /// <summary>Starts a looping sound under a tag, with no begin or end clip.</summary>
    public void PlayLoopingSFX(string sfxTag, AudioClip? loopClip, float volume, bool fadeIn = true) =>
        PlayLoopingSFX(sfxTag, null, loopClip, null, volume, fadeIn);

    /// <summary>Starts a looping sound from the effects folder under a tag, fading it in.</summary>
    public void PlayLoopingSFX(string sfxTag, string path, float volume) => PlayLoopingSFX(sfxTag, path, volume, fadeIn: true);

    /// <summary>Starts a looping sound from the effects folder under a tag.</summary>
    public void PlayLoopingSFX(string sfxTag, string path, float volume, bool fadeIn) =>
        PlayLoopingSFX(sfxTag, FindSFX(path), volume, fadeIn);

    /// <summary>Starts a looping sound from the effects folder, with begin and end clips that play only if not faded.</summary>
    public void PlayLoopingSFX(string sfxTag, string? beginPath, string loopPath, string? endPath, float volume = 1f, bool fadeIn = false) =>
        PlayLoopingSFX(sfxTag, FindOptionalSFX(beginPath), FindSFX(loopPath), FindOptionalSFX(endPath), volume, fadeIn);

    /// <summary>Starts a looping sound under a tag; a tag that is already there is restarted, with a warning.</summary>
    public void PlayLoopingSFX(string sfxTag, AudioClip? beginClip, AudioClip? loopClip, AudioClip? endClip, float volume, bool fadeIn)
    {
        if (loopClip is null)
        {
            return;
        }

        if (LoopingSFXs.TryGetValue(sfxTag, out var known))
        {
            if (!IsPausedLoopingSFX)
            {
                known.Kill();
                StartLoop(known, volume, fadeIn);
            }

            Detolvo.LogWarning($"Can't play the looping SFX, \"{sfxTag}\" already exists in the AudioManager.");
            return;
        }

        var withEnds = !fadeIn;
        var sound = new LoopingSFX(
            sfxTag,
            withEnds && beginClip is not null ? AddLoopingSource(beginClip, volume, loops: false) : null,
            AddLoopingSource(loopClip, volume, loops: true),
            withEnds && endClip is not null ? AddLoopingSource(endClip, volume, loops: false) : null,
            volume);
        LoopingSFXs[sfxTag] = sound;
        if (!IsPausedLoopingSFX)
        {
            StartLoop(sound, volume, fadeIn);
        }
    }

    /// <summary>Stops a looping sound: with a fade-out, or by letting its end clip play before it is removed.</summary>
    public void StopLoopingSFX(string sfxTag, bool fadeOut)
    {
        if (!LoopingSFXs.TryGetValue(sfxTag, out var sound))
        {
            if (Application.IsEditor)
            {
                Detolvo.LogWarning($"Can't stop the looping SFX, \"{sfxTag}\" doesn't exists in the AudioManager.");
            }

            return;
        }

        if (_fadingSfXs.Contains(sfxTag))
        {
            return;
        }

        if (!fadeOut || IsSFXMuted)
        {
            sound.Stop();
            StartLoopingRoutine(sfxTag, RemoveWhenSilent(sfxTag));
        }
        else
        {
            StartLoopingRoutine(sfxTag, FadeOut(new AudioFadeParams(sfxTag, sound.LoopAudioSource, sound.Volume, 0f, StopOnEnd: true)));
        }
    }

    /// <summary>
    /// Keeps a loop going, tagged by its loop clip's name, or stops it with a fade: however often either is asked for, one
    /// loop plays at most, and stopping a loop that is not there is quiet.
    /// </summary>
    public void SetLoopPlaying(bool play, AudioClip? beginClip, AudioClip? loopClip, AudioClip? endClip)
    {
        if (loopClip is null)
        {
            return;
        }

        var playing = IsLoopingSFXPlaying(loopClip.Name);
        if (play && !playing)
        {
            PlayLoopingSFX(loopClip.Name, beginClip, loopClip, endClip, 1f, fadeIn: false);
        }
        else if (!play && playing)
        {
            StopLoopingSFX(loopClip.Name, fadeOut: true);
        }
    }

    /// <summary>Whether the tag is listed, audible or not.</summary>
    public bool IsLoopingSFXPlaying(string sfxName) => LoopingSFXs.ContainsKey(sfxName);

    /// <summary>Pauses the looping sound under a tag; an unknown tag is ignored.</summary>
    public void PauseLoopingSFX(string sfxTag) => LoopingSFXs.GetValueOrDefault(sfxTag)?.Pause();

    /// <summary>Goes on with the looping sound under a tag; an unknown tag is ignored.</summary>
    public void ResumeLoopingSFX(string sfxTag) => LoopingSFXs.GetValueOrDefault(sfxTag)?.Resume();

    /// <summary>Pauses every looping sound, and holds back loops started until they resume.</summary>
    public void PauseAllLoopingSFX()
    {
        if (!IsPausedLoopingSFX)
        {
            IsPausedLoopingSFX = true;
            foreach (var sound in LoopingSFXs.Values)
            {
                sound.Pause();
            }
        }
    }

    /// <summary>Goes on with every looping sound, at its own volume unless sounds are muted.</summary>
    public void ResumeAllLoopingSFX()
    {
        if (IsPausedLoopingSFX)
        {
            IsPausedLoopingSFX = false;
            foreach (var sound in LoopingSFXs.Values)
            {
                if (!IsSFXMuted)
                {
                    sound.RestoreVolume();
                }

                sound.Resume();
            }
        }
    }

    /// <summary>Goes on with every looping sound; kept for older callers of <see cref="ResumeAllLoopingSFX"/>.</summary>
    [Obsolete("Use ResumeAllLoopingSFX")]
    public void PlayAllLoopingSFX() => ResumeAllLoopingSFX();

    /// <summary>Ends every looping sound at once, and destroys their sources.</summary>
    public void StopAllLoopingSFX() => RemoveAllLoopingSFX();

    /// <summary>Ends every looping sound at once, stops their fades, and destroys their sources.</summary>
    public void RemoveAllLoopingSFX()
    {
        foreach (var tag in _loopingRoutines.Keys.ToArray())
        {
            StopLoopingRoutine(tag);
        }

        foreach (var sound in LoopingSFXs.Values)
        {
            sound.Destroy();
        }

        LoopingSFXs.Clear();
    }

    /// <summary>Ends the looping sound under a tag at once and destroys its sources; an unknown tag warns in editors.</summary>
    public void RemoveLoopingSFX(string sfxTag)
    {
        if (!LoopingSFXs.Remove(sfxTag, out var sound))
        {
            if (Application.IsEditor)
            {
                Detolvo.LogWarning($"Can't remove the looping SFX, \"{sfxTag}\" doesn't exists in the AudioManager.");
            }

            return;
        }

        StopLoopingRoutine(sfxTag);
        sound.Destroy();
    }

    private AudioClip? FindOptionalSFX(string? path) => path is null ? null : FindSFX(path);

    private AudioSource AddLoopingSource(AudioClip clip, float volume, bool loops)
    {
        var source = AddSource(SceneObject, IsSFXMuted ? 0f : volume, loops);
        source.Clip = clip;
        return source;
    }

    private void StartLoop(LoopingSFX sound, float volume, bool fadeIn)
    {
        if (!fadeIn || IsSFXMuted)
        {
            StopLoopingRoutine(sound.Tag);
            sound.Play();
        }
        else
        {
            StartLoopingRoutine(sound.Tag, FadeIn(new AudioFadeParams(sound.Tag, sound.LoopAudioSource, 0f, volume, StopOnEnd: false)));
        }
    }

    /// <summary>Runs a routine as the tag's one routine; it stands still while the game is paused.</summary>
    private void StartLoopingRoutine(string tag, IEnumerator<object?> steps)
    {
        StopLoopingRoutine(tag);
        var hasEnded = false;
        var routine = this.StartStoppableRoutine(ThenNote(steps, () => hasEnded = true), isPausable: true);
        if (!hasEnded)
        {
            _loopingRoutines[tag] = routine;
        }
    }

    private static IEnumerator<object?> ThenNote(IEnumerator<object?> steps, Action ended)
    {
        while (steps.MoveNext())
        {
            yield return steps.Current;
        }

        ended();
    }

    /// <summary>Stops the tag's routine; a fade-out cut short must not leave the tag marked as fading for good.</summary>
    private void StopLoopingRoutine(string tag)
    {
        if (_loopingRoutines.Remove(tag, out var routine))
        {
            routine.Stop();
            _fadingSfXs.Remove(tag);
        }
    }

    /// <summary>Forgets a tag's routine as it ends by itself.</summary>
    private void ForgetLoopingRoutine(string? tag)
    {
        if (!string.IsNullOrEmpty(tag))
        {
            _loopingRoutines.Remove(tag);
        }
    }

    private IEnumerator<object?> RemoveWhenSilent(string tag)
    {
        while (LoopingSFXs.TryGetValue(tag, out var sound) && sound.IsSounding())
        {
            yield return null;
        }

        ForgetLoopingRoutine(tag);
        RemoveLoopingSFX(tag);
    }
}
