using Tolvo.Cameras;
using Tolvo.Core;
using Tolvo.Hardware;
using Tolvo.TouchInput;
using Tolvo.TouchInput.Components;

namespace Tolvo.UI;

/// <summary>
/// Lets a finger drag content up and down (or sideways) inside the box of its own object, with a fling that slows down,
/// hard stops at both ends, and the content's renderers cut to the box. Observers hear 0 when a touch begins, 1 after
/// every move of the content and 3 when the touch ends.
/// </summary>
public class ScrollableView : Subject, ITouchable
{
    private const float DragStartDistance = 10f;
    private const float MaxDragSpeed = 300f;
    private const float FlingSpeed = 50f;
    private const float FlingDeceleration = 400f;
    private const float ChangeEpsilon = 1e-10f;

    /// <summary>The content that moves; its collider gives its size.</summary>
    [Saved] public SceneObject? ScrollingObject { get; set; }

    /// <summary>The buttons cancelled once a finger starts dragging, so that a drag never taps them.</summary>
    [Saved] public List<UIButton> ButtonsToCancelOnMove { get; set; } = [];

    /// <summary>Where the view stands among the things that touches reach.</summary>
    [Saved] public TouchPriority TouchPriority { get; set; } = TouchPriority.Interface6;

    /// <summary>Whether the content moves up and down, rather than sideways.</summary>
    [Saved] public bool IsVertical { get; set; } = true;

    /// <summary>Whether the box is cut to the part the GUI camera sees.</summary>
    [Saved] public bool IsClipBoxToScreen { get; set; }

    /// <summary>The object whose place is taken off the box's when it is cut to the camera's view; the origin if unset.</summary>
    [Saved] public Transform? ParentRoot { get; set; }

    /// <summary>Whether the view hears more than one finger.</summary>
    [Saved] public bool HandleMultiTouches { get; set; } = true;

    /// <summary>The shader that cuts the content's pictures to the box's top and bottom.</summary>
    [Saved] public string VerticalClipShader { get; set; } = "Tolvo Studios/Clip Height Alpha";

    /// <summary>The shader that cuts the content's pictures to the box's left and right.</summary>
    [Saved] public string HorizontalClipShader { get; set; } = "Tolvo Studios/Clip Width Alpha";

    /// <summary>The shader that cuts the content's texts to the box's top and bottom.</summary>
    [Saved] public string VerticalTextClipShader { get; set; } = "Tolvo Studios/Clipped Height 3D Text Shader";

    /// <summary>The shader that cuts the content's texts to the box's left and right.</summary>
    [Saved] public string HoriontalTextClipShader { get; set; } = "Tolvo Studios/Clipped Width 3D Text Shader";

    /// <summary>The view's hold on touches, made once the scene has started.</summary>
    public TouchableComponent? TouchableComponent { get; private set; }

    private BoxCollider? _boxCollider;
    private Vector3 _scrollingObjectHalfSize;
    private Vector3 _scrollingObjectBoundCenter;
    private Vector2 _lastTouchPosition;
    private float _lastTouchTime;
    private bool _isDragging;
    private float _dragSpeed;
    private bool _isAutoMoving;
    private Vector3 _lastPosition;

    private int Axis => IsVertical ? 1 : 0;

    /// <summary>Whether the display is dense enough that a finger's pixels move half as far.</summary>
    public static bool IsRunning4XResolution() =>
        CoreServices.TryGet<IHardwareService>(out var hardware) && hardware.TryGetDevice<IDisplay>(out var display) && display.DensityScale >= 3f;

    /// <summary>Stops any fling and tells observers; takes the touch only when the content is longer than the box.</summary>
    public virtual bool OnTouchBegan(TouchEvent touchEvent)
    {
        (_isDragging, _isAutoMoving, _dragSpeed, _lastTouchPosition) = (false, false, 0f, touchEvent.Position);
        NotifyObservers(0);
        return _boxCollider.Exists() && _boxCollider.Bounds.Extents[Axis] < _scrollingObjectHalfSize[Axis];
    }

    /// <summary>Lets a fast enough drag fling on, and tells observers.</summary>
    public virtual void OnTouchEnded(TouchEvent touchEvent)
    {
        _isAutoMoving = MathF.Abs(_dragSpeed) > FlingSpeed;
        _isDragging = false;
        NotifyObservers(3);
    }

