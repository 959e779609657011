/*
 * Holds the state of the thief's chase and the steps that lead from one phase to the next.
 * Initialize must come before PlayIntro, because the fly-in measures its progress from
 * m_StartPosition. The intro runs through the banner, the fly-in, OnFlyStopDone and
 * OnIntroSequenceDone, which calls the caller back. Each chase is then set up by InitializeChase,
 * set off by StartChase and moved frame by frame until OnCatchUp, whose timer leads to
 * OnChaseSuccess. The banner, the Mimkin and the hover are optional, and the sequence goes on
 * without them.
 */
using Tolvo.TolvoNetwork.Hub.Button;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>The chase of the Mimkin thief: it flies in, keeps ahead of the group as the child taps, and is caught up with at last.</summary>
public partial class ChasingController : Subject
{
    /// <summary>The phases of the chase.</summary>
    public enum eState
    {
        /// <summary>
        /// The value before any intro or reset; no per-frame step runs in it.
        /// </summary>
        NONE,
        INTRO,
        CHASE,
        /// <summary>
        /// The thief waits in its place on screen: neither level scrolling nor an unforced
        /// MoveChaseTarget shifts it.
        /// </summary>
        IDLE_NO_FOLLOW,
        /// <summary>
        /// The thief waits in its place in the world, so level scrolling carries it along. The
        /// fly-in ends here, and StartChase accepts both idle states.
        /// </summary>
        IDLE_FOLLOW,
        SPEED_BURST,
    }

    /// <summary>
    /// X is where the fly-in ends, Y the height at which the thief starts and spawns, and Z its
    /// depth when AdjustLocalDepth is given none.
    /// </summary>
    public static readonly Vector3 DEFAULT_CHASE_START_POSITION = new(175f, 150f, -10f);
    public const float MAX_SPEED = 900f;
    public const float SPEED_BURST_MODIFIER = 1.2f;
    public const float MIN_SPEED = 200f;
    public const float SUCCESS_SPEED_MODIFIER = 0.9f;
    /// <summary>
    /// Gives a starting speed of 900 * 0.8 = 720 after a lost obstacle.
    /// </summary>
    public const float FAIL_SPEED_START_MODIFIER = 0.8f;
    public const float FAIL_SPEED_FINAL_MODIFIER = 0.8f;
    public const float SPEED_BURST_ACCEL_MODIFIER = 0.6f;
    public const float FIRST_CHASE_SPEED_BURST = 100f;
    public const float HEIGHT_ADJUST_TIME = 1f;
    public const float SPAWN_OFFSET = 1024f;
    public const float OFFSCREEN_OFFSET = 300f;
    public const float MAX_LEAD = 2000f;
    /// <summary>
    /// Negative, so at the end of the quest the group must pass the thief by 50 units.
    /// GetCatchupDistance goes evenly from 250 at progress 0 through 100 at 0.5 to -50 at 1.
    /// </summary>
    public const float MIN_CATCHUP_DISTANCE = -50f;
    public const float MAX_CATCHUP_DISTANCE = 250f;
    /// <summary>
    /// With five quest Zibbets and the thief 400 units inside the right edge, the gain is 400 / 4 *
    /// 0.5 = 50. The divisor is held at 1 or more, so a single Zibbet does not divide by zero.
    /// </summary>
    public const float GAIN_DISTANCE_RATIO = 0.5f;
    public const float MIN_HEIGHT = -100f;
    public const float MAX_HEIGHT = 150f;
    public const float MEDIUM_FLY_THRESHOLD = 0.1f;
    public const float FAST_FLY_THRESHOLD = 0.4f;
    public const float MIN_CHASE_TIME = 3f;
    public const float TAUNT_ANIM_MIN_DELAY = 3f;
    public const float TAUNT_ANIM_MAX_DELAY = 7f;
    public const float GAINING_GROUND_MIN_TIME = 1f;
    public const string EVENT_THIEF_INTRO = "THIEF_INTRO";
    public const string EVENT_GAINING_GROUND = "GAINING_GROUND";
    public const string EVENT_PLAYER_IDLE = "PLAYER_IDLE";

    /// <summary>Where the more-apps button is said to be while the chase runs.</summary>
    public const string HUB_LOCATION = "InGame";

