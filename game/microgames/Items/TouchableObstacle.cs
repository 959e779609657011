using Tolvo.Cameras;
using Tolvo.TouchInput;
using Tolvo.TouchInput.Components;

namespace SundrelQuest;

/// <summary>A scene item that a microgame touches: it passes every phase of a touch to the callbacks its microgame sets.</summary>
public class TouchableObstacle : Component, ITouchable, IObserver
{
    protected TouchableComponent? m_TouchableComponent;
    protected bool m_IsTouching;

    /// <summary>A touch with nothing in it, for answers that come from elsewhere than a finger.</summary>
    public static readonly TouchEvent EmptyTouch = default;

    /// <summary>What a microgame hears of a touch on its item.</summary>
    public delegate void TouchDelegate(TouchEvent evt, TouchableObstacle obstacle);

    /// <summary>The height above which the item counts as lifted off the ground.</summary>
    [Saved] public Transform? m_StartPositionAnchor { get; set; }

    [Saved] public Shadow? m_ObjectShadow { get; set; }

    /// <summary>The burst that some items play on success.</summary>
    [Saved] public ParticleEmitter? m_ParticleBurst { get; set; }

    /// <summary>The collider that owners test hits against.</summary>
    [Saved] public SolidCollider? m_ImpactCollider { get; set; }

    [Saved] public SwipeDetector? m_SwipeDetector { get; set; }

    /// <summary>The swipe that counts as a touch, when the item is set to use swipes.</summary>
    [Saved] public SwipeDetector.eSwipeDirection m_SwipeDirection { get; set; } = SwipeDetector.eSwipeDirection.RIGHT;

    public TouchDelegate? TouchBegan { get; set; }

    public TouchDelegate? TouchMoved { get; set; }

    public TouchDelegate? TouchEnded { get; set; }

    public TouchDelegate? TouchCancel { get; set; }

    public bool IsTouching => m_IsTouching;

    /// <summary>Set by the microgame once it has finished with this item.</summary>
    public bool IsSuccess { get; set; }

    /// <summary>The bounds of the item's collider as it was made; empty without one.</summary>
    public Bounds Bounds { get; private set; }

    public bool IsAboveGround => m_StartPositionAnchor.Exists() && Transform.Position.Y > m_StartPositionAnchor.Position.Y;

    public TouchHandler? TouchHandler => m_TouchableComponent?.TouchHandler;

    /// <summary>Where a touch lies in the world seen by the main camera, in x and y.</summary>
    public static Vector2 WorldPoint(TouchEvent evt)
    {
        var point = CameraManager.Instance.MainCamera?.ScreenToWorldPoint(new Vector3(evt.Position, 0f)) ?? new Vector3(evt.Position, 0f);
        return new Vector2(point.X, point.Y);
    }

    /// <summary>Takes touches directly, or only the swipes of its detector when asked to use them.</summary>
    public virtual void Initialize(bool usesSwipes = false)
    {
        if (!usesSwipes || !m_SwipeDetector.Exists())
        {
            m_TouchableComponent?.RegisterTouchComponent(TouchPriority.High);
            return;
        }

        m_SwipeDetector.RegisterTouchComponent();
        m_SwipeDetector.RegisterObserver(this);
        m_TouchableComponent?.UnregisterTouchComponent();
        if (TouchHandler is { } handler)
        {
            handler.SwallowsTouches = false;
        }
    }

    /// <summary>A swipe in the item's direction counts as a touch beginning.</summary>
    public virtual void OnNotify(ISubject subject, object? args)
    {
        if (args is SwipeDetector.eSwipeDirection direction && direction == m_SwipeDirection)
        {
            OnTouchBegan(EmptyTouch);
        }
    }

    public virtual void CancelTouches()
    {
        TouchHandler?.CancelAllTouches();
        m_IsTouching = false;
        TouchCancel?.Invoke(EmptyTouch, this);
    }

    public virtual bool OnTouchBegan(TouchEvent evt)
    {
        m_IsTouching = true;
        TouchBegan?.Invoke(evt, this);
        return true;
    }

    public virtual void OnTouchMoved(TouchEvent evt) => TouchMoved?.Invoke(evt, this);

    public virtual void OnTouchEnded(TouchEvent evt)
    {
        m_IsTouching = false;
        TouchEnded?.Invoke(evt, this);
    }

    protected override void OnCreate()
    {
        m_TouchableComponent = new TouchableComponent(this, swallowsTouches: false);
        m_TouchableComponent.TouchHandler!.HandleMultipleTouch = true;
        m_TouchableComponent.RegisterTouchComponent(TouchPriority.High);
        var collider = (Collider?)GetComponentInChildren<SolidCollider>(includeInactive: true) ?? GetComponentInChildren<Collider2D>(includeInactive: true);
        Bounds = collider?.Bounds ?? default;
    }

    protected override void OnDestroy()
    {
        m_SwipeDetector.OrNull()?.UnregisterObserver(this);
        m_TouchableComponent?.Dispose();
        m_TouchableComponent = null;
    }
}
