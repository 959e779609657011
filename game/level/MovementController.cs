/*
 * Turns taps into travel. A tap raises the target ratio, and each late frame ChaseUpdate lets it
 * decay, eases the current ratio towards it, and moves either the world or the group. When the
 * group's front passes the current obstacle's stop point, ZibbetsCanMove goes false and a timed
 * pan brings the obstacle's focus to the right edge; the callback from Initialize is then invoked.
 * ResumeInput allows travel again. Initialize must run first, as it supplies the controllers, the
 * button handlers and the pan timer's handler.
 */
using Tolvo.Audio;
using Tolvo.UI;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>The hub of a level's travel: taps set the group's speed, the world scrolls past the camera, and the view pans onto each obstacle.</summary>
public class MovementController : Component
{
    public const float MAX_SPEED = 700f;
    public const float PAN_SPEED = 700f;
    public const float CAMERA_REPOSITON_RATIO = 0.1f;
    public const float SNAP_BACK_SPEED = 200f;
    public const float START_HINT_DELAY = 1f;
    public const float BUTTON_FADE_TIME = 0.4f;
    public const float OFFSET_PER_ZIBBET = 50f;

    /// <summary>How far inside the left edge a pan leaves the group's back point, so the last friend's tail is seen too.</summary>
    public const float PAN_BACK_MARGIN = 20f;
    public const float IDLE_VO_TIME = 5f;
    public const int NUM_TAPS_TO_AVERAGE = 3;
    public const string PAN_CLIP_NAME = "PanBounce";

    /// <summary>Below the fastest pace, which needs quick taps.</summary>
    public const float ORDINARY_RATIO_CAP = 0.69f;

    /// <summary>
    /// Static, so the cycle of arrival sounds carries on from one controller to the next; -1 makes
    /// the first sound index 0.
    /// </summary>
    private static int m_ObstacleReachedSFXIndex = -1;

    /// <summary>
    /// A ring of the seconds between taps, so smaller values mean faster tapping. Slots not yet
    /// filled hold zero and count in the average.
    /// </summary>
    private readonly float[] m_SpeedsOfLastTaps = new float[NUM_TAPS_TO_AVERAGE];
    private readonly Timer m_PanTimer = new(0f);
    private readonly Timer m_HintTimer = new(0f);
    private readonly Timer m_IdleVOTimer = new(0f);
    private Action<float>? m_OnObstacleReached;
    /// <summary>
    /// Stops ChaseUpdate altogether, apart from the game's own pause. StopInput sets it and the
    /// next tap that counts clears it.
    /// </summary>
    private bool m_IsPaused;
    private float m_CurrentRatio;
    private float m_TargetRatio;
    /// <summary>
    /// A speed in units per second; UpdateChaseMovement multiplies it by the frame time.
    /// </summary>
    private float m_MoveDistance;
    private float m_TimeSinceLastTap;
    private int m_TapIndex;
    private bool m_ChaseButtonIsUp = true;
    private float m_PanStartPosition;

    public static MovementController? Instance
    {
        get => field.OrNull();
        private set;
    }

    [Saved] public UIButton? ChaseButton { get; set; }

    [Saved] public float Acceleration { get; set; } = 2f;

    [Saved] public float TapRatioIncrement { get; set; } = 0.1f;

    [Saved] public float RatioDeceleration { get; set; } = 0.002f;

    [Saved] public float DelayBeforeBraking { get; set; } = 1f;

    [Saved] public float BrakingFactor { get; set; } = 8f;

    [Saved] public float SuperRunAnimDelay { get; set; } = 0.1f;

    [Saved] public Transform? BackTransform { get; set; }

    [Saved] public List<AudioClip> ObstacleReachedSFX { get; set; } = [];

    [Saved] public Pulse? ChaseButtonPulse { get; set; }

    [Saved] public AnimationValueWrapper? AnimationValueWrapper { get; set; }

    public LevelController? LevelController { get; private set; }

    public ZibbetController? ZibbetController { get; private set; }

    public ObstacleController? ObstacleController { get; private set; }

    public ChasingController? ChasingController { get; private set; }

    /// <summary>Whether the group travels and taps count; false from the obstacle's stop point until input resumes.</summary>
    public bool ZibbetsCanMove { get; private set; } = true;

    public float CurrentRatio => m_CurrentRatio;

