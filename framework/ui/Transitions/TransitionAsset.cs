namespace Tolvo.UI.Transitions;

/// <summary>A transition authored as a data asset; each owner animates its own copy.</summary>
public abstract class TransitionAsset : DataAsset, ITransition
{
    [Saved] private float _delay;
    [Saved] private float _duration;
    private int _completions;

    /// <summary>Raised once the transition has reached its end.</summary>
    public event Action<ITransition>? Completed;

    /// <summary>Raised as the transition starts.</summary>
    public event Action<ITransition>? Started;

    /// <summary>Raised when the transition is stopped before its end.</summary>
    public event Action<ITransition>? Stopped;

    /// <summary>Raised with the progress, from 0 to 1, as the transition steps.</summary>
    public event Action<ITransition, float>? Updated;

    /// <summary>Seconds before the transition begins to move.</summary>
    public float Delay
    {
        get => _delay;
        set => _delay = value;
    }

    /// <summary>Seconds the transition takes once it moves.</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = value;
    }

    /// <summary>What this copy animates, set by its owner.</summary>
    public object? Subject { get; set; }

    /// <summary>Takes the transition to its end at once.</summary>
    public abstract void CompleteTransition();

    /// <summary>Starts the transition from where its subject stands.</summary>
    public abstract void StartTransition();

    /// <summary>Stops the transition where it stands.</summary>
    public abstract void StopTransition();

    /// <summary>Raises <see cref="Started"/>.</summary>
    protected void OnStarted() => Started?.Invoke(this);

    /// <summary>Raises <see cref="Stopped"/>.</summary>
    protected void OnStopped() => Stopped?.Invoke(this);

    /// <summary>Counts the completion and raises <see cref="Completed"/>.</summary>
    protected void OnCompleted()
    {
        _completions++;
        Completed?.Invoke(this);
    }

    /// <summary>
    /// Takes a running tween to its end, whose callback completes the transition once more; true when that call has told
    /// of the completion already, so that the caller does not tell of it twice.
    /// </summary>
    protected bool Finish(Tween tween)
    {
        var told = _completions;
        tween.Complete();
        return _completions != told;
    }

    /// <summary>Raises <see cref="Updated"/> with the progress.</summary>
    protected void OnUpdated(float progress) => Updated?.Invoke(this, progress);
}
