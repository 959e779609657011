namespace Tolvo.Core;

/// <summary>A countdown with events.</summary>
public interface ITimer
{
    /// <summary>Raised once when the time runs out.</summary>
    event Action<ITimer>? Completed;

    /// <summary>Raised when the countdown is paused.</summary>
    event Action<ITimer>? Paused;

    /// <summary>Raised when a pause ends.</summary>
    event Action<ITimer>? Resumed;

    /// <summary>Raised when the countdown starts from its full duration.</summary>
    event Action<ITimer>? Started;

    /// <summary>Raised when the countdown is stopped before or after it ran out.</summary>
    event Action<ITimer>? Stopped;

    /// <summary>Raised at each tick while the countdown runs.</summary>
    event Action<ITimer>? Updated;

    /// <summary>How much of the duration has passed, from 0 to 1; 1 for a timer of no duration or one completed.</summary>
    float CompletionRatio { get; }

    /// <summary>The seconds the countdown runs from; a change shows at the next start or reset.</summary>
    float Duration { get; set; }

    /// <summary>Whether the time has run out since the last start.</summary>
    bool IsCompleted { get; }

    /// <summary>Whether the countdown is paused.</summary>
    bool IsPaused { get; }

    /// <summary>Whether the countdown has started and not been stopped or reset.</summary>
    bool IsStarted { get; }

    /// <summary>The seconds passed since the start.</summary>
    float TimeElapsed { get; }

    /// <summary>The seconds left.</summary>
    float TimeRemaining { get; }

    /// <summary>Holds the countdown where it is.</summary>
    void Pause();

    /// <summary>Puts the countdown back to its full duration, not started, not paused.</summary>
    void Reset();

    /// <summary>Ends a pause, and starts a timer that is not running.</summary>
    void Resume();

    /// <summary>Starts the countdown from its full duration.</summary>
    void Start();

    /// <summary>Ends the countdown without completing it.</summary>
    void Stop();
}
