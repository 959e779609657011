namespace Tolvo.UI.Transitions;

/// <summary>An animation of one object, its subject, that reports when it starts, stops, steps and completes.</summary>
public interface ITransition
{
    event Action<ITransition>? Completed;

    event Action<ITransition>? Started;

    event Action<ITransition>? Stopped;

    event Action<ITransition, float>? Updated;

    float Delay { get; set; }

    float Duration { get; set; }

    object? Subject { get; set; }

    void StartTransition();

    void StopTransition();

    void CompleteTransition();
}
