namespace Tolvo.Audio.Voiceovers.Assets;

/// <summary>
/// A spoken line or a group of lines, and how the scheduler treats it. Two resources with the same settings are equal,
/// so that a playback's copy finds its asset among the scheduler's keys.
/// </summary>
public abstract class VoiceoverResource : DataAsset
{
    /// <summary>The seed of <see cref="GetHashCode"/>.</summary>
    public const int ArbitraryPrime1 = 17;
    /// <summary>The factor that each value is mixed into <see cref="GetHashCode"/> with.</summary>
    public const int ArbitraryPrime2 = 23;

    [Saved] private string _resourceName = "";
    [Saved] private float _delayDuration;
    [Saved] private float _disableDuration;
    [Saved] private float _postPlaybackDelayDuration;
    [Saved] private bool _isForced;
    [Saved] private bool _isQueueable;
    [Saved] private VoiceoverInterruptPriority _priority;

    private float _playbackDuration;

    /// <summary>The asset's name, as <see cref="Reset"/> last read it.</summary>
    public string ResourceName
    {
        get => _resourceName;
        set => _resourceName = value;
    }

    /// <summary>A locale that a playback's copy is looked up in first; empty for none.</summary>
    public string LocaleOverride { get; set; } = "";

    /// <summary>Whether it may cut into the voiceover that plays, against that one's level.</summary>
    public virtual VoiceoverInterruptPriority Priority { get => _priority; set => _priority = value; }

    /// <summary>The clip to play now, found afresh each time it is read; null when there is none.</summary>
    public virtual AudioClip? AudioClip => GetAudioClip();

    /// <summary>Interrupts the voiceover that plays, whatever the priorities.</summary>
    public virtual bool IsForced { get => _isForced; set => _isForced = value; }

    /// <summary>Waits for the voiceover that plays to end, rather than being dropped.</summary>
    public virtual bool IsQueueable { get => _isQueueable; set => _isQueueable = value; }

    /// <summary>Seconds between the request and the first try to play.</summary>
    public virtual float DelayDuration { get => _delayDuration; set => _delayDuration = value; }

    /// <summary>Seconds, on top of the playback, for which the voiceover may not play again.</summary>
    public virtual float DisableDuration { get => _disableDuration; set => _disableDuration = value; }

    /// <summary>Seconds; 0 until the clip has been asked for its length.</summary>
    public virtual float PlaybackDuration { get => GetPlaybackDuration(); set => _playbackDuration = value; }

    /// <summary>Seconds by which the voiceovers that follow are held back.</summary>
    public virtual float PostPlaybackDelayDuration { get => _postPlaybackDelayDuration; set => _postPlaybackDelayDuration = value; }

    /// <summary>Equal when the hashes of the scheduling settings are equal.</summary>
    public override bool Equals(object? obj) => obj is VoiceoverResource other && other.GetHashCode() == GetHashCode();

    /// <summary>Of the settings that decide how the scheduler treats it; a collision counts as equality.</summary>
    public override int GetHashCode()
    {
        unchecked
        {
            var hash = ArbitraryPrime1;
            if (!string.IsNullOrEmpty(ResourceName))
            {
                hash = hash * ArbitraryPrime2 + StringComparer.Ordinal.GetHashCode(ResourceName);
            }

            hash = hash * ArbitraryPrime2 + DelayDuration.GetHashCode();
            hash = hash * ArbitraryPrime2 + DisableDuration.GetHashCode();
            hash = hash * ArbitraryPrime2 + IsQueueable.GetHashCode();
            return hash * ArbitraryPrime2 + ((int)Priority).GetHashCode();
        }
    }

    /// <summary>Reads the asset's name into <see cref="ResourceName"/>.</summary>
    public virtual void Reset() => ResourceName = Name;

    /// <summary>The editing hook.</summary>
    public virtual void OnValidate() => ResourceName = Name;

    /// <summary>The stored length, taken from the clip the first time it is asked for.</summary>
    public virtual float GetPlaybackDuration()
    {
        if (_playbackDuration == 0f && GetAudioClip() is { } clip)
        {
            _playbackDuration = clip.Length;
        }

        return _playbackDuration;
    }

    /// <summary>Called by the scheduler when the line has played or been stopped, to let go of what it loaded.</summary>
    public abstract void OnEnded();

    /// <summary>Called by the scheduler as the line starts to play.</summary>
    public abstract void OnStarted();

    /// <summary>Finds the clip to play now; null when there is none.</summary>
    public abstract AudioClip? GetAudioClip();

    /// <summary>The hash of a derived kind: its base's, then its own values.</summary>
    protected static int Combine(int baseHash, int own)
    {
        unchecked
        {
            return (ArbitraryPrime1 * ArbitraryPrime2 + baseHash) * ArbitraryPrime2 + own;
        }
    }
}
