namespace Tolvo.UI.Transitions;

/// <summary>An animation of one object, its subject, that reports when it starts, stops, steps and completes.</summary>
public interface ITransition
{
    /// <summary>Raised once the transition has reached its end.</summary>
    event Action<ITransition>? Completed;

    /// <summary>Raised as the transition starts.</summary>
    event Action<ITransition>? Started;

    /// <summary>Raised when the transition is stopped before its end.</summary>
    event Action<ITransition>? Stopped;

    /// <summary>Raised with the progress, from 0 to 1, as the transition steps.</summary>
    event Action<ITransition, float>? Updated;

    /// <summary>Seconds before the transition begins to move.</summary>
    float Delay { get; set; }

    /// <summary>Seconds the transition takes once it moves.</summary>
    float Duration { get; set; }

    /// <summary>What the transition animates, such as a transform.</summary>
    object? Subject { get; set; }

    /// <summary>Starts the transition from where its subject stands.</summary>
    void StartTransition();

    /// <summary>Stops the transition where it stands.</summary>
    void StopTransition();

    /// <summary>Takes the transition to its end at once.</summary>
    void CompleteTransition();
}
