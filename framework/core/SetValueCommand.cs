namespace Tolvo.Core;

/// <summary>Sets one value on a receiver and, when reverted, puts back the value it found there at its last execution.</summary>
public abstract class SetValueCommand<TReceiver, TValue> : ICommand where TReceiver : class
{
    private TReceiver? _receiver;
    private TValue? _nextValue;
    private TValue? _previousValue;

    /// <summary>A command that sets the value on the receiver when executed.</summary>
    protected SetValueCommand(TReceiver receiver, TValue value)
    {
        ArgumentNullException.ThrowIfNull(receiver);
        (_receiver, _nextValue) = (receiver, value);
    }

    /// <summary>Remembers the receiver's current value and sets the new one.</summary>
    public virtual void Execute()
    {
        _previousValue = GetValue(_receiver!);
        SetValue(_receiver!, _nextValue!);
    }

    /// <summary>Puts back the value found at the last execution.</summary>
    public virtual void Revert() => SetValue(_receiver!, _previousValue!);

    /// <summary>Lets go of the receiver and the value; the command is of no use after.</summary>
    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Lets go of the receiver and the value.</summary>
    protected virtual void Dispose(bool disposing) => (_receiver, _nextValue) = (null, default);

    /// <summary>Reads the receiver's current value.</summary>
    protected abstract TValue GetValue(TReceiver receiver);

    /// <summary>Writes the value on the receiver.</summary>
    protected abstract void SetValue(TReceiver receiver, TValue value);
}
