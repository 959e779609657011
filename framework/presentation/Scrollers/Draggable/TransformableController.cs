using Tolvo.Audio;
using Tolvo.Cameras;
using Tolvo.Core;
using Tolvo.TouchInput;
using Tolvo.TouchInput.Components;

namespace Tolvo.UI.Scrollers.Draggable;

/// <summary>
/// Lets one finger move an object and a second finger pinch and twist it. Only one transformable object in the app can be
/// held at a time. Observers hear a boxed <see cref="TransformableTouchStates"/> at the touch's start, moves and end.
/// </summary>
public class TransformableController : Subject, ITouchable
{
    // Closer than this, two fingers give no distance or direction to measure a pinch or twist against.
    private const float SamePoint = 1e-5f;

    private static FingerController? s_fingerController;
    private static bool s_fingerControllerTaken;

    private float _initialDistance;
    private float _initialScaleRatio = 1f;
    private float _initialTheta;
    private float _onSecondFingerRotation;
    private bool _isZScaleEnabled = true;

    [Saved] public float MinScaleRatio { get; set; } = 0.5f;

    [Saved] public float MaxScaleRatio { get; set; } = 2f;

    [Saved] public TouchPriority TouchPriority { get; set; } = TouchPriority.Medium;

    [Saved] public bool SwallowsTouches { get; set; } = true;

    [Saved] public bool HandleMultipleTouch { get; set; } = true;

    [Saved] public TransformType Type { get; set; } = TransformType.All;

    [Saved] public bool IsEnabled { get; set; } = true;

    /// <summary>Told of the touches too; refusing the begin refuses the touch.</summary>
    public ITouchable? DraggableObject { get; set; }

    [Saved] public AudioClip? SfxTouchBegin { get; set; }

    [Saved] public AudioClip? SfxTouchEnd { get; set; }

    [Saved] public bool UseLocalScaleAtStart { get; set; } = true;

    /// <summary>Whether scale ratios apply to the world scale rather than the local one.</summary>
    [Saved] public bool UseLossyScale { get; set; }

    /// <summary>From the touch point to the object, kept while dragging.</summary>
    public Vector3 Offset { get; set; }

    public Vector3 CurrentTouchedPosition { get; set; }

    public Camera? Camera { get; set; }

    public FingerComponent? FirstFinger { get; private set; }

    public FingerComponent? SecondFinger { get; private set; }

    public Vector3 StartingLocalScale { get; set; } = Vector3.One;

    public float CurrentScaleRatio { get; set; } = 1f;

    public float UnclampedScaleRatio { get; set; } = 1f;

    public TouchableComponent? TouchComponent { get; set; }

    /// <summary>Whether scaling applies to depth too.</summary>
    public bool IsZScaleEnabled
    {
        get => _isZScaleEnabled;
        set => _isZScaleEnabled = value;
    }

    public virtual bool IsRotatable() => Type is TransformType.Rotatable or TransformType.All;

    public virtual bool IsScalable() => Type is TransformType.Scalable or TransformType.All;

    public virtual bool IsDraggable() => Type is TransformType.Draggable or TransformType.All;

    public virtual bool IsTransformable() => Type != TransformType.None;

    public bool IsUsingTwoFingers() => SecondFinger is not null;

    public bool IsTryingToScale() => FirstFinger is not null && SecondFinger is not null;

    public virtual bool OnTouchBegan(TouchEvent touchEvent)
    {
        if (FirstFinger is not null || !IsEnabled || s_fingerControllerTaken)
        {
            return false;
        }

        s_fingerControllerTaken = true;
        CurrentTouchedPosition = Unproject(touchEvent);
        Offset = new Vector3(Transform.Position.X - CurrentTouchedPosition.X, Transform.Position.Y - CurrentTouchedPosition.Y, 0f);
        CreateFingerController();
        s_fingerController!.UpdateFingers();
        FirstFinger = s_fingerController.GetFinger(touchEvent.FingerId);
        if (FirstFinger is not null)
        {
            FirstFinger.InitPosition();
            CheckForSecondFinger();
        }

        var claimed = true;
        if (DraggableObject is not null && !DraggableObject.OnTouchBegan(touchEvent))
        {
            Reset();
            claimed = false;
        }

        AudioManager.Instance?.PlaySFX(SfxTouchBegin);
        NotifyObservers(TransformableTouchStates.TouchStart);
        return claimed;
    }

