/*
 * Carries the chase target ahead of the group while the view pans, then holds it at the obstacle.
 * OnPanStarted has to come before PanUpdate, since it records the height and pan length that the
 * climb is worked out from. OnObstacleReached ends that motion and starts the base class's taunt,
 * whose timer leads through OnTeaseDone to EndIntro, which reports completion and stops the chase.
 */
namespace SundrelQuest;

/// <summary>An entrance in which the thief flies ahead of the pan to the obstacle, easing to a height, before its taunt.</summary>
public class GenericObstacleIntro : ObstacleIntro
{
    public const float TARGET_PAN_SPEED = 1080f;
    public const float WAIT_TIME = 0.5f;

    protected float m_InitialHeight;
    protected float m_CurrentPanTime;
    protected float m_TotalPanTime;
    protected bool m_TargetReached;

    [Saved] public Transform? TargetHeightAnchor { get; set; }

    public override void OnPanStarted(float panTime)
    {
        m_InitialHeight = Chase?.ChaseTarget?.Transform.Position.Y ?? 0f;
        m_CurrentPanTime = 0f;
        m_TotalPanTime = panTime;
    }

    public override void PanUpdate(float panDistance)
    {
        if (m_TargetReached || Chase is not { ChaseTarget: { } target } chase)
        {
            return;
        }

        m_CurrentPanTime += Time.Delta;
        if (TargetHeightAnchor.Exists())
        {
            // A pan that has no length is over at once.
            var ratio = m_TotalPanTime > 0f ? Maths.Clamp01(m_CurrentPanTime / m_TotalPanTime) : 1f;
            var position = target.Transform.Position;
            target.Transform.Position = position with { Y = m_InitialHeight + ratio * (TargetHeightAnchor.Position.Y - m_InitialHeight) };
        }

        chase.ChaseMimkin?.ChangeBehaviour(new FastFlyingBehaviour());
        // The frame's scroll is taken off the target's own step: at 60 frames a second that is 18
        // units less panDistance.
        chase.MoveChaseTarget(TARGET_PAN_SPEED * Time.Delta - panDistance, 1f, forceFollow: true);
    }

    public override void OnObstacleReached()
    {
        base.OnObstacleReached();
        m_TargetReached = true;
    }

    public override void EndIntro()
    {
        base.EndIntro();
        Chase?.StopChase();
    }

    protected override void OnTeaseDone()
    {
        // The taunt's timer is used again, so its handler must be replaced before the restart;
        // otherwise OnTeaseDone would run once more.
        m_Timer.OnDone = EndIntro;
        m_Timer.Start(WAIT_TIME);
        Chase?.SpeedBurst(0f);
    }
}
