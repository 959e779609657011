using Tolvo.TouchInput;
using Tolvo.TouchInput.Components;
using static SundrelQuest.LullabyItem;

namespace SundrelQuest;

/// <summary>
/// Reads swipes anywhere on the screen: the finger's path is recorded until it is long enough, and the way it went on the
/// whole is judged against the direction the arrow shows.
/// </summary>
public class LullabyTouchController : Component, ITouchable
{
    public const int AMOUNT_OF_POINTS_TO_USE = 50;
    public const float MIN_DISTANCE = 200f;

    private const float ZeroLength = 1e-5f;

    private readonly List<Vector3> m_Points = [];
    private Action? m_OnSwipeSuccess;
    private Action? m_OnSwipeFail;
    private TouchableComponent? m_TouchableComponent;
    private float m_CirclePoint;

    // Set once a stroke has been judged: what the finger does after that, until it lifts, is no start of a new swipe.
    private bool m_StrokeJudged;

    /// <summary>How far, in world units, the finger goes from where the record starts before the swipe is judged.</summary>
    [Saved] public float m_MinDistance { get; set; } = MIN_DISTANCE;

    /// <summary>Follows the finger, so every touch leaves a trail of light.</summary>
    [Saved] public ParticleEmitter? TouchParticles { get; set; }

    /// <summary>While paused the finger still leaves its trail, but nothing is recorded or judged.</summary>
    public bool IsPaused { get; private set; } = true;

    public eDirection CurrentDirection { get; private set; }

    public Vector3 LastTouchPosition { get; private set; }

    /// <summary>The swipe as last judged: the mean of the recorded points less the first.</summary>
    public Vector3 AverageSwipe { get; private set; }

    public int RecordedPointCount => m_Points.Count;

    /// <summary>Takes the two answers and starts listening to every touch, ahead of the scene behind; recording waits for <see cref="Resume"/>.</summary>
    public void Initialize(Action? onSwipeSuccess, Action? onSwipeFail)
    {
        (m_OnSwipeSuccess, m_OnSwipeFail) = (onSwipeSuccess, onSwipeFail);
        m_CirclePoint = MathF.Cos(MathF.PI / 4f);
        m_TouchableComponent?.Dispose();
        m_TouchableComponent = new TouchableComponent(this, swallowsTouches: true);
        m_TouchableComponent.TouchHandler!.HandleMultipleTouch = true;
        m_TouchableComponent.TouchHandler.ShouldCancelPreviousTouches = true;
        m_TouchableComponent.RegisterTouchComponent(TouchPriority.High);
    }

    public void SetNewDirection(eDirection direction) => CurrentDirection = direction;

    public void Pause()
    {
        IsPaused = true;
        TouchParticles.OrNull()?.Stop();
    }

    /// <summary>Starts a fresh record for a new round.</summary>
    public void Resume()
    {
        m_Points.Clear();
        IsPaused = false;
    }

    /// <summary>Where the finger comes down is where its swipe starts, however far its first move goes.</summary>
    public bool OnTouchBegan(TouchEvent touchEvent)
    {
        m_StrokeJudged = false;
        if (!IsPaused)
        {
            Record(touchEvent);
        }

        return true;
    }

    public void OnTouchMoved(TouchEvent touchEvent)
    {
        var point = TouchableObstacle.WorldPoint(touchEvent);
        LastTouchPosition = new Vector3(point.X, point.Y, Transform.Position.Z);
        if (TouchParticles.Exists())
        {
            TouchParticles.Transform.Position = LastTouchPosition;
            if (!TouchParticles.IsEmitting && !IsPaused)
            {
                TouchParticles.Play();
            }
        }

        if (IsPaused || m_StrokeJudged)
        {
            return;
        }

        Record(touchEvent);
        EvaluateSwipe();
    }

    /// <summary>The record stays: a swipe made of several short strokes still counts.</summary>
    public void OnTouchEnded(TouchEvent touchEvent) => TouchParticles.OrNull()?.Stop();

    /// <summary>The direction a swipe goes: a quarter of the circle each, the diagonals falling to up and down, and no move at all to left.</summary>
    public eDirection GetQuadrantForSwipe(Vector3 swipe)
    {
        var n = swipe.Length() <= ZeroLength ? Vector3.Zero : Vector3.Normalize(swipe);
        var c = m_CirclePoint;
        bool Within(float value) => value >= -c && value <= c;
        return n switch
        {
            _ when n.Y >= c && Within(n.X) => eDirection.UP,
            _ when n.X >= c && Within(n.Y) => eDirection.RIGHT,
            _ when n.Y <= -c && Within(n.X) => eDirection.DOWN,
            _ => eDirection.LEFT,
        };
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_TouchableComponent?.Dispose();
        m_TouchableComponent = null;
    }

    private void Record(TouchEvent touchEvent)
    {
        var point = TouchableObstacle.WorldPoint(touchEvent);
        if (m_Points.Count >= AMOUNT_OF_POINTS_TO_USE)
        {
            m_Points.RemoveAt(0);
        }

        m_Points.Add(new Vector3(point.X, point.Y, Transform.Position.Z));
    }

    private void EvaluateSwipe()
    {
        if (Vector3.Distance(m_Points[0], m_Points[^1]) < m_MinDistance && m_Points.Count < AMOUNT_OF_POINTS_TO_USE)
        {
            return;
        }

        var mean = Vector3.Zero;
        foreach (var point in m_Points)
        {
            mean += point;
        }

        AverageSwipe = mean / m_Points.Count - m_Points[0];
        var success = GetQuadrantForSwipe(AverageSwipe) == CurrentDirection;
        m_Points.Clear();
        m_StrokeJudged = true;
        (success ? m_OnSwipeSuccess : m_OnSwipeFail)?.Invoke();
    }
}
