using Tolvo.Animation;

namespace SundrelQuest;

/// <summary>The base of every microgame: it times itself against its obstacle once, dims what lies behind it, and reports the goal met.</summary>
public class BaseMicrogame : Subject
{
    public const string END_MICROGAME_ACTION_KEY = "LEAVE_MICROGAME";
    public const string EVENT_MICROGAME_INTRO = "MICROGAME_INTRO";
    public const string EVENT_MICROGAME_HINT = "MICROGAME_HINT";
    public const string OBSTACLE_COMPLETE_JINGLE_PATH = "Audio/Music/VSMQ_Jingle_MiniPayOff";

    private const float OverlayFadeInTime = 0.5f;
    private const float OverlayFadeOutTime = 1f;

    /// <summary>Whether this microgame wants the dim overlay behind it at all.</summary>
    [Saved] public bool m_UseOverlay { get; set; } = true;

    protected Action<BaseMicrogame>? m_OnMicrogameEnded;
    protected ObstacleMicrogameState? m_MicrogameState;
    protected Action? m_StartMicrogameTimer;
    protected Action? m_StopMicrogameTimer;
    private bool m_IsOverlayShown;

    /// <summary>The obstacle state that runs this microgame, while it still exists.</summary>
    public ObstacleMicrogameState? MicrogameState => m_MicrogameState.OrNull();

    /// <summary>The obstacle this microgame stands in front of, when a state runs it.</summary>
    public ObstacleContext? ObstacleContext => MicrogameState?.ObstacleContext;

    /// <summary>Takes the host's end callback and what it knows of the obstacle; subclasses call this first, then set themselves up.</summary>
    public virtual void Initialize(Action<BaseMicrogame>? onMicrogameEnded, IReadOnlyDictionary<string, object?>? parameters)
    {
        m_OnMicrogameEnded = onMicrogameEnded;
        parameters ??= new Dictionary<string, object?>();
        m_MicrogameState = parameters.GetValueOrDefault(ObstacleMicrogameState.MICROGAME_STATE_KEY) as ObstacleMicrogameState;

        // Only a plain action counts: another callback type under the key is someone else's and is left alone.
        m_StartMicrogameTimer = PlainAction(parameters, ObstacleMicrogameState.MICROGAME_START_TIMER_KEY);
        m_StopMicrogameTimer = PlainAction(parameters, ObstacleMicrogameState.MICROGAME_STOP_TIMER_KEY);
        NotifyObservers(VoiceoverEventHandler.BuildParameters(EVENT_MICROGAME_INTRO, ObstacleContext));
    }

    /// <summary>Starts the obstacle's clock the first time play begins; later calls do nothing.</summary>
    public void StartMicrogameTimer()
    {
        var start = m_StartMicrogameTimer;
        m_StartMicrogameTimer = null;
        start?.Invoke();
    }

    /// <summary>Stops the obstacle's clock once and sounds the jingle; a microgame may call it as its payoff begins.</summary>
    public virtual void StopMicrogameTimer()
    {
        var stop = m_StopMicrogameTimer;
        if (stop is null)
        {
            return;
        }

        m_StopMicrogameTimer = null;
        stop();
        CustomAudioManager.Instance.PlaySFXWithMusicDucking(OBSTACLE_COMPLETE_JINGLE_PATH, 0f, 2f);
    }

    /// <summary>The goal is met: the overlay fades, the clock stops, and the host hears of it.</summary>
    public virtual void EndMicrogame()
    {
        HideOverlay();
        StopMicrogameTimer();
        m_OnMicrogameEnded?.Invoke(this);
    }

    /// <summary>Dims the scene behind the microgame at the given depth, lifting the listed objects in front of the dimming.</summary>
    public virtual void ShowOverlay(
        float overlayDepth, IReadOnlyList<SceneObject?>? objectsInFrontOfOverlay = null,
        OverlayController.eType type = OverlayController.eType.DIM_BACKGROUND)
    {
        if (!UseOverlay())
        {
            return;
        }

        m_IsOverlayShown = true;
        var overlay = OverlayController.GetOverlay(OverlayController.DEFAULT_OVERLAY_ID);
        if (objectsInFrontOfOverlay is null)
        {
            overlay.Show(type, overlayDepth, null, InterpolationEaseInOutType.Linear, null, OverlayFadeInTime);
        }
        else
        {
            overlay.Show(objectsInFrontOfOverlay, type, overlayDepth, null, InterpolationEaseInOutType.Linear, null, OverlayFadeInTime);
        }
    }

    public virtual void HideOverlay() => HideOverlay(OverlayFadeOutTime);

    /// <summary>The template's wish, unless the obstacle state running it has the overlay off.</summary>
    public virtual bool UseOverlay() => m_UseOverlay && (MicrogameState?.UseMicrogameOverlay ?? true);

    /// <summary>Nothing reaches the host once the microgame is gone, and a microgame left half-played takes its dimming with it.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_OnMicrogameEnded = null;

        // The overlay outlives scene loads, so leaving mid-game would otherwise dim the next screen for good.
        if (m_IsOverlayShown)
        {
            HideOverlay(0f);
        }
    }

    /// <summary>An overlay that is already gone is not made again only to be hidden; false when there was none to hide.</summary>
    protected bool HideOverlay(float fadeOutTime, Action? onHidden = null)
    {
        if (!UseOverlay() || OverlayController.IsOverlayNull(OverlayController.DEFAULT_OVERLAY_ID))
        {
            return false;
        }

        m_IsOverlayShown = false;
        OverlayController.GetOverlay(OverlayController.DEFAULT_OVERLAY_ID).Hide(InterpolationEaseInOutType.Linear, onHidden, fadeOutTime);
        return true;
    }

    private static Action? PlainAction(IReadOnlyDictionary<string, object?> parameters, string key) =>
        parameters.GetValueOrDefault(key) is { } value && value.GetType() == typeof(Action) ? (Action)value : null;
}
