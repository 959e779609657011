using System.Collections;
using Tolvo.Audio;
using Tolvo.Audio.Voiceovers.Assets;
using Tolvo.UI;

namespace SundrelQuest;

/// <summary>The main menu's state machine: the quest map zoomed in, character selection zoomed out, and the zooms between.</summary>
public class MainMenuContext : Context
{
    public const float UI_FADE_TIME = 0.25f;
    public const string EVENT_WELCOME = "EVENT_WELCOME";
    public const string EVENT_NEW_QUESTS = "EVENT_NEW_QUESTS";
    public const string EVENT_ZOOMING_OUT = "EVENT_ZOOM_OUT";
    public const string EVENT_ZOOMED_OUT = "EVENT_ZOOMED_OUT";
    public const string EVENT_TROPHY_BUTTON_ENABLE = "TROPHY_BUTTON_ENABLE";
    public const string EVENT_END_GAME_OUTRO = "END_GAME_OUTRO";

    /// <summary>Whether the next menu plays the welcome; cleared when one does, set again by the game's reset.</summary>
    private static bool m_PlayWelcomeVO = true;

    private Action? m_OnQuestSetupComplete;
    private StoppableRoutine? m_FadeRoutine;

    /// <summary>Shown while zoomed in: the trophy and settings buttons and the like.</summary>
    [Saved] public List<SceneObject> m_ZoomedInUIElements { get; set; } = [];

    /// <summary>Shown while zoomed out: the selection's back button, the bar and the like.</summary>
    [Saved] public List<SceneObject> m_ZoomedOutUIElements { get; set; } = [];

    [Saved] public SigilMap? m_SigilMap { get; set; }

    /// <summary>The gems beside the map, one a location.</summary>
    [Saved] public List<SigilMapElement> m_SundrelGems { get; set; } = [];

    /// <summary>The blur laid over the map, which the zooms fade.</summary>
    [Saved] public Renderer? m_BlurEffect { get; set; }

    /// <summary>Slid in when the menu opens zoomed out.</summary>
    [Saved] public List<UIPanel> m_CrystalPanels { get; set; } = [];

    [Saved] public MainMenuCharacterController? m_CharacterController { get; set; }

    public static bool PlayWelcomeVO => m_PlayWelcomeVO;

    public IReadOnlyList<SceneObject> ZoomedInUIElements => m_ZoomedInUIElements;

    public IReadOnlyList<SceneObject> ZoomedOutUIElements => m_ZoomedOutUIElements;

    public SigilMap? SigilMap => m_SigilMap.OrNull();

    public IReadOnlyList<SigilMapElement> SundrelGems => m_SundrelGems;

    public Renderer? BlurEffect => m_BlurEffect.OrNull();

    public IReadOnlyList<UIPanel> CrystalPanels => m_CrystalPanels;

    /// <summary>Every achievement was earned when the menu opened.</summary>
    public bool IsGameComplete { get; private set; }

    /// <summary>The welcome has ended, or was not due.</summary>
    public bool WelcomeVoIsDone { get; private set; }

    public bool HasInitializedQuests { get; private set; }

    /// <summary>The menu was reached at the end of a quest's payoff.</summary>
    public bool ReturnedFromPayoff { get; set; }

    /// <summary>Whether the menu is the screen in front; under a pop-up the states keep running but the back key is the pop-up's.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>Run once when the welcome ends.</summary>
    public Action? OnWelcomeVoDone { get; set; }

    /// <summary>Makes the next menu play the welcome again.</summary>
    public static void Reset() => m_PlayWelcomeVO = true;

    /// <summary>Chooses the first state: a new session, or an end of game already heard, opens zoomed out.</summary>
    public void Initialize(bool isNewSession)
    {
        m_CharacterController.OrNull()?.Initialize();
        eMainMenuStateId first;
        if (isNewSession || CustomSaveManager.Instance.HasHeardOutroVO)
        {
            foreach (var panel in m_CrystalPanels.Where(panel => panel.Exists()))
            {
                panel.HideImmediate(false);
            }

            if (BlurEffect is { } blur)
            {
                blur.Material.Color = blur.Material.Color with { A = 0f };
            }

            first = eMainMenuStateId.ZOOMED_OUT_STATE;
        }
        else
        {
            first = eMainMenuStateId.ZOOMED_IN_STATE;
        }

        SetCurrentState(first);
        if (m_PlayWelcomeVO)
        {
            m_PlayWelcomeVO = false;
            NotifyObservers(VoiceoverEventHandler.BuildParameters(EVENT_WELCOME, onEnd: OnWelcomeVoCompleted));
        }
        else
        {
            WelcomeVoIsDone = true;
        }
    }

