using Tolvo.Audio;

namespace Tolvo.Videos.Output.Audio;

/// <summary>Plays a video's sound on the audio manager's own video source, so that the music settings apply to it.</summary>
public class AudioManagerTarget : AudioSourceTarget
{
    /// <summary>The audio manager's video source, or the set source while there is no manager.</summary>
    public override AudioSource? GetAudioSource() =>
        AudioManager.IsInstanceNull ? base.GetAudioSource() : AudioManager.Instance?.VideoAudioSource.OrNull();
}
