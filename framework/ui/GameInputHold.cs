using Tolvo.TouchInput;

namespace Tolvo.UI;

/// <summary>
/// Keeps taps from the game while a developer window over it is open: an input system of the window's own takes over
/// from the game's screens, and the game's touches stop; letting go hands both back as they were.
/// </summary>
public sealed class GameInputHold
{
    private readonly TUIEventSystemController _eventSystem;
    private bool _gameTouchesWereOn;

    /// <summary>Makes the window's input system under <paramref name="parent"/>, not yet holding.</summary>
    public GameInputHold(Transform parent, string name)
    {
        var input = new SceneObject(name, parent);
        var events = input.AddComponent<TUIEventSystem>();
        _eventSystem = input.AddComponent<TUIEventSystemController>();
        _eventSystem.EventSystem = events;
        Release();
    }

    /// <summary>Whether the window's input system has taken over.</summary>
    public bool IsHolding { get; private set; }

    /// <summary>Makes the window's input system the active one and stops the game's touches, noting if they were on.</summary>
    public void Hold()
    {
        IsHolding = true;
        InputSystemHandler.ActivateSystem(_eventSystem.Id);
        if (!TouchManager.IsInstanceNull)
        {
            var touches = TouchManager.Instance;
            _gameTouchesWereOn |= touches.IsHandlingTouches;
            touches.IsHandlingTouches = false;
        }
    }

    /// <summary>Hands input back to the system below, and turns the game's touches on again when they were on before.</summary>
    public void Release()
    {
        IsHolding = false;
        if (InputSystemHandler.CurrentSystemId == _eventSystem.Id)
        {
            InputSystemHandler.DeactivateCurrentSystem();
        }

        if (!TouchManager.IsInstanceNull && _gameTouchesWereOn)
        {
            TouchManager.Instance.IsHandlingTouches = true;
            _gameTouchesWereOn = false;
        }
    }
}
