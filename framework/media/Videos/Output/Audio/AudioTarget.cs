namespace Tolvo.Videos.Output.Audio;

/// <summary>Where a video's sound goes, told of each change of playback.</summary>
public abstract class AudioTarget : Component
{
    [Saved] private float _volume = 1f;

    /// <summary>Raised when a target changes in a way the player must set up again for.</summary>
    public event Action<AudioTarget>? Modified;

    /// <summary>How the player sends the sound to this target.</summary>
    public abstract VideoAudioOutputMode OutputMode { get; }

    /// <summary>The target's own volume, multiplied with the track's.</summary>
    public float Volume => _volume;

    /// <summary>Called when the film has played to its end.</summary>
    public virtual void OnPlaybackEnded()
    {
    }

    /// <summary>Called when the film is paused.</summary>
    public virtual void OnPlaybackPaused()
    {
    }

    /// <summary>Called when the place in the film is moved, as a share of its length from 0 to 1.</summary>
    public virtual void OnPlaybackPositionModified(float ratio)
    {
    }

    /// <summary>Called when the film goes on after a pause.</summary>
    public virtual void OnPlaybackResumed()
    {
    }

    /// <summary>Called when the film starts to play.</summary>
    public virtual void OnPlaybackStarted()
    {
    }

    /// <summary>Called when the film is stopped before its end.</summary>
    public virtual void OnPlaybackStopped()
    {
    }

    /// <summary>Raises <see cref="Modified"/>.</summary>
    protected void NotifyModified() => Modified?.Invoke(this);
}
