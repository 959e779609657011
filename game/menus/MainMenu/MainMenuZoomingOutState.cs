using Tolvo.Audio;
using Tolvo.TolvoNetwork.Hub.Button;
using static SundrelQuest.QuestManager;

namespace SundrelQuest;

/// <summary>From the map to character selection after a quest tap: a line about the quest, the map's wipe and the zoom.</summary>
public class MainMenuZoomingOutState : MainMenuState
{
    public const float BLUR_FADE_TIME = 0.2f;

    [Saved] public ZoomParallaxController? m_ParallaxController { get; set; }

    [Saved] public AudioClip? m_ZoomSFX { get; set; }

    /// <summary>Required: while the game is not complete the state ends through it.</summary>
    [Saved] public SigilMapWipe? m_SigilMapWipe { get; set; }

    /// <summary>The bar of characters that opens as the zoom ends.</summary>
    [Saved] public MainMenuSelectionPanel? m_SelectionPanel { get; set; }

    private MainMenuContext? Menu => m_MainMenuContext.OrNull();

    public override string? GetNextStateId() => eMainMenuStateId.ZOOMED_OUT_STATE;

    public override void OnBegin()
    {
        base.OnBegin();
        m_ParallaxController.OrNull()?.Initialize();

        // The bar's portraits come in all at once as the zoom ends, and their page is too large to copy in that frame.
        if (m_SelectionPanel.Exists())
        {
            StartRoutine(PicturesAhead.Keep([(m_SelectionPanel.SceneObject, 1f)], () => !IsDone));
        }

        if (Menu?.IsGameComplete != true && AudioManager.Instance?.IsVOEnabled != false)
        {
            var parameters = QuestDefinition.CurrentQuest?.Reward == eQuestReward.COLLECTION
                ? VoiceoverEventHandler.BuildParameters(MainMenuContext.EVENT_ZOOMING_OUT, onEnd: _ => StartZoomOut())
                : VoiceoverEventHandler.BuildParameters(
                    MainMenuSelectionController.EVENT_FORCED_CHARACTER_UNSELECTED,
                    GameConstants.LOCATION_TO_CHARACTER[QuestDefinition.QuestLocation],
                    onEnd: _ => StartZoomOut());
            NotifyObservers(parameters);
        }
        else
        {
            StartZoomOut();
        }

        Menu?.SigilMap?.HideButtons(false);
        Menu?.SigilMap?.StopLocationPayoffs();
        TolvoNetworkHubButtonManager.Instance.RemoveTolvoNetworkHubButton(true);
    }

    /// <summary>While the game is not complete the state ends with the wipe, not with the zoom.</summary>
    private void StartZoomOut()
    {
        if (Menu?.IsGameComplete == true)
        {
            m_ParallaxController.OrNull()?.StartSequence(() => IsDone = true);
        }
        else
        {
            if (Menu?.BlurEffect is { } blur)
            {
                this.StartStoppableRoutine(GenericFunctions.FadeRenderer(blur, 0f, BLUR_FADE_TIME));
            }

            if (m_SigilMapWipe.Exists())
            {
                m_SigilMapWipe.FadeRatioReachedCallback = () => IsDone = true;
                m_SigilMapWipe.FadeOut();
            }
            else
            {
                Detolvo.LogError("The menu's zoom-out has no map wipe to end it.");
                IsDone = true;
            }

            m_ParallaxController.OrNull()?.StartSequence(null);
        }

        AudioManager.Instance?.PlaySFX(m_ZoomSFX);
    }
}
