using Tolvo.Core;

namespace Tolvo.TouchInput;

/// <summary>
/// Where every touch enters the app. Once a frame it offers new touches to the handlers under them, by priority, and sends the
/// moves and ends of claimed touches to their claimants.
/// </summary>
public sealed class TouchManager : SingletonComponent<TouchManager>
{
    private const string LogTag = "TouchManager";
    private const float StillMouseDistanceSquared = 9.99999944e-11f;

    private readonly List<Camera?> _cameras = [];
    private readonly List<TouchHandler> _activeTouchHandlers = [];
    private readonly List<TouchHandler> _activeTouchHandlersToRemove = [];
    private readonly List<TouchHandler> _allowedTouchHandlers = [];
    private readonly int _defaultMouseID;
    private readonly Dictionary<SceneObject, TouchHandler> _ownerTouchHandlerMap = [];
    private bool _isHandlingTouches = true;
    private Vector3 _previousMousePosition;
    private readonly Dictionary<int, List<TouchHit>> _previousTouchHits = [];
    private float _previousTouchTimestamp;
    private readonly List<TouchHandler> _touchHandlers = [];
    private List<TouchHit> _touchHits = [];
    private readonly List<ColliderHit> _rayHits = [];
    private readonly List<Collider2D> _flatHits = [];

    /// <summary>Raised for every touch that begins, whoever claims it.</summary>
    public event Action<TouchEvent>? OnTouchBegan;

    /// <summary>Raised for every touch that moves, whoever holds it.</summary>
    public event Action<TouchEvent>? OnTouchMoved;

    /// <summary>Raised for every touch that ends, whoever holds it.</summary>
    public event Action<TouchEvent>? OnTouchEnded;

    /// <summary>Off, no input is read; turning it off cancels every held touch first.</summary>
    public bool IsHandlingTouches
    {
        get => _isHandlingTouches;
        set => SetIsHandlingTouches(value);
    }

    /// <summary>How many of the platform's touches are read each frame.</summary>
    public int MaxTouchesCount { get; set; } = 5;

    /// <summary>Each finger's latest hits, by finger id.</summary>
    public IReadOnlyDictionary<int, List<TouchHit>> PreviousTouchHits => _previousTouchHits;

    /// <summary>The registered handler of each owner object.</summary>
    public IReadOnlyDictionary<SceneObject, TouchHandler> OwnerTouchHandlerMap => _ownerTouchHandlerMap;

    /// <summary>The only handlers that may claim new touches; empty lets every one.</summary>
    public IReadOnlyList<TouchHandler> AllowedTouchHandlers => _allowedTouchHandlers;

    /// <summary>Turns the reading of input on or off, cancelling every held touch when it goes off.</summary>
    public void SetIsHandlingTouches(bool isHandling)
    {
        if (_isHandlingTouches && !isHandling)
        {
            CancelAllTouches();
        }

        _isHandlingTouches = isHandling;
    }

    /// <summary>Handles this frame's touches, or the mouse, each changed first by the modifier if one is given.</summary>
    public void UpdateTouchInput(Func<TouchEvent, TouchEvent>? eventModifier)
    {
        try
        {
            if (IsEditorOrDesktop())
            {
                HandleTouchEvent(GetMouseTouchEvent(eventModifier));
            }
            else
            {
                for (var i = 0; i < Math.Min(Input.Touches.Length, MaxTouchesCount); i++)
                {
                    HandleTouchEvent(TouchToTouchEvent(Input.Touches[i], eventModifier));
                }
            }
        }
        catch (ArgumentException exception)
        {
            Detolvo.LogError(LogTag, exception.Message);
        }

        foreach (var handler in _activeTouchHandlersToRemove)
        {
            // A handler that has left dispatch keeps no touches, or it would ignore them if registered again.
            _activeTouchHandlers.Remove(handler);
            handler.ClaimedTouches.Clear();
        }

        _activeTouchHandlersToRemove.Clear();
    }

