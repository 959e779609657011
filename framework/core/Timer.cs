namespace Tolvo.Core;

/// <summary>A plain countdown that moves only when its owner calls <see cref="Update"/>.</summary>
public class Timer(float time = 0f, bool useUnscaledTime = false)
{
    /// <summary>Called when the time runs out.</summary>
    public Action? OnDone { get; set; }

    /// <summary>Called after <see cref="OnDone"/> with the timer, for owners of several.</summary>
    public Action<Timer>? OnTimerDone { get; set; }

    /// <summary>Called at each update that leaves time on the clock.</summary>
    public Action? OnUpdate { get; set; }

    /// <summary>The seconds a start counts down from.</summary>
    public float StartTime { get; set; } = time;

    /// <summary>The seconds left; 0 once done.</summary>
    public float TimeLeft { get; set; } = time;

    /// <summary>How far past zero the completing tick went.</summary>
    public float DoneTimeOver { get; private set; }

    /// <summary>Whether it is counting down.</summary>
    public bool IsStarted { get; set; }

    /// <summary>Whether updates leave it where it is.</summary>
    public bool IsPaused { get; set; }

    /// <summary>Whether the time ran out since the last start.</summary>
    public bool IsDone { get; set; }

    /// <summary>Whether the timer stands still while the game is paused.</summary>
    public bool IsHandlingPauseManager { get; set; }

    /// <summary>Whether it counts real seconds, which the game's time scale does not slow.</summary>
    public bool UseUnscaledTime { get; set; } = useUnscaledTime;

    /// <summary>The seconds counted since the start.</summary>
    public float TimeSpent => StartTime - TimeLeft;

    /// <summary>How much of the start time has passed, from 0 to 1; 1 for a start time of 0.</summary>
    public float Ratio => StartTime == 0f ? 1f : Maths.Clamp01(1f - TimeLeft / StartTime);

    /// <summary>The seconds one update counts.</summary>
    public virtual float DeltaTime => UseUnscaledTime ? Time.UnscaledDelta : Time.Delta;

    /// <summary>Counts down from <see cref="StartTime"/>, from the top.</summary>
    public void Start()
    {
        Reset();
        IsStarted = true;
    }

    /// <summary>Counts down from the given seconds, which become the start time.</summary>
    public void Start(float time)
    {
        StartTime = time;
        Start();
    }

    /// <inheritdoc cref="Start()"/>
    public void Restart() => Start();

    /// <summary>Stops and puts the time back to the start time.</summary>
    public void Stop()
    {
        IsStarted = IsDone = false;
        TimeLeft = StartTime;
    }

    /// <summary>Holds the countdown where it is.</summary>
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

    /// <summary>Stops, ends a pause and forgets how far past zero it went.</summary>
    public void Reset()
    {
        Stop();
        IsPaused = false;
        DoneTimeOver = 0f;
    }

    /// <summary>Counts one frame down, unless stopped or paused, and calls the done handlers when the time runs out.</summary>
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
