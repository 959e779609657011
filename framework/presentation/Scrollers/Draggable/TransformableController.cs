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

    /// <summary>The smallest scale ratio a pinch reaches.</summary>
    [Saved] public float MinScaleRatio { get; set; } = 0.5f;

    /// <summary>The largest scale ratio a pinch reaches.</summary>
    [Saved] public float MaxScaleRatio { get; set; } = 2f;

    /// <summary>Where the object stands among touch handlers; <see cref="UpdateTouchHandlerProperties"/> applies it.</summary>
    [Saved] public TouchPriority TouchPriority { get; set; } = TouchPriority.Medium;

    /// <summary>Whether a touch the object takes is kept from handlers below it.</summary>
    [Saved] public bool SwallowsTouches { get; set; } = true;

    /// <summary>Whether the object's handler follows several fingers.</summary>
    [Saved] public bool HandleMultipleTouch { get; set; } = true;

    /// <summary>What fingers may do to the object.</summary>
    [Saved] public TransformType Type { get; set; } = TransformType.All;

    /// <summary>Whether fingers may take the object now.</summary>
    [Saved] public bool IsEnabled { get; set; } = true;

    /// <summary>Told of the touches too; refusing the begin refuses the touch.</summary>
    public ITouchable? DraggableObject { get; set; }

    /// <summary>The sound played when a finger takes the object; none for silence.</summary>
    [Saved] public AudioClip? SfxTouchBegin { get; set; }

    /// <summary>The sound played when the finger lets go; none for silence.</summary>
    [Saved] public AudioClip? SfxTouchEnd { get; set; }

    /// <summary>Whether the scale the object has when created is the one ratios apply to.</summary>
    [Saved] public bool UseLocalScaleAtStart { get; set; } = true;

    /// <summary>Whether scale ratios apply to the world scale rather than the local one.</summary>
    [Saved] public bool UseLossyScale { get; set; }

    /// <summary>From the touch point to the object, kept while dragging.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>Where the finger touches in the world, at depth 0.</summary>
    public Vector3 CurrentTouchedPosition { get; set; }

    /// <summary>The camera through which touches are placed; the main camera from the first frame.</summary>
    public Camera? Camera { get; set; }

    /// <summary>The finger that holds the object; null while none does.</summary>
    public FingerComponent? FirstFinger { get; private set; }

    /// <summary>The finger that pinches and twists with the first; null while there is none.</summary>
    public FingerComponent? SecondFinger { get; private set; }

    /// <summary>The scale that scale ratios apply to.</summary>
    public Vector3 StartingLocalScale { get; set; } = Vector3.One;

    /// <summary>The scale ratio now, within the smallest and largest.</summary>
    public float CurrentScaleRatio { get; set; } = 1f;

    /// <summary>The scale ratio the pinch asks for, before it is clamped.</summary>
    public float UnclampedScaleRatio { get; set; } = 1f;

    /// <summary>What registers the object with the touch dispatcher; made on its first frame.</summary>
    public TouchableComponent? TouchComponent { get; set; }

    /// <summary>Whether scaling applies to depth too.</summary>
    public bool IsZScaleEnabled
    {
        get => _isZScaleEnabled;
        set => _isZScaleEnabled = value;
    }

    /// <summary>Whether a second finger may turn the object.</summary>
    public virtual bool IsRotatable() => Type is TransformType.Rotatable or TransformType.All;

    /// <summary>Whether a pinch may resize the object.</summary>
    public virtual bool IsScalable() => Type is TransformType.Scalable or TransformType.All;

    /// <summary>Whether a finger may move the object.</summary>
    public virtual bool IsDraggable() => Type is TransformType.Draggable or TransformType.All;

    /// <summary>Whether fingers may do anything to the object.</summary>
    public virtual bool IsTransformable() => Type != TransformType.None;

    /// <summary>Whether a second finger is on the object.</summary>
    public bool IsUsingTwoFingers() => SecondFinger is not null;

    /// <summary>Whether two fingers hold the object, so that a pinch may resize it.</summary>
    public bool IsTryingToScale() => FirstFinger is not null && SecondFinger is not null;

    /// <summary>Takes the touch unless another object is held, plays the sound and tells observers.</summary>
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

    /// <summary>Moves a draggable object with the finger, keeping its offset, and tells observers.</summary>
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

    /// <summary>Plays the sound, lets go of the fingers and tells observers.</summary>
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

    /// <summary>Registers with the touch dispatcher again, with the current priority and settings.</summary>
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

    /// <summary>Lets go of both fingers, giving the second back to the pool.</summary>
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

    /// <summary>Takes the ratio the pinch asks for and clamps it to the smallest and largest.</summary>
    public void SetClampedScaleRatio(float unclamped)
    {
        CurrentScaleRatio = Math.Clamp(unclamped, MinScaleRatio, MaxScaleRatio);
        UnclampedScaleRatio = unclamped;
    }

    /// <summary>Takes the ratio the pinch asks for, clamped, and resizes the object by it.</summary>
    public void SetTransformableScale(float unclamped)
    {
        SetClampedScaleRatio(unclamped);
        SetTransformableScale();
    }

    /// <summary>Resizes the object to the starting scale times the current ratio, depth too when asked.</summary>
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

    /// <summary>Takes the object's scale now as the starting scale, when asked to.</summary>
    protected override void OnCreate()
    {
        if (UseLocalScaleAtStart)
        {
            StartingLocalScale = UseLossyScale ? Transform.WorldScale : Transform.LocalScale;
        }
    }

    /// <summary>Registers with the touch dispatcher, takes the main camera and makes the shared finger pool.</summary>
    protected override void OnFirstFrame()
    {
        TouchComponent = new TouchableComponent(this, swallowsTouches: true);
        TouchComponent.RegisterTouchComponent(TouchPriority);
        ApplyHandlerSettings();
        Camera = CameraManager.Instance.MainCamera;
        CreateFingerController();
        ClearTouches();
    }

    /// <summary>While two fingers hold the object, pinches it to size and twists it by their turn.</summary>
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
