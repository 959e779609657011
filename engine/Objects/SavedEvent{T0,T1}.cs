namespace Tolvo.Engine;

/// <summary>An event with two arguments that content can wire calls to.</summary>
public class SavedEvent<T0, T1> : SavedEventBase
{
    private Action<T0, T1>? _listeners;

    /// <summary>Adds a listener, called after the wired calls; one added twice is called twice.</summary>
    public void AddListener(Action<T0, T1> listener) => _listeners += listener;

    /// <summary>Takes the last such listener away; nothing when it is not there.</summary>
    public void RemoveListener(Action<T0, T1> listener) => _listeners -= listener;

    /// <summary>Takes every listener added in code away; the wired calls stay.</summary>
    public void RemoveAllListeners() => _listeners = null;

    /// <summary>Runs the wired calls, then the listeners, with these arguments.</summary>
    public void Invoke(T0 arg0, T1 arg1)
    {
        InvokePersistent(arg0, arg1);
        _listeners?.Invoke(arg0, arg1);
    }

    // Found by name by the tools that write content; the running app adds listeners instead.
    private void AddPersistentListener(Action<T0, T1> call, CallState state) => AddPersistent(call, state);
}
