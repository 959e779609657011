using Tolvo.Core;

namespace Tolvo.Audio;

/// <summary>Pauses effects, looping sounds and voiceover sounds with the game; music and interface sounds go on.</summary>
public sealed class AudioManagerPauseHandler : PausableBehaviour
{
    private AudioManager? _audioManager;

    /// <summary>Finds the manager on its object.</summary>
    protected override void OnCreate() => _audioManager = GetComponent<AudioManager>();

    /// <summary>Pauses effects, looping sounds and voiceover sounds.</summary>
    protected override void OnPaused()
    {
        if (_audioManager.Exists())
        {
            _audioManager.PauseSFX();
            _audioManager.PauseAllLoopingSFX();
            _audioManager.PauseVOSFX();
        }
    }

    /// <summary>Goes on with effects, looping sounds and voiceover sounds.</summary>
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
