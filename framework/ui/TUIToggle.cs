using Tolvo.UI.Utilities;

namespace Tolvo.UI;

/// <summary>The toolkit's on/off control: a toggle with the events of a toolkit button and a style mask per platform.</summary>
public class TUIToggle : Toggle, ITUIButton, ITUIStylable<TUIStyleResource>
{
    [Saved] private TUIStyleResource? _style;
    private bool _isPointerInside;

    public event Action<ITUIButton>? Deselected;

    public event Action<ITUIButton>? Pressed;

    public event Action<ITUIButton>? Released;

    public event Action<ITUIButton>? Selected;

    public event Action<bool>? ValueChanged;

    [Saved] public TUIStyleMask DefaultStyleMask { get; set; } = TUIStyleMask.Default;

    [Saved] public PlatformStyleMaskDictionary PlatformSpecificStyleMasks { get; set; } = new();

    /// <summary>What a style may change, resolved again at every new style.</summary>
    public TUIStyleMask ActiveStyleMask { get; private set; } = TUIStyleMask.Default;

    public TUIStyleResource? Style
    {
        get => _style;
        set => SetStyle(value);
    }

    public virtual void SetStyle(TUIStyleResource? style)
    {
        _style = style;
        ActiveStyleMask = PlatformSpecificStyleMasks.GetValueOrDefault(PlatformUtility.GetTargetPlatform(), DefaultStyleMask);
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        _isPointerInside = true;
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        _isPointerInside = false;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        Raise(Pressed);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        if (_isPointerInside && !eventData.IsDragging)
        {
            Raise(Released);
        }
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        Raise(Selected);
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        base.OnDeselect(eventData);
        Raise(Deselected);
    }

    public override void OnSubmit(BaseEventData eventData)
    {
        base.OnSubmit(eventData);
        Raise(Released);
    }

    protected virtual void OnValueChanged(bool value) => ValueChanged?.Invoke(value);

    protected override void OnCreate()
    {
        base.OnCreate();
        SetStyle(_style);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        IsOnChanged += HandleValueChanged;
    }

    protected override void OnDisable()
    {
        IsOnChanged -= HandleValueChanged;
        base.OnDisable();
    }

    private void HandleValueChanged(bool value) => OnValueChanged(value);

    private void Raise(Action<ITUIButton>? handlers)
    {
        if (IsInteractable())
        {
            handlers?.Invoke(this);
        }
    }
}
