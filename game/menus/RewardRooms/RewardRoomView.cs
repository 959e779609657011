using Tolvo.Achievements;
using Tolvo.Audio;
using Tolvo.Flow;
using Tolvo.UI;

namespace SundrelQuest;

/// <summary>
/// A room that shows the collection quests' rewards as stickers. Opened from the menu it is a place to look; opened at the end
/// of a collection quest it takes over the end of the payoff and goes back to the menu by itself.
/// </summary>
public class RewardRoomView : View
{
    public const string COLLECTION_ACHIEVEMENT_CATEGORY_SUFFIX = "_Collection";
    public const string DEFAULT_ROOM_NAME = "StainedGlass";
    public const float ACTION_DELAY = 2f;
    public const string ACTION_GO_TO_MAIN_MENU = "GO_TO_MAIN_MENU";
    public const string SAVE_KEY_REWARD_ROOM_FTUX_HINT = "HasShownRewardRoomFTUXHint";
    public const string PARAM_ARRIVED_FROM_PAYOFF = "ArrivedFromPayoff";

    private readonly Dictionary<string, Sticker> m_RoomStickers = [];
    private readonly List<Achievement> m_RoomAchievements = [];
    private Timer? m_DelayBeforeAction;
    private StoppableRoutine? m_FadeRoutine;
    private bool m_HasHadPayoff;
    private Action? m_BackHandler;

    /// <summary>The prefix of every sticker id of the room.</summary>
    [Saved] public string RoomName { get; set; } = DEFAULT_ROOM_NAME;

    [Saved] public AudioClip? AmbientSFXStart { get; set; }

    /// <summary>The ambient loop; its name tags the loop.</summary>
    [Saved] public AudioClip? AmbientSFXLoop { get; set; }

    [Saved] public AudioClip? AmbientSFXEnd { get; set; }

    [Saved] public UIButton? HomeButton { get; set; }

    /// <summary>The room's controls, hidden and untouchable while a payoff ends here.</summary>
    [Saved] public List<SceneObject> UIElements { get; set; } = [];

    /// <summary>Beats on the home button at the first visit.</summary>
    [Saved] public Pulse? ButtonPulse { get; set; }

    public IReadOnlyDictionary<string, Sticker> RoomStickers => m_RoomStickers;

    public bool HasHadPayoff => m_HasHadPayoff;

    /// <summary>Whether the room is counting down to go back to the menu by itself.</summary>
    public bool IsLeaving => m_DelayBeforeAction is { IsStarted: true };

    /// <summary>The collection achievements of every location, in the location table's order and each group's name order.</summary>
    public IReadOnlyList<Achievement> RoomAchievements
    {
        get
        {
            if (m_RoomAchievements.Count == 0)
            {
                foreach (var location in GameConstants.LOCATIONS)
                {
                    var category = location.ToString().ToPascalCaseInvariant() + COLLECTION_ACHIEVEMENT_CATEGORY_SUFFIX;
                    m_RoomAchievements.AddRange(AchievementManager.Instance.GetAchievements(category)?.Values ?? Enumerable.Empty<Achievement>());
                }
            }

            return m_RoomAchievements;
        }
    }

    /// <summary>Makes the room show its first-time hint again.</summary>
    public static void Reset() => SaveManager.Instance.Remove(SAVE_KEY_REWARD_ROOM_FTUX_HINT);

    public bool AreAllStickersPlaced() => RoomAchievements.All(achievement => achievement.IsCompleted);

    /// <summary>The sticker a collection payoff in progress awards; empty outside one and for a story payoff.</summary>
    public string AchievementRewardName() =>
        GenericFunctions.IsInPayoff()
        && GenericFunctions.GetPayoffAchievement() is { } achievement
        && achievement.Name.Contains(COLLECTION_ACHIEVEMENT_CATEGORY_SUFFIX, StringComparison.Ordinal)
        && achievement.Rewards is [{ RewardName: { } name }, ..]
            ? name
            : "";

    /// <summary>The first room achievement that gives the reward first decides.</summary>
    public bool IsRewardEarned(string rewardName) =>
        RoomAchievements.FirstOrDefault(achievement => achievement.Rewards is [{ } first, ..] && first.RewardName == rewardName)?.IsCompleted == true;

    /// <summary>Fades the controls to the alpha and lets them be touched or not; touches back on bring the first-time hint.</summary>
    public void DisplayUI(float targetAlpha, float time, bool enableTouches)
    {
        var objects = UIElements.Where(item => item.Exists()).ToList();
        foreach (var collider in objects.SelectMany(item => item.GetComponentsInChildren<Collider>(includeInactive: true)))
        {
            if (collider is BoxCollider or BoxCollider2D)
            {
                collider.Enabled = enableTouches;
            }
        }

        var renderers = objects.SelectMany(item => item.GetComponentsInChildren<Renderer>(includeInactive: true)).Cast<Renderer?>().ToList();
        m_FadeRoutine?.Stop();
        m_FadeRoutine = this.StartStoppableRoutine(Fade(renderers, targetAlpha, time, enableTouches));
    }

