namespace SundrelQuest;

/// <summary>The thief's part in an obstacle's entrance: on arrival it taunts for a moment, then flies off in a burst.</summary>
public class ObstacleIntro : Subject
{
    public const float TAUNT_TIME = 1f;

    protected Action? m_OnIntroComplete;
    protected readonly Timer m_Timer = new(0f);

    public ObstacleSkin? Skin { get; set; }

    protected static ChasingController? Chase => MovementController.Instance?.ChasingController;

    public virtual void Initialize(Action? onIntroComplete) => m_OnIntroComplete = onIntroComplete;

    public virtual void OnPanStarted(float panTime)
    {
    }

    /// <summary>One frame of the pan, in which the scenery scrolled by the distance.</summary>
    public virtual void PanUpdate(float panDistance)
    {
    }

    public virtual void OnObstacleReached()
    {
        m_Timer.OnDone = OnTeaseDone;
        m_Timer.Start(TAUNT_TIME);
        Chase?.ChaseMimkin?.ChangeBehaviour(new FlyingScreamBehaviour());
    }

    public virtual void EndIntro() => m_OnIntroComplete?.Invoke();

    protected virtual void OnTeaseDone()
    {
        Chase?.SpeedBurst(0f);
        EndIntro();
    }

    protected override void OnFrame()
    {
        if (!PauseManager.Instance.IsPaused)
        {
            m_Timer.Update();
        }
    }
}
