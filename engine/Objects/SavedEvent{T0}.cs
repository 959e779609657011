namespace Tolvo.Engine;

/// <summary>An event with one argument that content can wire calls to.</summary>
public class SavedEvent<T0> : SavedEventBase
{
    private Action<T0>? _listeners;

    public void AddListener(Action<T0> listener) => _listeners += listener;

    public void RemoveListener(Action<T0> listener) => _listeners -= listener;

    public void RemoveAllListeners() => _listeners = null;

    public void Invoke(T0 arg0)
    {
        InvokePersistent(arg0);
        _listeners?.Invoke(arg0);
    }

    // Found by name by the tools that write content; the running app adds listeners instead.
    private void AddPersistentListener(Action<T0> call, CallState state) => AddPersistent(call, state);
}
