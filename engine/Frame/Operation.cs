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

    /// <summary>Whether the work has ended, well or not.</summary>
    public bool IsDone { get; private set; }

    /// <summary>How much is done, 0..1.</summary>
    public virtual float Progress => IsDone ? 1f : 0f;

    /// <summary>Keeps a routine waiting until the work has ended.</summary>
    public override bool KeepWaiting => !IsDone;

    /// <summary>Ends the work and raises <see cref="Completed"/> once.</summary>
    protected internal void Complete()
    {
        var handlers = _completed;
        _completed = null;
        IsDone = true;
        Guarded.Raise(handlers, this);
    }
}
