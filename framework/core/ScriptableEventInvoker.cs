namespace Tolvo.Core;

/// <summary>Raises a channel from content, such as a button or a clip event.</summary>
public class ScriptableEventInvoker<T> : Component
{
    [Saved] private ScriptableEvent<T>? _event;

    public ScriptableEvent<T>? Event
    {
        get => _event;
        set => _event = value;
    }

    public void Invoke(T? arguments) => _event?.Invoke(arguments);
}
