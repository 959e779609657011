namespace Tolvo.Engine;

/// <summary>A control that a tap turns on or off; in a group, turning one on turns the others off.</summary>
public class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    /// <summary>Raised with the new value whenever it changes, by a tap or by code.</summary>
    public event Action<bool>? IsOnChanged;

    /// <summary>Shown while the toggle is on.</summary>
    [Saved] public Graphic? Graphic { get; set; }

    /// <summary>Whether it is on; a change raises <see cref="IsOnChanged"/>, and a group that must keep one on refuses to turn its last one off.</summary>
    [Saved]
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The group it belongs to, if any; joining while on turns the group's others off.</summary>
    [Saved]
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.UnregisterToggle(this);
            _group = value;
            if (IsLive)
            {
                _group?.RegisterToggle(this);
                if (_isOn)
                {
                    _group?.NotifyToggleOn(this);
                }
            }
        }
    }

    /// <summary>Turns it on or off without raising <see cref="IsOnChanged"/>, its group's others included.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    /// <summary>Flips it on a tap, when live and interactable.</summary>
    public virtual void OnPointerClick(PointerEventData eventData) => Flip();

    /// <summary>Flips it on a submit, when live and interactable.</summary>
    public virtual void OnSubmit(BaseEventData eventData) => Flip();

    /// <summary>Joins its group, turning the others off quietly when it is on, and shows its graphic.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        _group?.RegisterToggle(this);
        if (_isOn)
        {
            _group?.NotifyToggleOn(this, sendCallback: false);
        }

        ShowGraphic();
    }

    /// <summary>Leaves its group.</summary>
    protected override void OnDisable()
    {
        _group?.UnregisterToggle(this);
        base.OnDisable();
    }

    private void Flip()
    {
        if (IsLive && IsInteractable())
        {
            IsOn = !IsOn;
        }
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            return;
        }

        // A group that must keep one toggle on refuses to let the last one go.
        if (!value && _group is { AllowSwitchOff: false } group && IsLive && !group.AnyOtherTogglesOn(this))
        {
            return;
        }

        _isOn = value;
        if (value && IsLive)
        {
            _group?.NotifyToggleOn(this, notify);
        }

        ShowGraphic();
        if (notify)
        {
            IsOnChanged?.Invoke(value);
        }
    }

    private void ShowGraphic()
    {
        if (Graphic.Exists())
        {
            Graphic.CrossFadeAlpha(_isOn ? 1f : 0f, 0f, ignoreTimeScale: true);
        }
    }
}
