namespace SundrelQuest;

/// <summary>A pulse that throbs a set number of times, rests, and throbs again; it can be asked to come to rest.</summary>
public class ObstaclePulse : Pulse
{
    private const float FullTurn = MathF.PI * 2f;

    private readonly Timer m_RestartTimer = new();
    private bool m_Stop;

    [Saved] public int m_NumberOfPulses { get; set; } = 1;

    [Saved] public float m_DelayTime { get; set; }

    /// <summary>Comes to rest at the first step at which a whole throb is done.</summary>
    public void Stop() => m_Stop = true;

    protected override void OnCreate()
    {
        m_RestartTimer.OnDone += Restart;
        base.OnCreate();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!PauseManager.Instance.IsPaused)
        {
            m_RestartTimer.Update();
        }
    }

    protected override void UpdatePulse()
    {
        var series = m_NumberOfPulses * FullTurn;
        if (m_Stop && m_Timer >= FullTurn)
        {
            IsPaused = true;
        }
        else if (m_DelayTime > 0f && m_Timer >= series)
        {
            IsPaused = true;
            m_RestartTimer.Start(m_DelayTime);
        }
        else
        {
            base.UpdatePulse();
        }
    }

    private void Restart()
    {
        m_Timer %= m_NumberOfPulses * FullTurn;
        IsPaused = false;
    }
}
