using Tolvo.Curves;
using Tolvo.Gameplay.Drawing;
using Tolvo.TouchInput;
using Tolvo.TouchInput.Components;

namespace SundrelQuest;

/// <summary>The air a flight is drawn in: a finger that starts at the flyer draws a stroke, which becomes the smooth way it flies.</summary>
public class FlyPath : SubjectObserver, ITouchable
{
    /// <summary>How near the flyer a stroke must begin, in world units.</summary>
    public const float TOUCH_START_RADIUS = 200f;

    /// <summary>A finer step would sample the curve for ever.</summary>
    private const float MinBezierRatio = 0.0005f;

    /// <summary>What the flight hears as a stroke begins and ends.</summary>
    public delegate void DrawEvent();

    private readonly List<Vector3> m_DrawPath = [];
    private readonly List<Vector3> m_FlightPath = [];
    private TouchableComponent? m_TouchableComponent;
    private Vector3 m_Origin;
    private Vector3 m_LastRegisteredPoint;
    private float m_CurrentDistance;

    /// <summary>Shows the stroke while it is drawn.</summary>
    [Saved] public TouchableCanvas? m_DrawingCanvas { get; set; }

    /// <summary>The least distance between two recorded points.</summary>
    [Saved] public float m_MinInterval { get; set; } = 10f;

    /// <summary>The longest stroke; one that reaches it ends by itself.</summary>
    [Saved] public float m_MaxDistance { get; set; } = 2000f;

    [Saved] public ParticleEmitter? m_FingerTrailSparticles { get; set; }

    /// <summary>The curve laid through the stroke; the flight samples it.</summary>
    [Saved] public BezierPath? m_BezierPath { get; set; }

    [Saved] public float m_BezierRatio { get; set; } = 0.002f;

    public event DrawEvent? OnDrawBegin;

    public event DrawEvent? OnDrawEnd;

    public bool IsHandlingTouches { get; set; } = true;

    /// <summary>The flyer's place, near which a stroke must begin; only its x and y count.</summary>
    public Vector3 Origin
    {
        set => m_Origin = value with { Z = 0f };
    }

    /// <summary>The points of the last finished stroke's curve, in the world.</summary>
    public IReadOnlyList<Vector3> FlightPath => m_FlightPath;

    /// <summary>The points the finger left, in the world.</summary>
    public IReadOnlyList<Vector3> DrawPath => m_DrawPath;

    /// <summary>Whether a stroke it took is being drawn.</summary>
    public bool IsDrawing { get; private set; }

    public bool OnTouchBegan(TouchEvent touchEvent)
    {
        if (!IsHandlingTouches)
        {
            return false;
        }

        OnDrawBegin?.Invoke();
        var point = TouchableObstacle.WorldPoint(touchEvent);
        if (Vector2.Distance(point, new Vector2(m_Origin.X, m_Origin.Y)) > TOUCH_START_RADIUS)
        {
            return false;
        }

        IsDrawing = true;
        m_DrawPath.Clear();
        m_CurrentDistance = 0f;
        RegisterPoint(touchEvent, forced: false);
        m_DrawingCanvas.OrNull()?.OnTouchBegan(touchEvent);
        if (m_FingerTrailSparticles.Exists())
        {
            MoveFingerTrail(point);
            m_FingerTrailSparticles.SceneObject.SetActive(true);
            m_FingerTrailSparticles.Play();
        }

        return true;
    }

    public void OnTouchMoved(TouchEvent touchEvent)
    {
        if (!IsHandlingTouches)
        {
            return;
        }

        RegisterPoint(touchEvent, forced: false);
        if (m_CurrentDistance < m_MaxDistance)
        {
            m_DrawingCanvas.OrNull()?.OnTouchMoved(touchEvent);
        }
        else
        {
            m_DrawingCanvas.OrNull()?.OnTouchEnded(touchEvent);
            CompleteDrawing(touchEvent);
        }

        MoveFingerTrail(TouchableObstacle.WorldPoint(touchEvent));
    }

