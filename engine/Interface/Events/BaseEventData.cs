namespace Tolvo.Engine;

/// <summary>What an event carries: the event system that sends it, and whether a handler has taken it.</summary>
public class BaseEventData(EventSystem? eventSystem)
{
    /// <summary>The event system that sends the event; none when it was made by hand.</summary>
    public EventSystem? EventSystem { get; } = eventSystem;

    /// <summary>Whether a handler has taken the event, so that it goes no further.</summary>
    public bool Used { get; private set; }

    /// <summary>The object the sending event system has selected now, if any.</summary>
    public SceneObject? SelectedObject => EventSystem?.CurrentSelected;

    /// <summary>Marks the event as taken.</summary>
    public void Use() => Used = true;

    internal void Reset() => Used = false;
}
