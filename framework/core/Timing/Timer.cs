namespace Tolvo.Core;

/// <summary>A plain countdown that moves only when its owner calls <see cref="Update"/>.</summary>
public class Timer(float time = 0f, bool useUnscaledTime = false)
{
    public Action? OnDone { get; set; }

    public Action<Timer>? OnTimerDone { get; set; }

    public Action? OnUpdate { get; set; }

    public float StartTime { get; set; } = time;

    public float TimeLeft { get; set; } = time;

    /// <summary>How far past zero the completing tick went.</summary>
    public float DoneTimeOver { get; private set; }

    public bool IsStarted { get; set; }

    public bool IsPaused { get; set; }

    public bool IsDone { get; set; }

    /// <summary>Whether the timer stands still while the game is paused.</summary>
    public bool IsHandlingPauseManager { get; set; }

    public bool UseUnscaledTime { get; set; } = useUnscaledTime;

    public float TimeSpent => StartTime - TimeLeft;

    public float Ratio => StartTime == 0f ? 1f : Maths.Clamp01(1f - TimeLeft / StartTime);

    public virtual float DeltaTime => UseUnscaledTime ? Time.UnscaledDelta : Time.Delta;

    public void Start()
    {
        Reset();
        IsStarted = true;
    }

    public void Start(float time)
    {
        StartTime = time;
        Start();
    }

    public void Restart() => Start();

    public void Stop()
    {
        IsStarted = IsDone = false;
        TimeLeft = StartTime;
    }

    public void Pause() => IsPaused = true;

    /// <summary>Ends a pause, and starts a timer that is not running.</summary>
    public void Resume()
    {
        IsPaused = false;
        if (!IsStarted)
        {
            Start();
        }
    }

    public void Reset()
    {
        Stop();
        IsPaused = false;
        DoneTimeOver = 0f;
    }

    public void Update()
    {
        if (!IsStarted || IsPaused || (IsHandlingPauseManager && PauseManager.Instance.IsPaused))
        {
            return;
        }

        TimeLeft -= DeltaTime;
        if (TimeLeft > 0f)
        {
            OnUpdate?.Invoke();
            return;
        }

        (DoneTimeOver, TimeLeft, IsStarted, IsDone) = (-TimeLeft, 0f, false, true);
        OnDone?.Invoke();
        OnTimerDone?.Invoke(this);
    }
}
