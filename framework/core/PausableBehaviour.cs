namespace Tolvo.Core;

/// <summary>A component that hears of pauses that begin or end while it is enabled.</summary>
public abstract class PausableBehaviour : Component
{
    protected abstract void OnPaused();

    protected abstract void OnResumed();

    protected override void OnEnable()
    {
        PauseManager.Paused += OnPaused;
        PauseManager.Resumed += OnResumed;
    }

    protected override void OnDisable()
    {
        PauseManager.Paused -= OnPaused;
        PauseManager.Resumed -= OnResumed;
    }
}