    private readonly Timer m_TauntAnimTimer = new(0f);
    private readonly Timer m_SpeedBurstTimer = new(0f);
    private readonly Timer m_SuccessTimer = new(0f);
    private readonly Timer m_GainingGroundTimer = new(0f);
    private ZibbetController? m_ZibbetController;
    private float m_CatchUpDistance;
    /// <summary>
    /// The thief's x less the group's forward x, negative once the group is ahead. It is refreshed
    /// by the chase and burst steps, so it keeps its last value in the other phases.
    /// </summary>
    private float m_CurrentLead;
    private float m_Speed;
    private float m_TopSpeed = MAX_SPEED;
    /// <summary>
    /// The share of m_Speed in use, from 0 to 1. It climbs from 0 after a reset, so the thief
    /// gathers speed instead of jumping to it.
    /// </summary>
    private float m_CurrentRatio;
    private float m_CurrentDeceleration;
    private float m_CurrentChaseTime;
    private bool m_IsPaused;
    /// <summary>
    /// Set by Initialize and not by ResetChase, so once the opening burst is over, later chases
    /// start without it.
    /// </summary>
    private bool m_FirstChaseBurst = true;
    private bool m_LastObstacleSuccess;
    /// <summary>
    /// Stays true after the first StartChase, through resets too; PlayIdleVO sends it along with
    /// the idle event.
    /// </summary>
    private bool m_HasChaseStarted;
    private Vector3 m_StartPosition;
    private Action? m_OnChaseSuccess;
    private Action? m_OnIntroSequenceDone;
    private Tween? m_ChaseTargetTween;

    [Saved] public SceneObject? ChaseTarget { get; set; }

    [Saved] public ChaseMimkin? ChaseMimkin { get; set; }

    [Saved] public Transform? StartPt { get; set; }

    [Saved] public ChaseHover? HoverAnimation { get; set; }

    [Saved] public float Acceleration { get; set; } = 30f;

    [Saved] public float Deceleration { get; set; } = 1f;

    [Saved] public float StaminaFactor { get; set; } = 1.5f;

    [Saved] public float SuccessDelay { get; set; } = 2f;

    [Saved] public OffscreenFeedback? OffscreenFeedback { get; set; }

    [Saved] public IntroBanner? IntroBanner { get; set; }

    public eState ChaseState { get; private set; }

    public bool HasBeenCaughtUpTo { get; private set; }

    public bool IsChaseSuccess { get; private set; }

    /// <summary>Holds the thief still, for checking a level by hand.</summary>
    public bool IsDebug { get; set; }

    public float Speed => m_Speed;

    public float CurrentLead => m_CurrentLead;

    /// <summary>
    /// Tests the right edge alone, so a thief beyond the left edge counts as on screen as well.
    /// </summary>
    public bool TargetIsOnScreen => RootX < RightEdgeOfCamera;

    private float RootX => ChaseTarget?.Transform.Position.X ?? 0f;

    private float GroupSpeed => (MovementController.Instance?.CurrentZibbetSpeed) ?? 0f;

    public void Initialize(ZibbetController? zibbetController, Action? onChaseSuccess)
    {
        (m_ZibbetController, m_OnChaseSuccess) = (zibbetController, onChaseSuccess);
        m_CurrentDeceleration = Deceleration;
        m_FirstChaseBurst = true;
        m_StartPosition = ChaseTarget?.Transform.Position ?? Vector3.Zero;
        if (StartPt.Exists() && ChaseTarget.Exists())
        {
            // The fly-in starts at the marker's x and the default height but keeps the target's
            // own depth. Without a marker the target's present position is the start.
            m_StartPosition = m_StartPosition with { X = StartPt.Position.X, Y = DEFAULT_CHASE_START_POSITION.Y };
            ChaseTarget.Transform.Position = m_StartPosition;
        }

        ChaseMimkin.OrNull()?.Initialize(QuestDefinition.QuestLocation);
        m_TauntAnimTimer.OnDone = TryTauntAnimation;
        m_TauntAnimTimer.Start(RandomTauntDelay());
        ChaseMimkin.OrNull()?.PlayIdleBehaviour(new FastFlyingBehaviour());
        SetHovering(false);
    }

    /// <summary>The intro banner shows the prize, then the thief flies in and takes it.</summary>
    public void PlayIntro(Action? onIntroDone)
    {
        m_OnIntroSequenceDone = onIntroDone;
        if (IntroBanner.Exists())
        {
            IntroBanner.StartIntroSequence(OnIntroBannerDone);
        }
        else
        {
            OnIntroBannerDone();
        }
    }

