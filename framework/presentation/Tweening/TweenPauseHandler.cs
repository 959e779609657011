using Tolvo.Core;

namespace Tolvo.Tweening;

/// <summary>Makes every tween follow the global pause. Resuming plays every paused tween, even one paused before.</summary>
public static class TweenPauseHandler
{
    /// <summary>Starts following the global pause, once at launch.</summary>
    [RunAtLaunch]
    public static void Initialize()
    {
        PauseManager.Paused += OnPaused;
        PauseManager.Resumed += OnResumed;
    }

    /// <summary>Pauses every tween.</summary>
    public static void OnPaused() => Tweens.PauseAll();

    /// <summary>Plays every paused tween again.</summary>
    public static void OnResumed() => Tweens.ResumeAll();
}
