using Tolvo.UI.Utilities;

namespace Tolvo.UI;

/// <summary>
/// The toolkit's button. A release counts only when the finger did not travel; the background and the label are tinted
/// from two colour blocks, as far as the style mask allows.
/// </summary>
public class TUIButton : Button, ITUIButton
{
    [Saved] private TUIText? _text;
    [Saved] private bool _isTextStyled = true;
    [Saved] private ColorBlock _textColors;
    private TUIStyleMask _activeStyleMask;
    private bool _isStyleMaskInitialized;
    private bool _didPointerUpHandleReleasedAction;
    private bool _isPointerInside;
    private Vector2 _pointerDownPosition;
    private Vector2 _pointerUpPosition;

    /// <summary>Raised when the pointer leaves the button or focus moves off it, while it takes input.</summary>
    public event Action<ITUIButton>? Deselected;

    /// <summary>Raised when a finger goes down on the button, while it takes input.</summary>
    public event Action<ITUIButton>? Pressed;

    /// <summary>Raised once per tap or submit, while the button takes input.</summary>
    public event Action<ITUIButton>? Released;

    /// <summary>Raised when the pointer enters the button or focus moves onto it, while it takes input.</summary>
    public event Action<ITUIButton>? Selected;

    /// <summary>The mask when no platform has one of its own.</summary>
    [Saved] public TUIStyleMask DefaultStyleMask { get; set; }

    /// <summary>The masks of the platforms that have their own.</summary>
    [Saved] public PlatformStyleMaskDictionary PlatformSpecificStyleMasks { get; set; } = new();

    /// <summary>What a style may change: the platform's mask, else the default, fixed at first use.</summary>
    public TUIStyleMask ActiveStyleMask
    {
        get
        {
            if (!_isStyleMaskInitialized)
            {
                _activeStyleMask = PlatformSpecificStyleMasks.GetValueOrDefault(PlatformUtility.GetTargetPlatform(), DefaultStyleMask);
                _isStyleMaskInitialized = true;
            }

            return _activeStyleMask;
        }
    }

    /// <summary>The button's label, or null for none.</summary>
    public TUIText? Text => _text;

    /// <summary>Whether the button takes input; setting it also shows the normal or disabled colours.</summary>
    public override bool Interactable
    {
        get => base.Interactable;
        set => SetInteractable(value);
    }

    /// <summary>The background's colours by state.</summary>
    public ColorBlock BackgroundColors
    {
        get => Colors;
        set => Colors = value;
    }

    /// <summary>The label's colours by state; setting them shows the normal one.</summary>
    public ColorBlock ForegroundColors
    {
        get => _textColors;
        set => SetForegroundColors(value);
    }

    /// <summary>Lets the button take input, or not, showing the normal or disabled colours; no change does nothing.</summary>
    public void SetInteractable(bool interactable)
    {
        if (base.Interactable == interactable)
        {
            return;
        }

        base.Interactable = interactable;
        ApplyColors(interactable ? SelectionState.Normal : SelectionState.Disabled);
    }

    /// <summary>Gives the label its colours by state and shows the normal one.</summary>
    public void SetForegroundColors(ColorBlock colors)
    {
        _textColors = colors;
        ApplyColors(SelectionState.Normal);
    }

