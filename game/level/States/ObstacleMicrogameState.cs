namespace SundrelQuest;

/// <summary>The step in which a microgame is played; its parameter map is all the microgame learns of the obstacle.</summary>
public class ObstacleMicrogameState : ObstacleState
{
    public const string MICROGAME_STATE_KEY = "MicrogameState";
    public const string MICROGAME_START_TIMER_KEY = "StartMicrogameTimer";
    public const string MICROGAME_STOP_TIMER_KEY = "StopMicrogameTimer";

    /// <summary>Kept for the state's whole life, so a second run passes the same entries.</summary>
    protected Dictionary<string, object?> m_Parameters = [];

    [Saved] public bool UseMicrogameOverlay { get; set; } = true;

    public IReadOnlyDictionary<string, object?> Parameters => m_Parameters;

    public override void OnBegin()
    {
        if (AnnouncesMicrogameStart)
        {
            base.OnBegin();
        }
        else
        {
            (IsRunning, IsDone) = (true, false);
        }

        m_Parameters.TryAdd(MICROGAME_STATE_KEY, this);
        IncludeObstacleTimerParameters();
        if (AnnouncesMicrogameStart)
        {
            ObstacleContext?.OnObstacleMicrogameStarted();
        }
    }

    /// <summary>The microgame is over: the obstacle hears of it and the chain moves on at its next step.</summary>
    public virtual void MicrogameEnded()
    {
        ObstacleContext?.OnObstacleMicrogameEnded();
        IsDone = true;
    }

    /// <summary>Whether beginning raises the state's begin event and starts the obstacle's microgame effects.</summary>
    protected virtual bool AnnouncesMicrogameStart => true;

    protected virtual void IncludeObstacleTimerParameters()
    {
        if (ObstacleContext is not { } context)
        {
            return;
        }

        m_Parameters.TryAdd(MICROGAME_START_TIMER_KEY, (Action)context.StartMicrogameTimer);
        m_Parameters.TryAdd(MICROGAME_STOP_TIMER_KEY, (Action)context.StopMicrogameTimer);
    }
}
