using Tolvo.Audio.Voiceovers.Assets;

namespace Tolvo.Audio.Voiceovers;

/// <summary>
/// One requested playback of a voiceover, on its own copy of the resource. Its start and end are scheduled on the audio
/// clock to the sample; the scheduler advances its timers.
/// </summary>
public sealed class ManagedVoiceover
{
    /// <summary>The factor of the copy's hash in <see cref="GetHashCode"/>.</summary>
    public const int ArbitraryPrime1 = 17;
    /// <summary>The second factor of the constant in <see cref="GetHashCode"/>.</summary>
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

    /// <summary>Raised when the playback is paused.</summary>
    public Action<VoiceoverResource?>? OnPause { get; set; }

    /// <summary>Raised when the playback goes on after a pause.</summary>
    public Action<VoiceoverResource?>? OnResume { get; set; }

    /// <summary>Raised when another voiceover cuts this one off, before its end.</summary>
    public Action<VoiceoverResource?>? OnInterrupt { get; set; }

    /// <summary>Raised when the request will not play, before its start and end are raised.</summary>
    public Action<VoiceoverResource?>? OnIgnore { get; set; }

    /// <summary>This playback's copy, which every callback is given.</summary>
    public VoiceoverResource? Resource { get; }

    /// <summary>The source the clip plays on; nothing sounds while it is null.</summary>
    public AudioSource? AudioSource { get; set; }

    /// <summary>Seconds spent waiting to be tried.</summary>
    public float DelayTime { get; set; }

    /// <summary>Seconds spent holding the resource back.</summary>
    public float DisableTime { get; set; }

    /// <summary>Seconds spent playing.</summary>
    public float PlaybackTime { get; set; }

    /// <summary>Whether the clip is sounding on its source.</summary>
    public bool IsPlaying => IsAudioSourcePlaying();

    /// <summary>Whether it interrupts the voiceover that plays, whatever the priorities; false without a copy.</summary>
    public bool IsForced => Resource?.IsForced ?? false;

    /// <summary>Seconds between the request and the first try to play; 0 without a copy.</summary>
    public float DelayDuration => Resource?.DelayDuration ?? 0f;

    /// <summary>Seconds, on top of the playback, for which the resource may not play again; 0 without a copy.</summary>
    public float DisableDuration => Resource?.DisableDuration ?? 0f;

    /// <summary>The clip's length in seconds; 0 without a copy or clip.</summary>
    public float PlaybackDuration => Resource?.GetPlaybackDuration() ?? 0f;

    /// <summary>Seconds by which the voiceovers that follow are held back; 0 without a copy.</summary>
    public float PostPlaybackDelayDuration => Resource?.PostPlaybackDelayDuration ?? 0f;

    /// <summary>The same copy, or both null.</summary>
    public static bool operator ==(ManagedVoiceover? left, ManagedVoiceover? right) => left?.Equals(right) ?? right is null;

    /// <summary>Other copies, or one of the two null.</summary>
    public static bool operator !=(ManagedVoiceover? left, ManagedVoiceover? right) => !(left == right);

    /// <summary>The volume of voiceovers: silent while the audio manager has them switched off.</summary>
    public static float GetVolume() => AudioManager.IsInstanceNull || AudioManager.Instance!.IsVOEnabled ? 1f : 0f;

    /// <summary>Two playbacks are one when they hold the same copy.</summary>
    public override bool Equals(object? obj) => obj is ManagedVoiceover other && ReferenceEquals(other.Resource, Resource);

    /// <summary>Of the copy's settings.</summary>
    public override int GetHashCode() => unchecked((Resource?.GetHashCode() ?? 0) * ArbitraryPrime1 + ArbitraryPrime1 * ArbitraryPrime2);

    /// <summary>Schedules the clip to start on the next audio sample and to end when it has played through.</summary>
    public void Play()
    {
        SchedulePlaybackStart(Resource);
        SchedulePlaybackEnd(Resource, -1);
    }

    /// <summary>Stops the source at once; the scheduler raises the end.</summary>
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

    /// <summary>Raises <see cref="OnStart"/> and tells the copy it has started.</summary>
    public void OnStarted()
    {
        if (Resource.Exists())
        {
            OnStart?.Invoke(Resource);
            Resource.OnStarted();
        }
    }

    /// <summary>Raises <see cref="OnEnd"/> and tells the copy it has ended, so it lets go of its clip.</summary>
    public void OnEnded()
    {
        if (Resource.Exists())
        {
            OnEnd?.Invoke(Resource);
            Resource.OnEnded();
        }
    }

    /// <summary>Raises <see cref="OnInterrupt"/>.</summary>
    public void OnInterrupted() => Raise(OnInterrupt);

    /// <summary>Raises <see cref="OnIgnore"/>.</summary>
    public void OnIgnored() => Raise(OnIgnore);

    /// <summary>Raises <see cref="OnPause"/>.</summary>
    public void OnPaused() => Raise(OnPause);

    /// <summary>Raises <see cref="OnResume"/>.</summary>
    public void OnResumed() => Raise(OnResume);

    /// <summary>Sets the delay, disable and playback timers back to 0 for another run.</summary>
    public void Reset() => DelayTime = DisableTime = PlaybackTime = 0f;

    /// <summary>Forgets every callback but the one for being ignored.</summary>
    public void ClearCallbacks() => OnEnd = OnInterrupt = OnPause = OnResume = OnStart = null;

    /// <summary>Ends the copy, which still answers until the end of the frame, and forgets the callbacks.</summary>
    public void Destroy()
    {
        EngineObject.Destroy(Resource);
        ClearCallbacks();
    }

    /// <summary>Whether there is a source and the clip is sounding on it.</summary>
    public bool IsAudioSourcePlaying() => AudioSource.Exists() && AudioSource.IsPlaying;

    /// <summary>The resource's name, for logs.</summary>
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
