namespace Tolvo.Engine;

/// <summary>An event without arguments that content can wire calls to.</summary>
public class SavedEvent : SavedEventBase
{
    private Action? _listeners;

    /// <summary>Adds a listener, called after the wired calls; one added twice is called twice.</summary>
    public void AddListener(Action listener) => _listeners += listener;

    /// <summary>Takes the last such listener away; nothing when it is not there.</summary>
    public void RemoveListener(Action listener) => _listeners -= listener;

    /// <summary>Takes every listener added in code away; the wired calls stay.</summary>
    public void RemoveAllListeners() => _listeners = null;

    /// <summary>Runs the wired calls, then the listeners.</summary>
    public void Invoke()
    {
        InvokePersistent();
        _listeners?.Invoke();
    }

    // Found by name by the tools that write content; the running app adds listeners instead.
    private void AddPersistentListener(Action call, CallState state) => AddPersistent(call, state);
}
