namespace Tolvo.Core;

/// <summary>The one pause of the whole app. Minimising the app does not touch it.</summary>
public sealed class PauseManager : Singleton<PauseManager>
{
    private readonly List<PausableComponent?> _listeners = [];

    /// <summary>Raised before <see cref="IsPaused"/> turns true.</summary>
    public static event Action? Paused;

    /// <summary>Raised after <see cref="IsPaused"/> has turned false.</summary>
    public static event Action? Resumed;

    public bool IsPaused { get; private set; }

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

    public void RegisterListener(PausableComponent? pausable) => _listeners.Add(pausable);

    public void UnregisterListener(PausableComponent? pausable) => _listeners.Remove(pausable);

    public void ClearAll() => _listeners.Clear();

    public override void Clear()
    {
        base.Clear();
        ClearAll();
    }
}