    /// <summary>Moves the content with a finger that has gone far enough to drag, cancelling the listed buttons then.</summary>
    public virtual void OnTouchMoved(TouchEvent touchEvent)
    {
        var delta = touchEvent.Position[Axis] - _lastTouchPosition[Axis];
        delta = IsRunning4XResolution() ? delta / 2f : delta;
        if (_isDragging)
        {
            var elapsed = Time.Elapsed - _lastTouchTime;
            _dragSpeed = elapsed > 0f ? Math.Clamp(delta / elapsed, -MaxDragSpeed, MaxDragSpeed) : _dragSpeed;
            (_lastTouchPosition, _lastTouchTime) = (touchEvent.Position, Time.Elapsed);
            MoveWithDelta(delta);
        }
        else if (MathF.Abs(delta) > DragStartDistance)
        {
            (_isDragging, _lastTouchPosition, _lastTouchTime, _dragSpeed) = (true, touchEvent.Position, Time.Elapsed, 0f);
            foreach (var button in ButtonsToCancelOnMove.Where(button => button.Exists() && button.IsEnabled))
            {
                button.CancelButton();
            }
        }
    }

    /// <summary>Measures the content again and cuts its pictures to the box where it now stands.</summary>
    public virtual void Refresh()
    {
        if (!_boxCollider.Exists())
        {
            return;
        }

        UpdateBoundingBox();
        UpdateClipingShader();
        _lastPosition = Transform.Position;
    }

    /// <summary>Cuts the box to the screen when asked, and measures the content.</summary>
    public virtual void UpdateBoundingBox()
    {
        if (IsClipBoxToScreen)
        {
            ClipBoxToScreen();
        }

        if (ScrollingObject?.GetComponent<Collider>() is { } content)
        {
            _scrollingObjectHalfSize = content.Bounds.Extents;
            _scrollingObjectBoundCenter = content.Bounds.Center - ScrollingObject.Transform.Position;
        }
    }

    /// <summary>Shrinks the box so that an edge past the GUI camera's view lands on it, the other edge staying.</summary>
    public virtual void ClipBoxToScreen()
    {
        if (!_boxCollider.Exists() || CameraManager.IsInstanceNull || CameraManager.Instance.GUICamera is not { } camera)
        {
            return;
        }

        var centre = Transform.Position - (ParentRoot?.Position ?? Vector3.Zero) + _boxCollider.Center;
        var half = _boxCollider.Size / 2f;
        var view = new Vector2(camera.OrthographicSize * camera.Aspect, camera.OrthographicSize);
        var overflow = new Vector2(Overflow(centre.X - half.X, centre.X + half.X, view.X), Overflow(centre.Y - half.Y, centre.Y + half.Y, view.Y));
        if (overflow != Vector2.Zero)
        {
            _boxCollider.Center -= new Vector3(overflow / 2f, 0f);
            _boxCollider.Size -= new Vector3(Vector2.Abs(overflow), 0f);
        }
    }

    /// <summary>Gives every renderer of the content the clip shader of the axis, cut at the window's two edges.</summary>
    public virtual void UpdateClipingShader()
    {
        if (ScrollingObject is null)
        {
            return;
        }

        var (clip, textClip) = IsVertical
            ? (Shader.Find(VerticalClipShader), Shader.Find(VerticalTextClipShader))
            : (Shader.Find(HorizontalClipShader), Shader.Find(HoriontalTextClipShader));
        var (first, second) = IsVertical ? (WindowEdge(1, high: true), WindowEdge(1, high: false)) : (WindowEdge(0, high: false), WindowEdge(0, high: true));
        UpdateClipingShader(ScrollingObject.Transform, first, second, clip, textClip);
    }

    /// <summary>Takes part in touches, measures, lines the content's start up with the box's, and cuts it to the box.</summary>
    protected override void OnFirstFrame()
    {
        TouchableComponent = new TouchableComponent(this, swallowsTouches: false);
        TouchableComponent.RegisterTouchComponent(TouchPriority);
        if (TouchableComponent.TouchHandler is { } handler)
        {
            (handler.SwallowsTouches, handler.HandleMultipleTouch) = (false, HandleMultiTouches);
        }

        _boxCollider = GetComponent<Collider>() as BoxCollider;
        UpdateBoundingBox();
        SnapToStart();
        UpdateClipingShader();
        _lastPosition = Transform.Position;
    }

