namespace Tolvo.Audio;

/// <summary>A sound that loops until it is stopped, with an optional clip before the loop and one after it.</summary>
public sealed class LoopingSFX(string tag, AudioSource? beginAudioSource, AudioSource loopAudioSource, AudioSource? endAudioSource, float volume)
{
    // A pause during the begin clip also freezes the loop's wait to start, which a resume must release too.
    private bool _isLoopWaitPaused;

    /// <summary>The name the manager knows this sound by.</summary>
    public string Tag { get; set; } = tag;

    /// <summary>Plays once before the loop starts, or null when the loop starts at once.</summary>
    public AudioSource? BeginAudioSource { get; set; } = beginAudioSource;

    /// <summary>Plays the loop.</summary>
    public AudioSource LoopAudioSource { get; set; } = loopAudioSource;

    /// <summary>Plays once after the loop is stopped, or null.</summary>
    public AudioSource? EndAudioSource { get; set; } = endAudioSource;

    /// <summary>The sound's own volume, which an unmute restores.</summary>
    public float Volume { get; set; } = volume;

    private IEnumerable<AudioSource> Sources =>
        new[] { BeginAudioSource, LoopAudioSource, EndAudioSource }.Where(source => source.Exists()).OfType<AudioSource>();

    /// <summary>Starts the begin clip with the loop queued after it, or the loop alone.</summary>
    public void Play()
    {
        if (!BeginAudioSource.Exists())
        {
            LoopAudioSource.Play();
        }
        else if (!BeginAudioSource.IsPlaying && !LoopAudioSource.IsPlaying)
        {
            BeginAudioSource.Play();
            LoopAudioSource.PlayDelayed(BeginAudioSource.Clip?.Length ?? 0f);
        }
    }

    /// <summary>Ends the begin clip and the loop, and plays the end clip.</summary>
    public void Stop()
    {
        foreach (var source in new[] { BeginAudioSource, LoopAudioSource })
        {
            if (source.Exists() && source.IsPlaying)
            {
                source.Stop();
            }
        }

        if (EndAudioSource.Exists() && !EndAudioSource.IsPlaying)
        {
            EndAudioSource.Play();
        }
    }

    /// <summary>Stops every part at once, the end clip too, without playing it.</summary>
    public void Kill()
    {
        foreach (var source in Sources)
        {
            source.Stop();
        }
    }

    /// <summary>Pauses the parts that play, noting a loop that still waits behind its begin clip.</summary>
    public void Pause()
    {
        _isLoopWaitPaused = BeginAudioSource.Exists() && LoopAudioSource.IsPlaying && LoopAudioSource.TimeSamples == 0;
        foreach (var source in Sources.Where(source => source.IsPlaying))
        {
            source.Pause();
        }
    }

    /// <summary>Goes on with the first part that had begun, and with the loop's wait behind the begin clip.</summary>
    public void Resume()
    {
        Sources.FirstOrDefault(source => source.TimeSamples > 0)?.Unpause();
        if (_isLoopWaitPaused)
        {
            _isLoopWaitPaused = false;
            LoopAudioSource.Unpause();
        }
    }

    /// <summary>Silences every part; <see cref="Volume"/> stays for <see cref="RestoreVolume"/>.</summary>
    public void Mute() => SetVolume(0f);

    /// <summary>Gives every part the sound's own volume again.</summary>
    public void RestoreVolume() => SetVolume(Volume);

    internal bool IsSounding() => Sources.Any(source => source.IsPlaying || source.TimeSamples > 0);

    internal void Destroy()
    {
        foreach (var source in Sources)
        {
            source.Stop();
            EngineObject.Destroy(source);
        }
    }

    private void SetVolume(float volume)
    {
        foreach (var source in Sources)
        {
            source.Volume = volume;
        }
    }
}
