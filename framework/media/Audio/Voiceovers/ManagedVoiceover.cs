using Tolvo.Audio.Voiceovers.Assets;

namespace Tolvo.Audio.Voiceovers;

/// <summary>
/// One requested playback of a voiceover, on its own copy of the resource. Its start and end are scheduled on the audio
/// clock to the sample; the scheduler advances its timers.
/// </summary>
public sealed class ManagedVoiceover
{
    public const int ArbitraryPrime1 = 17;
    public const int ArbitraryPrime2 = 23;

    /// <summary>Makes the playback's copy of a resource, under the asset's own name.</summary>
    public ManagedVoiceover(VoiceoverResource? resource, string? localeOverride)
    {
        if (resource is null)
        {
            return;
        }

        Resource = EngineObject.Instantiate(resource);
        Resource.LocaleOverride = localeOverride ?? "";
        Resource.Name = resource.Name;
        Resource.ResourceName = resource.ResourceName;
    }

    /// <summary>Also raised when the voiceover is ignored.</summary>
    public Action<VoiceoverResource?>? OnStart { get; set; }

    /// <summary>Also raised when the voiceover is ignored or stopped.</summary>
    public Action<VoiceoverResource?>? OnEnd { get; set; }

    public Action<VoiceoverResource?>? OnPause { get; set; }

    public Action<VoiceoverResource?>? OnResume { get; set; }

    public Action<VoiceoverResource?>? OnInterrupt { get; set; }

    public Action<VoiceoverResource?>? OnIgnore { get; set; }

    /// <summary>This playback's copy, which every callback is given.</summary>
    public VoiceoverResource? Resource { get; }

    public AudioSource? AudioSource { get; set; }

    /// <summary>Seconds spent waiting to be tried.</summary>
    public float DelayTime { get; set; }

    /// <summary>Seconds spent holding the resource back.</summary>
    public float DisableTime { get; set; }

    /// <summary>Seconds spent playing.</summary>
    public float PlaybackTime { get; set; }

    public bool IsPlaying => IsAudioSourcePlaying();

    public bool IsForced => Resource?.IsForced ?? false;

    public float DelayDuration => Resource?.DelayDuration ?? 0f;

    public float DisableDuration => Resource?.DisableDuration ?? 0f;

    public float PlaybackDuration => Resource?.GetPlaybackDuration() ?? 0f;

    public float PostPlaybackDelayDuration => Resource?.PostPlaybackDelayDuration ?? 0f;

    public static bool operator ==(ManagedVoiceover? left, ManagedVoiceover? right) => left?.Equals(right) ?? right is null;

    public static bool operator !=(ManagedVoiceover? left, ManagedVoiceover? right) => !(left == right);

    /// <summary>The volume of voiceovers: silent while the audio manager has them switched off.</summary>
    public static float GetVolume() => AudioManager.IsInstanceNull || AudioManager.Instance!.IsVOEnabled ? 1f : 0f;

    /// <summary>Two playbacks are one when they hold the same copy.</summary>
    public override bool Equals(object? obj) => obj is ManagedVoiceover other && ReferenceEquals(other.Resource, Resource);

    public override int GetHashCode() => unchecked((Resource?.GetHashCode() ?? 0) * ArbitraryPrime1 + ArbitraryPrime1 * ArbitraryPrime2);

    public void Play()
    {
        SchedulePlaybackStart(Resource);
        SchedulePlaybackEnd(Resource, -1);
    }

    public void Stop() => AudioSource?.Stop();

    /// <summary>Holds the clip, which cannot end while paused.</summary>
    public void Pause()
    {
        AudioSource?.Pause();
        SchedulePlaybackEnd(Resource, double.MaxValue);
        OnPaused();
    }

    /// <summary>Goes on, ending when the rest of the clip has played.</summary>
    public void Resume()
    {
        AudioSource?.Unpause();
        SchedulePlaybackEnd(Resource, -1);
        OnResumed();
    }

    public void OnStarted()
    {
        if (Resource.Exists())
        {
            OnStart?.Invoke(Resource);
            Resource.OnStarted();
        }
    }

    public void OnEnded()
    {
        if (Resource.Exists())
        {
            OnEnd?.Invoke(Resource);
            Resource.OnEnded();
        }
    }

    public void OnInterrupted() => Raise(OnInterrupt);

    public void OnIgnored() => Raise(OnIgnore);

    public void OnPaused() => Raise(OnPause);

    public void OnResumed() => Raise(OnResume);

    public void Reset() => DelayTime = DisableTime = PlaybackTime = 0f;

    /// <summary>Forgets every callback but the one for being ignored.</summary>
    public void ClearCallbacks() => OnEnd = OnInterrupt = OnPause = OnResume = OnStart = null;

    /// <summary>Ends the copy, which still answers until the end of the frame, and forgets the callbacks.</summary>
    public void Destroy()
    {
        EngineObject.Destroy(Resource);
        ClearCallbacks();
    }

    public bool IsAudioSourcePlaying() => AudioSource.Exists() && AudioSource.IsPlaying;

    public override string ToString() => Resource?.Name ?? "(none)";

    /// <summary>Starts the clip one sample ahead on the audio clock, so that its start is exact.</summary>
    private void SchedulePlaybackStart(VoiceoverResource? resource)
    {
        if (!AudioSource.Exists() || resource is null || resource.AudioClip is not { } clip)
        {
            return;
        }

        AudioSource.Clip = clip;
        AudioSource.Volume = GetVolume();
        AudioSource.PlayScheduled(Mixer.DspTime + 1.0 / Mixer.SampleRate);
    }

    /// <summary>Ends the clip on the audio clock when what is left of it has played, or at a given time.</summary>
    private void SchedulePlaybackEnd(VoiceoverResource? resource, double endTime)
    {
        if (!AudioSource.Exists() || resource is null)
        {
            return;
        }

        if (endTime <= 0 && resource.AudioClip is { } clip)
        {
            endTime = Mixer.DspTime + ((double)clip.Samples / clip.Frequency - AudioSource.Time);
        }

        AudioSource.SetScheduledEnd(endTime);
    }

    private void Raise(Action<VoiceoverResource?>? callback)
    {
        if (Resource.Exists())
        {
            callback?.Invoke(Resource);
        }
    }
}
