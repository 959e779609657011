namespace Tolvo.Core;

/// <summary>A component that hears of pauses that begin or end while it is enabled.</summary>
public abstract class PausableBehaviour : Component
{
    /// <summary>Called when the game pauses while this is enabled.</summary>
    protected abstract void OnPaused();

    /// <summary>Called when the game resumes while this is enabled.</summary>
    protected abstract void OnResumed();

    /// <summary>Starts hearing of pauses and resumes.</summary>
    protected override void OnEnable()
    {
        PauseManager.Paused += OnPaused;
        PauseManager.Resumed += OnResumed;
    }

    /// <summary>Stops hearing of pauses and resumes.</summary>
    protected override void OnDisable()
    {
        PauseManager.Paused -= OnPaused;
        PauseManager.Resumed -= OnResumed;
    }
}
