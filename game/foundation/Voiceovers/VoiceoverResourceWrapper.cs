using Tolvo.Audio.Voiceovers.Assets;

namespace SundrelQuest;

/// <summary>A copy of a voiceover that plays the same clip with some settings changed.</summary>
public class VoiceoverResourceWrapper : Voiceover
{
    /// <summary>Each setting takes the given value when there is one, else the original's.</summary>
    public static VoiceoverResourceWrapper Clone(
        VoiceoverResource original, float? delayDuration = null, float? postDelay = null, float? disableDuration = null, bool? isForced = null,
        bool? isQueueable = null, VoiceoverInterruptPriority? priority = null)
    {
        var wrapper = Create<VoiceoverResourceWrapper>();
        // A voiceover without a clip name plays the clip named like the object.
        wrapper.Name = original.Name;
        wrapper.DelayDuration = delayDuration ?? original.DelayDuration;
        wrapper.PostPlaybackDelayDuration = postDelay ?? original.PostPlaybackDelayDuration;
        wrapper.DisableDuration = disableDuration ?? original.DisableDuration;
        wrapper.IsForced = isForced ?? original.IsForced;
        wrapper.IsQueueable = isQueueable ?? original.IsQueueable;
        wrapper.Priority = priority ?? original.Priority;
        return wrapper;
    }
}
