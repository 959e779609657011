using System.Collections;
using Tolvo.Animation;
using Tolvo.Audio;
using Tolvo.Audio.Voiceovers;
using Tolvo.Flow;
using static SundrelQuest.GameEnums;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>The choice between two characters' microgames at an obstacle: one banner each, and the first tap decides.</summary>
public class MicrogameSelectionView : View
{
    public const string MICROGAMES_KEY = "Microgames";
    public const string MICROGAME_COMBOS_KEY = "MicrogameCombos";
    public const string ON_SHOW_CALLBACK_KEY = "OnShowCallback";
    public const string EVENT_CHARACTER_PANELS_SHOWN = "CHARACTER_PANELS_SHOWN";
    public const string TOP_MICROGAME_PANEL_PATH = "Prefabs/MicrogameSelection/TopPanel";
    public const string BOTTOM_MICROGAME_PANEL_PATH = "Prefabs/MicrogameSelection/BottomPanel";
    public const string SELECTION_OVERLAY_ID = "SelectionOverlay";
    public const string QUIT_ACTION = "QUIT";

    /// <summary>Handed back as true when the screen was left by the back key, with no choice.</summary>
    public const string BACK_KEY = "Back";
    public const float PANEL_OFFSET = 146f;
    public const float DELAY_BETWEEN_PANELS = 0.25f;
    public const int CHARACTER_LIMIT = 2;

    private readonly List<MicrogamePanel> m_MicrogamePanels = [];
    private readonly List<eMicrogame> m_PanelMicrogames = [];
    private readonly Timer m_DelayTimer = new(0f);
    private int m_PanelShowCount;
    private int m_CurrentPanelIndex;
    private bool m_HasChosen;
    private bool m_IsBackHandlerRegistered;
    private bool m_IsOverlayShown;

    [Saved] public Transform? m_PanelsParent { get; set; }

    /// <summary>Played as the banners come in, by their number less two.</summary>
    [Saved] public List<AudioClip> m_TransitionInSFX { get; set; } = [];

    [Saved] public List<AudioClip> m_TransitionOutSFX { get; set; } = [];

    /// <summary>The pause between one banner's glow and the next one's.</summary>
    [Saved] public float m_DelayBetweenHints { get; set; } = 1f;

    public IReadOnlyList<MicrogamePanel> MicrogamePanels => m_MicrogamePanels;

    /// <summary>Draws one of the microgames, favouring characters who meet few of the location's obstacles.</summary>
    public static eMicrogame SelectMicrogame(eLocation location, List<eMicrogame> validMicrogames)
    {
        var counts = validMicrogames
            .Select(microgame => ObstacleManager.Instance.GetObstacleCountInLocationForCharacter(location, MICROGAME_TO_CHARACTER[microgame]))
            .ToList();
        var sum = counts.Sum();
        return WeightedValue<eMicrogame>.ChooseByRandom(validMicrogames.Select((microgame, i) => new WeightedValue<eMicrogame>(sum - counts[i], microgame))).Value;
    }

    /// <summary>The obstacle's microgames that the chosen characters can play, combinations included.</summary>
    public static List<eMicrogame> PlayableMicrogames(IEnumerable<eMicrogame> microgames, IReadOnlyDictionary<eMicrogame, List<eMicrogame>>? combos)
    {
        var group = QuestDefinition.QuestZibbets;
        var owned = microgames.Where(microgame => group.Contains(MICROGAME_TO_CHARACTER[microgame])).ToList();
        if (combos is null)
        {
            return owned;
        }

        var allPlayable = GetPlayableGames(group);
        return [.. owned.Where(microgame => !combos.TryGetValue(microgame, out var combo) || combo.All(allPlayable.Contains))];
    }

    /// <summary>Reads the panels' templates, for a level to do behind its loading screen rather than at its first choice.</summary>
    public static void ReadPanelsAhead()
    {
        Resources.Load<SceneObject>(TOP_MICROGAME_PANEL_PATH);
        Resources.Load<SceneObject>(BOTTOM_MICROGAME_PANEL_PATH);
    }

