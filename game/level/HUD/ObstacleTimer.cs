/*
 * Runs a time meter whose marker slides from zero to MaxLimit while two glows warn that time is
 * running out. StartTimer resets the meter and shows the panel; once the panel is in,
 * InitializeMarker leads to BeginRun, which zeroes the clock. OnFrame then advances the clock,
 * moves the marker and lets WarnOrFail light the glows or declare failure. StopTimer ends the run
 * and hides the meter after a short delay, and ResetMeter clears the state when hiding is done.
 * Without a panel, the object itself is switched on and off instead.
 */
using Tolvo.Audio;
using Tolvo.UI;

namespace SundrelQuest;

/// <summary>The meter of an obstacle's time limit: the thief's marker runs along it, and glows warn as the time runs out.</summary>
public class ObstacleTimer : Subject
{
    public const float HIDE_DELAY = 0.3f;
    public const float START_DELAY = 0.1f;
    public const float TWEEN_TIME = 1f;
    public const string TIMER_FAIL_SFX = "VSMQ_IG_TimerOut";
    public const string EVENT_OBSTACLE_TIMER = "OBSTACLE_TIMER_HALF";

    /// <summary>The share of the run after which the child hears that time is getting short.</summary>
    public const float VOICEOVER_RATIO = 0.9f;

    private readonly Timer m_HideDelayTimer = new(HIDE_DELAY);
    private readonly Timer m_DelayStartTimer = new(START_DELAY);
    private StoppableRoutine? m_OuterGlowRoutine;
    private bool m_OuterGlowIsFading;
    /// <summary>
    /// Keeps the voiceover event to one per run; ResetMeter clears it.
    /// </summary>
    private bool m_HasTriedToPlayVO;
    private float m_MaxTime;
    private float m_ElapsedTime;

    [Saved] public UIPanel? Panel { get; set; }

    /// <summary>The thief's marker, which runs from the start to the end of the meter.</summary>
    [Saved] public Transform? MeterIndicator { get; set; }

    [Saved] public ParticleEmitter? MimkinTrail { get; set; }

    [Saved] public ClipPlayer? Poof { get; set; }

    [Saved] public AudioClip? MeterMimkinSFX { get; set; }

    [Saved] public ParticleEmitter? FailParticles { get; set; }

    [Saved] public Renderer? OuterFailGlow { get; set; }

    [Saved] public float OuterGlowThresholdRatio { get; set; } = 0.3f;

    [Saved] public PulseAlpha? InnerFailGlow { get; set; }

    /// <summary>How fast the inner glow pulses from each share of the run on.</summary>
    [Saved] public List<PulseSpeed> PulseSpeeds { get; set; } = [];

    /// <summary>The meter's end, whose local x the marker reaches when time is up.</summary>
    [Saved] public Transform? MaxLimit { get; set; }

    public bool IsStarted { get; private set; }

    /// <summary>Whether the time has not yet run out.</summary>
    public bool IsSuccess { get; private set; } = true;

    public float MaxTime => m_MaxTime;

    /// <summary>How far the run has come, 0 to 1.</summary>
    public float Progress => m_MaxTime > 0f ? Maths.Clamp01(m_ElapsedTime / m_MaxTime) : m_ElapsedTime > 0f ? 1f : 0f;

    /// <summary>Starts the meter; it runs over the limit less the panel's slide and a second of grace.</summary>
    public void StartTimer(float obstacleTime)
    {
        // Clears what an earlier run left behind, including a pending hide that would otherwise
        // take this run's meter away.
        ResetMeter();
        MeterIndicator.OrNull()?.SceneObject.SetActive(false);
        // With a limit of 10 and a panel slide of 0.5 the run lasts 8.5 seconds. If nothing is
        // left, Progress gives 1 as soon as any time has passed.
        m_MaxTime = obstacleTime - (Panel?.AnimationDuration ?? 0f) - 1f;
        if (MeterIndicator.Exists())
        {
            MeterIndicator.LocalPosition = Vector3.Zero;
        }

        // OnFrame counts from here on, even while the panel slides in; BeginRun sets the clock
        // back to zero when the marker is ready.
        IsStarted = true;
        if (Panel.Exists())
        {
            Panel.Show();
        }
        else
        {
            SceneObject.SetActive(true);
            BeginRun();
        }
    }

    public void StopTimer()
    {
        if (!IsStarted)
        {
            return;
        }

        IsStarted = false;
        MimkinTrail.OrNull()?.Stop();
        // After a failure the glows stay lit until ResetMeter; only a run stopped in time fades
        // them here.
        if (IsSuccess)
        {
            FadeOuterGlow(0f, HIDE_DELAY);
            SetInnerGlow(false);
        }

        // HideTimer follows after HIDE_DELAY, the same 0.3 seconds the outer glow takes to fade.
        m_HideDelayTimer.Start();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Panel.Exists())
        {
            Panel.PanelAnimationComplete = OnPanelAnimationComplete;
        }

