namespace Tolvo.UI.UIButtonEffects;

/// <summary>The base of effects that follow the touch button on their object while it is held.</summary>
public class UIButtonEffect : Component
{
    private UIButton? _button;

    /// <summary>What the effect changes; its own object when unset.</summary>
    [Saved] public SceneObject? SceneObjectToEffect { get; set; }

    public virtual void OnButtonCancel()
    {
    }

    public virtual void OnButtonDown()
    {
    }

    public virtual void OnButtonFire()
    {
    }

    public virtual void OnButtonUp()
    {
    }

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
