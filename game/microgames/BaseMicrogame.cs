namespace SundrelQuest;

/// <summary>The contract of every microgame: it is started with its obstacle's parameters, times itself through them and reports its end.</summary>
public class BaseMicrogame : SubjectObserver
{
    public const string EVENT_MICROGAME_INTRO = "MICROGAME_INTRO";
    public const string JINGLE_PATH = "Audio/Music/VSMQ_Jingle_MiniPayOff";

    private Action<BaseMicrogame>? m_OnMicrogameEnded;
    private Action? m_StartMicrogameTimer;
    private Action? m_StopMicrogameTimer;

    /// <summary>Whether the microgame dims the level behind itself.</summary>
    [Saved] public bool UsesOverlay { get; set; } = true;

    public ObstacleMicrogameState? MicrogameState { get; private set; }

    public bool UseOverlay() => UsesOverlay && (MicrogameState?.UseMicrogameOverlay ?? true);

    public virtual void Initialize(Action<BaseMicrogame>? onMicrogameEnded, IReadOnlyDictionary<string, object?> parameters)
    {
        m_OnMicrogameEnded = onMicrogameEnded;
        MicrogameState = parameters.GetValueOrDefault(ObstacleMicrogameState.MICROGAME_STATE_KEY) as ObstacleMicrogameState;
        m_StartMicrogameTimer = parameters.GetValueOrDefault(ObstacleMicrogameState.MICROGAME_START_TIMER_KEY) as Action;
        m_StopMicrogameTimer = parameters.GetValueOrDefault(ObstacleMicrogameState.MICROGAME_STOP_TIMER_KEY) as Action;
        NotifyObservers(VoiceoverEventHandler.BuildParameters(EVENT_MICROGAME_INTRO, MicrogameState?.ObstacleContext));
    }

    public void StartMicrogameTimer()
    {
        var start = m_StartMicrogameTimer;
        m_StartMicrogameTimer = null;
        start?.Invoke();
    }

    public virtual void StopMicrogameTimer()
    {
        if (m_StopMicrogameTimer is not { } stop)
        {
            return;
        }

        m_StopMicrogameTimer = null;
        stop();
        CustomAudioManager.Instance.PlaySFXWithMusicDucking(JINGLE_PATH, 0f, 2f);
    }

    public virtual void EndMicrogame()
    {
        StopMicrogameTimer();
        var ended = m_OnMicrogameEnded;
        m_OnMicrogameEnded = null;
        ended?.Invoke(this);
    }
}
