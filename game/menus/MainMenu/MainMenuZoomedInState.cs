/*
 * Runs the menu while the quest map is close up. OnBegin either resumes a quest payoff, whose
 * completion calls CheckForQuestPayoff until no gem has one left, or goes straight to
 * StartOpeningSequence; both paths meet there. The opening keeps the trophy and settings buttons
 * off until the map is set up and the marketing step has answered. The state finishes when IsDone
 * is set, by a triggered quest or at once in a completed game. Hub and back key handlers live from
 * OnBegin to OnEnd, advertisement callbacks from OnStart to OnDestroy.
 */
using Tolvo.Advertising.Services;
using Tolvo.Flow;
using Tolvo.TolvoNetwork.Hub.Button;
using Tolvo.UI;
using Tolvo.UI.Android;
using Tolvo.UI.Views.Dialogs;

namespace SundrelQuest;

/// <summary>The quest map close up: its opening, the end of a quest's payoff, the quit dialog, and the hand-over to character selection.</summary>
public class MainMenuZoomedInState : MainMenuState
{
    public const string EXIT_PROMPT_TEXT = "QUIT_CONFIRMATION_MESSAGE";
    public const string CONFIRM_BUTTON_TEXT = "CONFIRM_BUTTON_MSG";
    public const string CANCEL_BUTTON_TEXT = "CANCEL_BUTTON_MSG";
    public const string FLOW_ACTION_CLOSE = "CLOSE";
    public const string HUB_LOCATION = "MainMenu";
    public const float SUSPEND_DELAY = 0.5f;

    /// <summary>
    /// Set by the first ShowMarketing that reaches the hook and not reset here, so later returns to
    /// the map on the same instance only switch the buttons on.
    /// </summary>
    private bool m_HasShownInterstitials;
    private bool m_IsSubscribedToHub;

    [Saved] public SceneObject? m_CenterObject { get; set; }

    [Saved] public Vector3 m_StartPosition { get; set; } = Vector3.Zero;

    [Saved] public Vector3 m_StartScale { get; set; } = Vector3.One;

    [Saved] public MainMenuCharacterController? m_CharacterController { get; set; }

    /// <summary>Opens the stained-glass room; shown once a quest is done.</summary>
    [Saved] public UIButton? m_TrophyButton { get; set; }

    [Saved] public UIButton? m_SettingsButton { get; set; }

    private MainMenuContext? Menu => m_MainMenuContext.OrNull();

    private bool IsGameComplete => Menu?.IsGameComplete == true;

    public override string? GetNextStateId() => eMainMenuStateId.ZOOMING_OUT_STATE;

    public override void OnBegin()
    {
        base.OnBegin();
        m_CharacterController.OrNull()?.EnableButtons(false);
        if (m_CenterObject.Exists())
        {
            (m_CenterObject.Transform.LocalScale, m_CenterObject.Transform.LocalPosition) = (m_StartScale, m_StartPosition);
        }

        SubscribeToHub();
        if (GenericFunctions.IsInPayoff())
        {
            Menu?.SigilMap?.HideButtons(true);
            // Set before ResumePayoff so that the callback is in place however soon the payoff
            // ends.
            GenericFunctions.SetPayoffOnComplete(CheckForQuestPayoff);
            GenericFunctions.ResumePayoff();
        }
        else
        {
            StartOpeningSequence();
        }

        if (Menu?.SigilMap is { } map)
        {
            // Removing a handler that is not attached does nothing, so this pair leaves exactly
            // one subscription even if the state begins again without a quest having been
            // triggered.
            map.OnQuestTriggered -= TriggerCharacterSelection;
            map.OnQuestTriggered += TriggerCharacterSelection;
        }

        QuestDefinition.ClearCurrentQuest(false);
        RegisterBackKey();
    }

    public override void OnEnd()
    {
        base.OnEnd();
        Menu?.DisplayUI(Menu.ZoomedInUIElements, false);
        if (!TolvoNetworkHubButtonManager.IsInstanceNull)
        {
            TolvoNetworkHubButtonManager.Instance.ViewLocation = "";
        }

        UnsubscribeFromHub();
        UnregisterBackKey();
    }

    public void GainFocus(Dictionary<string, object?>? parameters)
    {
        if (Menu is { } menu)
        {
            menu.DisplayUI(menu.ZoomedInUIElements, true);
        }

        RegisterBackKey();
    }

    public void LoseFocus(Dictionary<string, object?>? parameters) => UnregisterBackKey();

