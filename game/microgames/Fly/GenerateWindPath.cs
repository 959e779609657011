using Tolvo.Curves;

namespace SundrelQuest;

/// <summary>A streak of wind that runs along its path and then shrinks away, one point a frame, as the boss blows.</summary>
public class GenerateWindPath : Component
{
    public const int MAX_VERTEX_COUNT = 25;

    private readonly List<Vector3> m_ActiveVerticies = [];
    private BezierPath? m_Path;
    private LineRenderer? m_Line;
    private Timer? m_AnimationTimer;
    private bool m_FinishPath;

    /// <summary>The points the line shows now, in the world.</summary>
    public IReadOnlyList<Vector3> ActiveVertices => m_ActiveVerticies;

    /// <summary>Blows once along the path over that many seconds, then calls back as the streak starts to shrink.</summary>
    public void StartWind(float animationTime, Action? onDone)
    {
        if (!m_Path.Exists() || m_Path.Points.Count == 0)
        {
            onDone?.Invoke();
            return;
        }

        m_Path.PreCalculatePoints();
        m_Path.UpdateLength();
        m_ActiveVerticies.Clear();
        var start = m_Path.GetPointOnPath(0f, Space.World);
        m_ActiveVerticies.AddRange([start, start]);
        Refresh();
        m_FinishPath = false;
        m_AnimationTimer = new Timer(animationTime)
        {
            OnUpdate = UpdateWind,
            OnDone = () =>
            {
                m_FinishPath = true;
                onDone?.Invoke();
            },
        };
        m_AnimationTimer.Start();
    }

    protected override void OnCreate()
    {
        m_Path = GetComponent<BezierPath>();
        m_Line = GetComponent<LineRenderer>();
    }

    protected override void OnFrame()
    {
        m_AnimationTimer?.Update();
        if (!m_FinishPath)
        {
            return;
        }

        if (m_ActiveVerticies.Count > 2)
        {
            m_ActiveVerticies.RemoveAt(0);
            Refresh();
        }
        else
        {
            m_FinishPath = false;
        }
    }

    private void UpdateWind()
    {
        if (m_AnimationTimer is not { } timer || !m_Path.Exists())
        {
            return;
        }

        m_ActiveVerticies.Add(m_Path.GetPointOnPath(timer.Ratio, Space.World));
        while (m_ActiveVerticies.Count > MAX_VERTEX_COUNT)
        {
            m_ActiveVerticies.RemoveAt(0);
        }

        Refresh();
    }

    private void Refresh() => m_Line.OrNull()?.SetPoints(m_ActiveVerticies);
}
