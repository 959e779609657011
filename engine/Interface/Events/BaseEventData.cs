namespace Tolvo.Engine;

/// <summary>What an event carries: the event system that sends it, and whether a handler has taken it.</summary>
public class BaseEventData(EventSystem? eventSystem)
{
    public EventSystem? EventSystem { get; } = eventSystem;

    public bool Used { get; private set; }

    public SceneObject? SelectedObject => EventSystem?.CurrentSelected;

    public void Use() => Used = true;

    internal void Reset() => Used = false;
}
