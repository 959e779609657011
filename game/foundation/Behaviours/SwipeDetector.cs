/*
 * Measures a touch from its start to its end and, when the movement is long and quick enough,
 * notifies observers of it. Initialize or RegisterTouchComponent has to be called first, as
 * creation doesn't register for touches; OnDestroy unregisters. OnTouchBegan stores the position
 * and time from which OnTouchEnded works out what it passes to OnSwipe. Observers get an
 * eSwipeDirection or a unit Vector3, depending on m_RoundToClosestAxis.
 */
using Tolvo.Cameras;
using Tolvo.TouchInput;
using Tolvo.TouchInput.Components;

namespace SundrelQuest;

/// <summary>Recognises quick swipes and tells its observers their direction.</summary>
public class SwipeDetector : Subject, ITouchable
{
    private const float ZeroLength = 1e-5f;

    private TouchableComponent? m_TouchableComponent;
    private Vector3 m_TouchStartPosition;
    private float m_TouchStartTime;

    /// <summary>
    /// OnSwipe sends only the four single values, not combined ones such as UP_LEFT, which is 1 | 4
    /// = 5.
    /// </summary>
    [Flags]
    public enum eSwipeDirection
    {
        UP = 1,
        DOWN = 2,
        LEFT = 4,
        RIGHT = 8,
        UP_LEFT = UP | LEFT,
        UP_RIGHT = UP | RIGHT,
        DOWN_LEFT = DOWN | LEFT,
        DOWN_RIGHT = DOWN | RIGHT,
    }

    /// <summary>World units.</summary>
    [Saved] public float m_MinimumSwipeDistance { get; set; } = 50f;

    /// <summary>Seconds.</summary>
    [Saved] public float m_MaxSwipeTime { get; set; } = 0.5f;

    [Saved] public bool m_SwallowTouches { get; set; }

    /// <summary>Whether a swipe is reported as one of four directions rather than as a vector.</summary>
    [Saved] public bool m_RoundToClosestAxis { get; set; } = true;

    public void Initialize() => RegisterTouchComponent();

    public void RegisterTouchComponent()
    {
        m_TouchableComponent = new TouchableComponent(this, m_SwallowTouches);
        m_TouchableComponent.TouchHandler!.HandleMultipleTouch = true;
        m_TouchableComponent.RegisterTouchComponent(TouchPriority.High);
    }

    public void UnregisterTouchComponent()
    {
        // The field is cleared afterwards, so a second call, such as OnDestroy after an explicit
        // unregister, does nothing.
        m_TouchableComponent?.UnregisterTouchComponent();
        m_TouchableComponent = null;
    }

    public bool OnTouchBegan(TouchEvent touchEvent)
    {
        m_TouchStartPosition = ToWorld(touchEvent);
        m_TouchStartTime = Time.Real;
        return true;
    }

    public void OnTouchMoved(TouchEvent touchEvent)
    {
    }

    public void OnTouchEnded(TouchEvent touchEvent) => OnSwipe(ToWorld(touchEvent) - m_TouchStartPosition, Time.Real - m_TouchStartTime);

    /// <summary>Reports a movement of d world units over some seconds when it is long and quick enough.</summary>
    public void OnSwipe(Vector3 d, float seconds)
    {
        // Both limits are inclusive: with the defaults, 50 units in 0.5 seconds still counts.
        if (d.Length() < m_MinimumSwipeDistance || seconds > m_MaxSwipeTime)
        {
            return;
        }

        // Rounding goes by the longer axis: (-40, 60) is UP because 60 > 40, while (-60, 40) is
        // LEFT.
        if (!m_RoundToClosestAxis)
        {
            // Normalizing a zero vector would give NaN; d can be that short here only if
            // m_MinimumSwipeDistance is set close to zero.
            NotifyObservers(d.Length() <= ZeroLength ? Vector3.Zero : Vector3.Normalize(d));
            return;
        }

        // A perfect diagonal counts as horizontal.
        NotifyObservers(d.Y > MathF.Abs(d.X) ? eSwipeDirection.UP
            : d.Y < -MathF.Abs(d.X) ? eSwipeDirection.DOWN
            : d.X > 0f ? eSwipeDirection.RIGHT
            : eSwipeDirection.LEFT);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        UnregisterTouchComponent();
    }

    /// <summary>
    /// Without a main camera the raw screen position is used, so the swipe distance is then
    /// compared in screen units.
    /// </summary>
    private static Vector3 ToWorld(TouchEvent touchEvent) =>
        CameraManager.Instance.MainCamera?.ScreenToWorldPoint(new Vector3(touchEvent.Position, 0f)) ?? new Vector3(touchEvent.Position, 0f);
}