    /// <summary>
    /// The values are stored before ResetChase runs, since it places the thief at the start
    /// position and chooses the speed by the last obstacle's result.
    /// </summary>
    public void InitializeChase(Vector3 startPosition, bool lastObstacleSuccess, float catchUpDistance, bool enableHover)
    {
        (m_StartPosition, m_LastObstacleSuccess, m_CatchUpDistance) = (startPosition, lastObstacleSuccess, catchUpDistance);
        if (HoverAnimation.Exists())
        {
            HoverAnimation.IsHovering = enableHover;
        }

        ResetChase();
    }

    /// <summary>The first accepted tap sets the thief off; it acts only while the thief waits.</summary>
    public void StartChase()
    {
        if (ChaseState is not (eState.IDLE_NO_FOLLOW or eState.IDLE_FOLLOW))
        {
            return;
        }

        m_HasChaseStarted = true;
        ChaseState = eState.CHASE;
        m_CurrentChaseTime = 0f;
        SetFeedbackActive(true);
        IsDebug = false;
        if (m_FirstChaseBurst)
        {
            // SpeedBurst shares this timer, so a delayed burst requested meanwhile replaces this
            // callback. UpdateChaseSpeed can also clear the flag, once the thief is off screen
            // after MIN_CHASE_TIME.
            m_SpeedBurstTimer.OnDone = () => m_FirstChaseBurst = false;
            m_SpeedBurstTimer.Start(MIN_CHASE_TIME);
        }

        m_GainingGroundTimer.Start(GAINING_GROUND_MIN_TIME);
        TolvoNetworkHubButtonManager.Instance.ShowHubButton(HUB_LOCATION, null);
    }

    /// <summary>
    /// Leaves ChaseState, the speed and the lead as they are; InitializeChase does the full reset.
    /// With the chase time back at 0, a catch-up has to wait for MIN_CHASE_TIME again.
    /// </summary>
    public void StopChase()
    {
        IsChaseSuccess = false;
        m_CurrentChaseTime = 0f;
        IsDebug = false;
        m_GainingGroundTimer.Stop();
        SetFeedbackActive(false);
        RemoveHubButton();
    }

    /// <summary>
    /// A delay of zero or less starts the burst at once. A delayed one takes over whatever phase
    /// the chase is in when the timer ends.
    /// </summary>
    public void SpeedBurst(float delay)
    {
        if (delay > 0f)
        {
            m_SpeedBurstTimer.OnDone = () => ChaseState = eState.SPEED_BURST;
            m_SpeedBurstTimer.Start(delay);
        }
        else
        {
            ChaseState = eState.SPEED_BURST;
        }
    }

    /// <summary>
    /// During the payoff no event is sent and onVoEnded is not called, so a caller must not count
    /// on it.
    /// </summary>
    public void PlayIdleVO(Action? onVoEnded)
    {
        if (!GenericFunctions.IsInPayoff())
        {
            NotifyObservers(VoiceoverEventHandler.BuildParameters(EVENT_PLAYER_IDLE, m_HasChaseStarted, onEnd: _ => onVoEnded?.Invoke()));
        }
    }

    public void AdjustLocalDepth(float? depth)
    {
        if (ChaseTarget.Exists())
        {
            ChaseTarget.Transform.LocalPosition = ChaseTarget.Transform.LocalPosition with { Z = depth ?? DEFAULT_CHASE_START_POSITION.Z };
        }
    }

    /// <summary>
    /// Takes the farther of two places, so the thief is both out of view and at least 1024 ahead of
    /// the group: with the edge at 600 and the group at 100, it is 1124 rather than 900.
    /// </summary>
    public static Vector3 GetSpawnPosition(Vector3 groupForward) =>
        new(MathF.Max(RightEdgeOfCamera + OFFSCREEN_OFFSET, groupForward.X + SPAWN_OFFSET), DEFAULT_CHASE_START_POSITION.Y, DEFAULT_CHASE_START_POSITION.Z);

    /// <summary>The nearer the quest is to its end, the closer the group must come to the thief.</summary>
    public static float GetCatchupDistance(float progress) =>
        MAX_CATCHUP_DISTANCE - (MAX_CATCHUP_DISTANCE - MIN_CATCHUP_DISTANCE) * Maths.Clamp01(progress);

    /// <summary>How far the group's home point moves up while the thief is on screen.</summary>
    public float GetZibbetGainDistance() =>
        MathF.Max(0f, RightEdgeOfCamera - RootX) / Math.Max(QuestDefinition.QuestZibbets.Count - 1, 1) * GAIN_DISTANCE_RATIO;

