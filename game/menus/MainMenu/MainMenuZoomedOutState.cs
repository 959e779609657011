using Tolvo.Audio;
using Tolvo.Audio.Voiceovers;
using Tolvo.Flow;
using Tolvo.TolvoNetwork.Hub.Button;
using Tolvo.UI;
using Tolvo.UI.Views.Dialogs;
using static SundrelQuest.GameEnums;

namespace SundrelQuest;

/// <summary>Character selection, the wait at the start of a session, and the end-of-game tableau with its reset offer.</summary>
public class MainMenuZoomedOutState : MainMenuState
{
    public const float NEW_SESSION_INTRO_DELAY = 1.8f;
    public const float FIRST_LAUNCH_NEW_SESSION_DELAY = 2.5f;
    public const float CLOSE_TIME = 0.4f;
    public const string KEY_SHOW_MORE_APPS = "ShowTolvoNetworkHubButtonInCharacterSelection";
    public const string END_OF_GAME_PROMPT = "END_OF_GAME_PROMPT";
    public const string LAST_VIEW_RESET_DIALOG = "DIALOG_PROMPT";

    private eCharacter? m_ForcedCharacter;
    private Timer? m_DelayNewSessionSequence;
    private bool m_IsBackKeyRegistered;

    [Saved] public SceneObject? m_CenterObject { get; set; }

    [Saved] public Vector3 m_StartPosition { get; set; } = new(0f, 20f, 0f);

    /// <summary>Its x is also the scale that the seated end-of-game characters are corrected for.</summary>
    [Saved] public Vector3 m_StartScale { get; set; } = new(0.7f, 0.7f, 1f);

    /// <summary>The on-screen way back to the map.</summary>
    [Saved] public UIButton? m_BackButton { get; set; }

    /// <summary>Offered at the end of the game.</summary>
    [Saved] public QuestButton? m_ResetButton { get; set; }

    [Saved] public MainMenuCharacterController? m_CharacterController { get; set; }

    [Saved] public UIPanel? m_UIPanel { get; set; }

    [Saved] public MainMenuSelectionController? m_SelectionController { get; set; }

    [Saved] public MainMenuSelectionPanel? m_SelectionPanel { get; set; }

    [Saved] public AudioClip? m_SelectionPanelMovedSFX { get; set; }

    [Saved] public AudioClip? m_ResetButtonFlyInSFX { get; set; }

    [Saved] public AudioClip? m_ResetButtonPopSFX { get; set; }

    [Saved] public bool m_ShowTolvoNetworkHubButtonInCharacterSelect { get; set; }

    /// <summary>Whether the back key and the back button close the selection; only while the state runs or has focus.</summary>
    public bool IsHandlingBackKey => m_IsBackKeyRegistered;

    private MainMenuContext? Menu => m_MainMenuContext.OrNull();

    private bool IsGameComplete => Menu?.IsGameComplete == true;

    public override string? GetNextStateId() => eMainMenuStateId.ZOOMING_IN_STATE;

    public override void OnBegin()
    {
        base.OnBegin();
        if (m_CenterObject.Exists())
        {
            (m_CenterObject.Transform.LocalScale, m_CenterObject.Transform.LocalPosition) = (m_StartScale, m_StartPosition);
        }

        if (QuestDefinition.HasCurrentQuest)
        {
            BeginSelection();
        }
        else
        {
            BeginOnMap();
        }
    }

    /// <summary>The back key belongs to the selection only while the state runs; the map's quit dialog has it after.</summary>
    public override void OnEnd()
    {
        base.OnEnd();
        UnregisterBackKey();
        m_DelayNewSessionSequence = null;
    }

    public override void UpdateState()
    {
        base.UpdateState();
        m_DelayNewSessionSequence?.Update();
    }

    public void GainFocus(Dictionary<string, object?>? parameters)
    {
        RegisterBackKey();
        m_BackButton.OrNull()?.SetActive(true);
        if (IsGameComplete)
        {
            HandleEndGameSequence();
        }
        else
        {
            m_SelectionController.OrNull()?.Resume();
        }
    }

    public void LoseFocus(Dictionary<string, object?>? parameters)
    {
        UnregisterBackKey();
        m_BackButton.OrNull()?.SetActive(false);
        m_SelectionController.OrNull()?.Pause();
    }

