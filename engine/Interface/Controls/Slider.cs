namespace Tolvo.Engine;

/// <summary>A control whose value a finger sets by dragging its handle along a bar, with a fill up to it.</summary>
public class Slider : Selectable, IDragHandler, IBeginDragHandler, IEndDragHandler
{
    private float _value;

    /// <summary>Raised with the new value whenever it changes.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>The start and the end of a drag, for whoever pauses something while the handle moves.</summary>
    public event Action<PointerEventData>? BeganDragging;

    /// <summary>Raised when the finger that dragged the handle lifts.</summary>
    public event Action<PointerEventData>? EndedDragging;

    /// <summary>The way the value grows.</summary>
    public enum SliderDirection
    {
        /// <summary>The value grows to the right.</summary>
        LeftToRight,
        /// <summary>The value grows to the left.</summary>
        RightToLeft,
        /// <summary>The value grows upward.</summary>
        BottomToTop,
        /// <summary>The value grows downward.</summary>
        TopToBottom,
    }

    /// <summary>Stretched from the bar's start up to the value.</summary>
    [Saved] public RectTransform? FillRect { get; set; }

    /// <summary>Placed at the value along the bar.</summary>
    [Saved] public RectTransform? HandleRect { get; set; }

    /// <summary>The way the value grows along the bar.</summary>
    [Saved] public SliderDirection Direction { get; set; }

    /// <summary>The value at the bar's start.</summary>
    [Saved] public float MinValue { get; set; }

    /// <summary>The value at the bar's end.</summary>
    [Saved] public float MaxValue { get; set; } = 1f;

    /// <summary>Whether the value is rounded to a whole number.</summary>
    [Saved] public bool WholeNumbers { get; set; }

    /// <summary>The value, held between the minimum and maximum and rounded when whole; a change raises <see cref="ValueChanged"/>.</summary>
    [Saved]
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0..1 of the way from the minimum to the maximum.</summary>
    public float NormalizedValue
    {
        get => MaxValue == MinValue ? 0f : Maths.Clamp01((_value - MinValue) / (MaxValue - MinValue));
        set => Value = float.Lerp(MinValue, MaxValue, Maths.Clamp01(value));
    }

    private int Axis => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private bool IsReversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <summary>Sets the value without raising <see cref="ValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    /// <summary>Jumps the value to where the finger came down on the bar, when interactable.</summary>
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable())
        {
            Follow(eventData);
        }
    }

    /// <summary>Raises <see cref="BeganDragging"/>.</summary>
    public virtual void OnBeginDrag(PointerEventData eventData) => BeganDragging?.Invoke(eventData);

    /// <summary>Moves the value with the finger along the bar, when interactable.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            Follow(eventData);
        }
    }

    /// <summary>Raises <see cref="EndedDragging"/>.</summary>
    public virtual void OnEndDrag(PointerEventData eventData) => EndedDragging?.Invoke(eventData);

    /// <summary>Places the fill and the handle at the value.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    private void Set(float value, bool notify)
    {
        value = Math.Clamp(value, MathF.Min(MinValue, MaxValue), MathF.Max(MinValue, MaxValue));
        value = WholeNumbers ? MathF.Round(value) : value;
        if (value == _value)
        {
            return;
        }

        _value = value;
        Show();
        if (notify)
        {
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>Puts the value where the pointer lies along the bar that holds the fill, or else the handle.</summary>
    private void Follow(PointerEventData eventData)
    {
        var track = (FillRect?.Parent ?? HandleRect?.Parent) as RectTransform ?? RectTransform;
        if (track is null || InterfaceCanvas.ScreenToLocal(track, eventData.Position, eventData.PressEventCamera) is not { } local)
        {
            return;
        }

        var rect = track.Rect;
        var along = rect.Size[Axis] > 0f ? Maths.Clamp01((local[Axis] - rect.Min[Axis]) / rect.Size[Axis]) : 0f;
        NormalizedValue = IsReversed ? 1f - along : along;
    }

    /// <summary>Stretches the fill up to the value and puts the handle there.</summary>
    private void Show()
    {
        var (axis, at) = (Axis, NormalizedValue);
        if (FillRect.Exists())
        {
            var (min, max) = (Vector2.Zero, Vector2.One);
            if (IsReversed)
            {
                min[axis] = 1f - at;
            }
            else
            {
                max[axis] = at;
            }

            (FillRect.AnchorMin, FillRect.AnchorMax) = (min, max);
        }

        if (HandleRect.Exists())
        {
            var (min, max) = (Vector2.Zero, Vector2.One);
            min[axis] = max[axis] = IsReversed ? 1f - at : at;
            (HandleRect.AnchorMin, HandleRect.AnchorMax) = (min, max);
        }
    }
}
