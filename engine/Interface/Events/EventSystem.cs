namespace Tolvo.Engine;

/// <summary>
/// Turns fingers, the mouse and keys into events for the canvases. Several may exist; the one enabled last is current,
/// and only it sends. A tap sends enter, down, up, click and exit, in that order.
/// </summary>
public class EventSystem : UIBehaviour
{
    private const int MouseId = -1;

    private static readonly List<EventSystem> Systems = [];
    private readonly Dictionary<int, PointerEventData> _pointers = [];
    private readonly List<SceneObject> _underPointer = [];
    private bool _isHovering;
    private SceneObject? _selected;
    private bool _isSelecting;

    /// <summary>The one that sends events, if any is live.</summary>
    public static EventSystem? Current => Systems.Count > 0 ? Systems[^1] : null;

    /// <summary>The live event systems, current last.</summary>
    public static IReadOnlyList<EventSystem> All => Systems;

    /// <summary>Selected when the system first becomes current.</summary>
    [Saved] public SceneObject? FirstSelected { get; set; }

    /// <summary>How far, in pixels, a pointer moves before it drags.</summary>
    [Saved] public int PixelDragThreshold { get; set; } = 10;

    /// <summary>Whether Enter and the arrow keys reach the selected object.</summary>
    [Saved] public bool SendNavigationEvents { get; set; } = true;

    /// <summary>The selected object, which hears Enter and the arrow keys; null when none is selected or it has been destroyed.</summary>
    public SceneObject? CurrentSelected => _selected is { IsDestroyed: false } ? _selected : null;

    /// <summary>Whether some pointer is over a canvas graphic that takes touches.</summary>
    public bool IsPointerOverGameObject => _pointers.Values.Any(static pointer => pointer.PointerCurrentRaycast is not null);

    /// <summary>Whether the mouse button or a finger went down in this frame.</summary>
    public static bool IsPrimaryPressedThisFrame
    {
        get
        {
            foreach (var touch in Input.Touches)
            {
                if (touch.Phase == TouchPhase.Began)
                {
                    return true;
                }
            }

            return Input.WasMousePressed;
        }
    }

    /// <summary>Selects an object, telling the one selected before; none clears the selection.</summary>
    public void SetSelectedGameObject(SceneObject? selected)
    {
        if (_isSelecting || selected == CurrentSelected)
        {
            return;
        }

        _isSelecting = true;
        var data = new BaseEventData(this);
        ExecuteEvents.Execute<IDeselectHandler>(CurrentSelected, data, ExecuteEvents.Deselect);
        _selected = selected;
        ExecuteEvents.Execute<ISelectHandler>(selected, data, ExecuteEvents.Select);
        _isSelecting = false;
    }

