namespace SundrelQuest;

/// <summary>The animated hand that shows a child who has stopped playing what to do; armed with a delay, re-armed by every action.</summary>
public class HandHint : Subject, IReadsAhead
{
    public const float FTUX_HINT_INACTIVITY_TIME = 3f;
    public const float HINT_INACTIVITY_TIME = 5f;
    public const string HINT_TEMPLATE_PATH = "Animations/Hints/HandHint/Prefab/HandHint";
    public const string ANIM_NAME_IDLE = "Base";
    public const string ANIM_NAME_TOUCH_START = "StarAnim";
    public const string ANIM_NAME_TOUCH_END = "FinishAnim";
    public const string ANIM_NAME_TOUCHING = "StillAnim";
    public const string ANIM_NAME_CLICK = "ClickAnim";
    public const float DEFAULT_TIMER_TIME = 0.5f;

    /// <summary>Where the hand object stands from the point it shows, so that the fingertip lands on the point.</summary>
    public static readonly Vector3 POINTING_FINGER_CENTERED_OFFSET = new(-15f, 65f, 0f);

    /// <summary>Whether the hint is first-time guidance, which comes sooner.</summary>
    public bool m_IsFTUX = true;

    public Action? m_OnStart;

    /// <summary>Told the hand's world position while it moves.</summary>
    public Action<Vector3>? m_OnUpdate;

    public Action? m_OnDone;

    protected Timer? m_HintTimer;
    protected bool m_IsPlaying;
    protected Vector3 m_StartPosition;
    protected Vector3 m_StartScale = Vector3.One;

    [Saved] public bool m_PlayOnStart { get; set; }

    [Saved] public float m_FTUXInactivityTime { get; set; } = FTUX_HINT_INACTIVITY_TIME;

    [Saved] public float m_InactivityTime { get; set; } = HINT_INACTIVITY_TIME;

    /// <summary>The pause between the phases of one run.</summary>
    [Saved] public float m_TimerTime { get; set; } = DEFAULT_TIMER_TIME;

    [Saved] public bool m_IsLooping { get; set; }

    /// <summary>The pause before a looping hint runs again.</summary>
    [Saved] public float m_LoopingFrequency { get; set; } = 2f;

    /// <summary>Kept for the microgame's voiceover handler; the hint itself says nothing.</summary>
    [Saved] public string m_HintVOPath { get; set; } = "";

    [Saved] public Vector3 m_CenteredOffset { get; set; } = POINTING_FINGER_CENTERED_OFFSET;

    protected ClipPlayer? m_Animation;
    protected SceneObject? m_HandHint;
    protected ParticleEmitter? m_ParticleTrail;

    public bool IsPlaying => m_IsPlaying;

    /// <summary>Whether the hint waits to show, or is between the steps of a run.</summary>
    public bool IsArmed => m_HintTimer is { IsStarted: true };

    public bool IsLooping => m_IsLooping;

    public bool IsFTUX
    {
        get => m_IsFTUX;
        set => m_IsFTUX = value;
    }

    public Action? OnStartDelegate
    {
        get => m_OnStart;
        set => m_OnStart = value;
    }

    public Action<Vector3>? OnUpdateDelegate
    {
        get => m_OnUpdate;
        set => m_OnUpdate = value;
    }

    public Action? OnDoneDelegate
    {
        get => m_OnDone;
        set => m_OnDone = value;
    }

    public float DefaultDelay => m_IsFTUX ? m_FTUXInactivityTime : m_InactivityTime;

    public Vector3 CenteredOffset
    {
        get => m_CenteredOffset;
        set => m_CenteredOffset = value;
    }

    /// <summary>The hand itself, which the kinds move about.</summary>
    public SceneObject? Hand => m_HandHint.OrNull();

    /// <summary>Arms the hint: a first-time hint asked for at once shows now; any other waits for the child to stay idle.</summary>
    public void StartHint(bool immediate)
    {
        var delay = !m_IsFTUX ? m_InactivityTime : immediate ? 0f : m_FTUXInactivityTime;
        StopHint();
        if (delay > 0f)
        {
            StartPhase(delay, StartHint);
        }
        else
        {
            StartHint();
        }
    }

    /// <summary>Shows the hint now.</summary>
    public virtual void StartHint()
    {
        BeginRun();
        Hint();
        OnHintStarted();
    }

    /// <summary>Arms the hint with settings of the kind; the base has none.</summary>
    public virtual void StartHint(IReadOnlyDictionary<string, object?> parameters)
    {
    }

