namespace Tolvo.Core;

/// <summary>A countdown with events.</summary>
public interface ITimer
{
    event Action<ITimer>? Completed;

    event Action<ITimer>? Paused;

    event Action<ITimer>? Resumed;

    event Action<ITimer>? Started;

    event Action<ITimer>? Stopped;

    event Action<ITimer>? Updated;

    float CompletionRatio { get; }

    float Duration { get; set; }

    bool IsCompleted { get; }

    bool IsPaused { get; }

    bool IsStarted { get; }

    float TimeElapsed { get; }

    float TimeRemaining { get; }

    void Pause();

    void Reset();

    /// <summary>Ends a pause, and starts a timer that is not running.</summary>
    void Resume();

    void Start();

    void Stop();
}