    /// <summary>Offers to start the whole game afresh.</summary>
    public void TriggerResetPopup()
    {
        var dialog = new DialogBuilder
        {
            IsLocalized = true,
            MessageText = END_OF_GAME_PROMPT,
            ConfirmButtonText = MainMenuZoomedInState.CONFIRM_BUTTON_TEXT,
            CancelButtonText = MainMenuZoomedInState.CANCEL_BUTTON_TEXT,
        };
        dialog.Cancelled += GenericFunctions.TriggerCloseFlowAction;
        dialog.Confirmed += () =>
        {
            GenericFunctions.TriggerCloseFlowAction();
            GenericFunctions.ResetGame();
        };
        dialog.ShowDialog();
    }

    /// <summary>The reset button comes, flying in right after the reset dialog was cancelled, with a pop otherwise.</summary>
    public void HandleEndGameSequence()
    {
        if (m_ResetButton.Exists() && !m_ResetButton.SceneObject.IsActiveSelf)
        {
            var flyIn = !FlowManager.IsInstanceNull && FlowManager.Instance.LastActiveViewKey == LAST_VIEW_RESET_DIALOG;
            m_ResetButton.Show(flyIn, false);
            var sound = flyIn && m_ResetButtonFlyInSFX is not null ? m_ResetButtonFlyInSFX : m_ResetButtonPopSFX;
            AudioManager.Instance?.PlaySFX(sound);
            if (Menu is { } menu)
            {
                menu.DisplayUI(menu.ZoomedInUIElements, true);
            }
        }

        TolvoNetworkHubButtonManager.Instance.ShowHubButton(MainMenuZoomedInState.HUB_LOCATION, null);
    }

    /// <summary>Shows the controls and opens the bar of characters for the current quest.</summary>
    public void StartOpeningSequence()
    {
        if (Menu is { } menu)
        {
            menu.DisplayUI(menu.ZoomedOutUIElements, true);
        }

        OpenSelectionPanel();
    }

    /// <summary>Closes the selection and zooms back in to the map.</summary>
    public void StartClosingSequence()
    {
        VoiceoverManager.Instance.Stop();
        if (Menu is { } menu)
        {
            menu.DisplayUI(menu.ZoomedOutUIElements, false);
        }

        m_CharacterController.OrNull()?.EnableButtons(false);
        m_SelectionController.OrNull()?.Close();

        // A bar still opening would otherwise finish after the close and seat the story's hero on the way back to the map.
        m_SelectionPanel.OrNull()?.Hide(null, false);
        if (m_UIPanel.Exists())
        {
            m_UIPanel.PanelAnimationComplete = OnClosed;
            m_UIPanel.AnimationDuration = CLOSE_TIME;
            m_UIPanel.Hide(true, true, false);
        }
        else
        {
            OnClosed(true);
        }
    }

    /// <summary>Ends the new session's wait: the menu zooms in to the map.</summary>
    public void ContinueNewSessionSequence() => IsDone = true;