    /// <summary>Puts the offered quests on the map once a menu scene, announcing the new ones; forced again after a debug quest.</summary>
    public void SetupQuests(bool force, Action? onQuestSetupComplete, Action? onNoInitializationDone)
    {
        if (!force && HasInitializedQuests)
        {
            onNoInitializationDone?.Invoke();
            return;
        }

        m_OnQuestSetupComplete = onQuestSetupComplete;
        HasInitializedQuests = true;
        QuestDefinition.ClearCurrentQuest(true);
        var quests = QuestManager.Instance.GetQuestsToDisplay();
        SigilMap?.Initialize(quests);
        QuestManager.Instance.RemoveForcedQuests();
        var fresh = quests.Where(quest => quest.IsNew).ToList();
        if (fresh.Count == 0 || AudioManager.Instance?.IsVOEnabled == false)
        {
            OnQuestSetupComplete();
        }
        else
        {
            NotifyObservers(VoiceoverEventHandler.BuildParameters(EVENT_NEW_QUESTS, fresh, onEnd: _ => OnQuestSetupComplete()));
        }
    }

    /// <summary>
    /// Fades the elements' renderers and switches their touch areas; an element with nothing drawn is switched instead. A
    /// fade in starts once the card holds their pictures, which the first frame of the fade copied otherwise.
    /// </summary>
    public void DisplayUI(IEnumerable<SceneObject> uiElements, bool enableColliders, bool immediate = false)
    {
        List<Renderer?> renderers = [];
        List<SceneObject> shown = [];
        foreach (var element in uiElements.Where(element => element.Exists()))
        {
            foreach (var collider in element.GetComponentsInChildren<Collider>(includeInactive: true))
            {
                collider.Enabled = enableColliders;
            }

            var own = element.GetComponentsInChildren<Renderer>(includeInactive: true);
            if (own.Length == 0)
            {
                element.SetActive(enableColliders);
            }

            renderers.AddRange(own);
            shown.Add(element);
        }

        m_FadeRoutine?.Stop();
        var fade = GenericFunctions.FadeRenderer(renderers, enableColliders ? 1f : 0f, immediate ? 0f : UI_FADE_TIME);
        m_FadeRoutine = this.StartStoppableRoutine(enableColliders && !immediate ? FadeInOnceReady(shown, fade) : fade);
    }

    public void GainFocus(Dictionary<string, object?>? parameters)
    {
        HasFocus = true;
        switch (CurrentState)
        {
            case MainMenuZoomedInState zoomedIn:
                zoomedIn.GainFocus(parameters);
                break;
            case MainMenuZoomedOutState zoomedOut:
                zoomedOut.GainFocus(parameters);
                break;
        }
    }

    public void LoseFocus(Dictionary<string, object?>? parameters)
    {
        HasFocus = false;
        switch (CurrentState)
        {
            case MainMenuZoomedOutState zoomedOut:
                zoomedOut.LoseFocus(parameters);
                break;
            case MainMenuZoomedInState zoomedIn:
                zoomedIn.LoseFocus(parameters);
                break;
        }
    }

    /// <summary>Brings the map up to date after a quest completed from the debug tools.</summary>
    public void RefreshOnDebugQuestComplete()
    {
        SetupQuests(true, null, null);
        foreach (var gem in m_SundrelGems.Where(gem => gem.Exists()))
        {
            gem.SetupElement();
        }

        (CurrentState as MainMenuZoomedInState)?.RefreshButtons();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        WelcomeVoIsDone = !m_PlayWelcomeVO;
        IsGameComplete = CustomAchievementManager.Instance.AreAllAchievementsEarned();
    }

    private static IEnumerator FadeInOnceReady(List<SceneObject> elements, IEnumerator fade)
    {
        yield return PicturesAhead.Prepare(elements);
        yield return fade;
    }

    private void OnWelcomeVoCompleted(VoiceoverResource? _)
    {
        WelcomeVoIsDone = true;
        var done = OnWelcomeVoDone;
        OnWelcomeVoDone = null;
        done?.Invoke();
    }

    private void OnQuestSetupComplete()
    {
        var complete = m_OnQuestSetupComplete;
        m_OnQuestSetupComplete = null;
        complete?.Invoke();
    }
}
