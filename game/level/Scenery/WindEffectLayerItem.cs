/*
 * Draws the gust as a growing list of points that Play starts, UpdateAnimation extends and
 * FadeTail eats away. When the run ends, OnAnimationDone raises m_IsPathFinished and moves on to
 * the next path; OnFrame then fades the line until it is gone, and only then is the next gust
 * scheduled. The path to play is always m_Paths[0], so that list must not run empty between gusts.
 */
using Tolvo.Curves;

namespace SundrelQuest;

/// <summary>A gust of wind: a line that runs along one of its paths and fades from its tail, sometimes carrying a leaf.</summary>
public class WindEffectLayerItem : EffectLayerItem
{
    public const int MAX_VERTEX_COUNT = 35;
    public const int MIN_DEBRIS_LAG = 3;
    public const int MAX_DEBRIS_LAG = 8;

    [Saved] public float FrequencyOfDebris { get; set; } = 1f;

    private readonly List<BezierPath> m_Paths = [];
    private readonly List<BezierPath> m_UsedPaths = [];
    private readonly List<Vector3> m_Vertices = [];
    private LineRenderer? m_Line;
    private ParticleEmitter? m_Debris;
    private int m_DebrisLag = -1;
    private bool m_IsPathFinished;

    protected override void InitializeEffect()
    {
        m_Paths.Clear();
        m_UsedPaths.Clear();
        m_Paths.AddRange(GetComponentsInChildren<BezierPath>(true));
        m_Line = GetComponentInChildren<LineRenderer>(true);
        if (m_Paths.Count == 0 || m_Line is null)
        {
            m_CanUpdate = false;
            return;
        }

        foreach (var path in m_Paths.Where(path => !path.IsPreCalculated))
        {
            path.PreCalculatePoints();
        }

        SetUpEffect();
        m_Line.Enabled = false;
        m_Debris = GetComponentInChildren<ParticleEmitter>(true);
        ScheduleNextPlay();
    }

    public override void PlaceItem(Vector3 position)
    {
        base.PlaceItem(position);
        // Play and UpdateAnimation use the line and the first path unchecked, so an item lacking
        // either must stay off whatever the base call decided.
        m_CanUpdate &= m_Line is not null && m_Paths.Count > 0;
    }

    public override void Play()
    {
        base.Play();
        // FrequencyOfDebris is a chance from 0 to 1, and -1 means no leaf this time. The upper
        // bound is exclusive, hence the + 1.
        m_DebrisLag = m_Debris is not null && Rng.Range(0f, 1f) < FrequencyOfDebris ? Rng.Range(MIN_DEBRIS_LAG, MAX_DEBRIS_LAG + 1) : -1;
        var start = m_Paths[0].GetPointOnPath(0f, Space.Self);
        m_Vertices.Clear();
        m_Vertices.AddRange([start, start]);
        ShowLine();
        m_Line!.Enabled = true;
    }

    /// <summary>The head runs along the path; the debris rides a few vertices behind it.</summary>
    protected override void UpdateAnimation()
    {
        m_Vertices.Add(m_Paths[0].GetPointOnPath(m_AnimationTimer!.Ratio, Space.Self));
        // Play leaves two points and each update adds one, so the count meets a lag of 3 to 8
        // exactly once. A lag below 3 would be missed, and a vertex cap as low as the lag would
        // start the leaf again and again.
        if (m_Vertices.Count == m_DebrisLag)
        {
            m_Debris?.Play();
        }

        if (m_Debris is not null && m_DebrisLag > 0 && m_DebrisLag < m_Vertices.Count)
        {
            m_Debris.Transform.LocalPosition = m_Vertices[m_Vertices.Count - m_DebrisLag];
        }

        while (m_Vertices.Count > MAX_VERTEX_COUNT)
        {
            m_Vertices.RemoveAt(0);
        }

        ShowLine();
    }

    protected override void OnAnimationDone()
    {
        m_IsPathFinished = true;
        RotatePaths();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_IsPathFinished && !PauseManager.Instance.IsPaused)
        {
            FadeTail();
        }
    }

    private void FadeTail()
    {
        if (m_Vertices.Count < 3)
        {
            m_Debris?.Stop();
            m_Line!.Enabled = false;
            m_IsPathFinished = false;
            ScheduleNextPlay();
            return;
        }

        // One point goes per unpaused frame, so the fade's length follows the frame rate.
        m_Vertices.RemoveAt(0);
        ShowLine();
        // Counted from the head, this is the same point after each removal, so the leaf hangs
        // still while the tail catches up. With a lag of 5 it stops once 5 points are left.
        var index = m_Vertices.Count - m_DebrisLag;
        if (m_Debris is null)
        {
            return;
        }

        if (m_DebrisLag <= 0 || index <= 0)
        {
            m_Debris.Stop();
        }
        else
        {
            m_Debris.Transform.LocalPosition = m_Vertices[index];
        }
    }

    /// <summary>Plays the paths in turn; after a full round they come back in a shuffled order.</summary>
    private void RotatePaths()
    {
        // With A, B and C, finishing C brings A and B back behind it, and the step below then sets
        // C aside, so no path plays twice running. A lone path skips both steps and repeats.
        if (m_Paths.Count == 1 && m_UsedPaths.Count > 0)
        {
            m_Paths.AddRange(m_UsedPaths);
            m_UsedPaths.Clear();
        }

        if (m_Paths.Count > 1)
        {
            m_UsedPaths.Insert(Rng.Range(0, m_UsedPaths.Count + 1), m_Paths[0]);
            m_Paths.RemoveAt(0);
        }
    }

    private void ShowLine() => m_Line!.SetPoints(m_Vertices);
}
