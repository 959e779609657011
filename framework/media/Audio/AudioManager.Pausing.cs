using Tolvo.Core;

namespace Tolvo.Audio;

public sealed partial class AudioManager
{
    // A focus loss paused the audio, and the next focus gain resumes it.
    private bool _isHandlingApplicationPause;

    /// <summary>Whether the app shares the screen with another one.</summary>
    public static bool IsDisplaySplit() =>
        Display.Main is { } display && (display.RenderingSize.Width != display.SystemSize.Width
            || display.RenderingSize.Height != display.SystemSize.Height);

    /// <summary>Pauses looping sounds, music, effects, interface music and sounds, and voiceover sounds.</summary>
    public void PauseAll()
    {
        PauseAllLoopingSFX();
        PauseMusic();
        PauseSFX();
        UIMusicAudioSource.Pause();
        PauseUISFX();
        PauseVOSFX();
    }

    /// <summary>Goes on with everything that <see cref="PauseAll"/> paused.</summary>
    public void ResumeAll()
    {
        ResumeAllLoopingSFX();
        PlayMusic();
        ResumeSFX();
        PlayUIMusic();
        ResumeUISFX();
        ResumeVOSFX();
    }

    /// <summary>Ends looping sounds, effects and both kinds of music; interface and voiceover sounds play on.</summary>
    public void StopAllAudio()
    {
        StopAllLoopingSFX();
        StopSFX();
        StopMusic(false);
        StopUIMusic(false);
    }

    /// <summary>Plays a video's sound from its start on the video source, when there is one.</summary>
    public void PlayVideoSource(AudioClip? clip, bool looping = false)
    {
        if (VideoAudioSource.Exists())
        {
            (VideoAudioSource.Clip, VideoAudioSource.Loops, VideoAudioSource.Time) = (clip, looping, 0f);
            VideoAudioSource.Play();
        }
    }

    /// <summary>Stops the video's sound, when there is a video source.</summary>
    public void StopVideoSource()
    {
        if (VideoAudioSource.Exists())
        {
            VideoAudioSource.Stop();
        }
    }

    /// <summary>Pauses the video's sound while it plays.</summary>
    public void PauseVideoSource()
    {
        if (VideoAudioSource.Exists() && VideoAudioSource.IsPlaying)
        {
            VideoAudioSource.Pause();
        }
    }

    /// <summary>Goes on with the video's sound after a pause.</summary>
    public void ResumeVideoSource()
    {
        if (VideoAudioSource.Exists() && !VideoAudioSource.IsPlaying)
        {
            VideoAudioSource.Unpause();
        }
    }

    /// <summary>Pauses everything when the app loses focus, unless the game is paused already, and resumes on return.</summary>
    protected override void OnAppFocus(bool focused)
    {
        if (_isInert || !ShouldHandleFocusChange || IsDisplaySplit())
        {
            return;
        }

        if (focused && _isHandlingApplicationPause)
        {
            _isHandlingApplicationPause = false;
            ResumeAll();
        }
        else if (!focused && !PauseManager.Instance.IsPaused)
        {
            _isHandlingApplicationPause = true;
            PauseAll();
        }

        ApplicationFocusChanged?.Invoke(focused);
    }
}
