namespace Tolvo.Core;

/// <summary>Sets one value on a receiver and, when reverted, puts back the value it found there at its last execution.</summary>
public abstract class SetValueCommand<TReceiver, TValue> : ICommand where TReceiver : class
{
    private TReceiver? _receiver;
    private TValue? _nextValue;
    private TValue? _previousValue;

    protected SetValueCommand(TReceiver receiver, TValue value)
    {
        ArgumentNullException.ThrowIfNull(receiver);
        (_receiver, _nextValue) = (receiver, value);
    }

    public virtual void Execute()
    {
        _previousValue = GetValue(_receiver!);
        SetValue(_receiver!, _nextValue!);
    }

    public virtual void Revert() => SetValue(_receiver!, _previousValue!);

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Lets go of the receiver and the value.</summary>
    protected virtual void Dispose(bool disposing) => (_receiver, _nextValue) = (null, default);

    protected abstract TValue GetValue(TReceiver receiver);

    protected abstract void SetValue(TReceiver receiver, TValue value);
}
