namespace Tolvo.Engine;

/// <summary>
/// A window onto content larger than itself, which a finger drags and flings and the mouse wheel scrolls. The content
/// never leaves the window's edges. Positions run 0..1, 0 being the left or the bottom.
/// </summary>
public class ScrollRect : UIBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>How long a finger may stand still and still fling the content when it lifts.</summary>
    private const double RestSeconds = 0.1;

    private Vector2 _velocity;
    private Vector2 _dragStartContent;
    private Vector2 _dragStartPointer;
    private bool _isDragging;
    private double _lastMoveTime;

    /// <summary>Raised with the normalised position whenever the content moves.</summary>
    public event Action<Vector2>? ValueChanged;

    /// <summary>What moves; it can be swapped for another.</summary>
    [Saved] public RectTransform? Content { get; set; }

    /// <summary>The window; its own rectangle when none is given.</summary>
    [Saved] public RectTransform? Viewport { get; set; }

    /// <summary>Whether the content moves sideways.</summary>
    [Saved] public bool Horizontal { get; set; }

    /// <summary>Whether the content moves up and down.</summary>
    [Saved] public bool Vertical { get; set; } = true;

    /// <summary>Whether a released fling runs on and slows down.</summary>
    [Saved] public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed that a fling keeps after a second.</summary>
    [Saved] public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Units that one notch of the wheel scrolls.</summary>
    [Saved] public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>Both positions, each 0..1; an axis with no room to travel reads 0 and ignores a set.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set => (HorizontalNormalizedPosition, VerticalNormalizedPosition) = (value.X, value.Y);
    }

    /// <summary>0 shows the left of the content, 1 its right.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>0 shows the bottom of the content, 1 its top.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>The fling's speed, in canvas units a second; set to throw the content.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    private RectTransform? Window => Viewport.OrNull() ?? RectTransform;

    /// <summary>Ends a fling where the content is.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    /// <summary>Takes hold of the content where the finger came down, ending any fling.</summary>
    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null || Window is not { } window || Local(window, eventData) is not { } pointer)
        {
            return;
        }

        (_isDragging, _velocity, _dragStartPointer, _dragStartContent) = (true, Vector2.Zero, pointer, Content.AnchoredPosition);
    }

    /// <summary>Moves the content with the finger along the allowed axes, and notes its speed for a fling.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        if (!_isDragging || Content is null || Window is not { } window || Local(window, eventData) is not { } pointer)
        {
            return;
        }

        var before = Content.AnchoredPosition;
        MoveTo(_dragStartContent + Masked(pointer - _dragStartPointer));
        _velocity = Time.UnscaledDelta > 0f ? (Content.AnchoredPosition - before) / Time.UnscaledDelta : Vector2.Zero;
        _lastMoveTime = Time.RealPrecise;
    }

    /// <summary>
    /// A finger lifted while moving flings the content on; one that rested first leaves it where it is, as the speed of
    /// its last move no longer holds.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData)
    {
        _isDragging = false;
        _velocity = Inertia && Time.RealPrecise - _lastMoveTime <= RestSeconds ? _velocity : Vector2.Zero;
    }

    /// <summary>The wheel moves the content up or down, or sideways when it can only go sideways.</summary>
    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null)
        {
            return;
        }

        var delta = eventData.ScrollDelta;
        if (!Vertical && Horizontal && delta.X == 0f)
        {
            delta = new Vector2(delta.Y, 0f);
        }

        StopMovement();
        MoveTo(Content.AnchoredPosition + Masked(new Vector2(-delta.X, -delta.Y)) * ScrollSensitivity);
    }

    /// <summary>Runs a fling on, slowing it by <see cref="DecelerationRate"/>, until an edge or a crawl stops it.</summary>
    protected override void OnFrame()
    {
        if (_isDragging || Content is null || _velocity == Vector2.Zero)
        {
            return;
        }

        var before = Content.AnchoredPosition;
        MoveTo(before + _velocity * Time.UnscaledDelta);
        var moved = Content.AnchoredPosition - before;
        _velocity *= MathF.Pow(DecelerationRate, Time.UnscaledDelta);

        // An edge stops a fling along its axis.
        _velocity = new Vector2(moved.X == 0f ? 0f : _velocity.X, moved.Y == 0f ? 0f : _velocity.Y);
        _velocity = _velocity.Length() < 1f ? Vector2.Zero : _velocity;
    }

    /// <summary>Content that has changed size or been swapped is brought back within the edges.</summary>
    protected override void OnLateFrame()
    {
        if (!_isDragging && Content is not null)
        {
            MoveTo(Content.AnchoredPosition);
        }
    }

    private static Vector2? Local(RectTransform window, PointerEventData eventData) =>
        InterfaceCanvas.ScreenToLocal(window, eventData.Position, eventData.PressEventCamera);

    private Vector2 Masked(Vector2 delta) => new(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);

    /// <summary>How far the content can travel along an axis, and where it stands from its lowest place.</summary>
    private (float Room, float Offset) Travel(int axis)
    {
        if (Content is null || Window is not { } window)
        {
            return (0f, 0f);
        }

        var (content, view) = (Bounds(Content, window), window.Rect);
        return (content.Size[axis] - view.Size[axis], view.Min[axis] - content.Min[axis]);
    }

    private float GetNormalized(int axis)
    {
        var (room, offset) = Travel(axis);
        return room <= 0f ? 0f : Maths.Clamp01(offset / room);
    }

    private void SetNormalized(int axis, float value)
    {
        var (room, offset) = Travel(axis);
        if (Content is null || room <= 0f)
        {
            return;
        }

        var position = Content.AnchoredPosition;
        position[axis] -= Maths.Clamp01(value) * room - offset;
        MoveTo(position);
    }

    /// <summary>Places the content, kept so that it always covers the window where it can.</summary>
    private void MoveTo(Vector2 anchored)
    {
        if (Content is null || Window is not { } window)
        {
            return;
        }

        var before = Content.AnchoredPosition;
        Content.AnchoredPosition = anchored;
        var (content, view) = (Bounds(Content, window), window.Rect);
        var correction = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            var room = content.Size[axis] - view.Size[axis];
            // Content smaller than the window rests at its top, or at its left.
            correction[axis] = room <= 0f
                ? (axis == 1 ? view.Max[axis] - content.Max[axis] : view.Min[axis] - content.Min[axis])
                : Math.Clamp(0f, view.Max[axis] - content.Max[axis], view.Min[axis] - content.Min[axis]);
        }

        Content.AnchoredPosition += correction;
        if (Content.AnchoredPosition != before)
        {
            ValueChanged?.Invoke(NormalizedPosition);
        }
    }

    /// <summary>The content's rectangle in the window's space.</summary>
    private static Rect Bounds(RectTransform content, RectTransform window)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        content.GetWorldCorners(corners);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            var local = window.InverseTransformPoint(corner).XY;
            (min, max) = (Vector2.Min(min, local), Vector2.Max(max, local));
        }

        return Rect.FromMinMax(min, max);
    }
}
