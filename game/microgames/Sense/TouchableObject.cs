/*
 * Turns the phases of a touch into movement of the object and into notices to its observers. The
 * first frame registers a touch component, which is kept until the object is destroyed. A touch
 * that begins stores the gap between finger and object, each move adds that gap to the finger's
 * new place, and the end sends a last notice. Position, offset and time are written before the
 * observers are told, so they can read current values from the properties.
 */
using Tolvo.TouchInput;
using Tolvo.TouchInput.Components;

namespace SundrelQuest;

/// <summary>A scene object a finger can take and drag; it tells its observers every phase of the touch.</summary>
public class TouchableObject : Subject, ITouchable
{
    /// <summary>The axes along which a drag moves the object.</summary>
    public enum eAxis
    {
        X_AND_Y = 0,
        X_ONLY = 1,
        Y_ONLY = 2,
    }

    protected TouchableComponent? m_TouchableComponent;
    protected Vector3 m_DraggingOffset;
    protected float m_DeltaTime;
    protected Vector3 m_LastTouchWorldPosition;
    protected bool m_IsActive = true;

    [Saved] public TouchPriority m_TouchPriority { get; set; } = TouchPriority.Medium;
    [Saved] public bool m_SwallowTouches { get; set; } = true;
    [Saved] public bool m_IsUniqueSelectableObject { get; set; }
    [Saved] public bool m_IsDraggable { get; set; } = true;
    [Saved] public eAxis m_LockToAxis { get; set; }

    /// <summary>
    /// Setting this switches the flag and the collider together. Without a collider only the flag
    /// changes, and OnTouchBegan then refuses new touches by it.
    /// </summary>
    public virtual bool IsActive
    {
        get => m_IsActive;
        set
        {
            m_IsActive = value;
            if (GetComponent<Collider>() is { } collider)
            {
                collider.Enabled = value;
            }
        }
    }

    public bool IsUniqueSelectable => m_IsUniqueSelectableObject;
    public float DeltaTime => m_DeltaTime;
    public Vector3 LastTouchWorldPosition => m_LastTouchWorldPosition;
    public Vector3 DraggingOffset => m_DraggingOffset;
    public bool IsDraggable => m_IsDraggable;
    public TouchPriority TouchPriority => m_TouchPriority;

    public virtual bool OnTouchBegan(TouchEvent touchEvent)
    {
        if (!m_IsActive)
        {
            return false;
        }

        var point = TouchableObstacle.WorldPoint(touchEvent);
        // The finger is given the object's own Z, so the offset has no depth. With the object at X
        // 10 and the finger at 8 the offset is 2, and a finger moved to 20 puts the object at 22
        // instead of snapping its centre under the finger.
        m_LastTouchWorldPosition = new Vector3(point, Transform.Position.Z);
        m_DraggingOffset = Transform.Position - m_LastTouchWorldPosition;
        m_DeltaTime = 0f;
        NotifyObservers(TouchableComponentState.TouchBegan);
        return true;
    }

    public virtual void OnTouchEnded(TouchEvent touchEvent)
    {
        m_DeltaTime = touchEvent.DeltaTime;
        NotifyObservers(TouchableComponentState.TouchEnded);
    }

    public virtual void OnTouchMoved(TouchEvent touchEvent)
    {
        var point = TouchableObstacle.WorldPoint(touchEvent);
        m_LastTouchWorldPosition = new Vector3(point, Transform.Position.Z);
        if (m_IsDraggable)
        {
            var target = m_LastTouchWorldPosition + m_DraggingOffset;
            var position = Transform.Position;
            Transform.Position = m_LockToAxis switch
            {
                eAxis.X_ONLY => position with { X = target.X },
                eAxis.Y_ONLY => position with { Y = target.Y },
                _ => target with { Z = position.Z },
            };
        }

        m_DeltaTime = touchEvent.DeltaTime;
        NotifyObservers(TouchableComponentState.TouchMoved);
    }

    protected override void OnFirstFrame()
    {
        // Swallowing and priority are read once here; this class hands no later change of them to
        // the component.
        m_TouchableComponent = new TouchableComponent(this, m_SwallowTouches);
        m_TouchableComponent.RegisterTouchComponent(m_TouchPriority);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The component is still null when the object is destroyed before its first frame.
        m_TouchableComponent?.Dispose();
        m_TouchableComponent = null;
    }
}