    public float TargetRatio => m_TargetRatio;

    public float CurrentZibbetSpeed => Maths.Clamp01(m_CurrentRatio) * MAX_SPEED;

    public bool ObstacleIsMoving => ObstacleController?.IsMovingCurrentObstacle == true;

    public bool IsPanning => m_PanTimer.IsStarted;

    public void Initialize(
        LevelController? levelController, ZibbetController? zibbetController, ObstacleController? obstacleController,
        ChasingController? chasingController, GameEnums.eLocation location, Action<float>? onObstacleReached)
    {
        (LevelController, ZibbetController, ObstacleController, ChasingController) = (levelController, zibbetController, obstacleController, chasingController);
        m_OnObstacleReached = onObstacleReached;
        m_PanTimer.OnDone = OnPanToFocusComplete;
        if (ChaseButton.Exists())
        {
            // Up, fired and cancel all lead to the same release, so whichever way a press ends,
            // the next one counts. Each call of Initialize adds the handlers again, while
            // OnDestroy removes them once, so it should run once.
            ChaseButton.ButtonDownResponse += ChaseButtonTapped;
            ChaseButton.ButtonUpResponse += ChaseButtonReleased;
            ChaseButton.ButtonFiredResponse += ChaseButtonReleased;
            ChaseButton.ButtonCancelResponse += ChaseButtonReleased;
        }
    }

    public void StopInput(bool immediateRatioReset)
    {
        if (ChaseButton.Exists())
        {
            ChaseButton.CancelButton();
            ChaseButton.SetEnabled(false);
            FadeButton(0f);
        }

        m_IsPaused = true;
        ResetRatio(immediateRatioReset);
        ObstacleController?.UnloadObstacles(false);
        StopHint();
    }

    public void ResumeInput()
    {
        // The group still stands after this, because m_IsPaused stays set until the player taps.
        ZibbetsCanMove = true;
        if (ChaseButton.Exists())
        {
            ChaseButton.SetEnabled(true);
            FadeButton(1f);
        }

        StartHint();
    }

    public void ResetRatio(bool immediate)
    {
        m_TargetRatio = 0f;
        // Without the immediate reset the current ratio is kept, and ChaseUpdate eases it down
        // whenever it runs.
        if (immediate)
        {
            m_CurrentRatio = 0f;
        }

        m_MoveDistance = 0f;
    }

    /// <summary>Once the level's intro is over, the run button pulses after a second.</summary>
    public void InitializeHint()
    {
        if (!ChaseButtonPulse.Exists())
        {
            return;
        }

        // StartHint relies on this handler, so until this method has run a finished hint timer
        // starts no pulse.
        m_HintTimer.OnDone = EnablePulseHint;
        m_HintTimer.Start(START_HINT_DELAY);
    }

    public void StartHint()
    {
        // ChaseUpdate calls this on every frame once braking has begun; without the check on the
        // timer it would be restarted each time and never run out. With the default delay the
        // pulse comes about two seconds after the last tap.
        if (ChaseButtonPulse is { IsPaused: true } && !m_HintTimer.IsStarted)
        {
            m_HintTimer.Start(DelayBeforeBraking);
        }
    }

    public void StopHint()
    {
        m_HintTimer.Stop();
        if (ChaseButtonPulse.Exists())
        {
            ChaseButtonPulse.IsPaused = true;
            if (ChaseButton.Exists())
            {
                // The pulse may be stopped in mid-beat, so the button's scale is put back to
                // normal.
                ChaseButton.Transform.LocalScale = Vector3.One;
            }
        }
    }

    public void StartIdleVOTimer()
    {
        m_IdleVOTimer.OnDone = OnIdleVOTimerDone;
        m_IdleVOTimer.Start(IDLE_VO_TIME);
    }

    /// <summary>Destroys the level's controllers, lets the engine drop what they used, then calls back.</summary>
    public System.Collections.IEnumerator DestroyGameScene(Action? onUnloadingComplete)
    {
        // The four properties are set to null right after the destruction, so the null checks
        // elsewhere skip the level from then on, and a second call goes straight to the callback.
        Component?[] controllers = [LevelController, ZibbetController, ObstacleController, ChasingController];
        var destroyed = false;
        foreach (var controller in controllers)
        {
            if (controller.Exists())
            {
                EngineObject.Destroy(controller.SceneObject);
                destroyed = true;
            }
        }

        (LevelController, ZibbetController, ObstacleController, ChasingController) = (null, null, null, null);
        if (destroyed)
        {
            // What the level used may be collected while the payoff that lets it go goes on playing; a blocking collection
            // would stop it for some 50 ms.
            yield return Resources.UnloadUnused();
            Resources.CollectBeside();
            yield return null;
        }

        onUnloadingComplete?.Invoke();
    }

