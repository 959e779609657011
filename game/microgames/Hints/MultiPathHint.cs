/*
 * Leads a hand along the curves found under m_PathsAnchor, as a chain of timed phases. StartHint
 * makes sure there are curves and calls Hint, which picks an index and plays the press;
 * OnHintStarted then moves the hand, OnHintDone waits, and LoopHint either calls Hint for the next
 * curve or closes the run. These steps share m_CurrentPath, which Hint must set before the later
 * ones read it. A run covers the list in order, or a single curve when m_RandomizePath is set.
 */
using Tolvo.Curves;

namespace SundrelQuest;

/// <summary>A hand that draws several curves in turn, or one of them at random each run.</summary>
public class MultiPathHint : HandHint
{
    protected List<BezierPath> m_HintPaths = [];
    /// <summary>
    /// Stands at -1 before a run, so that the first step in Hint lands on curve 0.
    /// </summary>
    protected int m_CurrentPath = -1;

    public enum eType
    {
        CLICK_DRAG,
        RELEASE_MOVE,
    }

    [Saved] public eType m_MovementType { get; set; }

    [Saved] public float m_MovementSpeed { get; set; } = 300f;

    /// <summary>The parent of the curves.</summary>
    [Saved] public Transform? m_PathsAnchor { get; set; }

    [Saved] public float m_BezierRatio { get; set; } = 0.01f;

    [Saved] public bool m_RandomizePath { get; set; }

    [Saved] public float m_TimeBetweenPaths { get; set; } = 0.2f;

    [Saved] public bool m_HideBetweenPaths { get; set; }

    private bool IsOnLastPath => m_CurrentPath == m_HintPaths.Count - 1;

    public override void StartHint()
    {
        if (m_HintPaths.Count == 0)
        {
            FindPaths();
        }

        // The search may have found nothing. Going on with an empty list would make Hint divide by
        // a count of zero.
        if (m_HintPaths.Count == 0)
        {
            Detolvo.LogWarning("Cannot start hint; no paths have been defined.");
            return;
        }

        StopHint();
        m_IsPlaying = true;
        KeepUnitScale();
        m_CurrentPath = -1;
        Hint();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        FindPaths();
    }

    protected override void Hint()
    {
        if (m_RandomizePath)
        {
            m_CurrentPath = Rng.Range(0, m_HintPaths.Count);
            PlaceHandOnPath();
        }
        else
        {
            // With three curves the index runs from -1 to 0, 1, 2 and back to 0 on a loop.
            m_CurrentPath = (m_CurrentPath + 1) % m_HintPaths.Count;
            if (m_CurrentPath == 0)
            {
                PlaceHandOnPath();
            }
        }

        if (m_MovementType == eType.CLICK_DRAG)
        {
            Play(ANIM_NAME_TOUCH_START, ANIM_NAME_TOUCHING);
        }
        else
        {
            Play(ANIM_NAME_CLICK, ANIM_NAME_IDLE);
        }

        StartPhase(m_TimerTime, OnHintStarted);
    }

    protected override void OnHintStarted()
    {
        base.OnHintStarted();
        StartTrail();
        var path = m_HintPaths[m_CurrentPath];
        path.PreCalculatePoints();
        Hand?.Transform.MoveAlong(SinglePathHint.Samples(path, m_BezierRatio), m_MovementSpeed).BySpeed().Eased(Ease.Linear)
            .WhenDone(OnHintDone);
    }

    protected override void OnHintDone()
    {
        m_ParticleTrail?.Stop();
        if (m_MovementType == eType.CLICK_DRAG)
        {
            Play(ANIM_NAME_TOUCH_END, ANIM_NAME_IDLE);
        }

        // In order, each curve opens with a click, so the end of the last one needs a click of its
        // own: three curves give four clicks. The extra m_TimerTime lets that click be seen before
        // LoopHint.
        if (m_MovementType == eType.RELEASE_MOVE && IsOnLastPath)
        {
            StartPhase(m_TimeBetweenPaths, () =>
            {
                Play(ANIM_NAME_CLICK, ANIM_NAME_IDLE);
                StartPhase(m_TimerTime, LoopHint);
            });
            return;
        }

        StartPhase(m_TimeBetweenPaths, LoopHint);
    }

    protected override void LoopHint()
    {
        if (m_RandomizePath || IsOnLastPath || m_HideBetweenPaths)
        {
            ShowHand(false);
        }

        if (!m_RandomizePath && !IsOnLastPath)
        {
            Hint();
            return;
        }

        // Reached only when the run is over, so three curves played in order call this once, not
        // three times.
        base.OnHintDone();
        if (m_IsLooping)
        {
            base.LoopHint();
        }
        else
        {
            StopHint();
        }
    }

    private void FindPaths()
    {
        if (m_PathsAnchor.Exists())
        {
            m_HintPaths = [.. m_PathsAnchor.SceneObject.GetComponentsInChildren<BezierPath>(includeInactive: true)];
        }
    }

    private void PlaceHandOnPath()
    {
        var path = m_HintPaths[m_CurrentPath];
        path.PreCalculatePoints();
        if (Hand is { } hand)
        {
            hand.Transform.Position = path.GetPointOnPath(0f, Space.World);
        }

        ShowHand(true);
    }
}