    /// <summary>Shows the trophy button once any quest is done, and says so.</summary>
    public void RefreshButtons()
    {
        if (!m_TrophyButton.Exists())
        {
            return;
        }

        var show = CustomAchievementManager.Instance.GetNbQuestsCompleted() >= 1;
        m_TrophyButton.SceneObject.SetActive(show);
        if (show)
        {
            NotifyObservers(VoiceoverEventHandler.BuildParameters(MainMenuContext.EVENT_TROPHY_BUTTON_ENABLE));
        }
    }

    public void SetButtonActiveState(bool newState)
    {
        m_TrophyButton.OrNull()?.SetEnabled(newState);
        m_SettingsButton.OrNull()?.SetEnabled(newState);
    }

    public void EnableButtons() => SetButtonActiveState(true);

    public void DisableButtons() => SetButtonActiveState(false);

    /// <summary>Opens the map: once the welcome has ended the quests come, then the marketing hook; at the end of the game it goes straight on.</summary>
    public void StartOpeningSequence()
    {
        if (IsGameComplete)
        {
            // A completed game has no quests to offer, so the state ends as it opens and the menu
            // moves on to zooming out; only the hub button below is still shown.
            IsDone = true;
        }
        else
        {
            SetButtonActiveState(false);
            if (Menu is { WelcomeVoIsDone: false } waiting)
            {
                // SetupSigilMap waits for the welcome line to end. With no menu, or with the
                // welcome already over, it runs at once instead.
                waiting.OnWelcomeVoDone = SetupSigilMap;
            }
            else
            {
                SetupSigilMap();
            }

            // Same threshold as RefreshButtons, but without its notification to observers.
            m_TrophyButton.OrNull()?.SceneObject.SetActive(CustomAchievementManager.Instance.GetNbQuestsCompleted() > 0);
            if (Menu is { } menu)
            {
                menu.DisplayUI(menu.ZoomedInUIElements, true);
            }
        }

        TolvoNetworkHubButtonManager.Instance.ShowHubButton(HUB_LOCATION, null);
    }

    /// <summary>The end of the payoff, and of each gem's payoff after it: one gem at a time, then the map opens.</summary>
    public void CheckForQuestPayoff()
    {
        // Each call handles one gem and passes itself on as the callback. With payoffs on gems A
        // and B, the first call plays A, the second B, and the third finds null and opens the map.
        // A gem's HasPayoff must be false by the time its callback comes, or the same gem would be
        // picked again.
        var element = Menu?.SundrelGems.FirstOrDefault(gem => gem.Exists() && gem.HasPayoff);
        if (element is null)
        {
            StartOpeningSequence();
        }
        else if (CustomAchievementManager.Instance.AreAllAchievementsEarned(element.Location))
        {
            // The gem gets no callback here because the map's location payoff carries it; giving
            // it to both would run the check twice for one gem.
            element.StartPayoff(null);
            Menu?.SigilMap?.PlayLocationPayoff(element.Location, CheckForQuestPayoff);
        }
        else
        {
            element.StartPayoff(CheckForQuestPayoff);
        }
    }

    protected override void OnStart()
    {
        if (Menu is { } menu)
        {
            menu.DisplayUI(menu.ZoomedInUIElements, false, immediate: true);
            // MainMenuZoomingInState fades the blur in only while the game is not complete, so in
            // a completed game its object is switched off.
            if (menu.IsGameComplete && menu.BlurEffect is { } blur)
            {
                blur.SceneObject.SetActive(false);
            }
        }

        AdvertisementStatusHandler.RegisterAdvertisementCallbacks(OnAdStatusReceived);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        AdvertisementStatusHandler.UnRegisterAdvertisementCallbacks(OnAdStatusReceived);
        UnsubscribeFromHub();
        UnregisterBackKey();
    }

    private void SetupSigilMap()
    {
        // StartOpeningSequence has switched the buttons off, and both callbacks lead to switching
        // them on again: EnableButtons directly, ShowMarketing either itself or through
        // OnDisplayInterstitial.
        Menu?.SetupQuests(false, ShowMarketing, EnableButtons);
        Menu?.SigilMap?.ShowButtons(false);
        Menu?.SigilMap?.ResumeLocationPayoffs();
    }

    private void ShowMarketing()
    {
        if (!m_HasShownInterstitials && !IsGameComplete && Menu is { } menu)
        {
            m_HasShownInterstitials = true;
            MainMenuMarketing.OnMenuDisplayed(menu.ReturnedFromPayoff, OnDisplayInterstitial, menu.CurrentState as MainMenuState);
        }
        else
        {
            SetButtonActiveState(true);
        }
    }

    private void OnDisplayInterstitial(string placement) => SetButtonActiveState(true);

