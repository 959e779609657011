namespace Tolvo.UI;

/// <summary>Makes an event system a member of the input-system registry, under the name of its object.</summary>
public class TUIEventSystemController : Component, IInputSystemController
{
    [Saved] public EventSystem? EventSystem { get; set; }

    [Saved] private bool _registerOnCreation = true;

    [Saved] private bool _activeOnRegistered = true;

    public virtual string Id => Name;

    public virtual void DisableInputSystem()
    {
        if (EventSystem.Exists())
        {
            EventSystem.Enabled = false;
        }
    }

    public virtual void EnableInputSystem()
    {
        if (EventSystem.Exists())
        {
            EventSystem.Enabled = true;
        }
    }

    protected override void OnCreate()
    {
        if (_registerOnCreation)
        {
            InputSystemHandler.RegisterSystem(this, _activeOnRegistered);
        }
    }

    protected override void OnDestroy() => InputSystemHandler.DeregisterSystem(this);
}