    public override void OnViewLoaded(Dictionary<string, object?>? parameters)
    {
        base.OnViewLoaded(parameters);

        // The caller's list stays as it was: the screen narrows its own copy.
        var microgames = parameters?.GetValueOrDefault(MICROGAMES_KEY) is List<eMicrogame> given ? new List<eMicrogame>(given) : [];
        var combos = parameters?.GetValueOrDefault(MICROGAME_COMBOS_KEY) as IReadOnlyDictionary<eMicrogame, List<eMicrogame>>;
        var onShow = parameters?.GetValueOrDefault(ON_SHOW_CALLBACK_KEY) as Action;

        var valid = PlayableMicrogames(microgames, combos);
        if (valid.Count > CHARACTER_LIMIT)
        {
            var first = SelectMicrogame(QuestDefinition.QuestLocation, valid);
            valid.Remove(first);
            var second = SelectMicrogame(QuestDefinition.QuestLocation, valid);
            valid = [first, second];
        }

        if (valid.Count >= CHARACTER_LIMIT)
        {
            PlacePanels(valid);
        }

        if (m_MicrogamePanels.Count == 0)
        {
            // Nothing to choose between: the one playable game, or the obstacle's first when the group can play none.
            var forced = valid.Count > 0 ? valid[0] : microgames.Count > 0 ? microgames[0] : (eMicrogame?)null;
            m_HasChosen = true;
            this.StartStoppableRoutine(QuitAfter(0f, forced, isForced: true));
        }
        else
        {
            this.StartStoppableRoutine(ShowPanelsWhenPictured(valid, onShow));
        }

        RegisterBackHandler(true);
    }

    /// <summary>A banner's tap: the first one decides, and the banners slide away.</summary>
    public void OnMicrogameSelected(eMicrogame microgame)
    {
        if (!m_HasChosen)
        {
            Close(microgame);
        }
    }

    /// <summary>
    /// The back key leaves the level, as it does while the group runs: the banners and the dim go as after a choice, and
    /// the level is told that none was made.
    /// </summary>
    private void GoBack()
    {
        if (!m_HasChosen)
        {
            Close(null);
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!PauseManager.Instance.IsPaused)
        {
            m_DelayTimer.Update();
        }
    }

    /// <summary>The dim outlives scene loads: a selection left before a banner was chosen, as when the child goes home, takes it along.</summary>
    protected override void OnDestroy()
    {
        RegisterBackHandler(false);
        if (m_IsOverlayShown)
        {
            HideOverlay(0f);
        }

        base.OnDestroy();
    }

    private void HideOverlay(float fadeOutTime)
    {
        m_IsOverlayShown = false;
        if (!OverlayController.IsOverlayNull(SELECTION_OVERLAY_ID))
        {
            OverlayController.GetOverlay(SELECTION_OVERLAY_ID).Hide(InterpolationEaseInOutType.Linear, null, fadeOutTime);
        }
    }

    private void PlacePanels(List<eMicrogame> valid)
    {
        for (var i = 0; i < valid.Count; i++)
        {
            if (Resources.Load<SceneObject>(i % 2 == 0 ? BOTTOM_MICROGAME_PANEL_PATH : TOP_MICROGAME_PANEL_PATH) is not { } template)
            {
                continue;
            }

            var banner = EngineObject.Instantiate(template);
            if (banner.GetComponent<MicrogamePanel>() is not { } panel)
            {
                EngineObject.Destroy(banner);
                continue;
            }

            m_MicrogamePanels.Add(panel);
            m_PanelMicrogames.Add(valid[i]);
            // Measured before it takes the parent's scale, which fits the pair to the screen: the places are the parent's own.
            var (worldY, width) = (banner.Transform.Position.Y, panel.Width);
            banner.Transform.SetParent(m_PanelsParent.OrNull() ?? Transform, keepWorldPose: false);
            banner.Transform.LocalPosition = new Vector3(0.5f * width + i * width - (i == 0 ? 0f : i * PANEL_OFFSET), worldY, i);
            panel.PanelAnimationComplete = OnMicrogamePanelAnimationComplete;
        }
    }

    /// <summary>
    /// Dresses the banners, and slides them in with the dim once the card holds their pictures, or after a few seconds
    /// without them: each wears its character's portrait, chosen only now, which the frame that showed it would otherwise
    /// copy at once. The screen below is told at once, so that its buttons stop taking taps meanwhile.
    /// </summary>
    private IEnumerator ShowPanelsWhenPictured(List<eMicrogame> valid, Action? onShow)
    {
        onShow?.Invoke();
        for (var i = 0; i < m_MicrogamePanels.Count; i++)
        {
            m_MicrogamePanels[i].InitializeMicrogamePanel(OnMicrogameSelected, m_PanelMicrogames[i]);
        }

        yield return PicturesAhead.Prepare(m_MicrogamePanels.Select(panel => (SceneObject?)panel.SceneObject));
        if (!m_HasChosen)
        {
            ShowPanels(valid);
        }
    }

