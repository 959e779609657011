using Tolvo.Core;

namespace Tolvo.Tweening;

/// <summary>Makes every tween follow the global pause. Resuming plays every paused tween, even one paused before.</summary>
public static class TweenPauseHandler
{
    [RunAtLaunch]
    public static void Initialize()
    {
        PauseManager.Paused += OnPaused;
        PauseManager.Resumed += OnResumed;
    }

    public static void OnPaused() => Tweens.PauseAll();

    public static void OnResumed() => Tweens.ResumeAll();
}