    public virtual void OnTouchMoved(TouchEvent touchEvent)
    {
        if (!IsEnabled)
        {
            return;
        }

        if (IsDraggable())
        {
            var z = Transform.Position.Z + Offset.Z;
            if (FirstFinger is not null)
            {
                // Touches come before the fingers follow them in a frame, so ask where this one's finger goes, or the
                // object would trail a frame behind and stop short of where the finger lifts.
                var finger = FirstFinger.WorldPointOf(touchEvent.Position);
                Transform.Position = new Vector3(finger.X + Offset.X, finger.Y + Offset.Y, z);
                CurrentTouchedPosition = Transform.Position - Offset;
            }
            else if (Camera.Exists())
            {
                CurrentTouchedPosition = Unproject(touchEvent);
                Transform.Position = new Vector3(CurrentTouchedPosition.X + Offset.X, CurrentTouchedPosition.Y + Offset.Y, z);
            }
        }

        DraggableObject?.OnTouchMoved(touchEvent);
        NotifyObservers(TransformableTouchStates.TouchMove);
    }

    public virtual void OnTouchEnded(TouchEvent touchEvent)
    {
        CurrentTouchedPosition = Unproject(touchEvent);
        if (SfxTouchEnd is not null)
        {
            AudioManager.Instance?.PlaySFX(SfxTouchEnd);
        }

        Reset();
        DraggableObject?.OnTouchEnded(touchEvent);
        NotifyObservers(TransformableTouchStates.TouchEnd);
    }

    /// <summary>Makes the shared finger pool, under this object's parent, unless one lives.</summary>
    public void CreateFingerController()
    {
        if (s_fingerController.Exists())
        {
            return;
        }

        var owner = new SceneObject(nameof(FingerController));
        owner.Transform.SetParent(Transform.Parent, false);
        s_fingerController = owner.AddComponent<FingerController>();
        s_fingerControllerTaken = false;
    }

    public void UpdateTouchHandlerProperties()
    {
        if (TouchComponent is null)
        {
            return;
        }

        TouchComponent.UnregisterTouchComponent();
        TouchComponent.RegisterTouchComponent(TouchPriority);
        ApplyHandlerSettings();
    }

    /// <summary>Forgets the touches held, without telling anyone, and lets go of the fingers.</summary>
    public void ClearTouches()
    {
        if (TouchComponent is null)
        {
            return;
        }

        TouchComponent.TouchHandler?.ClaimedTouches.Clear();
        Reset();
    }

    public void Reset()
    {
        if (SecondFinger is not null)
        {
            s_fingerController?.SetFingerAvailable(SecondFinger);
            SecondFinger = null;
        }

        FirstFinger = null;
        s_fingerControllerTaken = false;
    }

    /// <summary>The second finger lifted: it goes back to the pool, and the first finger drags on alone.</summary>
    public void OnFingerEnded()
    {
        s_fingerController?.SetFingerAvailable(SecondFinger);
        SecondFinger = null;
    }

    public void SetClampedScaleRatio(float unclamped)
    {
        CurrentScaleRatio = Math.Clamp(unclamped, MinScaleRatio, MaxScaleRatio);
        UnclampedScaleRatio = unclamped;
    }

    public void SetTransformableScale(float unclamped)
    {
        SetClampedScaleRatio(unclamped);
        SetTransformableScale();
    }

    public void SetTransformableScale()
    {
        var ratio = CurrentScaleRatio;
        var target = new Vector3(StartingLocalScale.X * ratio, StartingLocalScale.Y * ratio, StartingLocalScale.Z * (_isZScaleEnabled ? ratio : 1f));
        Transform.LocalScale = UseLossyScale ? GetLocalScale(Transform, _isZScaleEnabled, target) : target;
    }