    public void OnTouchEnded(TouchEvent touchEvent)
    {
        if (!IsHandlingTouches)
        {
            return;
        }

        RegisterPoint(touchEvent, forced: true);
        if (m_CurrentDistance < m_MaxDistance)
        {
            m_DrawingCanvas.OrNull()?.OnTouchEnded(touchEvent);
        }

        CompleteDrawing(touchEvent);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_BezierPath ??= GetComponent<BezierPath>();
        m_TouchableComponent = new TouchableComponent(this, swallowsTouches: true);
        m_TouchableComponent.TouchHandler!.HandleMultipleTouch = true;
        m_TouchableComponent.RegisterTouchComponent(TouchPriority.High);
        m_FingerTrailSparticles.OrNull()?.SceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_TouchableComponent?.Dispose();
        m_TouchableComponent = null;
        (OnDrawBegin, OnDrawEnd) = (null, null);
    }

    /// <summary>Puts the sparkles under the finger.</summary>
    /// <remarks>They keep their own depth, just in front of the stroke: at the world's zero they would sparkle behind the dimming.</remarks>
    private void MoveFingerTrail(Vector2 point)
    {
        if (m_FingerTrailSparticles.Exists())
        {
            m_FingerTrailSparticles.Transform.Position = new Vector3(point, m_FingerTrailSparticles.Transform.Position.Z);
        }
    }

    /// <summary>Keeps a point of the stroke unless it is too near the last, or, unless forced, it would make the stroke too long.</summary>
    private void RegisterPoint(TouchEvent touchEvent, bool forced)
    {
        var point = new Vector3(TouchableObstacle.WorldPoint(touchEvent), Transform.Position.Z);
        if (m_DrawPath.Count > 0)
        {
            var distance = Vector3.Distance(point, m_LastRegisteredPoint);
            if (!forced && distance < m_MinInterval)
            {
                return;
            }

            m_LastRegisteredPoint = point;
            m_CurrentDistance += distance;
            if (!forced && m_MaxDistance > 0f && m_CurrentDistance > m_MaxDistance)
            {
                return;
            }
        }
        else
        {
            m_LastRegisteredPoint = point;
        }

        m_DrawPath.Add(point);
    }

    /// <summary>The stroke is over: its curve becomes the flight, unless the touch was cancelled, which flies nowhere.</summary>
    private void CompleteDrawing(TouchEvent touchEvent)
    {
        IsDrawing = false;
        RebuildFlightPath();
        m_DrawingCanvas.OrNull()?.Clear();
        if (touchEvent.Phase != TouchPhase.Canceled)
        {
            OnDrawEnd?.Invoke();
        }

        m_FingerTrailSparticles.OrNull()?.Stop();
    }

    /// <summary>Lays the curve's control points on the stroke's points, one cubic for every three, and samples it finely.</summary>
    private void RebuildFlightPath()
    {
        m_FlightPath.Clear();
        if (m_BezierPath.OrNull() is not { } bezier)
        {
            return;
        }

        while (bezier.Points.Count < BezierPath.MinPointCount)
        {
            bezier.Points.Add(bezier.Points.Count > 0 ? bezier.Points[^1] : Vector3.Zero);
        }

        while (bezier.Points.Count > BezierPath.MinPointCount)
        {
            bezier.Reduce();
        }

        for (var i = 0; i < m_DrawPath.Count; i++)
        {
            if (i == bezier.Points.Count)
            {
                bezier.Extend();
            }

            bezier.Points[i] = m_DrawPath[i];
        }

        bezier.UpdateLength();
        bezier.PreCalculatePoints();
        for (var ratio = 0f; ratio < 1f; ratio += MathF.Max(m_BezierRatio, MinBezierRatio))
        {
            m_FlightPath.Add(bezier.GetPointOnPath(ratio, Space.Self));
        }
    }
}