    /// <summary>Highlights the button and raises <see cref="Selected"/>.</summary>
    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        _isPointerInside = true;
        ApplyColors(SelectionState.Highlighted);
        Raise(Selected);
    }

    /// <summary>Shows the normal colours, raises <see cref="Deselected"/>, and clears the selection.</summary>
    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        _isPointerInside = false;
        ApplyColors(SelectionState.Normal);
        Raise(Deselected);
        TUIEventSystem.SetSelectedObject(null);
    }

    /// <summary>Notes where the finger went down, raises <see cref="Pressed"/> if it is inside, shows pressed colours.</summary>
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        _pointerDownPosition = eventData.Position;
        if (_isPointerInside)
        {
            Raise(Pressed);
        }

        ApplyColors(SelectionState.Pressed);
    }

    /// <summary>Raises <see cref="Released"/> when the finger lifts inside, near where it went down, and deselects.</summary>
    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        _pointerUpPosition = eventData.Position;
        if (_isPointerInside && IsWithinDragThreshold() && EventSystem.Current is { IsLive: true })
        {
            _didPointerUpHandleReleasedAction = true;
            if (Raise(Released))
            {
                TUIEventSystem.SetSelectedObject(null);
            }
        }

        (_pointerDownPosition, _pointerUpPosition) = (Vector2.Zero, Vector2.Zero);
        ApplyColors(SelectionState.Normal);
    }

    /// <summary>Raises <see cref="Released"/> for a click that the lift did not answer already.</summary>
    public override void OnPointerClick(PointerEventData eventData)
    {
        base.OnPointerClick(eventData);
        if (_didPointerUpHandleReleasedAction)
        {
            _didPointerUpHandleReleasedAction = false;
        }
        else if (EventSystem.Current is { IsLive: true } && Raise(Released))
        {
            TUIEventSystem.SetSelectedObject(null);
        }
    }

    /// <summary>Raises <see cref="Released"/> for a submit key and shows the pressed colours.</summary>
    public override void OnSubmit(BaseEventData eventData)
    {
        base.OnSubmit(eventData);
        _isPointerInside = true;
        if (EventSystem.Current is { IsLive: true } && Raise(Released))
        {
            ApplyColors(SelectionState.Pressed);
        }
    }

    /// <summary>Raises <see cref="Selected"/> as focus moves onto the button, and highlights it.</summary>
    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        _isPointerInside = true;
        Raise(Selected);
        ApplyColors(SelectionState.Highlighted);
    }

    /// <summary>Raises <see cref="Deselected"/> as focus moves off the button, and shows the normal colours.</summary>
    public override void OnDeselect(BaseEventData eventData)
    {
        base.OnDeselect(eventData);
        _isPointerInside = false;
        Raise(Deselected);
        ApplyColors(SelectionState.Normal);
    }

    /// <summary>Tints the background and label for the state, taking any state it has no colours for as normal.</summary>
    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        base.DoStateTransition(state, instant);
        ApplyColors(state is SelectionState.Highlighted or SelectionState.Pressed or SelectionState.Disabled ? state : SelectionState.Normal);
    }

    /// <summary>Forgets every handler.</summary>
    protected override void OnDestroy()
    {
        (Deselected, Pressed, Released, Selected) = (null, null, null, null);
        base.OnDestroy();
    }

    /// <summary>Raises an event only while the button takes input; says whether it did.</summary>
    private bool Raise(Action<ITUIButton>? handlers)
    {
        if (!IsInteractable())
        {
            return false;
        }

        handlers?.Invoke(this);
        return true;
    }

    /// <summary>Whether the finger lifted close enough to where it went down for a tap.</summary>
    private bool IsWithinDragThreshold() => EventSystem.Current is TUIEventSystem system
        && Vector2.Distance(_pointerDownPosition, _pointerUpPosition) < system.PixelDragThreshold;

    /// <summary>Cross-fades the background and the label to a state's colours; neither changes while not interactable.</summary>
    private void ApplyColors(SelectionState state)
    {
        if (!IsInteractable())
        {
            return;
        }

        var fade = Colors.FadeDuration;
        if (TargetGraphic.Exists() && TUIStyleResource.ShouldStyleBackground(ActiveStyleMask))
        {
            TargetGraphic.CrossFadeColor(Colors[state], fade, ignoreTimeScale: true, useAlpha: true);
        }

        if (_text.Exists() && _isTextStyled)
        {
            _text.Color = Color.White;
            _text.CrossFadeColor(_textColors[state], fade, ignoreTimeScale: true, useAlpha: true);
        }
    }
}