    private void OnAdStatusReceived(AdStatusListener listener)
    {
        // Buttons are off while an advertisement is displayed and return on closing, dismissal or
        // failure to display; any other status leaves them as they are.
        switch (listener.Status)
        {
            case AdvertisementServiceStatus.AdDisplayed:
                DisableButtons();
                break;
            case AdvertisementServiceStatus.AdClosedByUser or AdvertisementServiceStatus.AdDisplayFailed or AdvertisementServiceStatus.AdDismissed:
                EnableButtons();
                break;
        }
    }

    private void TriggerCharacterSelection()
    {
        if (Menu?.SigilMap is { } map)
        {
            // Dropping the handler makes the first trigger the only one that counts; the next
            // OnBegin attaches it again.
            map.OnQuestTriggered -= TriggerCharacterSelection;
        }

        IsDone = true;
    }

    private void SubscribeToHub()
    {
        var hub = TolvoNetworkHubButtonManager.Instance;
        hub.ViewLocation = FlowManager.IsInstanceNull ? "" : FlowManager.Instance.CurrentView?.Name ?? "";
        // Clears an earlier subscription first, so that one hub tap or finish calls each handler
        // once.
        UnsubscribeFromHub();
        hub.TolvoNetworkHubButtonTapped += DisableButtons;
        hub.TolvoNetworkHubButtonFinished += EnableButtons;
        m_IsSubscribedToHub = true;
    }

    private void UnsubscribeFromHub()
    {
        // The instance is tested before use, so cleanup can run after the hub manager has gone;
        // the flag is cleared either way, which makes a second call from OnDestroy harmless.
        if (m_IsSubscribedToHub && !TolvoNetworkHubButtonManager.IsInstanceNull)
        {
            TolvoNetworkHubButtonManager.Instance.TolvoNetworkHubButtonTapped -= DisableButtons;
            TolvoNetworkHubButtonManager.Instance.TolvoNetworkHubButtonFinished -= EnableButtons;
        }

        m_IsSubscribedToHub = false;
    }

    /// <summary>A state that begins under a pop-up leaves the key alone; the menu's focus gain registers it.</summary>
    private void RegisterBackKey()
    {
        // Only a menu known to lack focus blocks registration: HasFocus false skips it, while true
        // or a missing menu lets it through.
        if (!FlowManager.IsInstanceNull && Menu?.HasFocus != false)
        {
            FlowManager.Instance.BackButtonReleased -= ExitToHomeScreen;
            FlowManager.Instance.BackButtonReleased += ExitToHomeScreen;
        }
    }

    private void UnregisterBackKey()
    {
        if (!FlowManager.IsInstanceNull)
        {
            FlowManager.Instance.BackButtonReleased -= ExitToHomeScreen;
        }
    }

    /// <summary>The back key on the map asks whether to leave; leaving sends the app to the background, it never quits.</summary>
    private void ExitToHomeScreen()
    {
        var dialog = new DialogBuilder
        {
            IsLocalized = true,
            MessageText = EXIT_PROMPT_TEXT,
            ConfirmButtonText = CONFIRM_BUTTON_TEXT,
            CancelButtonText = CANCEL_BUTTON_TEXT,
        };
        // While the dialog is open the back key acts as its cancel button. The handler must come
        // off on closing, or the next press on the map would also trigger the close action.
        dialog.Opened += () => FlowManagerOrNull?.BackButtonReleased += OnExitScreenCanceled;
        dialog.Closed += () => FlowManagerOrNull?.BackButtonReleased -= OnExitScreenCanceled;
        dialog.Cancelled += OnExitScreenCanceled;
        dialog.Confirmed += OnExitScreenConfirmed;
        dialog.ShowDialog();
    }

    /// <summary>
    /// Looked up afresh at each use, so a dialog event that arrives after the manager has gone does
    /// nothing.
    /// </summary>
    private static FlowManager? FlowManagerOrNull => FlowManager.IsInstanceNull ? null : FlowManager.Instance;

    private static void OnExitScreenCanceled() => FlowManagerOrNull?.TriggerAction(FLOW_ACTION_CLOSE);

    /// <summary>Closes the dialog, then sends the app to the background half a second later; the menu stays as it was.</summary>
    private static void OnExitScreenConfirmed()
    {
        FlowManagerOrNull?.TriggerAction(FLOW_ACTION_CLOSE);
        // The routine is started on the flow manager, so the half-second wait does not depend on
        // this state still running.
        FlowManagerOrNull?.StartRoutine(GenericFunctions.DelayedCallback(SUSPEND_DELAY, AppQuitConfirmationDialog.SuspendProcess));
    }
}
