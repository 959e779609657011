namespace Tolvo.Engine;

/// <summary>
/// What the saved events share: the calls that content wires to them, which run before the listeners added in code.
/// </summary>
public abstract class SavedEventBase
{
    [Saved] private List<SavedCall> _calls = [];

    /// <summary>How many calls content wired to the event.</summary>
    public int PersistentCount => _calls.Count;

    /// <summary>The call content wired at that place, in the order written.</summary>
    public SavedCall GetPersistentCall(int index) => _calls[index];

    /// <summary>Stores a component's method as a call; tools that write content use it, the running app adds listeners instead.</summary>
    private protected void AddPersistent(Delegate call, CallState state)
    {
        if (call.Target is not Component target)
        {
            throw new ArgumentException("Only a component's method can be stored with an event.", nameof(call));
        }

        _calls.Add(new SavedCall(target, call.Method.Name, state));
    }

    private protected void InvokePersistent(params object?[] arguments)
    {
        foreach (var call in _calls.ToArray())
        {
            call.Invoke(arguments);
        }
    }
}