    private void OnFlyStopDone()
    {
        // The stopped pose is held while the banner moves; OnIntroSequenceDone resumes the
        // animation.
        ChaseMimkin.OrNull()?.PauseAnimation();
        if (IntroBanner.Exists())
        {
            IntroBanner.OnSequenceDone = OnIntroSequenceDone;
            IntroBanner.MoveAboveBag();
        }
        else
        {
            OnIntroSequenceDone();
        }
    }

    private void OnIntroBannerDone()
    {
        ChaseState = eState.INTRO;
        NotifyObservers(VoiceoverEventHandler.BuildParameters(EVENT_THIEF_INTRO));
    }

    private void OnIntroSequenceDone()
    {
        if (ChaseMimkin.Exists())
        {
            // Cleared before the laugh starts, or its end would call OnFlyStopDone and run the
            // close of the intro again.
            ChaseMimkin.OnBehaviourComplete = null;
            ChaseMimkin.ChangeBehaviour(new FlyingLaughBehaviour());
            ChaseMimkin.ResumeAnimation();
        }

        m_IsPaused = false;
        SetHovering(true);
        MovementController.Instance?.StartIdleVOTimer();
        var done = m_OnIntroSequenceDone;
        // Cleared before the call, so that a callback which starts another intro does not have its
        // new callback wiped.
        m_OnIntroSequenceDone = null;
        done?.Invoke();
    }

    private void ResetChase()
    {
        SetFeedbackActive(false);
        ChaseState = eState.IDLE_NO_FOLLOW;
        HasBeenCaughtUpTo = IsChaseSuccess = false;
        if (ChaseTarget.Exists())
        {
            ChaseTarget.Transform.Position = m_StartPosition;
        }

        (m_CurrentLead, m_CurrentRatio, m_CurrentChaseTime) = (0f, 0f, 0f);
        m_CurrentDeceleration = Deceleration;
        if (HoverAnimation.Exists())
        {
            HoverAnimation.Transform.LocalPosition = HoverAnimation.Transform.LocalPosition with { Y = 0f };
        }

        // After a won obstacle the thief starts below the group's top speed, so the group can close in; after a lost one, above it.
        m_Speed = m_TopSpeed = m_LastObstacleSuccess
            ? MovementController.MAX_SPEED * SUCCESS_SPEED_MODIFIER
            : MAX_SPEED * FAIL_SPEED_START_MODIFIER;
    }

    private void OnCatchUp()
    {
        HasBeenCaughtUpTo = true;
        // Leaving CHASE stops ChaseStep, so the catch-up is handled once and the success timer is
        // not restarted in every frame.
        ChaseState = eState.IDLE_NO_FOLLOW;
        SetHovering(false);
        m_SuccessTimer.OnDone = OnChaseSuccess;
        m_SuccessTimer.Start(SuccessDelay);
        SetFeedbackActive(false);
        RemoveHubButton();
    }

    private void OnChaseSuccess()
    {
        // Becomes true only after SuccessDelay, whereas HasBeenCaughtUpTo is true from the moment
        // of the catch-up.
        IsChaseSuccess = true;
        m_OnChaseSuccess?.Invoke();
    }

    private void TryTauntAnimation()
    {
        var ratio = m_Speed / MAX_SPEED;
        // The ratio band is a speed of 90 to 360, so the thief screams only once it has slowed,
        // not in fast flight.
        if (ChaseState == eState.CHASE && ratio is >= MEDIUM_FLY_THRESHOLD and <= FAST_FLY_THRESHOLD && !HasBeenCaughtUpTo)
        {
            ChaseMimkin.OrNull()?.ChangeBehaviour(new FlyingScreamBehaviour());
        }

        // Started again whether or not a scream was played, or the taunts would end at the first
        // unsuitable moment.
        m_TauntAnimTimer.Start(RandomTauntDelay());
    }

    private void SetHovering(bool hovering)
    {
        if (HoverAnimation.Exists())
        {
            HoverAnimation.IsHovering = hovering;
        }
    }

    private void SetFeedbackActive(bool active)
    {
        if (OffscreenFeedback.Exists())
        {
            OffscreenFeedback.IsActive = active;
        }
    }

    private static void RemoveHubButton()
    {
        if (!TolvoNetworkHubButtonManager.IsInstanceNull)
        {
            TolvoNetworkHubButtonManager.Instance.RemoveTolvoNetworkHubButton(true);
        }
    }

    private static float RandomTauntDelay() => Rng.Range(TAUNT_ANIM_MIN_DELAY, TAUNT_ANIM_MAX_DELAY);
}
