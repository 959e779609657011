using Tolvo.Core;
using Tolvo.Audio.Voiceovers.Assets;

namespace Tolvo.Audio.Voiceovers;

/// <summary>Schedules voiceovers by priority and queueing. For now every voiceover reports its start and end at once, as one without a clip does.</summary>
public sealed class VoiceoverManager : Singleton<VoiceoverManager>
{
    public void Play(VoiceoverResource? resource, Action<VoiceoverResource>? onStart = null, Action<VoiceoverResource>? onEnd = null)
    {
        if (resource is null)
        {
            return;
        }

        onStart?.Invoke(resource);
        onEnd?.Invoke(resource);
    }

    /// <summary>Stops what plays and forgets what waits.</summary>
    public void Stop()
    {
    }
}
