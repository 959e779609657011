/*
 * Repeats a hint until StopHint is called: a wait on m_HintTimer, then tweens that move the arrow
 * out along x and back. BounceArrowOut and BounceArrowIn call each other through the tweens' end
 * callbacks, and m_NumBounces decides when OnHintComplete hides the arrow and starts the next
 * wait. The wait passes only through OnFrame, which updates the timer.
 */
namespace SundrelQuest;

/// <summary>An arrow that bounces twice towards what to touch, then re-arms itself.</summary>
public class ArrowHint : Component
{
    public const float FTUX_HINT_INACTIVITY_TIME = 3f;
    public const float HINT_INACTIVITY_TIME = 5f;
    public const float DEFAULT_TIMER_TIME = 0.5f;
    public const float BOUNCE_TIME = 0.5f;
    public const int TOTAL_BOUNCES = 2;
    public const string BOUNCE_OUT_TWEEN_NAME = "BounceOutTween";
    public const string BOUNCE_IN_TWEEN_NAME = "BounceInTween";
    public const string ROT_OUT_TWEEN_NAME = "RotOutTween";
    public const string ROT_IN_TWEEN_NAME = "RotInTween";

    protected Timer? m_HintTimer;
    protected bool m_IsPlaying;
    protected int m_NumBounces;

    [Saved] public SceneObject? m_ArrowHint { get; set; }

    /// <summary>How far along x the arrow bounces out.</summary>
    [Saved] public float m_BounceOffset { get; set; }

    [Saved] public float m_TimerTime { get; set; } = DEFAULT_TIMER_TIME;

    [Saved] public string m_HintVOPath { get; set; } = "";

    [Saved] public bool m_IsFTUX { get; set; } = true;

    public bool IsPlaying => m_IsPlaying;

    public float DefaultDelay => m_IsFTUX ? FTUX_HINT_INACTIVITY_TIME : HINT_INACTIVITY_TIME;

    public void StartHint(bool immediate)
    {
        // Immediate counts only for first-time guidance: with m_IsFTUX false the wait is 5 seconds
        // even when immediate is true.
        var delay = !m_IsFTUX ? HINT_INACTIVITY_TIME : immediate ? 0f : FTUX_HINT_INACTIVITY_TIME;
        // Kills a bounce still running and zeroes the count, so the new run starts from nothing.
        StopHint();
        if (delay > 0f)
        {
            m_HintTimer = new Timer(delay) { OnDone = StartHint };
            m_HintTimer.Start();
        }
        else
        {
            StartHint();
        }
    }

    public virtual void StartHint()
    {
        ResetTimer();
        m_IsPlaying = true;
        Hint();
    }

    public virtual void StopHint()
    {
        foreach (var id in new[] { BOUNCE_OUT_TWEEN_NAME, BOUNCE_IN_TWEEN_NAME, ROT_OUT_TWEEN_NAME, ROT_IN_TWEEN_NAME })
        {
            Tweens.Kill(TweenId(id));
        }

        ResetTimer();
        m_ArrowHint?.SetActive(false);
        (m_IsPlaying, m_NumBounces) = (false, 0);
    }

    protected virtual void Hint() => BounceArrowOut();

    protected virtual void BounceArrowOut()
    {
        // Checked only before a move out, so the arrow is back at local zero when the hint ends;
        // two bounces are four moves of 0.5 seconds, 2 seconds in all.
        if (m_NumBounces >= TOTAL_BOUNCES)
        {
            OnHintComplete();
            return;
        }

        if (m_ArrowHint is not { } arrow)
        {
            return;
        }

        arrow.SetActive(true);
        arrow.Transform.MoveLocalTo(new Vector3(m_BounceOffset, 0f, 0f), BOUNCE_TIME).Eased(Ease.InOutQuad)
            .Named(TweenId(BOUNCE_OUT_TWEEN_NAME)).WhenDone(BounceArrowIn);
    }

    protected virtual void BounceArrowIn()
    {
        m_NumBounces++;
        m_ArrowHint?.Transform.MoveLocalTo(Vector3.Zero, BOUNCE_TIME).Eased(Ease.InOutQuad)
            .Named(TweenId(BOUNCE_IN_TWEEN_NAME)).WhenDone(BounceArrowOut);
    }

    protected virtual void OnHintComplete()
    {
        m_ArrowHint?.SetActive(false);
        (m_IsPlaying, m_NumBounces) = (false, 0);
        // False makes first-time guidance wait its 3 seconds again; true would start the next run
        // with no pause.
        StartHint(false);
    }

    protected override void OnFrame()
    {
        if (!PauseManager.Instance.IsPaused)
        {
            m_HintTimer?.Update();
        }
    }

    private void ResetTimer()
    {
        m_HintTimer?.Stop();
        m_HintTimer = null;
    }

    /// <summary>
    /// The instance id keeps StopHint from killing another arrow's tweens of the same name.
    /// </summary>
    private string TweenId(string name) => name + InstanceId.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
