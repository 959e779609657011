/*
 * Moves the thief in each late frame by the step that ChaseState selects. The chase and burst
 * steps measure the lead over the group, cap their movement with LimitedStep and go through
 * MoveChaseTarget, which also sets the wing pace and the height; the fly-in writes the position
 * itself. Scrolling of the level comes in separately through UpdateLevelMovement. The fly-in hands
 * over to OnFlyStopDone and the chase to OnCatchUp, which carry the sequence on.
 */
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>The thief's flight, frame by frame: flying in, keeping ahead of the group, and the height it keeps on screen.</summary>
public partial class ChasingController
{
    public void MoveChaseTarget(float distance) => MoveChaseTarget(distance, m_Speed / MAX_SPEED, false);

    /// <summary>
    /// In IDLE_NO_FOLLOW only forceFollow lets the position change; the wing pace, hover ratio and
    /// height are updated regardless.
    /// </summary>
    public void MoveChaseTarget(float distance, float speedRatio, bool forceFollow)
    {
        SetFlyingPace(speedRatio);
        if (HoverAnimation.Exists())
        {
            HoverAnimation.Ratio = speedRatio;
        }

        if ((forceFollow || ChaseState != eState.IDLE_NO_FOLLOW) && ChaseTarget.Exists())
        {
            ChaseTarget.Transform.Position += new Vector3(distance, 0f, 0f);
        }

        AdjustHeight();
    }

    /// <summary>The level scrolled left by the distance; the thief keeps its place in the world unless it waits on screen.</summary>
    public void UpdateLevelMovement(float distance)
    {
        if (ChaseState != eState.IDLE_NO_FOLLOW)
        {
            MoveChaseTarget(-distance);
        }
    }

    protected override void OnLateFrame()
    {
        var dt = Time.Delta;
        // These three are updated before the pause check, so a taunt, a delayed burst or the
        // success callback can still come due during a pause. The gaining-ground timer below waits
        // with the chase.
        m_TauntAnimTimer.Update();
        m_SpeedBurstTimer.Update();
        m_SuccessTimer.Update();
        if (PauseManager.Instance.IsPaused || m_IsPaused)
        {
            return;
        }

        m_GainingGroundTimer.Update();
        switch (ChaseState)
        {
            case eState.INTRO:
                IntroFlight(dt);
                break;
            case eState.CHASE:
                ChaseStep(dt);
                break;
            case eState.SPEED_BURST:
                BurstStep(dt);
                break;
        }
    }

    private void IntroFlight(float dt)
    {
        if (!ChaseTarget.Exists())
        {
            return;
        }

        var x = RootX;
        var end = DEFAULT_CHASE_START_POSITION.X;
        var start = m_StartPosition.X;
        // Progress runs from 0 at the start to 1 at the end, and the flight slows from 1800 to
        // about 444 units a second, since 1 - 0.91³ is about 0.246. The factor 0.91 keeps the
        // speed above zero, so the thief does reach the end. Equal start and end would divide by
        // zero and count as arrived.
        var progress = end != start ? (x - start) / (end - start) : 1f;
        var next = x + dt * (1f - MathF.Pow(0.91f * progress, 3f)) * MAX_SPEED * 2f;
        if (next < end && end > start)
        {
            ChaseTarget.Transform.Position = ChaseTarget.Transform.Position with { X = next };
            return;
        }

        ChaseTarget.Transform.Position = ChaseTarget.Transform.Position with { X = end };
        // Holds the per-frame steps until OnIntroSequenceDone clears the flag.
        m_IsPaused = true;
        ChaseState = eState.IDLE_FOLLOW;
        if (ChaseMimkin.Exists())
        {
            ChaseMimkin.OnBehaviourComplete = OnFlyStopDone;
            ChaseMimkin.IdleBehaviour = new MediumFlyingBehaviour();
            ChaseMimkin.ChangeBehaviour(new FlyStopBehaviour());
        }
        else
        {
            OnFlyStopDone();
        }
    }

    private void ChaseStep(float dt)
    {
        m_CurrentChaseTime += dt;
        // The thief tires: with the default settings the deceleration starts at 1 and grows by 1.5
        // a second, so after 10 seconds it is 16.
        m_CurrentDeceleration += StaminaFactor * dt;
        UpdateChaseSpeed(dt);
        if (m_CurrentRatio < 1f)
        {
            m_CurrentRatio = MathF.Min(m_CurrentRatio + Acceleration * dt, 1f);
        }

        // Measured before the step, because both the catch-up test and LimitedStep read it.
        m_CurrentLead = RootX - ForwardX;
        if (m_CurrentLead <= m_CatchUpDistance && m_CurrentChaseTime > MIN_CHASE_TIME)
        {
            OnCatchUp();
            return;
        }

        if (IsDebug)
        {
            // A zero ratio makes the step zero, while the pace and height are still updated.
            m_CurrentRatio = 0f;
        }

        MoveChaseTarget(LimitedStep(dt * m_Speed * Maths.Clamp01(m_CurrentRatio)), m_Speed / MAX_SPEED, false);
    }

