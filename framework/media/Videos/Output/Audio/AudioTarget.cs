namespace Tolvo.Videos.Output.Audio;

/// <summary>Where a video's sound goes, told of each change of playback.</summary>
public abstract class AudioTarget : Component
{
    [Saved] private float _volume = 1f;

    public event Action<AudioTarget>? Modified;

    public abstract VideoAudioOutputMode OutputMode { get; }

    /// <summary>The target's own volume, multiplied with the track's.</summary>
    public float Volume => _volume;

    public virtual void OnPlaybackEnded()
    {
    }

    public virtual void OnPlaybackPaused()
    {
    }

    public virtual void OnPlaybackPositionModified(float ratio)
    {
    }

    public virtual void OnPlaybackResumed()
    {
    }

    public virtual void OnPlaybackStarted()
    {
    }

    public virtual void OnPlaybackStopped()
    {
    }

    protected void NotifyModified() => Modified?.Invoke(this);
}
