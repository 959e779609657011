namespace Tolvo.UI.Transitions;

/// <summary>A transition authored as a data asset; each owner animates its own copy.</summary>
public abstract class TransitionAsset : DataAsset, ITransition
{
    [Saved] private float _delay;
    [Saved] private float _duration;
    private int _completions;

    public event Action<ITransition>? Completed;

    public event Action<ITransition>? Started;

    public event Action<ITransition>? Stopped;

    public event Action<ITransition, float>? Updated;

    public float Delay
    {
        get => _delay;
        set => _delay = value;
    }

    public float Duration
    {
        get => _duration;
        set => _duration = value;
    }

    public object? Subject { get; set; }

    public abstract void CompleteTransition();

    public abstract void StartTransition();

    public abstract void StopTransition();

    protected void OnStarted() => Started?.Invoke(this);

    protected void OnStopped() => Stopped?.Invoke(this);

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

    protected void OnUpdated(float progress) => Updated?.Invoke(this, progress);
}
