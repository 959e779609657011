namespace Tolvo.Core;

/// <summary>Raises a channel from content, such as a button or a clip event.</summary>
public class ScriptableEventInvoker<T> : Component
{
    [Saved] private ScriptableEvent<T>? _event;

    /// <summary>The channel that <see cref="Invoke"/> raises.</summary>
    public ScriptableEvent<T>? Event
    {
        get => _event;
        set => _event = value;
    }

    /// <summary>Raises the channel with the argument; does nothing without a channel.</summary>
    public void Invoke(T? arguments) => _event?.Invoke(arguments);
}
