namespace Tolvo.Videos.Output.Audio;

/// <summary>Plays a video's sound on an audio source, which it keeps in step with the picture.</summary>
public class AudioSourceTarget : AudioTarget
{
    [Saved] private AudioSource? _audioSource;

    public override VideoAudioOutputMode OutputMode => VideoAudioOutputMode.AudioSource;

    public AudioSource? AudioSource
    {
        get => GetAudioSource();
        protected set => _audioSource = value;
    }

    public virtual AudioSource? GetAudioSource() => _audioSource.OrNull();

    public override void OnPlaybackStarted()
    {
        if (GetAudioSource() is { IsPlaying: false } source)
        {
            source.Play();
        }
    }

    public override void OnPlaybackPaused() => GetAudioSource()?.Pause();

    public override void OnPlaybackResumed() => GetAudioSource()?.Unpause();

    public override void OnPlaybackStopped() => GetAudioSource()?.Stop();

    public override void OnPlaybackEnded() => GetAudioSource()?.Stop();

    public override void OnPlaybackPositionModified(float ratio)
    {
        if (GetAudioSource() is { Clip: { } clip } source)
        {
            source.Time = Maths.Clamp01(ratio) * clip.Length;
        }
    }

    protected override void OnDestroy()
    {
        if (_audioSource.Exists() && _audioSource.Clip is { } clip)
        {
            clip.Unload();
            _audioSource.Clip = null;
        }
    }
}
