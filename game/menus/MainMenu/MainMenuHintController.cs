namespace SundrelQuest;

/// <summary>A hand over the quest map, 5 s after it starts and 5 s after each hint ends.</summary>
public class MainMenuHintController : Component
{
    public const float HINT_TIMER_TIME = 5f;

    public static readonly Vector3 HAND_HINT_OFFSET = new(-15f, 65f, 0f);

    private readonly Timer m_HintTimer = new(0f);

    [Saved] public ClickHoldHint? m_HandHint { get; set; }

    [Saved] public SigilMap? m_SigilMap { get; set; }

    /// <summary>While a pop-up covers the menu, the hand waits for the next round.</summary>
    [Saved] public MainMenuContext? m_MainMenuContext { get; set; }

    /// <summary>Starts the hint as soon as the scene does.</summary>
    [Saved] public bool m_PlayOnStart { get; set; }

    public void Initialize()
    {
        m_HintTimer.OnDone = OnHintTimerDone;
        m_HintTimer.Start(HINT_TIMER_TIME);
        if (m_HandHint.Exists())
        {
            m_HandHint.OnDoneDelegate = OnHandHintDone;
        }
    }

    /// <summary>Stops the hand first, so that its done callback cannot start the timer again.</summary>
    public void Stop()
    {
        m_HandHint.OrNull()?.StopHint();
        m_HintTimer.Stop();
    }

    public void Restart() => m_HintTimer.Start(HINT_TIMER_TIME);

    protected override void OnFirstFrame()
    {
        if (m_PlayOnStart)
        {
            Initialize();
        }
    }

    protected override void OnFrame()
    {
        if (!PauseManager.Instance.IsPaused)
        {
            m_HintTimer.Update();
        }
    }

    /// <summary>Points at a quest on the map; with none on it, or under a pop-up, waits for the next round.</summary>
    private void OnHintTimerDone()
    {
        if (m_MainMenuContext is { HasFocus: false } || m_SigilMap.OrNull()?.GetHintPosition() is not { } target || !m_HandHint.Exists())
        {
            m_HintTimer.Start(HINT_TIMER_TIME);
            return;
        }

        var at = target + HAND_HINT_OFFSET;
        m_HandHint.Transform.Position = new Vector3(at.X, at.Y, Transform.Position.Z);
        m_HandHint.StartHint();
    }

    private void OnHandHintDone() => m_HintTimer.Start(HINT_TIMER_TIME);
}
