namespace Tolvo.Engine;

/// <summary>Engine work that ends in a later frame. A routine can yield it.</summary>
public class Operation : Wait
{
    private Action<Operation>? _completed;

    /// <summary>Raised at the end; a handler added after that is called at once.</summary>
    public event Action<Operation> Completed
    {
        add
        {
            if (IsDone)
            {
                value(this);
            }
            else
            {
                _completed += value;
            }
        }
        remove => _completed -= value;
    }

    public bool IsDone { get; private set; }

    /// <summary>How much is done, 0..1.</summary>
    public virtual float Progress => IsDone ? 1f : 0f;

    public override bool KeepWaiting => !IsDone;

    protected internal void Complete()
    {
        var handlers = _completed;
        _completed = null;
        IsDone = true;
        Guarded.Raise(handlers, this);
    }
}
