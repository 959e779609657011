namespace Tolvo.Core;

/// <summary>Sets a value that only the given getter and setter can reach.</summary>
public class SetPrivateValueCommand<TReceiver, TValue> : SetValueCommand<TReceiver, TValue> where TReceiver : class
{
    private Func<TReceiver, TValue>? _getter;
    private Action<TReceiver, TValue>? _setter;

    /// <summary>A command that sets the value on the receiver through the setter, reading the old one through the getter.</summary>
    public SetPrivateValueCommand(TReceiver receiver, TValue value, Func<TReceiver, TValue> getter, Action<TReceiver, TValue> setter)
        : base(receiver, value)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        (_getter, _setter) = (getter, setter);
    }

    /// <summary>Also lets go of the getter and the setter.</summary>
    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        (_getter, _setter) = (null, null);
    }

    /// <summary>Reads the value through the getter given at creation.</summary>
    protected override TValue GetValue(TReceiver receiver)
    {
        ArgumentNullException.ThrowIfNull(receiver);
        return _getter!(receiver);
    }

    /// <summary>Writes the value through the setter given at creation.</summary>
    protected override void SetValue(TReceiver receiver, TValue value)
    {
        ArgumentNullException.ThrowIfNull(receiver);
        _setter!(receiver, value);
    }
}