    /// <summary>The local scale that gives a transform that world scale.</summary>
    /// <exception cref="ArgumentException">No transform is given.</exception>
    public static Vector3 GetLocalScale(Transform? transform, bool isZScaleEnabled, Vector3 target)
    {
        if (transform is null)
        {
            throw new ArgumentException("A transform is needed.", nameof(transform));
        }

        var (local, world) = (transform.LocalScale, transform.WorldScale);
        return new Vector3(
            target.X * local.X / world.X,
            target.Y * local.Y / world.Y,
            isZScaleEnabled ? target.Z * local.Z / world.Z : target.Z);
    }

    protected override void OnCreate()
    {
        if (UseLocalScaleAtStart)
        {
            StartingLocalScale = UseLossyScale ? Transform.WorldScale : Transform.LocalScale;
        }
    }

    protected override void OnFirstFrame()
    {
        TouchComponent = new TouchableComponent(this, swallowsTouches: true);
        TouchComponent.RegisterTouchComponent(TouchPriority);
        ApplyHandlerSettings();
        Camera = CameraManager.Instance.MainCamera;
        CreateFingerController();
        ClearTouches();
    }

    protected override void OnFrame()
    {
        if (FirstFinger is null || !IsEnabled)
        {
            return;
        }

        CheckForSecondFinger();
        if (!IsTransformable() || SecondFinger is null)
        {
            return;
        }

        var distance = Vector3.Distance(FirstFinger.Position, SecondFinger.Position);
        if (_initialDistance < SamePoint)
        {
            // Fingers on one point have no size or heading to compare with: the pinch starts where they part.
            if (distance >= SamePoint)
            {
                MeasureFromHere();
            }

            return;
        }

        SetClampedScaleRatio(distance / _initialDistance * _initialScaleRatio);
        if (IsScalable())
        {
            SetTransformableScale();
        }

        if ((FirstFinger.IsMoving(false) || SecondFinger.IsMoving(false)) && IsRotatable())
        {
            var angle = Heading() - _initialTheta;
            angle = Math.Clamp(angle - MathF.Floor(angle / 360f) * 360f, 0f, 360f);
            if (angle > 180f)
            {
                angle -= 360f;
            }

            var euler = Transform.LocalEulerAngles;
            Transform.LocalEulerAngles = new Vector3(euler.X, euler.Y, angle + _onSecondFingerRotation);
        }
    }

    /// <summary>An object that goes while held lets go of the app's hold too, or no other could be touched.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        TouchComponent?.UnregisterTouchComponent();
        TouchComponent = null;
        if (FirstFinger is not null)
        {
            Reset();
        }
    }

    private void ApplyHandlerSettings()
    {
        if (TouchComponent?.TouchHandler is { } handler)
        {
            (handler.SwallowsTouches, handler.HandleMultipleTouch) = (SwallowsTouches, HandleMultipleTouch);
        }
    }

    /// <summary>Any touch that began and whose finger nothing took can become the second finger.</summary>
    private void CheckForSecondFinger()
    {
        if (FirstFinger is null || SecondFinger is not null || !s_fingerController.Exists() || !s_fingerController.FingerIsAvailable)
        {
            return;
        }

        SecondFinger = s_fingerController.GetAvailableFinger();
        SecondFinger.SetOnFingerEnded(OnFingerEnded);
        SecondFinger.InitPosition();
        MeasureFromHere();
    }

    private void MeasureFromHere()
    {
        _initialDistance = Vector3.Distance(FirstFinger!.Position, SecondFinger!.Position);
        _initialScaleRatio = CurrentScaleRatio;
        _onSecondFingerRotation = Transform.LocalEulerAngles.Z;
        _initialTheta = Heading();
    }

    /// <summary>The angle, in degrees, of the line from the first finger to the second.</summary>
    private float Heading()
    {
        var direction = (SecondFinger!.Position - FirstFinger!.Position).Normalized;
        return MathF.Atan2(direction.Y, direction.X) * 57.29578f;
    }

    private Vector3 Unproject(TouchEvent touchEvent) =>
        Camera.Exists() ? Camera.ScreenToWorldPoint(new Vector3(touchEvent.Position, 0f)) : CurrentTouchedPosition;
}