    protected override void OnStart()
    {
        if (Menu is { } menu)
        {
            menu.DisplayUI(menu.ZoomedOutUIElements, false, immediate: true);
        }

        m_ShowTolvoNetworkHubButtonInCharacterSelect =
            ConfigurationManager.Instance.GetBoolValue(KEY_SHOW_MORE_APPS, m_ShowTolvoNetworkHubButtonInCharacterSelect);

        // Closing stops every voiceover, the launch line among them, whose end is what loads the quest; touches are off by then.
        if (m_SelectionController.Exists())
        {
            m_SelectionController.QuestLaunched += UnregisterBackKey;
        }

        if (IsGameComplete)
        {
            m_SelectionController.OrNull()?.PopulateChairs(m_StartScale.X);
            m_CharacterController.OrNull()?.EnableButtons(false);
            if (m_ResetButton.Exists())
            {
                m_ResetButton.ButtonFiredResponse += TriggerResetPopup;

                // The offer to start again comes in all at once as a dialog closes, often as the next one opens: its pictures
                // wait on the card until it does.
                var reset = m_ResetButton;
                StartRoutine(PicturesAhead.Keep([(reset.SceneObject, 1f)], () => reset.Exists() && !reset.SceneObject.IsActiveSelf));
            }
        }
        else
        {
            m_ResetButton.OrNull()?.Hide(true);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        UnregisterBackKey();
        if (m_SelectionController.Exists())
        {
            m_SelectionController.QuestLaunched -= UnregisterBackKey;
        }

        if (m_ResetButton.Exists())
        {
            m_ResetButton.ButtonFiredResponse -= TriggerResetPopup;
        }
    }

    /// <summary>With a quest chosen, the selection opens for its group, its owner seated first on a story quest.</summary>
    private void BeginSelection()
    {
        RegisterBackKey();
        m_SelectionController.OrNull()?.ClearAllCharacters(true);
        m_ForcedCharacter = QuestDefinition.IsStoryQuest ? GameConstants.LOCATION_TO_CHARACTER[QuestDefinition.QuestLocation] : null;
        if (m_UIPanel.Exists())
        {
            m_UIPanel.AnimationDuration = 0f;
            m_UIPanel.Show(true, true, false);
        }

        StartOpeningSequence();
        if (!IsGameComplete && m_ShowTolvoNetworkHubButtonInCharacterSelect)
        {
            TolvoNetworkHubButtonManager.Instance.ShowHubButton(MainMenuZoomedInState.HUB_LOCATION, null);
        }
    }

    /// <summary>Without one, the map's panels show, and the game's ending or the new session's welcome follows.</summary>
    private void BeginOnMap()
    {
        m_CharacterController.OrNull()?.EnableButtons(false);
        foreach (var panel in Menu?.CrystalPanels.Where(panel => panel.Exists()) ?? [])
        {
            panel.Show(true, true, false);
        }

        if (IsGameComplete)
        {
            Menu?.SigilMap?.PlayAllFireworks();
            if (!CustomSaveManager.Instance.HasHeardOutroVO)
            {
                NotifyObservers(VoiceoverEventHandler.BuildParameters(MainMenuContext.EVENT_END_GAME_OUTRO, onEnd: _ => TriggerResetPopup()));
            }
            else if (MainMenuView.IsNewSession())
            {
                TriggerResetPopup();
            }
            else
            {
                HandleEndGameSequence();
            }
        }
        else
        {
            m_DelayNewSessionSequence = new Timer(SaveManager.Instance.IsFirstLaunch ? FIRST_LAUNCH_NEW_SESSION_DELAY : NEW_SESSION_INTRO_DELAY)
            {
                OnDone = ContinueNewSessionSequence,
            };
            m_DelayNewSessionSequence.Start();
        }
    }

    private void OpenSelectionPanel()
    {
        if (m_SelectionPanel.Exists())
        {
            m_SelectionPanel.InitializeSelectionPanel();
            m_SelectionPanel.Show(m_SelectionController.OrNull() is { } shown ? shown.OnPanelShown : null, false);
        }

        if (m_SelectionController.OrNull() is { } controller)
        {
            controller.InitializeButtons(m_ForcedCharacter);
            controller.InitializeChairs();
            controller.ForcedCharacter = m_ForcedCharacter;
            controller.ReorderButtons();
        }

        m_CharacterController.OrNull()?.EnableButtons(true);
        NotifyObservers(VoiceoverEventHandler.BuildParameters(MainMenuContext.EVENT_ZOOMED_OUT));
        AudioManager.Instance?.PlaySFX(m_SelectionPanelMovedSFX);
    }

    private void OnBackButtonFired() => StartClosingSequence();

    private void OnClosed(bool isHidden)
    {
        if (!isHidden)
        {
            return;
        }

        if (m_UIPanel.Exists())
        {
            m_UIPanel.PanelAnimationComplete = null;
        }

        if (m_SelectionPanel.Exists())
        {
            m_SelectionPanel.Hide(null, true);
            m_SelectionPanel.EnableAssets(false);
        }

        IsDone = true;
    }

    /// <summary>A state that begins under a pop-up leaves the key alone; the menu's focus gain registers it.</summary>
    private void RegisterBackKey()
    {
        UnregisterBackKey();
        if (Menu?.HasFocus == false)
        {
            return;
        }

        if (!FlowManager.IsInstanceNull)
        {
            FlowManager.Instance.BackButtonReleased += OnBackButtonFired;
        }

        if (m_BackButton.Exists())
        {
            m_BackButton.ButtonFiredResponse += OnBackButtonFired;
        }

        m_IsBackKeyRegistered = true;
    }

    private void UnregisterBackKey()
    {
        if (!m_IsBackKeyRegistered)
        {
            return;
        }

        if (!FlowManager.IsInstanceNull)
        {
            FlowManager.Instance.BackButtonReleased -= OnBackButtonFired;
        }

        if (m_BackButton.Exists())
        {
            m_BackButton.ButtonFiredResponse -= OnBackButtonFired;
        }

        m_IsBackKeyRegistered = false;
    }
}
