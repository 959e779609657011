namespace Tolvo.UI;

/// <summary>Makes an event system a member of the input-system registry, under the name of its object.</summary>
public class TUIEventSystemController : Component, IInputSystemController
{
    /// <summary>The event system switched on and off.</summary>
    [Saved] public EventSystem? EventSystem { get; set; }

    [Saved] private bool _registerOnCreation = true;

    [Saved] private bool _activeOnRegistered = true;

    /// <summary>The object's name, which the registry knows the system by.</summary>
    public virtual string Id => Name;

    /// <summary>Switches the event system off.</summary>
    public virtual void DisableInputSystem()
    {
        if (EventSystem.Exists())
        {
            EventSystem.Enabled = false;
        }
    }

    /// <summary>Switches the event system on.</summary>
    public virtual void EnableInputSystem()
    {
        if (EventSystem.Exists())
        {
            EventSystem.Enabled = true;
        }
    }

    /// <summary>Registers with the registry, active or not as set, unless told not to register.</summary>
    protected override void OnCreate()
    {
        if (_registerOnCreation)
        {
            InputSystemHandler.RegisterSystem(this, _activeOnRegistered);
        }
    }

    /// <summary>Leaves the registry.</summary>
    protected override void OnDestroy() => InputSystemHandler.DeregisterSystem(this);
}
