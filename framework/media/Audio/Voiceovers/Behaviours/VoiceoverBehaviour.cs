using Tolvo.Audio.Voiceovers.Assets;

namespace Tolvo.Audio.Voiceovers.Behaviours;

/// <summary>Plays a voiceover when a scene or animation event calls it.</summary>
public sealed class VoiceoverBehaviour : Component
{
    [Saved] private VoiceoverResource? _voiceover;

    /// <summary>Asks the voiceover manager to play the set voiceover, when there are both.</summary>
    public void Play()
    {
        if (!VoiceoverManager.IsInstanceNull && _voiceover is not null)
        {
            VoiceoverManager.Instance.Play(_voiceover);
        }
    }
}
