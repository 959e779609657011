namespace Tolvo.Engine;

/// <summary>An event without arguments that content can wire calls to.</summary>
public class SavedEvent : SavedEventBase
{
    private Action? _listeners;

    public void AddListener(Action listener) => _listeners += listener;

    public void RemoveListener(Action listener) => _listeners -= listener;

    public void RemoveAllListeners() => _listeners = null;

    public void Invoke()
    {
        InvokePersistent();
        _listeners?.Invoke();
    }

    // Found by name by the tools that write content; the running app adds listeners instead.
    private void AddPersistentListener(Action call, CallState state) => AddPersistent(call, state);
}
