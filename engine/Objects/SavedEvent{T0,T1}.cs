namespace Tolvo.Engine;

/// <summary>An event with two arguments that content can wire calls to.</summary>
public class SavedEvent<T0, T1> : SavedEventBase
{
    private Action<T0, T1>? _listeners;

    public void AddListener(Action<T0, T1> listener) => _listeners += listener;

    public void RemoveListener(Action<T0, T1> listener) => _listeners -= listener;

    public void RemoveAllListeners() => _listeners = null;

    public void Invoke(T0 arg0, T1 arg1)
    {
        InvokePersistent(arg0, arg1);
        _listeners?.Invoke(arg0, arg1);
    }

    // Found by name by the tools that write content; the running app adds listeners instead.
    private void AddPersistentListener(Action<T0, T1> call, CallState state) => AddPersistent(call, state);
}
