namespace SundrelQuest;

/// <summary>The HUD's meter of an obstacle's time limit; a voiceover marks the half.</summary>
public class ObstacleTimer : Subject
{
    public const string EVENT_OBSTACLE_TIMER_HALF = "OBSTACLE_TIMER_HALF";

    private readonly Timer m_Timer = new(0f) { IsHandlingPauseManager = true };
    private bool m_HalfAnnounced;

    /// <summary>What is left of the limit, 1 when it starts and 0 when it has run out.</summary>
    public float RemainingRatio => m_Timer.IsStarted ? 1f - m_Timer.Ratio : m_Timer.IsDone ? 0f : 1f;

    public bool IsRunning => m_Timer.IsStarted;

    public void StartTimer(float limit)
    {
        m_HalfAnnounced = false;
        m_Timer.Start(MathF.Max(limit, 0f));
    }

    public void StopTimer() => m_Timer.Stop();

    protected override void OnFrame()
    {
        m_Timer.Update();
        if (m_Timer.IsStarted && !m_HalfAnnounced && m_Timer.Ratio >= 0.5f)
        {
            m_HalfAnnounced = true;
            NotifyObservers(VoiceoverEventHandler.BuildParameters(EVENT_OBSTACLE_TIMER_HALF));
        }
    }
}