    /// <summary>
    /// The thief's pace: a burst at the start until it is off screen, then slowing as it tires; once it can be seen, it
    /// slows more, never below the group's pace after a failed obstacle, and the group is heard gaining ground.
    /// </summary>
    private void UpdateChaseSpeed(float dt)
    {
        if (m_FirstChaseBurst)
        {
            m_Speed = m_TopSpeed + FIRST_CHASE_SPEED_BURST;
            if (!TargetIsOnScreen && m_CurrentChaseTime > MIN_CHASE_TIME)
            {
                m_FirstChaseBurst = false;
            }
        }
        else if (TargetIsOnScreen && m_CurrentChaseTime > MIN_CHASE_TIME)
        {
            Slow(dt);
            if (!m_LastObstacleSuccess)
            {
                // The floor is 0.8 of the group's speed and lies between two Slow calls, so the
                // speed can end the frame one slowing step below it.
                m_Speed = MathF.Max(m_Speed, FAIL_SPEED_FINAL_MODIFIER * GroupSpeed);
            }

            // The second slowing is as the chase was tuned.
            Slow(dt);
            if (m_GainingGroundTimer.IsDone)
            {
                m_GainingGroundTimer.Stop();
                NotifyObservers(VoiceoverEventHandler.BuildParameters(EVENT_GAINING_GROUND));
            }
        }
        else
        {
            Slow(dt);
        }
    }

    private void BurstStep(float dt)
    {
        // The burst flies at 900 * 1.2 = 1080 and has no catch-up test. Nothing in this step ends
        // it; InitializeChase puts the state back to waiting.
        m_Speed = MAX_SPEED * SPEED_BURST_MODIFIER;
        m_CurrentLead = RootX - ForwardX;
        if (m_CurrentRatio < 1f)
        {
            m_CurrentRatio = MathF.Min(m_CurrentRatio + Acceleration * SPEED_BURST_ACCEL_MODIFIER * dt, 1f);
        }

        MoveChaseTarget(LimitedStep(dt * m_Speed * Maths.Clamp01(m_CurrentRatio)), SPEED_BURST_MODIFIER, false);
    }

    private float ForwardX => m_ZibbetController?.GroupForwardPosition.X ?? 0f;

    private void Slow(float dt) => m_Speed = MathF.Max(MIN_SPEED, m_Speed - m_CurrentDeceleration * dt);

    /// <summary>
    /// Keeps the lead within MAX_LEAD: at a lead of 1990 a step of 15 is cut to 10, and at 2050 the
    /// step becomes -50, which pulls the thief back.
    /// </summary>
    private float LimitedStep(float step) => m_CurrentLead + step > MAX_LEAD ? MAX_LEAD - m_CurrentLead : step;

    private void AdjustHeight()
    {
        if (!ChaseTarget.Exists() || RootX >= RightEdgeOfCamera || HasBeenCaughtUpTo)
        {
            return;
        }

        var forward = ForwardX;
        var span = RightEdgeOfCamera - forward;
        // The nearer the right edge, the higher the thief: with the group at 0, the edge at 1000
        // and the thief at 500, the ratio is 0.5 and the height -100 + 250 * 0.5 = 25. A zero span
        // counts as the edge.
        var ratio = span != 0f ? Maths.Clamp01((RootX - forward) / span) : 1f;
        var height = MIN_HEIGHT + (MAX_HEIGHT - MIN_HEIGHT) * ratio;
        var position = ChaseTarget.Transform.Position;
        // Only the height is tweened: the chase moves the thief along x every frame.
        if (m_ChaseTargetTween is { IsPlaying: true })
        {
            m_ChaseTargetTween.Retarget(height, position.Y);
        }
        else
        {
            m_ChaseTargetTween = ChaseTarget.Transform.MoveAxisTo(1, height, HEIGHT_ADJUST_TIME);
        }
    }

    /// <summary>The thief flaps as fast as it flies; a new pace is made only when the pace changes.</summary>
    private void SetFlyingPace(float speedRatio)
    {
        // The chase keeps its speed at 200 or more, a ratio of about 0.22, so ChaseStep yields the
        // medium or fast pace; fast begins at 360.
        if (speedRatio >= FAST_FLY_THRESHOLD)
        {
            SetFlyingPace<FastFlyingBehaviour>();
        }
        else if (speedRatio >= MEDIUM_FLY_THRESHOLD)
        {
            SetFlyingPace<MediumFlyingBehaviour>();
        }
        else
        {
            SetFlyingPace<SlowFlyingBehaviour>();
        }
    }

    private void SetFlyingPace<T>() where T : IdleAnimationCharacterBehaviour, new()
    {
        if (ChaseMimkin.Exists() && ChaseMimkin.IdleBehaviour?.GetType() != typeof(T))
        {
            ChaseMimkin.IdleBehaviour = new T();
        }
    }
}
