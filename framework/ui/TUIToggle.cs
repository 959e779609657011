using Tolvo.UI.Utilities;

namespace Tolvo.UI;

/// <summary>The toolkit's on/off control: a toggle with the events of a toolkit button and a style mask per platform.</summary>
public class TUIToggle : Toggle, ITUIButton, ITUIStylable<TUIStyleResource>
{
    [Saved] private TUIStyleResource? _style;
    private bool _isPointerInside;

    /// <summary>Raised when focus moves off the toggle, while it takes input.</summary>
    public event Action<ITUIButton>? Deselected;

    /// <summary>Raised when a finger goes down on the toggle, while it takes input.</summary>
    public event Action<ITUIButton>? Pressed;

    /// <summary>Raised when a finger lifts inside without dragging, or on a submit, while the toggle takes input.</summary>
    public event Action<ITUIButton>? Released;

    /// <summary>Raised when focus moves onto the toggle, while it takes input.</summary>
    public event Action<ITUIButton>? Selected;

    /// <summary>Raised with the new state whenever the toggle turns on or off, while it is enabled.</summary>
    public event Action<bool>? ValueChanged;

    /// <summary>The mask when no platform has one of its own.</summary>
    [Saved] public TUIStyleMask DefaultStyleMask { get; set; } = TUIStyleMask.Default;

    /// <summary>The masks of the platforms that have their own.</summary>
    [Saved] public PlatformStyleMaskDictionary PlatformSpecificStyleMasks { get; set; } = new();

    /// <summary>What a style may change, resolved again at every new style.</summary>
    public TUIStyleMask ActiveStyleMask { get; private set; } = TUIStyleMask.Default;

    /// <summary>The style the toggle takes; setting one resolves the mask again.</summary>
    public TUIStyleResource? Style
    {
        get => _style;
        set => SetStyle(value);
    }

    /// <summary>Takes a style and resolves the mask for the platform being run.</summary>
    public virtual void SetStyle(TUIStyleResource? style)
    {
        _style = style;
        ActiveStyleMask = PlatformSpecificStyleMasks.GetValueOrDefault(PlatformUtility.GetTargetPlatform(), DefaultStyleMask);
    }

    /// <summary>Notes that the pointer is inside.</summary>
    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        _isPointerInside = true;
    }

    /// <summary>Notes that the pointer has left.</summary>
    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        _isPointerInside = false;
    }

    /// <summary>Raises <see cref="Pressed"/>.</summary>
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        Raise(Pressed);
    }

    /// <summary>Raises <see cref="Released"/> when the finger lifts inside without having dragged.</summary>
    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        if (_isPointerInside && !eventData.IsDragging)
        {
            Raise(Released);
        }
    }

    /// <summary>Raises <see cref="Selected"/>.</summary>
    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        Raise(Selected);
    }

    /// <summary>Raises <see cref="Deselected"/>.</summary>
    public override void OnDeselect(BaseEventData eventData)
    {
        base.OnDeselect(eventData);
        Raise(Deselected);
    }

    /// <summary>Raises <see cref="Released"/> for a submit key.</summary>
    public override void OnSubmit(BaseEventData eventData)
    {
        base.OnSubmit(eventData);
        Raise(Released);
    }

    /// <summary>Raises <see cref="ValueChanged"/>; subclasses also show the new state.</summary>
    protected virtual void OnValueChanged(bool value) => ValueChanged?.Invoke(value);

    /// <summary>Takes its set style, resolving the mask.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        SetStyle(_style);
    }

    /// <summary>Starts passing its state changes on.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        IsOnChanged += HandleValueChanged;
    }

    /// <summary>Stops passing its state changes on.</summary>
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