    /// <summary>Ends the hint at once and hides the hand.</summary>
    public virtual void StopHint()
    {
        ResetTimer();
        m_Animation?.Stop();
        if (Hand is { } hand)
        {
            Tweens.Kill(hand.Transform);
        }

        ShowHand(false);
        m_ParticleTrail?.Stop();
        m_IsPlaying = false;
    }

    public void ResetTimer()
    {
        m_HintTimer?.Stop();
        m_HintTimer = null;
    }

    protected virtual void Hint()
    {
        Play(ANIM_NAME_CLICK);
        m_IsPlaying = m_IsLooping;
        if (m_IsLooping)
        {
            LoopHint();
        }
    }

    protected virtual void OnHintStarted() => m_OnStart?.Invoke();

    protected virtual void OnHintUpdated()
    {
        if (Hand is { } hand)
        {
            m_OnUpdate?.Invoke(hand.Transform.Position);
        }
    }

    /// <summary>
    /// Reads the hand's template and its gestures, for a hint that has no hand of its own: the first microgame's copy makes
    /// its hand as its screen arrives.
    /// </summary>
    public void ReadAhead()
    {
        if (GetComponentInChildren<ClipPlayer>(includeInactive: true) is null && Resources.Load<SceneObject>(HINT_TEMPLATE_PATH) is { } template)
        {
            template.ReadPartsAhead();
        }
    }

    protected virtual void OnHintDone()
    {
        m_ParticleTrail?.Stop();
        m_OnDone?.Invoke();
    }

    protected virtual void LoopHint() => StartPhase(m_LoopingFrequency, Hint);

    protected override void OnCreate()
    {
        base.OnCreate();
        m_Animation = GetComponentInChildren<ClipPlayer>(includeInactive: true);
        if (m_Animation is null)
        {
            m_Animation = MakeHand()?.GetComponentInChildren<ClipPlayer>(includeInactive: true);
        }

        m_HandHint = m_Animation?.SceneObject ?? Transform.Find("Hand")?.SceneObject;
        if (Hand is { } hand)
        {
            m_ParticleTrail = hand.GetComponentInChildren<ParticleEmitter>(includeInactive: true);
            (m_StartPosition, m_StartScale) = (hand.Transform.LocalPosition, hand.Transform.LocalScale);
        }

        ShowHand(false);
    }

    protected override void OnFirstFrame()
    {
        if (m_PlayOnStart)
        {
            StartHint();
        }
    }

    protected override void OnFrame()
    {
        if (!PauseManager.Instance.IsPaused)
        {
            m_HintTimer?.Update();
        }
    }

    /// <summary>Replaces the one phase timer with a new one that runs the action when it ends.</summary>
    protected void StartPhase(float seconds, Action onDone)
    {
        ResetTimer();
        m_HintTimer = new Timer(seconds) { OnDone = onDone };
        m_HintTimer.Start();
    }

    /// <summary>A run begins with the hand shown where it was made, at its own size.</summary>
    protected void BeginRun()
    {
        ResetTimer();
        m_IsPlaying = true;
        KeepUnitScale();
        PlaceHandAtStart();
        ShowHand(true);
    }

    protected void ShowHand(bool visible) => Hand?.SetActive(visible);

    protected void PlaceHandAtStart()
    {
        if (Hand is { } hand)
        {
            (hand.Transform.LocalPosition, hand.Transform.LocalScale) = (m_StartPosition, m_StartScale);
        }
    }

    protected void Play(string clip) => m_Animation?.Play(clip);

    /// <summary>Plays one clip, then the other after it.</summary>
    protected void Play(string clip, string then)
    {
        if (m_Animation is { } animation)
        {
            animation.Play(clip);
            animation.Queue(then);
        }
    }

    /// <summary>The hand mirrors with its parent but is never scaled by it.</summary>
    protected void KeepUnitScale()
    {
        var scale = Transform.WorldScale;
        Transform.SetLossyScale(new Vector3(scale.X < 0f ? -1f : 1f, scale.Y < 0f ? -1f : 1f, 1f));
    }

    protected void StartTrail() => m_ParticleTrail?.Play();

    private SceneObject? MakeHand()
    {
        if (Resources.Load<SceneObject>(HINT_TEMPLATE_PATH) is not { } template)
        {
            return null;
        }

        var hand = (SceneObject)Instantiate(template);
        hand.Transform.SetParent(Transform, keepWorldPose: false);
        (hand.Transform.LocalPosition, hand.Transform.LocalRotation, hand.Transform.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        return hand;
    }
}
