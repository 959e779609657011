using Tolvo.Core;

namespace Tolvo.Animation;

/// <summary>Holds its object's tween through the global pause, and lets go only of what it held.</summary>
public sealed class InterpolationAnimationPauseHandler : PausableBehaviour
{
    private InterpolationAnimation? _animation;
    private bool _isPaused;

    /// <summary>Finds the tween on its object.</summary>
    protected override void OnCreate() => _animation = GetComponent<InterpolationAnimation>();

    /// <summary>Holds the tween, if it can pause, and remembers that it did.</summary>
    protected override void OnPaused()
    {
        if (_animation.Exists() && _animation.CanPause)
        {
            _animation.Pause(true);
            _isPaused = true;
        }
    }

    /// <summary>Frees the tween if this handler held it.</summary>
    protected override void OnResumed()
    {
        if (_isPaused && _animation.Exists())
        {
            _animation.Pause(false);
            _isPaused = false;
        }
    }
}