    /// <summary>Registers a handler, unless it or another handler of its owner object already is.</summary>
    public void AddTouchHandler(TouchHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (_touchHandlers.Contains(handler) || handler.Delegate?.Owner.OrNull() is not { } owner
            || _ownerTouchHandlerMap.ContainsKey(owner))
        {
            return;
        }

        _activeTouchHandlersToRemove.Remove(handler);
        _touchHandlers.Add(handler);
        _ownerTouchHandlerMap[owner] = handler;
    }

    /// <summary>Unregisters a handler. It leaves the active list at the end of the frame's input step, with no event.</summary>
    public void RemoveTouchHandler(TouchHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (handler.Delegate?.Owner is { } owner && _ownerTouchHandlerMap.GetValueOrDefault(owner) == handler)
        {
            _ownerTouchHandlerMap.Remove(owner);
        }

        if (_activeTouchHandlers.Contains(handler) && !_activeTouchHandlersToRemove.Contains(handler))
        {
            _activeTouchHandlersToRemove.Add(handler);
        }

        _allowedTouchHandlers.Remove(handler);
        _touchHandlers.Remove(handler);
    }

    /// <summary>Tests touches through the camera too; a camera already there is not added twice.</summary>
    public void AddCamera(Camera camera)
    {
        if (!_cameras.Contains(camera))
        {
            _cameras.Add(camera);
        }
    }

    /// <summary>Stops testing touches through the camera.</summary>
    public void RemoveCamera(Camera camera) => _cameras.Remove(camera);

    /// <summary>Whether touches are tested through the camera.</summary>
    public bool HasCamera(Camera camera) => _cameras.Contains(camera);

    /// <summary>Has every registered handler cancel the touches it holds.</summary>
    public void CancelAllTouches()
    {
        foreach (var handler in _touchHandlers.ToArray())
        {
            handler.CancelAllTouches();
        }
    }

    /// <summary>The finger's latest hits. Only a finger that has begun has any.</summary>
    /// <exception cref="KeyNotFoundException">The finger has never begun.</exception>
    public List<TouchHit> GetRaycastHitsList(int fingerId) => _previousTouchHits[fingerId];

    /// <summary>Lets the handler claim new touches while only listed ones may.</summary>
    public void AddToAllowableTouches(TouchHandler handler)
    {
        if (!_allowedTouchHandlers.Contains(handler))
        {
            _allowedTouchHandlers.Add(handler);
        }
    }

    /// <summary>Lets each of the handlers claim new touches while only listed ones may.</summary>
    public void AddToAllowableTouches(IEnumerable<TouchHandler> handlers)
    {
        foreach (var handler in handlers)
        {
            AddToAllowableTouches(handler);
        }
    }

    /// <summary>Takes the handler off the list of those that may claim new touches.</summary>
    public void RemoveFromAllowableTouches(TouchHandler handler) => _allowedTouchHandlers.Remove(handler);

    /// <summary>Takes each of the handlers off the list of those that may claim new touches.</summary>
    public void RemoveFromAllowableTouches(IEnumerable<TouchHandler> handlers)
    {
        foreach (var handler in handlers)
        {
            RemoveFromAllowableTouches(handler);
        }
    }

    /// <summary>Empties the list, so that every handler may claim new touches again.</summary>
    public void ClearAllowableTouches() => _allowedTouchHandlers.Clear();

    /// <summary>Drops the one instance and forgets every handler and hit.</summary>
    public override void Clear()
    {
        base.Clear();
        _activeTouchHandlers.Clear();
        _activeTouchHandlersToRemove.Clear();
        _touchHandlers.Clear();
        _touchHits.Clear();
    }

