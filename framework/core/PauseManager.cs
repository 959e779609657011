namespace Tolvo.Core;

/// <summary>The one pause of the whole app. Minimising the app does not touch it.</summary>
public sealed class PauseManager : Singleton<PauseManager>
{
    private readonly List<PausableComponent?> _listeners = [];

    /// <summary>Raised before <see cref="IsPaused"/> turns true.</summary>
    public static event Action? Paused;

    /// <summary>Raised after <see cref="IsPaused"/> has turned false.</summary>
    public static event Action? Resumed;

    /// <summary>Whether the game is paused.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Pauses the game: state machines stand still and every registered component hears it; pausing twice does nothing.</summary>
    public void Pause()
    {
        if (IsPaused)
        {
            return;
        }

        Paused?.Invoke();
        Context.IsPaused = IsPaused = true;
        foreach (var listener in _listeners.ToArray())
        {
            listener?.PauseBegin();
        }
    }

    /// <summary>Ends the pause, the registered components first; resuming an unpaused game does nothing.</summary>
    public void Resume()
    {
        if (!IsPaused)
        {
            return;
        }

        foreach (var listener in _listeners.ToArray())
        {
            listener?.PauseEnd();
        }

        Context.IsPaused = IsPaused = false;
        Resumed?.Invoke();
    }

    /// <summary>Lets a component hear each pause and resume.</summary>
    public void RegisterListener(PausableComponent? pausable) => _listeners.Add(pausable);

    /// <summary>Stops a component hearing the pause.</summary>
    public void UnregisterListener(PausableComponent? pausable) => _listeners.Remove(pausable);

    /// <summary>Forgets every registered component.</summary>
    public void ClearAll() => _listeners.Clear();

    /// <summary>Drops the one instance and forgets every registered component.</summary>
    public override void Clear()
    {
        base.Clear();
        ClearAll();
    }
}
