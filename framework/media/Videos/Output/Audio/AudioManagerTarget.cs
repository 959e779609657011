using Tolvo.Audio;

namespace Tolvo.Videos.Output.Audio;

/// <summary>Plays a video's sound on the audio manager's own video source, so that the music settings apply to it.</summary>
public class AudioManagerTarget : AudioSourceTarget
{
    public override AudioSource? GetAudioSource() =>
        AudioManager.IsInstanceNull ? base.GetAudioSource() : AudioManager.Instance?.VideoAudioSource.OrNull();
}
