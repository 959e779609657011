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
        base.OnBegin();
        m_Parameters.TryAdd(MICROGAME_STATE_KEY, this);
    }
}