    /// <summary>Becomes the current system, and selects <see cref="FirstSelected"/> when nothing is selected.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        Systems.Remove(this);
        Systems.Add(this);
        if (FirstSelected.Exists() && CurrentSelected is null)
        {
            SetSelectedGameObject(FirstSelected);
        }
    }

    /// <summary>Releases every pointer it follows, sending up and exit, and stops being a current system.</summary>
    protected override void OnDisable()
    {
        foreach (var pointer in _pointers.Values)
        {
            Release(pointer);
            UpdateHover(pointer, null);
        }

        _pointers.Clear();
        Systems.Remove(this);
        base.OnDisable();
    }

    /// <summary>While current, sends this frame's events for each finger, the mouse and, when asked to, the keys.</summary>
    protected override void OnFrame()
    {
        if (Current != this)
        {
            return;
        }

        foreach (var touch in Input.Touches)
        {
            ProcessTouch(touch);
        }

        ProcessMouse();
        if (SendNavigationEvents)
        {
            ProcessKeys();
        }
    }

    private static void Release(PointerEventData pointer)
    {
        if (pointer.PointerPress is null && pointer.PointerDrag is null)
        {
            return;
        }

        pointer.Reset();
        ExecuteEvents.Execute<IPointerUpHandler>(pointer.PointerPress, pointer, ExecuteEvents.PointerUp);
        var clicked = ExecuteEvents.GetEventHandler<IPointerClickHandler>(pointer.PointerCurrentRaycast);
        if (pointer.EligibleForClick && clicked is not null && clicked == pointer.PointerPress)
        {
            ExecuteEvents.Execute<IPointerClickHandler>(clicked, pointer, ExecuteEvents.PointerClick);
        }

        if (pointer.IsDragging)
        {
            ExecuteEvents.Execute<IEndDragHandler>(pointer.PointerDrag, pointer, ExecuteEvents.EndDrag);
        }

        (pointer.PointerPress, pointer.RawPointerPress, pointer.PointerDrag) = (null, null, null);
        (pointer.IsDragging, pointer.EligibleForClick) = (false, false);
    }

    /// <summary>Sends exit to what the pointer left and enter to what it came over, below the objects they share.</summary>
    /// <remarks>It runs for every pointer every frame, so it keeps its list of what is under the pointer between calls.</remarks>
    private void UpdateHover(PointerEventData pointer, SceneObject? hit)
    {
        // A handler that switches the system off updates every pointer again from inside this call, with a list of its own.
        var isNested = _isHovering;
        List<SceneObject> now = isNested ? [] : _underPointer;
        _isHovering = true;
        try
        {
            SendHover(pointer, hit, now);
        }
        finally
        {
            _isHovering = isNested;
        }
    }

    private static void SendHover(PointerEventData pointer, SceneObject? hit, List<SceneObject> now)
    {
        now.Clear();
        for (var at = hit?.Transform; at is not null; at = at.Parent)
        {
            now.Add(at.SceneObject);
        }

        for (var i = 0; i < pointer.Hovered.Count;)
        {
            var left = pointer.Hovered[i];
            if (now.Contains(left))
            {
                i++;
                continue;
            }

            pointer.Hovered.RemoveAt(i);
            ExecuteEvents.Execute<IPointerExitHandler>(left, pointer, ExecuteEvents.PointerExit);
        }

        for (var i = now.Count - 1; i >= 0; i--)
        {
            if (!pointer.Hovered.Contains(now[i]))
            {
                pointer.Hovered.Add(now[i]);
                ExecuteEvents.Execute<IPointerEnterHandler>(now[i], pointer, ExecuteEvents.PointerEnter);
            }
        }

        pointer.PointerEnter = hit;
    }

    private void ProcessTouch(Touch touch)
    {
        if (!_pointers.TryGetValue(touch.FingerId, out var pointer) || touch.Phase == TouchPhase.Began)
        {
            _pointers[touch.FingerId] = pointer = new PointerEventData(this) { PointerId = touch.FingerId, Position = touch.Position };
        }

        Step(pointer, touch.Position, touch.Phase == TouchPhase.Began);
        if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            Release(pointer);
            UpdateHover(pointer, null);
            _pointers.Remove(touch.FingerId);
        }
    }

    private void ProcessMouse()
    {
        if (!_pointers.TryGetValue(MouseId, out var pointer))
        {
            _pointers[MouseId] = pointer = new PointerEventData(this) { PointerId = MouseId, Position = Input.MousePosition };
        }

        Step(pointer, Input.MousePosition, Input.WasMousePressed);
        if (Input.WasMouseReleased)
        {
            Release(pointer);
        }

        if (Input.Wheel != Vector2.Zero)
        {
            pointer.Reset();
            pointer.ScrollDelta = Input.Wheel;
            ExecuteEvents.ExecuteHierarchy<IScrollHandler>(pointer.PointerCurrentRaycast, pointer, ExecuteEvents.Scroll);
        }
    }

    /// <summary>Moves a pointer: hover first, then the press, then the drag.</summary>
    private void Step(PointerEventData pointer, Vector2 position, bool isPressed)
    {
        (pointer.Delta, pointer.Position) = (position - pointer.Position, position);
        var hit = UIRaycaster.Raycast(position)?.SceneObject;
        pointer.PointerCurrentRaycast = hit;
        UpdateHover(pointer, hit);
        if (isPressed)
        {
            Press(pointer, hit);
        }

        if (pointer.PointerDrag is not null && pointer.IsPointerMoving)
        {
            Drag(pointer);
        }
    }

    private void Press(PointerEventData pointer, SceneObject? hit)
    {
        pointer.Reset();
        (pointer.PressPosition, pointer.EligibleForClick, pointer.IsDragging) = (pointer.Position, true, false);
        pointer.PressEventCamera = hit?.GetComponentInParent<InterfaceCanvas>()?.EventCamera;
        if (CurrentSelected is { } selected && ExecuteEvents.GetEventHandler<ISelectHandler>(hit) != selected)
        {
            SetSelectedGameObject(null);
        }

        var pressed = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler>(hit, pointer, ExecuteEvents.PointerDown)
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        pointer.ClickCount = pressed is not null && pressed == pointer.RawPointerPress ? pointer.ClickCount + 1 : 1;
        (pointer.PointerPress, pointer.RawPointerPress) = (pressed, hit);
        pointer.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(hit);
    }

    private void Drag(PointerEventData pointer)
    {
        pointer.Reset();
        if (!pointer.IsDragging && Vector2.Distance(pointer.Position, pointer.PressPosition) >= PixelDragThreshold)
        {
            pointer.IsDragging = true;
            ExecuteEvents.Execute<IBeginDragHandler>(pointer.PointerDrag, pointer, ExecuteEvents.BeginDrag);
            if (pointer.PointerPress != pointer.PointerDrag)
            {
                ExecuteEvents.Execute<IPointerUpHandler>(pointer.PointerPress, pointer, ExecuteEvents.PointerUp);
                (pointer.EligibleForClick, pointer.PointerPress) = (false, null);
            }
        }

        if (pointer.IsDragging)
        {
            ExecuteEvents.Execute<IDragHandler>(pointer.PointerDrag, pointer, ExecuteEvents.Drag);
        }
    }

    private void ProcessKeys()
    {
        if (CurrentSelected is not { } selected)
        {
            return;
        }

        if (Input.WasPressed(Key.Enter))
        {
            ExecuteEvents.Execute<ISubmitHandler>(selected, new BaseEventData(this), ExecuteEvents.Submit);
        }

        var direction = Input.WasPressed(Key.Left) ? MoveDirection.Left
            : Input.WasPressed(Key.Right) ? MoveDirection.Right
            : Input.WasPressed(Key.Up) ? MoveDirection.Up
            : Input.WasPressed(Key.Down) ? MoveDirection.Down
            : MoveDirection.None;
        if (direction != MoveDirection.None)
        {
            ExecuteEvents.Execute<IMoveHandler>(selected, new AxisEventData(this, direction), ExecuteEvents.Move);
        }
    }
}
