namespace Tolvo.UI;

/// <summary>Clears the event system's first and current selection, so that no control starts focused.</summary>
public class InitializeFirstSelected : Component
{
    [Saved] private EventSystem? _eventSystem;

    /// <summary>Finds the event system on its object when none is set, and clears its selection.</summary>
    protected override void OnCreate()
    {
        _eventSystem = _eventSystem.OrNull() ?? GetComponent<EventSystem>();
        if (_eventSystem is not null)
        {
            _eventSystem.FirstSelected = null;
            _eventSystem.SetSelectedGameObject(null);
        }
    }
}
