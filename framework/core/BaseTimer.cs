namespace Tolvo.Core;

/// <summary>A countdown with events; subclasses decide who ticks it.</summary>
public abstract class BaseTimer(float startTime, bool useUnscaledTime) : ITimer, IDisposable
{
    /// <inheritdoc/>
    public event Action<ITimer>? Completed;

    /// <inheritdoc/>
    public event Action<ITimer>? Paused;

    /// <inheritdoc/>
    public event Action<ITimer>? Resumed;

    /// <inheritdoc/>
    public event Action<ITimer>? Started;

    /// <inheritdoc/>
    public event Action<ITimer>? Stopped;

    /// <inheritdoc/>
    public event Action<ITimer>? Updated;

    /// <inheritdoc/>
    public float Duration { get; set; } = startTime;

    /// <summary>Zero or less once completed.</summary>
    public float TimeRemaining { get; protected set; } = startTime;

    /// <inheritdoc/>
    public float TimeElapsed => Duration - TimeRemaining;

    /// <inheritdoc/>
    public float CompletionRatio => Duration == 0f || IsCompleted ? 1f : Maths.Clamp01(1f - TimeRemaining / Duration);

    /// <inheritdoc/>
    public bool IsStarted { get; private set; }

    /// <inheritdoc/>
    public bool IsPaused { get; private set; }

    /// <inheritdoc/>
    public bool IsCompleted { get; private set; }

    /// <summary>Whether the timer has let go of its listeners and of the pause.</summary>
    public bool Disposed { get; private set; }

    /// <summary>Whether the game's pause calls <see cref="Pause"/> and <see cref="Resume"/>.</summary>
    public bool IsHandlingPauseManager
    {
        get;
        set
        {
            if (value && !field)
            {
                PauseManager.Paused += Pause;
                PauseManager.Resumed += Resume;
            }
            else if (!value && field)
            {
                PauseManager.Paused -= Pause;
                PauseManager.Resumed -= Resume;
            }

            field = value;
        }
    }

    /// <inheritdoc/>
    public void Start()
    {
        Reset();
        IsStarted = true;
        Started?.Invoke(this);
    }

    /// <inheritdoc/>
    public virtual void Stop()
    {
        IsStarted = IsCompleted = false;
        Stopped?.Invoke(this);
    }

    /// <inheritdoc/>
    public void Pause()
    {
        IsPaused = true;
        Paused?.Invoke(this);
    }

    /// <inheritdoc/>
    public void Resume()
    {
        IsPaused = false;
        Resumed?.Invoke(this);
        if (!IsStarted)
        {
            Start();
        }
    }

    /// <inheritdoc/>
    public void Reset()
    {
        IsCompleted = IsPaused = IsStarted = false;
        TimeRemaining = Duration;
    }

    /// <summary>Lets go of every listener and of the pause.</summary>
    public void Dispose() => Dispose(true);

    /// <summary>Clears every listener and leaves the pause; later calls do nothing.</summary>
    protected virtual void Dispose(bool disposing)
    {
        if (Disposed)
        {
            return;
        }

        Completed = Paused = Resumed = Started = Stopped = Updated = null;
        IsHandlingPauseManager = false;
        Disposed = true;
    }

    /// <summary>Marks the timer completed and raises <see cref="Completed"/>.</summary>
    protected virtual void OnTimerComplete()
    {
        IsStarted = false;
        IsCompleted = true;
        Completed?.Invoke(this);
    }

    /// <summary>Counts down by this frame's game time, or real time when the timer uses unscaled time.</summary>
    protected virtual void UpdateTime() => UpdateTime(useUnscaledTime ? Time.UnscaledDelta : Time.Delta);

    /// <summary>Counts down by the given seconds while started and not paused, completing at zero.</summary>
    protected void UpdateTime(float deltaTime)
    {
        if (!IsStarted || IsPaused)
        {
            return;
        }

        TimeRemaining -= deltaTime;
        if (TimeRemaining <= 0f)
        {
            OnTimerComplete();
        }
        else
        {
            Updated?.Invoke(this);
        }
    }
}