    /// <summary>Whether any of the cameras shows the screen point, wherever the camera draws.</summary>
    public static bool IsPointInAnyPixelRect(IReadOnlyList<Camera?> cameras, Vector2 point)
    {
        ArgumentNullException.ThrowIfNull(cameras);
        foreach (var camera in cameras)
        {
            if (camera.Exists() && OnScreenRect(camera).Contains(point))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A screen point as a point of the camera's viewport, even for a camera that draws into a texture.</summary>
    public static Vector2 ScreenToViewportPointInvariant(Camera camera, Vector2 point)
    {
        ArgumentNullException.ThrowIfNull(camera.OrNull(), nameof(camera));
        var rect = OnScreenRect(camera);
        return (point - rect.Min) / rect.Size;
    }

    /// <summary>Becomes the one instance and tests touches through the main camera when no camera is given.</summary>
    protected override void Initialize()
    {
        base.Initialize();
        if (_cameras.Count == 0 && Camera.Main is { } main)
        {
            _cameras.Add(main);
        }
    }

    /// <summary>Handles this frame's touches while reading input.</summary>
    protected override void OnFrame()
    {
        if (_isHandlingTouches)
        {
            UpdateTouchInput(null);
        }
    }

    /// <summary>
    /// The mouse stands in for a finger whenever no real finger is on the screen, as on a desktop. Then the platform's touch
    /// list is empty, as the single-finger rule of the handlers expects of the mouse.
    /// </summary>
    private static bool IsEditorOrDesktop() => Input.Touches.IsEmpty;

    /// <summary>The camera's rectangle on the screen, as if it drew there.</summary>
    private static Rect OnScreenRect(Camera camera) => new(camera.Viewport.Min * Screen.Size, camera.Viewport.Size * Screen.Size);

    private TouchEvent GetMouseTouchEvent(Func<TouchEvent, TouchEvent>? eventModifier)
    {
        var mouse = new Vector3(Input.MousePosition, 0f);
        var touchEvent = new TouchEvent(
            _defaultMouseID,
            ConfineToLargestPixelRect(mouse.XY),
            (mouse - _previousMousePosition).XY,
            Time.Real - _previousTouchTimestamp,
            1,
            GetMouseTouchPhase(mouse));
        touchEvent = eventModifier?.Invoke(touchEvent) ?? touchEvent;
        _previousTouchTimestamp = Time.Real;
        _previousMousePosition = mouse;
        return touchEvent;
    }

    private TouchPhase GetMouseTouchPhase(Vector3 mouse)
    {
        if (Input.WasMousePressed)
        {
            return IsPointInAnyPixelRect(_cameras, mouse.XY) ? TouchPhase.Began : TouchPhase.Canceled;
        }

        if (Input.WasMouseReleased)
        {
            return TouchPhase.Ended;
        }

        if (!Input.IsMouseHeld)
        {
            return TouchPhase.Canceled;
        }

        return Vector3.DistanceSquared(mouse, _previousMousePosition) < StillMouseDistanceSquared
            ? TouchPhase.Stationary
            : TouchPhase.Moved;
    }

    private TouchEvent TouchToTouchEvent(Touch touch, Func<TouchEvent, TouchEvent>? eventModifier)
    {
        var isOutside = touch.Phase == TouchPhase.Began && !IsPointInAnyPixelRect(_cameras, touch.Position);
        var phase = isOutside ? TouchPhase.Canceled : touch.Phase;
        var touchEvent = new TouchEvent(
            touch.FingerId, ConfineToLargestPixelRect(touch.Position), touch.Delta, touch.DeltaTime, touch.TapCount, phase);
        return eventModifier?.Invoke(touchEvent) ?? touchEvent;
    }

    private void HandleTouchEvent(TouchEvent touchEvent)
    {
        RaiseManagerEvent(touchEvent);
        var fingerId = touchEvent.FingerId;
        if (touchEvent.Phase == TouchPhase.Began)
        {
            _touchHits = _previousTouchHits[fingerId] = GetTouchHits(touchEvent);
            Offer(touchEvent);
        }

        for (var i = _activeTouchHandlers.Count - 1; i >= 0; i--)
        {
            // A claimant may unregister or cancel others from inside its callback.
            if (i < _activeTouchHandlers.Count && _activeTouchHandlers[i] is { } handler
                && handler.ClaimedTouches.ContainsKey(fingerId))
            {
                Notify(handler, touchEvent);
            }
        }
    }

    private void RaiseManagerEvent(TouchEvent touchEvent)
    {
        var raised = touchEvent.Phase switch
        {
            TouchPhase.Ended => OnTouchEnded,
            TouchPhase.Moved => OnTouchMoved,
            TouchPhase.Began => OnTouchBegan,
            _ => null,
        };
        raised?.Invoke(touchEvent);
    }

    private void Offer(TouchEvent touchEvent)
    {
        foreach (var hit in _touchHits)
        {
            if (!hit.ColliderTransform.Exists()
                || !_ownerTouchHandlerMap.TryGetValue(hit.ColliderTransform.SceneObject, out var handler)
                || (_allowedTouchHandlers.Count > 0 && !_allowedTouchHandlers.Contains(handler))
                || handler.ClaimedTouches.ContainsKey(touchEvent.FingerId)
                || !handler.TouchBegan(touchEvent))
            {
                continue;
            }

            handler.ClaimedTouches[touchEvent.FingerId] = touchEvent;
            if (!_activeTouchHandlers.Contains(handler))
            {
                _activeTouchHandlers.Add(handler);
            }

            if (handler.SwallowsTouches)
            {
                return;
            }
        }
    }

    private void Notify(TouchHandler handler, TouchEvent touchEvent)
    {
        switch (touchEvent.Phase)
        {
            case TouchPhase.Canceled:
                handler.TouchCanceled(touchEvent);
                Release(handler, touchEvent.FingerId);
                break;
            case TouchPhase.Ended:
                handler.TouchEnded(touchEvent);
                Release(handler, touchEvent.FingerId);
                break;
            case TouchPhase.Moved:
                _previousTouchHits[touchEvent.FingerId] = GetTouchHits(touchEvent);
                handler.TouchMoved(touchEvent);
                break;
        }
    }

    private void Release(TouchHandler handler, int fingerId)
    {
        handler.ClaimedTouches.Remove(fingerId);
        if (handler.ClaimedTouches.Count == 0)
        {
            _activeTouchHandlers.Remove(handler);
        }
    }

    private List<TouchHit> GetTouchHits(TouchEvent touchEvent)
    {
        List<TouchHit> hits = [];
        foreach (var camera in _cameras)
        {
            if (camera is not { IsLive: true } || camera.IsDestroyed)
            {
                continue;
            }

            var viewportPoint = ScreenToViewportPointInvariant(camera, touchEvent.Position);
            if (camera.TargetTexture.OrNull() is null)
            {
                RaycastToTouchHits(camera.ViewportPointToRay(viewportPoint), camera.CullingMask, touchEvent, hits);
                Collider2DToTouchHits(camera, viewportPoint, touchEvent, hits);
            }
            else if (camera.IsOrthographic)
            {
                RaycastToTouchHits(camera.ViewportPointToRay(viewportPoint), Colliders.UsualLayers, touchEvent, hits);
            }
        }

        hits.Sort();
        return hits;
    }

    private void RaycastToTouchHits(Ray ray, int layers, TouchEvent touchEvent, List<TouchHit> hits)
    {
        Colliders.CastRay(ray, _rayHits, layers: layers);
        foreach (var hit in _rayHits)
        {
            AddHit(hit.Collider, hit.Distance, touchEvent, hits);
        }
    }

    private void Collider2DToTouchHits(Camera camera, Vector2 viewportPoint, TouchEvent touchEvent, List<TouchHit> hits)
    {
        Colliders.FindAt(camera.ViewportToWorldPoint(new Vector3(viewportPoint, 0f)).XY, _flatHits, camera.CullingMask);
        foreach (var collider in _flatHits)
        {
            AddHit(collider, collider.Transform.Position.Z - camera.Transform.Position.Z, touchEvent, hits);
        }
    }

    private void AddHit(Collider collider, float distance, TouchEvent touchEvent, List<TouchHit> hits)
    {
        if (_ownerTouchHandlerMap.TryGetValue(collider.SceneObject, out var handler))
        {
            hits.Add(new TouchHit(collider.Transform, distance, touchEvent.FingerId, handler.Priority));
        }
    }

    private Vector2 ConfineToLargestPixelRect(Vector2 point)
    {
        var (min, max, any) = (new Vector2(float.MaxValue), Vector2.Zero, false);
        foreach (var camera in _cameras)
        {
            if (camera is { IsLive: true, IsDestroyed: false })
            {
                (min, max, any) = (Vector2.Min(min, camera.PixelRect.Min), Vector2.Max(max, camera.PixelRect.Max), true);
            }
        }

        return any ? Vector2.Clamp(point, min, max) : point;
    }
}