    /// <summary>One press of the run button; holding it down is still one tap.</summary>
    public void ChaseButtonTapped()
    {
        if (!m_ChaseButtonIsUp)
        {
            return;
        }

        m_ChaseButtonIsUp = false;
        UpdateTargetRatio();
        Telemetry.RunButton_Tapped();
    }

    public void ChaseButtonReleased() => m_ChaseButtonIsUp = true;

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        // A newer controller may have registered itself already, and its entry must stay.
        if (Instance == this)
        {
            Instance = null;
        }

        if (ChaseButton.Exists())
        {
            ChaseButton.ButtonDownResponse -= ChaseButtonTapped;
            ChaseButton.ButtonUpResponse -= ChaseButtonReleased;
            ChaseButton.ButtonFiredResponse -= ChaseButtonReleased;
            ChaseButton.ButtonCancelResponse -= ChaseButtonReleased;
        }
    }

    protected override void OnAppFocus(bool focused) => ChaseButton.OrNull()?.CancelButton();

    protected override void OnFrame()
    {
        if (PauseManager.Instance.IsPaused)
        {
            return;
        }

        m_HintTimer.Update();
        // The idle voice timer stands still while the group is held at an obstacle.
        if (ZibbetsCanMove)
        {
            m_IdleVOTimer.Update();
        }
    }

    protected override void OnLateFrame()
    {
        // The check on ZibbetController is what allows the methods below to use it without testing
        // for null.
        if (!PauseManager.Instance.IsPaused && !m_IsPaused && ZibbetController.Exists())
        {
            ChaseUpdate(Time.Delta);
        }
    }

    private void UpdateTargetRatio()
    {
        if (ZibbetsCanMove)
        {
            m_SpeedsOfLastTaps[m_TapIndex] = m_TimeSinceLastTap;
            m_TapIndex = (m_TapIndex + 1) % NUM_TAPS_TO_AVERAGE;
            m_TimeSinceLastTap = 0f;
            // Gaps of 0.08, 0.09 and 0.1 average 0.09, within the default 0.1, and allow the full
            // ratio; an average of 0.2 caps it at 0.69. The clamp also lowers a target that is
            // already higher, so one tap at a slow average brings 0.95 down to 0.69.
            var cap = m_SpeedsOfLastTaps.Average() > SuperRunAnimDelay ? ORDINARY_RATIO_CAP : 1f;
            m_TargetRatio = Maths.Clamp(m_TargetRatio + TapRatioIncrement, 0f, cap);
            m_IsPaused = false;
            if (ChasingController.Exists() && !ChasingController.HasBeenCaughtUpTo)
            {
                ChasingController.StartChase();
            }

            StopHint();
        }

        // A tap puts the idle voice line off, even while the group may not move. The handler is
        // null until StartIdleVOTimer has run, so the timer is not started before that.
        if (m_IdleVOTimer.OnDone is not null)
        {
            m_IdleVOTimer.Start();
        }
    }

    private void ChaseUpdate(float dt)
    {
        m_TimeSinceLastTap += dt;
        var deceleration = RatioDeceleration;
        // With the defaults the target falls by 0.002 a second, and by 0.016 once a second has
        // passed without a tap.
        if (m_TimeSinceLastTap > DelayBeforeBraking)
        {
            deceleration *= BrakingFactor;
            StartHint();
        }

        m_TargetRatio = Maths.Clamp01(m_TargetRatio - deceleration * dt);
        // After the thief has been caught up with, the current ratio can still rise but no longer
        // falls here, so the pace holds even as the target decays.
        var caughtUp = ChasingController?.HasBeenCaughtUpTo == true;
        if (m_CurrentRatio < m_TargetRatio)
        {
            m_CurrentRatio = MathF.Min(m_CurrentRatio + Acceleration * dt, m_TargetRatio);
        }
        else if (m_CurrentRatio > m_TargetRatio && !caughtUp)
        {
            m_CurrentRatio = MathF.Max(m_CurrentRatio - Acceleration * dt, m_TargetRatio);
        }

        m_MoveDistance = Maths.Clamp01(m_CurrentRatio) * MAX_SPEED;
        var onlyMoveZibbets = false;
        if (ObstacleController?.CurrentObstacle is { } obstacle)
        {
            if (ZibbetController!.GroupForwardPosition.X > obstacle.StopPosition.X)
            {
                // The flag is still true on the first frame beyond the stop point, so the pan
                // starts once and later frames only carry it on.
                if (ZibbetsCanMove)
                {
                    StartPan(obstacle);
                }

                ZibbetsCanMove = false;
            }

            // Once the focus is in view the world stops scrolling and the group itself covers the
            // remaining distance.
            onlyMoveZibbets = obstacle.FocusPosition.X <= RightEdgeOfCamera;
        }

        if (ZibbetsCanMove)
        {
            UpdateChaseMovement(onlyMoveZibbets, dt);
        }
        else if (ObstacleController?.CurrentObstacle is { } current)
        {
            PanToFocus(current);
        }
    }

    private void UpdateChaseMovement(bool onlyMoveZibbets, float dt)
    {
        var step = m_MoveDistance * dt;
        if (onlyMoveZibbets)
        {
            ZibbetController!.MoveZibbets(step, m_CurrentRatio, true);
            return;
        }

        var gain = ChasingController?.GetZibbetGainDistance() ?? 0f;
        // Two characters give 0, three or four give 50, and five to seven give 100.
        var sizeOffset = GroupSizeOffset(QuestDefinition.QuestZibbets.Count);
        var correction = 0f;
        if (m_TimeSinceLastTap < DelayBeforeBraking)
        {
            var home = (BackTransform?.Position.X ?? 0f) + gain;
            var position = ZibbetController!.GroupCenterPosition.X + sizeOffset;
            // Draws the group's centre to its home point at a tenth of the running step. For a
            // group ahead of home and a step of 10 the correction is 1: the world scrolls 11 and
            // the group moves back 1. A lead granted by the chase shifts home forward.
            correction = MathF.Sign(position - home) * MathF.Min(step * CAMERA_REPOSITON_RATIO, MAX_SPEED * dt);
            MoveLevel(step + correction);
        }
        else
        {
            var back = ZibbetController!.GroupBackPosition.X;
            if (back < LeftEdgeOfCamera)
            {
                // While coasting, the group is moved only if its back has left the view. It
                // returns at 200 units a second or more, even at a standstill, but by no more than
                // the gap, so it does not overshoot the edge.
                correction = -MathF.Min(MathF.Max(step * CAMERA_REPOSITON_RATIO, SNAP_BACK_SPEED * dt), LeftEdgeOfCamera - back);
            }

            MoveLevel(step);
        }

        ZibbetController.MoveZibbets(-correction, m_CurrentRatio, true);
    }

    /// <summary>How far behind the home point a group of this size is held while it runs: one offset per row of three.</summary>
    public static float GroupSizeOffset(int count) => count >= 3 ? MathF.Ceiling((count - 1) / 3f) * OFFSET_PER_ZIBBET : 0f;

    private void MoveLevel(float distance)
    {
        LevelController.OrNull()?.MoveLevel(distance);
        if (ChasingController.Exists())
        {
            ChasingController.UpdateLevelMovement(distance);
        }

        // The current obstacle is left out of the scroll unless the chase has succeeded; without a
        // chasing controller it is left out too.
        ObstacleController?.MoveObstacles(distance, ignoreCurrentObstacle: ChasingController?.IsChaseSuccess != true);
    }

    private void StartPan(ObstacleContext obstacle)
    {
        m_PanStartPosition = obstacle.FocusPosition.X;
        // A focus 350 units beyond the right edge gives a pan of half a second. The length is zero
        // or negative when the focus is already in view.
        var length = (m_PanStartPosition - RightEdgeOfCamera) / PAN_SPEED;
        if (AnimationValueWrapper.Exists())
        {
            // Cleared before playing, so that the first pan step does not read the value left by
            // an earlier pan.
            AnimationValueWrapper.FloatValue = 0f;
            AnimationValueWrapper.Play(PAN_CLIP_NAME, length);
        }

        obstacle.OnPanStarted(MathF.Max(length, 0f));
        if (ObstacleReachedSFX.Count > 0)
        {
            m_ObstacleReachedSFXIndex = (m_ObstacleReachedSFXIndex + 1) % ObstacleReachedSFX.Count;
            AudioManager.Instance?.PlaySFX(ObstacleReachedSFX[m_ObstacleReachedSFXIndex]);
        }

        AudioManager.Instance?.StopMusic(true);
        if (length > 0f)
        {
            m_PanTimer.Start(length);
        }
        else
        {
            // The focus is already on screen: there is nothing to pan, and the length would divide later steps.
            OnPanToFocusComplete();
        }
    }

    private void PanToFocus(ObstacleContext obstacle)
    {
        if (!m_PanTimer.IsStarted)
        {
            return;
        }

        m_PanTimer.Update();
        // The update may finish the timer, which runs OnPanToFocusComplete and its closing step.
        // The second check keeps the curve's value from moving the view again after that.
        if (m_PanTimer.IsStarted)
        {
            PanStep(obstacle, PanValue);
        }
    }

    /// <summary>Scrolls so that the focus stands at the given share of the way from where it started to the right edge.</summary>
    private void PanStep(ObstacleContext obstacle, float value)
    {
        // With the edge at 500, a start at 850 and a value of 0.4 the target is 710; a focus now
        // at 750 gives a scroll of 40. Measuring from the actual position keeps errors from adding
        // up, and a curve that falls back gives a negative scroll.
        var target = m_PanStartPosition + value * (RightEdgeOfCamera - m_PanStartPosition);
        var d = obstacle.FocusPosition.X - target;
        LevelController.OrNull()?.MoveLevel(d);
        ObstacleController?.MoveObstacles(d, false);
        ZibbetController?.MoveZibbets(GroupPanShift(d), 0f, true);
        obstacle.ObstacleIntro.OrNull()?.PanUpdate(d);
    }

    /// <summary>
    /// How far the group goes with the scenery in a pan step: all the way, unless that would take its back out of view on
    /// the left; on a narrow screen the group then stays where it is and the obstacle comes up to it.
    /// </summary>
    private float GroupPanShift(float d)
    {
        // The room is negative while the group can still go left. With the edge at -500 and the
        // back at -470 it is -10, so a scroll of 40 moves the group only 10. A back already beyond
        // the margin gives no leftward move at all.
        var room = LeftEdgeOfCamera + PAN_BACK_MARGIN - ZibbetController!.GroupBackPosition.X;
        return MathF.Max(-d, MathF.Min(0f, room));
    }

    private float PanValue => AnimationValueWrapper.Exists() ? AnimationValueWrapper.FloatValue : m_PanTimer.Ratio;

    /// <summary>The pan ends with the focus on the right edge, whatever the curve's last value was.</summary>
    private void OnPanToFocusComplete()
    {
        ZibbetsCanMove = false;
        if (ObstacleController?.CurrentObstacle is not { } obstacle)
        {
            return;
        }

        // The closing step comes before the callback so that the callback finds the obstacle in
        // place. A focus that was already inside the view is moved out to the right edge here as
        // well.
        PanStep(obstacle, 1f);
        m_OnObstacleReached?.Invoke(obstacle.FocusPosition.X - RightEdgeOfCamera);
    }

    private void EnablePulseHint()
    {
        if (ChaseButtonPulse.Exists())
        {
            ChaseButtonPulse.IsPaused = false;
        }
    }

    private void OnIdleVOTimerDone()
    {
        if (ChasingController.Exists())
        {
            // The next wait starts from the callback, when the line is over, so its length is not
            // counted in the idle time.
            ChasingController.PlayIdleVO(OnIdleVODone);
        }
    }

    private void OnIdleVODone() => m_IdleVOTimer.Start(IDLE_VO_TIME);

    private void FadeButton(float alpha)
    {
        // Inactive children are searched too, so a button whose renderer is switched off can still
        // be faded.
        if (ChaseButton.OrNull()?.GetComponentInChildren<Renderer>(includeInactive: true) is { } renderer)
        {
            this.StartStoppableRoutine(GenericFunctions.FadeRenderer(renderer, alpha, BUTTON_FADE_TIME));
        }
    }
}
