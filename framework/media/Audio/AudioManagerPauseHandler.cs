using Tolvo.Core;

namespace Tolvo.Audio;

/// <summary>Pauses effects, looping sounds and voiceover sounds with the game; music and interface sounds go on.</summary>
public sealed class AudioManagerPauseHandler : PausableBehaviour
{
    private AudioManager? _audioManager;

    protected override void OnCreate() => _audioManager = GetComponent<AudioManager>();

    protected override void OnPaused()
    {
        if (_audioManager.Exists())
        {
            _audioManager.PauseSFX();
            _audioManager.PauseAllLoopingSFX();
            _audioManager.PauseVOSFX();
        }
    }

    protected override void OnResumed()
    {
        if (_audioManager.Exists())
        {
            _audioManager.ResumeSFX();
            _audioManager.ResumeAllLoopingSFX();
            _audioManager.ResumeVOSFX();
        }
    }
}