    public void StartFTUXHint(bool immediate)
    {
        var shown = SaveManager.Instance.Load(SAVE_KEY_REWARD_ROOM_FTUX_HINT, false);
        if (ButtonPulse.Exists() && !shown)
        {
            ButtonPulse.IsEnabled = true;
        }

        SaveManager.Instance.Save(SAVE_KEY_REWARD_ROOM_FTUX_HINT, true);
    }

    public virtual void RefreshStickerStates()
    {
        foreach (var sticker in m_RoomStickers.Values)
        {
            sticker.RefreshState();
        }
    }

    /// <summary>When the payoff has ended here: a moment, then back to the menu.</summary>
    public virtual void ResumeAfterPayoff()
    {
        m_DelayBeforeAction = new Timer(ACTION_DELAY) { IsHandlingPauseManager = true };
        m_DelayBeforeAction.OnDone = () => FlowManager.Instance.TriggerAction(
            ACTION_GO_TO_MAIN_MENU, new Dictionary<string, object?> { [PARAM_ARRIVED_FROM_PAYOFF] = m_HasHadPayoff }, null, SceneLoadMode.Additive);
        m_DelayBeforeAction.Start();
    }

    public override void OnViewLoaded(Dictionary<string, object?>? parameters)
    {
        base.OnViewLoaded(parameters);
        if (HomeButton.Exists())
        {
            HomeButton.ButtonFiredResponse += HomeFiredResponse;
            if (ButtonPulse.Exists())
            {
                HomeButton.ButtonDownResponse += PausePulse;
                HomeButton.ButtonUpResponse += ResumePulse;
            }
        }

        foreach (var sticker in GetComponentsInChildren<Sticker>())
        {
            sticker.Initialize(this);
            m_RoomStickers.TryAdd(sticker.Id, sticker);
        }
    }

    public override void StartOpeningSequence()
    {
        if (AmbientSFXLoop.Exists() && AudioManager.Instance is { } audio && !audio.IsLoopingSFXPlaying(AmbientSFXLoop.Name))
        {
            audio.PlayLoopingSFX(AmbientSFXLoop.Name, AmbientSFXStart, AmbientSFXLoop, AmbientSFXEnd, 1f, fadeIn: false);
        }

        base.StartOpeningSequence();
    }

    public override void StartClosingSequence()
    {
        foreach (var sticker in m_RoomStickers.Values)
        {
            sticker.OnFocusLost();
        }

        base.StartClosingSequence();
    }

    public override void OnViewOpened()
    {
        base.OnViewOpened();
        if (GenericFunctions.IsInPayoff())
        {
            DisplayUI(0f, 0f, false);
            RegisterBackHandler(IgnoreBackButton);
            m_HasHadPayoff = true;
            CustomSaveManager.Instance.HasCompletedFirstGameLoop = true;
            GenericFunctions.SetPayoffOnComplete(ResumeAfterPayoff);
            GenericFunctions.ResumePayoff();
        }
        else
        {
            RegisterBackHandler(HomeFiredResponse);
            StartFTUXHint(false);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _ = RoomAchievements;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        m_DelayBeforeAction?.Update();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        UnregisterBackHandler();
        if (AmbientSFXLoop.Exists() && AudioManager.Instance is { } audio && audio.IsLoopingSFXPlaying(AmbientSFXLoop.Name))
        {
            audio.StopLoopingSFX(AmbientSFXLoop.Name, fadeOut: true);
        }
    }

    private System.Collections.IEnumerator Fade(IReadOnlyList<Renderer?> renderers, float targetAlpha, float time, bool enableTouches)
    {
        yield return GenericFunctions.FadeRenderer(renderers, targetAlpha, time);
        if (enableTouches)
        {
            StartFTUXHint(false);
        }
    }

    private void HomeFiredResponse()
    {
        if (ButtonPulse.Exists())
        {
            ButtonPulse.IsPaused = true;
        }

        FlowManager.Instance.TriggerAction(ACTION_GO_TO_MAIN_MENU, null, null, SceneLoadMode.Additive);
    }

    private void PausePulse() => ButtonPulse!.IsPaused = true;

    private void ResumePulse() => ButtonPulse!.IsPaused = false;

    /// <summary>While the room ends a payoff the back key does nothing, so that the piece is always placed and the menu told.</summary>
    private void IgnoreBackButton()
    {
    }

    private void RegisterBackHandler(Action handler)
    {
        UnregisterBackHandler();
        if (!FlowManager.IsInstanceNull)
        {
            FlowManager.Instance.BackButtonReleased += handler;
            m_BackHandler = handler;
        }
    }

    private void UnregisterBackHandler()
    {
        if (m_BackHandler is not null && !FlowManager.IsInstanceNull)
        {
            FlowManager.Instance.BackButtonReleased -= m_BackHandler;
        }

        m_BackHandler = null;
    }
}