    /// <summary>Slows a fling down, and measures and cuts again when the view moved or the content changed size.</summary>
    protected override void OnFrame()
    {
        if (_isAutoMoving)
        {
            var speed = _dragSpeed + Time.Delta * (_dragSpeed < 0f ? FlingDeceleration : -FlingDeceleration);
            if (MathF.Sign(speed) != MathF.Sign(_dragSpeed))
            {
                (_isAutoMoving, _dragSpeed) = (false, 0f);
            }
            else
            {
                _dragSpeed = speed;
                MoveWithDelta(Time.Delta * speed);
            }
        }

        if (Vector3.DistanceSquared(Transform.Position, _lastPosition) >= ChangeEpsilon)
        {
            Refresh();
        }

        if (ScrollingObject?.GetComponent<Collider>() is { } content)
        {
            var (half, centre) = (content.Bounds.Extents, content.Bounds.Center - ScrollingObject.Transform.Position);
            if (Vector3.DistanceSquared(half, _scrollingObjectHalfSize) >= ChangeEpsilon
                || Vector3.DistanceSquared(centre, _scrollingObjectBoundCenter) >= ChangeEpsilon)
            {
                (_scrollingObjectHalfSize, _scrollingObjectBoundCenter) = (half, centre);
                Refresh();
                MoveWithDelta(0f);
            }
        }
    }

    /// <summary>Stops taking part in touches.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        TouchableComponent?.UnregisterTouchComponent();
    }

    private static float Overflow(float low, float high, float limit) => low < -limit ? low + limit : high > limit ? high - limit : 0f;

    private static void UpdateClipingShader(Transform transform, float topOrLeft, float bottomOrRight, Shader? clip, Shader? textClip)
    {
        if (transform.SceneObject.GetComponent<Renderer>() is { } renderer)
        {
            var material = renderer.Material;
            var shader = transform.SceneObject.GetComponent<WorldText>() is not null && textClip is not null ? textClip : clip;
            if (shader is not null)
            {
                material.Shader = shader;
            }

            material.SetFloat("_PositionTop", topOrLeft);
            material.SetFloat("_PositionBottom", bottomOrRight);
        }

        foreach (var child in transform.Children)
        {
            UpdateClipingShader(child, topOrLeft, bottomOrRight, clip, textClip);
        }
    }

    private float WindowEdge(int axis, bool high) => _boxCollider.Exists()
        ? Transform.Position[axis] + _boxCollider.Center[axis] + (high ? 1f : -1f) * _boxCollider.Bounds.Extents[axis]
        : Transform.Position[axis];

    private float ContentEdge(int axis, bool high) => ScrollingObject is null ? 0f
        : ScrollingObject.Transform.Position[axis] + _scrollingObjectBoundCenter[axis] + (high ? 1f : -1f) * _scrollingObjectHalfSize[axis];

    /// <summary>Lines the content's top (or left) up with the window's.</summary>
    private void SnapToStart() => Snap(IsVertical, toEnd: false);

    private void Snap(bool vertical, bool toEnd)
    {
        if (!_boxCollider.Exists() || ScrollingObject is null)
        {
            return;
        }

        _isAutoMoving = false;
        var axis = vertical ? 1 : 0;
        var edge = vertical != toEnd;
        var position = ScrollingObject.Transform.Position;
        position[1 - axis] = Transform.Position[1 - axis];
        position[axis] += WindowEdge(axis, edge) - ContentEdge(axis, edge);
        ScrollingObject.Transform.Position = position;
    }

    private void MoveWithDelta(float delta)
    {
        if (ScrollingObject is null)
        {
            return;
        }

        var position = ScrollingObject.Transform.Position;
        position[Axis] += delta;
        ScrollingObject.Transform.Position = position;
        if (IsVertical && ContentEdge(1, high: true) < WindowEdge(1, high: true))
        {
            Snap(vertical: true, toEnd: false);
            NotifyObservers(1);
            return;
        }

        if (!IsVertical)
        {
            if (ContentEdge(0, high: false) > WindowEdge(0, high: false))
            {
                Snap(vertical: false, toEnd: false);
            }
            else if (ContentEdge(0, high: true) < WindowEdge(0, high: true))
            {
                Snap(vertical: false, toEnd: true);
            }
        }

        if (IsVertical && ContentEdge(1, high: false) > WindowEdge(1, high: false))
        {
            Snap(vertical: true, toEnd: true);
        }

        NotifyObservers(1);
    }
}