        m_HideDelayTimer.OnDone = HideTimer;
        m_DelayStartTimer.OnDone = () =>
        {
            MeterIndicator.OrNull()?.SceneObject.SetActive(true);
            BeginRun();
        };
    }

    protected override void OnFrame()
    {
        if (PauseManager.Instance.IsPaused)
        {
            return;
        }

        // Both delays are updated before the IsStarted check, because StopTimer clears that flag
        // before it starts the hide delay; behind the check, the meter would never hide.
        m_HideDelayTimer.Update();
        m_DelayStartTimer.Update();
        if (!IsStarted)
        {
            return;
        }

        m_ElapsedTime += Time.Delta;
        var progress = Progress;
        if (progress > VOICEOVER_RATIO && !m_HasTriedToPlayVO)
        {
            m_HasTriedToPlayVO = true;
            NotifyObservers(VoiceoverEventHandler.BuildParameters(EVENT_OBSTACLE_TIMER));
        }

        if (MeterIndicator.Exists() && MaxLimit.Exists())
        {
            // Half a cosine wave makes the marker start and end slowly. A progress of 0.25 gives
            // about 0.146, so with MaxLimit at x 200 the marker stands near 29; at 0.5 it is
            // exactly halfway.
            var eased = Maths.Clamp01(0.5f - 0.5f * MathF.Cos(MathF.PI * progress));
            MeterIndicator.LocalPosition = new Vector3(eased * MaxLimit.LocalPosition.X, 0f, 0f);
        }

        if (IsSuccess)
        {
            WarnOrFail(progress);
        }
    }

    private void WarnOrFail(float progress)
    {
        if (progress >= 1f)
        {
            // Clearing this stops OnFrame from calling WarnOrFail again, so the failure sound and
            // particles play once. The marker stays at the end, as Progress is capped at 1.
            IsSuccess = false;
            FailParticles.OrNull()?.Play();
            AudioManager.Instance?.PlaySFX(TIMER_FAIL_SFX, false, 0f, 1f);
            MimkinTrail.OrNull()?.Stop();
            return;
        }

        // The flag lets the fade start once; without it each frame would restart the routine.
        if (progress >= OuterGlowThresholdRatio && !m_OuterGlowIsFading)
        {
            m_OuterGlowIsFading = true;
            FadeOuterGlow(1f, TWEEN_TIME);
        }

        // Picks the highest threshold already passed, whatever the order of the list. With
        // thresholds 0.3, 0.6 and 0.8, a progress of 0.7 takes the entry at 0.6. Before the first
        // threshold there is no entry and the inner glow is left alone.
        var entry = PulseSpeeds.Where(speed => speed.ThresholdRatio <= progress).OrderByDescending(speed => speed.ThresholdRatio).FirstOrDefault();
        if (entry is not null && InnerFailGlow.Exists())
        {
            InnerFailGlow.Speed = entry.Speed;
            SetInnerGlow(true);
        }
    }

    private void OnPanelAnimationComplete(bool isHidden)
    {
        if (!isHidden)
        {
            InitializeMarker();
        }
        else
        {
            // The meter is reset only once the panel is fully hidden, so the glows and marker do
            // not change while it slides out.
            ResetMeter();
        }
    }

    private void InitializeMarker()
    {
        if (Poof.Exists())
        {
            Poof.Play();
            // The marker appears START_DELAY after the puff begins, through the timer's OnDone set
            // in OnCreate.
            m_DelayStartTimer.Start();
        }
        else
        {
            MeterIndicator.OrNull()?.SceneObject.SetActive(true);
            BeginRun();
        }

        AudioManager.Instance?.PlaySFX(MeterMimkinSFX);
    }

    private void BeginRun()
    {
        m_ElapsedTime = 0f;
        MimkinTrail.OrNull()?.Play();
    }

    private void HideTimer()
    {
        if (Panel.Exists())
        {
            Panel.Hide();
        }
        else
        {
            SceneObject.SetActive(false);
            ResetMeter();
        }
    }

    private void ResetMeter()
    {
        m_HasTriedToPlayVO = false;
        // This wipes the result of the last run, so IsSuccess has to be read before the meter has
        // finished hiding.
        IsSuccess = true;
        m_HideDelayTimer.Stop();
        foreach (var particles in (ParticleEmitter?[])[FailParticles, MimkinTrail])
        {
            if (particles.Exists() && particles.IsPlaying)
            {
                particles.Stop();
                particles.Clear();
            }
        }

        // The running fade is stopped before the alpha is set to zero, or it would write its own
        // alpha over it in the next frame.
        m_OuterGlowRoutine?.Stop();
        if (OuterFailGlow.Exists())
        {
            OuterFailGlow.Material.Color = OuterFailGlow.Material.Color with { A = 0f };
        }

        m_OuterGlowIsFading = false;
        m_ElapsedTime = 0f;
        SetInnerGlow(false);
    }

    private void FadeOuterGlow(float alpha, float time)
    {
        if (OuterFailGlow.Exists())
        {
            // Only one fade may drive the outer glow at a time; two would fight over the same
            // alpha.
            m_OuterGlowRoutine?.Stop();
            m_OuterGlowRoutine = this.StartStoppableRoutine(GenericFunctions.FadeRenderer(OuterFailGlow, alpha, time));
        }
    }

    private void SetInnerGlow(bool enabled)
    {
        // WarnOrFail calls this every frame past a threshold, so the glow is touched only when its
        // state really changes.
        if (InnerFailGlow.Exists() && InnerFailGlow.IsEnabled != enabled)
        {
            InnerFailGlow.IsEnabled = enabled;
        }
    }
}

/// <summary>How fast the inner glow pulses once the run has passed a share of its time.</summary>
public class PulseSpeed
{
    [Saved] public float ThresholdRatio { get; set; }

    [Saved] public float Speed { get; set; }
}
