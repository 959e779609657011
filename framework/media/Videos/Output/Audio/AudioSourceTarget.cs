namespace Tolvo.Videos.Output.Audio;

/// <summary>Plays a video's sound on an audio source, which it keeps in step with the picture.</summary>
public class AudioSourceTarget : AudioTarget
{
    [Saved] private AudioSource? _audioSource;

    /// <summary>Sends the sound through an audio source.</summary>
    public override VideoAudioOutputMode OutputMode => VideoAudioOutputMode.AudioSource;

    /// <summary>The source the sound plays on, or null when there is none.</summary>
    public AudioSource? AudioSource
    {
        get => GetAudioSource();
        protected set => _audioSource = value;
    }

    /// <summary>The source the sound plays on; the set one unless a derived target finds another.</summary>
    public virtual AudioSource? GetAudioSource() => _audioSource.OrNull();

    /// <summary>Starts the source unless it plays already.</summary>
    public override void OnPlaybackStarted()
    {
        if (GetAudioSource() is { IsPlaying: false } source)
        {
            source.Play();
        }
    }

    /// <summary>Pauses the source.</summary>
    public override void OnPlaybackPaused() => GetAudioSource()?.Pause();

    /// <summary>Goes on with the source after a pause.</summary>
    public override void OnPlaybackResumed() => GetAudioSource()?.Unpause();

    /// <summary>Stops the source.</summary>
    public override void OnPlaybackStopped() => GetAudioSource()?.Stop();

    /// <summary>Stops the source at the film's end.</summary>
    public override void OnPlaybackEnded() => GetAudioSource()?.Stop();

    /// <summary>Moves the source to the same share of its clip, from 0 to 1, as the picture.</summary>
    public override void OnPlaybackPositionModified(float ratio)
    {
        if (GetAudioSource() is { Clip: { } clip } source)
        {
            source.Time = Maths.Clamp01(ratio) * clip.Length;
        }
    }

    /// <summary>Gives the set source's clip back and clears it.</summary>
    protected override void OnDestroy()
    {
        if (_audioSource.Exists() && _audioSource.Clip is { } clip)
        {
            clip.Unload();
            _audioSource.Clip = null;
        }
    }
}