    private void ShowPanels(List<eMicrogame> valid)
    {
        for (var i = m_MicrogamePanels.Count - 1; i >= 0; i--)
        {
            m_MicrogamePanels[i].Show(i * DELAY_BETWEEN_PANELS);
        }

        m_IsOverlayShown = true;
        OverlayController.GetOverlay(SELECTION_OVERLAY_ID).Show(
            OverlayController.eType.DIM_BACKGROUND_TOUCH_BLOCKER, Transform.Position.Z + 1f, Layers.Find("UI"), InterpolationEaseInOutType.Linear, null,
            OverlayController.TIME_FADE_IN);
        NotifyObservers(VoiceoverEventHandler.BuildParameters(EVENT_CHARACTER_PANELS_SHOWN, valid));
        PlayTransition(m_TransitionInSFX);
    }

    private void OnMicrogamePanelAnimationComplete(bool isHidden)
    {
        if (isHidden || ++m_PanelShowCount != m_MicrogamePanels.Count || m_HasChosen)
        {
            return;
        }

        m_MicrogamePanels.ForEach(panel => panel.SelectionButton.OrNull()?.SetEnabled(true));
        m_MicrogamePanels[m_CurrentPanelIndex].StartGlowSequence(OnGlowSequenceComplete);
    }

    private void OnGlowSequenceComplete()
    {
        m_DelayTimer.OnDone = OnGlowDelayComplete;
        m_DelayTimer.Start(m_DelayBetweenHints);
    }

    private void OnGlowDelayComplete()
    {
        if (m_HasChosen)
        {
            return;
        }

        m_CurrentPanelIndex = (m_CurrentPanelIndex + 1) % m_MicrogamePanels.Count;
        m_MicrogamePanels[m_CurrentPanelIndex].StartGlowSequence(OnGlowSequenceComplete);
    }

    /// <summary>Each sound list holds one clip per number of banners from two up.</summary>
    private void PlayTransition(List<AudioClip> sounds)
    {
        var index = m_MicrogamePanels.Count - CHARACTER_LIMIT;
        if (index >= 0 && index < sounds.Count)
        {
            AudioManager.Instance?.PlaySFX(sounds[index]);
        }
    }

    /// <summary>The banners that came in slide away, the dim fades, and the screen closes with the choice, or with none.</summary>
    private void Close(eMicrogame? microgame)
    {
        m_HasChosen = true;
        m_MicrogamePanels.ForEach(panel => panel.SelectionButton.OrNull()?.SetEnabled(false));
        VoiceoverManager.Instance.Stop();
        var shown = m_MicrogamePanels.Where(panel => !panel.IsHidden).ToList();
        shown.ForEach(panel => panel.Hide(true, true, false));
        var slide = shown.Count > 0 ? shown[0].AnimationDuration : 0f;
        this.StartStoppableRoutine(QuitAfter(slide, microgame, isForced: false));
        HideOverlay(OverlayController.TIME_FADE_OUT);
        if (shown.Count > 0)
        {
            PlayTransition(m_TransitionOutSFX);
        }

        RegisterBackHandler(false);
    }

    private IEnumerator QuitAfter(float seconds, eMicrogame? microgame, bool isForced)
    {
        yield return new WaitSeconds(seconds);
        // Closed with no choice made, and none forced, is the back key's doing.
        var parameters = new Dictionary<string, object?> { [FORCED_MICROGAME_KEY] = isForced, [BACK_KEY] = microgame is null && !isForced };
        if (microgame is { } chosen)
        {
            parameters[MICROGAME_KEY] = chosen;
        }

        if (!FlowManager.IsInstanceNull)
        {
            FlowManager.Instance.TriggerAction(QUIT_ACTION, parameters, null, SceneLoadMode.Additive);
        }
    }

    private void RegisterBackHandler(bool register)
    {
        if (FlowManager.IsInstanceNull || register == m_IsBackHandlerRegistered)
        {
            return;
        }

        m_IsBackHandlerRegistered = register;
        if (register)
        {
            FlowManager.Instance.BackButtonReleased += GoBack;
        }
        else
        {
            FlowManager.Instance.BackButtonReleased -= GoBack;
        }
    }
}
