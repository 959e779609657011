namespace Tolvo.UI;

/// <summary>A toggle drawn as a button with a label; while on it shows its pressed colours.</summary>
public class TUIToggleButton : TUIToggle
{
    [Saved] private TUIText? _text;
    [Saved] private ColorBlock _backgroundColors = ColorBlock.DefaultColorBlock;
    [Saved] private ColorBlock _textColors = ColorBlock.DefaultColorBlock;

    /// <summary>The label's text; empty without a label.</summary>
    public string Text
    {
        get => _text.Exists() ? _text.Value : "";
        set => _text?.SetValue(value);
    }

    /// <summary>The label's font, or null without a label; setting null keeps the font.</summary>
    public Font? Font
    {
        get => _text.Exists() ? _text.Font : null;
        set
        {
            if (_text.Exists() && value is not null)
            {
                _text.Font = value;
            }
        }
    }

    /// <summary>The label's style; normal without a label.</summary>
    public FontStyle FontStyle
    {
        get => _text.Exists() ? _text.GetStyle() : FontStyle.Normal;
        set => _text?.SetStyle(value);
    }

    /// <summary>Takes the style's toggle button colours where the mask allows, and shows the present state.</summary>
    public override void SetStyle(TUIStyleResource? style)
    {
        base.SetStyle(style);
        if (style is null)
        {
            return;
        }

        _backgroundColors = TUIStyleResource.ShouldStyleBackground(ActiveStyleMask) ? style.ToggleButtonColors : ColorBlock.DefaultColorBlock;
        if (TUIStyleResource.ShouldStyleText(ActiveStyleMask))
        {
            _textColors = style.ToggleButtonTextColors;
            if (_text.Exists())
            {
                _text.Color = _textColors.NormalColor;
            }
        }

        ShowByState(instant: false);
    }

    /// <summary>Shows the highlighted colours.</summary>
    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        Show(SelectionState.Highlighted, instant: false);
    }

    /// <summary>Shows the colours of the state, on or off.</summary>
    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        ShowByState(instant: false);
    }

    /// <summary>Shows the pressed colours.</summary>
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        Show(SelectionState.Pressed, instant: false);
    }

    /// <summary>Shows the colours of the state, on or off.</summary>
    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        ShowByState(instant: false);
    }

    /// <summary>Shows the highlighted colours.</summary>
    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        Show(SelectionState.Highlighted, instant: false);
    }

    /// <summary>Shows the colours of the state at once.</summary>
    public override void OnDeselect(BaseEventData eventData)
    {
        base.OnDeselect(eventData);
        ShowByState(instant: true);
    }

    /// <summary>Shows the pressed colours.</summary>
    public override void OnSubmit(BaseEventData eventData)
    {
        base.OnSubmit(eventData);
        Show(SelectionState.Pressed, instant: false);
    }

    /// <summary>Raises the change and shows the colours of the new state.</summary>
    protected override void OnValueChanged(bool value)
    {
        base.OnValueChanged(value);
        ShowByState(instant: false);
    }

    /// <summary>Shows the pressed colours while on or pressed, else highlighted or normal.</summary>
    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        base.DoStateTransition(state, instant);
        Show(IsOn || state == SelectionState.Pressed ? SelectionState.Pressed
            : state == SelectionState.Highlighted ? SelectionState.Highlighted
            : SelectionState.Normal, instant);
    }

    /// <summary>Takes the toggle's own colours as the background's.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        _backgroundColors = Colors;
    }

    /// <summary>Shows the colours of the state, on or off.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        ShowByState(instant: false);
    }

    /// <summary>The pressed colours while on, the normal ones while off.</summary>
    private void ShowByState(bool instant) => Show(IsOn ? SelectionState.Pressed : SelectionState.Normal, instant);

    private void Show(SelectionState state, bool instant)
    {
        if (TargetGraphic.Exists() && TUIStyleResource.ShouldStyleBackground(ActiveStyleMask))
        {
            TargetGraphic.CrossFadeColor(_backgroundColors[state], instant ? 0f : _backgroundColors.FadeDuration, true, true);
        }

        if (_text.Exists() && TUIStyleResource.ShouldStyleText(ActiveStyleMask))
        {
            _text.Color = Color.White;
            _text.CrossFadeColor(_textColors[state], instant ? 0f : _textColors.FadeDuration, true, true);
        }
    }
}
