namespace Tolvo.UI.UIButtonEffects;

/// <summary>The base of effects that follow the touch button on their object while it is held.</summary>
public class UIButtonEffect : Component
{
    private UIButton? _button;

    /// <summary>What the effect changes; its own object when unset.</summary>
    [Saved] public SceneObject? SceneObjectToEffect { get; set; }

    /// <summary>Called when the button's press is cancelled.</summary>
    public virtual void OnButtonCancel()
    {
    }

    /// <summary>Called when a finger presses the button, and while a held one moves over it.</summary>
    public virtual void OnButtonDown()
    {
    }

    /// <summary>Called when the button fires.</summary>
    public virtual void OnButtonFire()
    {
    }

    /// <summary>Called while a held finger moves off the button.</summary>
    public virtual void OnButtonUp()
    {
    }

    /// <summary>Starts hearing the button on its object, and takes its own object as the target when none is set.</summary>
    protected override void OnCreate()
    {
        _button = GetComponent<UIButton>();
        if (_button is not null)
        {
            _button.ButtonCancelResponse += OnButtonCancel;
            _button.ButtonDownResponse += OnButtonDown;
            _button.ButtonFiredResponse += OnButtonFire;
            _button.ButtonUpResponse += OnButtonUp;
        }

        SceneObjectToEffect ??= SceneObject;
    }

    /// <summary>Stops hearing the button.</summary>
    protected override void OnDestroy()
    {
        if (_button is not null)
        {
            _button.ButtonCancelResponse -= OnButtonCancel;
            _button.ButtonDownResponse -= OnButtonDown;
            _button.ButtonFiredResponse -= OnButtonFire;
            _button.ButtonUpResponse -= OnButtonUp;
        }
    }
}
