/*
 * Runs a quest's level from loading to payoff or exit. OnViewLoaded measures the camera, loads the
 * location's level and wires the controllers to this view by callbacks. OnViewOpened starts the
 * music and the location voiceover; its end starts the chase intro, and the intro's end shows the
 * controls and gives input back. OnFocusGain picks up after the microgame selection or a
 * microgame, going by the flow's last view or action key. A chase won with no current obstacle
 * starts the payoff, while home and back both pass through CleanUpOnLeaving, whose flag turns a
 * payoff still waiting into a bare quest completion.
 */
using Tolvo.Advertising;
using Tolvo.Content;
using System.Collections;
using Tolvo.Audio;
using Tolvo.Audio.Voiceovers;
using Tolvo.Flow;
using Tolvo.UI;
using static SundrelQuest.GameEnums;

namespace SundrelQuest;

/// <summary>The screen that runs one quest; it owns the microgame enumeration and the camera edges the level measures against.</summary>
public partial class GameSceneView : View
{
    /// <summary>The twelve microgames, in the order every table of the game walks them.</summary>
    public enum eMicrogame
    {
        /// <summary>
        /// Values count from 0 here to 11 for DANCE, so inserting a member in the middle shifts the
        /// number of each one after it.
        /// </summary>
        TELEKINESIS,
        PUZZLE,
        KICK,
        CATAPULT,
        FLY,
        DROP,
        FIND,
        REPAIR,
        LULLABY,
        ANIMAL,
        SENSE,
        DANCE,
    }

    /// <summary>The character who plays each microgame; each owns two.</summary>
    public static readonly IReadOnlyDictionary<eMicrogame, eCharacter> MICROGAME_TO_CHARACTER = new OrderedDictionary<eMicrogame, eCharacter>
    {
        [eMicrogame.TELEKINESIS] = eCharacter.ORLA_VINTRESS,
        [eMicrogame.PUZZLE] = eCharacter.ORLA_VINTRESS,
        [eMicrogame.KICK] = eCharacter.BARLEYTON,
        [eMicrogame.CATAPULT] = eCharacter.BARLEYTON,
        [eMicrogame.FLY] = eCharacter.ZUZI_DUDARAZ,
        [eMicrogame.DROP] = eCharacter.ZUZI_DUDARAZ,
        [eMicrogame.FIND] = eCharacter.GLENSILK,
        [eMicrogame.REPAIR] = eCharacter.GLENSILK,
        [eMicrogame.LULLABY] = eCharacter.MOSSWHISK,
        [eMicrogame.ANIMAL] = eCharacter.MOSSWHISK,
        [eMicrogame.SENSE] = eCharacter.POPPA_ROZI,
        [eMicrogame.DANCE] = eCharacter.POPPA_ROZI,
    };

    public const string GO_TO_MICROGAME_SELECTION = "GO_TO_MICROGAME_SELECTION";
    public const string GO_TO_MAIN_MENU_KEY = "GO_TO_MAIN_MENU";
    public const string MICROGAME_SELECTION_VIEW_KEY = "MICROGAME_SELECTION";
    /// <summary>
    /// OnFocusGain compares the flow's last action key with this to tell a return from a microgame
    /// from other gains of focus.
    /// </summary>
    public const string LEAVE_MICROGAME_KEY = "LEAVE_MICROGAME";
    public const string EVENT_LOCATION_ENTER = "LOCATION_ENTER";
    public const string EVENT_OBSTACLE_INTRO = "OBSTACLE_INTRO";
    public const string EVENT_OBSTACLE_OVERCOME = "OBSTACLE_OVERCOME";
    /// <summary>
    /// The parameter's value must be an eMicrogame; anything else, or none, makes OnFocusGain fall
    /// back to FirstPlayableMicrogame.
    /// </summary>
    public const string MICROGAME_KEY = "Microgame";
    public const string FORCED_MICROGAME_KEY = "Forced";
    public const string PARAM_IS_DEBUG = "IsDebug";
    /// <summary>
    /// The value must be an ObstacleData; its presence alone switches IsDebug on.
    /// </summary>
    public const string PARAM_CHOSEN_OBSTACLE = "ChosenObstacle";
    public const float DELAY_AFTER_OBSTACLE_TIME = 1f;
    public const float UI_FADE_TIME = 0.5f;
    public const float SPEED_BURST_DELAY = 0.5f;
    public const float GENERATION_AHEAD = 3000f;
    public const float FIRST_CATCH_UP_DISTANCE = 250f;
    public const string ACTIVITY_PLACEMENT = "Activity";
    public const string MAIN_MENU_PLACEMENT = "MainMenu";
    public const string HOME_BUTTON_PLACEMENT = "HomeButton";

    /// <summary>
    /// Advanced only by OnFrame and only while the game is not paused, so a running delay stands
    /// still during a pause.
    /// </summary>
    private readonly Timer m_DelayTimer = new(0f);
    private LevelController? m_LevelController;
    /// <summary>
    /// Also tells whether a camera was captured: it stays 0 if OnCreate found no main camera, and
    /// OnDestroy then restores nothing.
    /// </summary>
    private float m_InitialCameraOrthoSize;
    private float m_InitialCameraHeight;
    /// <summary>
    /// While this is false, TriggerPayoff waits, looking again each frame.
    /// </summary>
    private bool m_CanTriggerPayoff = true;
    private bool m_IsBackHandlerRegistered;
    /// <summary>
    /// Set by CleanUpOnLeaving and read by TriggerPayoff once its wait is over.
    /// </summary>
    private bool m_IsLeaving;
    /// <summary>
    /// Holds the payoff once it has been started; being non-null is what keeps a second start from
    /// running.
    /// </summary>
    private Routine? m_PayoffRoutine;
    private Routine? m_PreparingRoutine;
    private Routine? m_ObstaclePicturesRoutine;

    /// <summary>The world x of the screen's left edge, taken when the level loads.</summary>
    public static float LeftEdgeOfCamera { get; internal set; }

    /// <summary>
    /// Static like the other edges, so it keeps the last measured value until a level loads with a
    /// main camera present.
    /// </summary>
    public static float RightEdgeOfCamera { get; internal set; }

    public static float TopEdgeOfCamera { get; internal set; }

    public static float BottomEdgeOfCamera { get; internal set; }

    [Saved] public UIButton? HomeButton { get; set; }

    /// <summary>Knows the six levels, by the location's name.</summary>
    [Saved] public Loader? LevelLoader { get; set; }

    [Saved] public ObstacleController? ObstacleController { get; set; }

    [Saved] public ZibbetController? ZibbetController { get; set; }

    [Saved] public MovementController? MovementController { get; set; }

    /// <summary>
    /// Optional during loading, where the other three controllers are required before anything is
    /// initialized.
    /// </summary>
    [Saved] public ChasingController? ChasingController { get; set; }

    /// <summary>The on-screen controls, faded and switched together.</summary>
    [Saved] public List<SceneObject> UIElements { get; set; } = [];

    [Saved] public GameSceneHUD? HUD { get; set; }

    public int NumberOfSuccessfulObstaclesCompleted { get; private set; }

    public int NumberOfObstaclesCompleted { get; private set; }

    public bool LastObstacleSuccess { get; private set; }

    /// <summary>
    /// True for an obstacle passed in by parameter or a quest marked as forced; the payoff is then
    /// the one without reward.
    /// </summary>
    public bool IsDebug { get; private set; }

    public LevelController? LevelController => m_LevelController.OrNull();

    /// <summary>Whether the next obstacle is to be the last: enough successes, or enough obstacles.</summary>
    public bool IsFinalObstacle =>
        NumberOfSuccessfulObstaclesCompleted >= QuestDefinition.MinObstacles || NumberOfObstaclesCompleted >= QuestDefinition.MaxObstacles;

    private ObstacleContext? CurrentObstacle => ObstacleController?.CurrentObstacle;

    /// <summary>The microgames whose owner is among the characters, in table order.</summary>
    public static List<eMicrogame> GetPlayableGames(IEnumerable<eCharacter> characters)
    {
        // Characters given twice count once, and the result follows the table, not the argument:
        // GLENSILK and BARLEYTON give KICK, CATAPULT, FIND, REPAIR. No characters give an empty
        // list.
        var group = characters.ToHashSet();
        return [.. MICROGAME_TO_CHARACTER.Where(pair => group.Contains(pair.Value)).Select(pair => pair.Key)];
    }

    /// <summary>The microgames a character plays, in table order.</summary>
    public static List<eMicrogame> GetMicrogamesForCharacter(eCharacter character) =>
        [.. MICROGAME_TO_CHARACTER.Where(pair => pair.Value == character).Select(pair => pair.Key)];

    public void ShowHUD() => HUD.OrNull()?.ShowTopPanel();

    public override void OnViewLoaded(Dictionary<string, object?>? parameters)
    {
        base.OnViewLoaded(parameters);
        // Comes before the level is loaded and the controllers are initialized, so that they find
        // this scene's edges and not those of an earlier one.
        MeasureCameraEdges();
        var forced = parameters?.GetValueOrDefault(PARAM_CHOSEN_OBSTACLE) as ObstacleData;
        // With no obstacle passed and no current quest, the comparison is null == true, which is
        // false, so the level counts as a normal one.
        IsDebug = forced is not null || QuestDefinition.CurrentQuest?.IsForced == true;
        // The asset is looked up by the enum member's name in Pascal case, so renaming a location
        // also means renaming its entry in the loader.
        var level = LevelLoader.OrNull()?.LoadAndAssignAssetAsChildren(
            QuestDefinition.QuestLocation.ToString().ToPascalCaseInvariant(), Transform, forceTemplateToParentScaleAndPosition: false, isLocalPosition: false,
            setLayerRecursive: false);
        m_LevelController = level?.GetComponentInChildren<LevelController>();
        // All or nothing: if one of the four is absent, none is initialized and no obstacle is
        // generated, though the HUD is still set up below.
        if (m_LevelController.Exists() && MovementController.Exists() && ObstacleController.Exists() && ZibbetController.Exists())
        {
            MovementController.Initialize(m_LevelController, ZibbetController, ObstacleController, ChasingController, QuestDefinition.QuestLocation, OnObstacleReached);
            ObstacleController.Initialize(forced);
            MicrogameSelectionView.ReadPanelsAhead();
            ZibbetController.Initialize(OnZibbetReachedObstacle, OnZibbetReturnedFromObstacle);
            ChasingController.OrNull()?.Initialize(ZibbetController, OnChaseSuccess);
            m_LevelController.Initialize();
            // Movement stays blocked until OnChasingIntroSequenceDone resumes it.
            MovementController.StopInput(false);
            // Last, because generating draws on the level, movement and obstacle controllers
            // initialized above.
            GenerateNextObstacle();
        }
        else
        {
            Detolvo.LogError($"No level for {QuestDefinition.QuestLocation}, or the scene lacks its controllers.");
        }

        HUD.OrNull()?.Initialize();
        if (!IsDebug)
        {
            // Left out in debug, since TriggerPayoff then uses NoRewardPayoffContext instead.
            CollectionQuestPayoffContext.Instance.Initialize();
        }
    }

    public override void OnViewOpened()
    {
        base.OnViewOpened();
        AudioManager.Instance?.PlayMusic(MusicData.GetLocationMusic(QuestDefinition.QuestLocation), crossFade: true);
        // A missing AudioManager yields null, which also passes this test; only an explicit false
        // skips the voiceover and starts the chase intro at once.
        if (AudioManager.Instance?.IsVOEnabled != false)
        {
            NotifyObservers(VoiceoverEventHandler.BuildParameters(EVENT_LOCATION_ENTER, QuestDefinition.QuestLocation, onEnd: _ => OnLocationVOFinished()));
            ZibbetController.OrNull()?.MoveZibbetsToAnchors(true);
        }
        else
        {
            OnLocationVOFinished();
            ZibbetController.OrNull()?.MoveZibbetsToAnchors(true);
        }
    }

    public override void OnFocusGain()
    {
        base.OnFocusGain();
        if (FlowManager.IsInstanceNull)
        {
            return;
        }

        // Must be tested before the next branch, which matches the same view key and would start a
        // microgame for a player who pressed back. A missing or non-boolean value does not match.
        if (FlowManager.Instance.LastActiveViewKey == MICROGAME_SELECTION_VIEW_KEY && Parameters?.GetValueOrDefault(MicrogameSelectionView.BACK_KEY) is true)
        {
            // Left by the back key: the level is left too, once the closing choice lets the flow move on.
            CleanUpOnLeaving();
            StartRoutine(GoHomeWhenFree());
        }
        else if (FlowManager.Instance.LastActiveViewKey == MICROGAME_SELECTION_VIEW_KEY)
        {
            var microgame = Parameters?.GetValueOrDefault(MICROGAME_KEY) is eMicrogame chosen ? chosen : FirstPlayableMicrogame();
            var forced = Parameters?.GetValueOrDefault(FORCED_MICROGAME_KEY) is true;
            // CleanUpOnLeaving is thereby reachable by the back key again; registering twice is
            // harmless because the old subscription is dropped first.
            RegisterBackHandler();
            OnMicroGameSelected(microgame, forced);
        }
        else if (FlowManager.Instance.LastUsedActionKey == LEAVE_MICROGAME_KEY)
        {
            CurrentObstacle?.OnReturnFromMicrogame();
        }
    }

    public override void OnViewClosed()
    {
        base.OnViewClosed();
        QuestDefinition.ClearCurrentQuest(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (HomeButton.Exists())
        {
            HomeButton.ButtonFiredResponse += OnHomeButtonFired;
        }

        // Taken at creation, before play can zoom or raise the camera, so OnDestroy can put both
        // back.
        if (Camera.Main is { } camera)
        {
            (m_InitialCameraOrthoSize, m_InitialCameraHeight) = (camera.OrthographicSize, camera.Transform.Position.Y);
        }

        // Zero time hides the controls at once; they stay hidden and deaf to taps until the chase
        // intro is done.
        DisplayUI(0f, 0f, false);
        AudioManager.Instance?.ResumeAllLoopingSFX();
        AudioManager.Instance?.StopAllLoopingSFX();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Camera.Main is { } camera && m_InitialCameraOrthoSize > 0f)
        {
            camera.OrthographicSize = m_InitialCameraOrthoSize;
            // Only the height goes back; x and z stay where the level left the camera.
            camera.Transform.Position = camera.Transform.Position with { Y = m_InitialCameraHeight };
        }

        if (HomeButton.Exists())
        {
            HomeButton.ButtonFiredResponse -= OnHomeButtonFired;
        }

        GenericFunctions.StopZibbetMovementSFXLoop();
        // Done on destruction, so completion is saved whichever way the level ended.
        ObstacleManager.Instance.SaveObstacleCompletion();
        UnregisterBackHandler();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!PauseManager.Instance.IsPaused)
        {
            m_DelayTimer.Update();
        }
    }

    private void MeasureCameraEdges()
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }

        // Screen coordinates start at the bottom left, so this corner and the opposite one give
        // all four edges.
        var bottomLeft = camera.ScreenToWorldPoint(Vector3.Zero);
        var topRight = camera.ScreenToWorldPoint(new Vector3(Screen.Width, Screen.Height, 0f));
        (LeftEdgeOfCamera, RightEdgeOfCamera, TopEdgeOfCamera, BottomEdgeOfCamera) = (bottomLeft.X, topRight.X, topRight.Y, bottomLeft.Y);
    }

    /// <summary>Fades the on-screen controls and switches their touch areas.</summary>
    /// <remarks>Every kind of collider counts: a round button takes its taps through a circle, and a hidden one must take none.</remarks>
    private void DisplayUI(float targetAlpha, float time, bool enableColliders)
    {
        // Gathered over all elements first, so that one routine fades them in step.
        List<Renderer?> renderers = [];
        foreach (var element in UIElements.Where(element => element.Exists()))
        {
            foreach (var collider in element.GetComponentsInChildren<Collider>(includeInactive: true))
            {
                // Switches at once and not when the fade ends: a control fading out already takes
                // no taps, one fading in already does.
                collider.Enabled = enableColliders;
            }

            renderers.AddRange(element.GetComponentsInChildren<Renderer>(includeInactive: true));
        }

        if (renderers.Count > 0)
        {
            this.StartStoppableRoutine(GenericFunctions.FadeRenderer(renderers, targetAlpha, time));
        }
    }

    private void OnLocationVOFinished() => ChasingController.OrNull()?.PlayIntro(OnChasingIntroSequenceDone);

    private void OnChasingIntroSequenceDone()
    {
        // The intro's last tween may end in the frame in which the level has been closed and waits to be unloaded.
        if (!SceneObject.IsActive)
        {
            return;
        }

        DisplayUI(1f, UI_FADE_TIME, true);
        MovementController.OrNull()?.ResumeInput();
        MovementController.OrNull()?.InitializeHint();
        ChasingController.OrNull()?.InitializeChase(SundrelQuest.ChasingController.DEFAULT_CHASE_START_POSITION, true, FIRST_CATCH_UP_DISTANCE, true);
        // Until this point the back key does nothing on this screen.
        RegisterBackHandler();
    }

    private void OnChaseSuccess()
    {
        // Three outcomes: no current obstacle starts the payoff, an obstacle without an intro
        // gives a speed burst, and one whose intro exists changes nothing.
        if (CurrentObstacle is null)
        {
            StartPayoffRoutine();
        }
        else if (!CurrentObstacle.ObstacleIntro.Exists())
        {
            ChasingController.OrNull()?.SpeedBurst(SPEED_BURST_DELAY);
        }
    }

    /// <summary>The back key stays with this screen meanwhile, and leaving takes the payoff along, as the home button does.</summary>
    private void StartPayoffRoutine() => m_PayoffRoutine ??= StartRoutine(TriggerPayoff());

    private IEnumerator TriggerPayoff()
    {
        // Lets the current frame finish before the two flags are read.
        yield return null;
        while (!m_CanTriggerPayoff)
        {
            yield return null;
        }

        // Gone home while the boss's last line played, whose stopping let this go on: the quest is won all the same.
        if (m_IsLeaving)
        {
            // Only the completion is recorded here; the payoff and the telemetry below are
            // skipped.
            CompleteQuest();
            yield break;
        }

        MovementController.OrNull()?.StopInput(false);
        DisplayUI(0f, UI_FADE_TIME, false);
        GenericFunctions.StopZibbetMovementSFXLoop();
        HomeButton.OrNull()?.CancelButton();
        if (IsDebug)
        {
            NoRewardPayoffContext.Instance.StartPayoff(true);
        }
        else
        {
            // Must precede StartPayoff: during the payoff SundrelGem expects this quest to be
            // counted. With three story quests per location, it shows the whole half only once the
            // count reads 3.
            CompleteQuest();
            VoiceoverManager.Instance.Stop();
            CollectionQuestPayoffContext.Instance.StartPayoff();
        }

        var reward = QuestDefinition.QuestRewardTelemetryString;
        // Joins the required zibbets and the obstacles completed, such as "4_6"; without a current
        // quest the first number is 0.
        Telemetry.Quest_Minigame_Completed(reward, $"{QuestDefinition.CurrentQuest?.RequiredZibbetCount ?? 0}_{NumberOfObstaclesCompleted}");
        Telemetry.Payoff_Scene(reward);
    }

    private static void CompleteQuest()
    {
        // Stands before the quest check, so the advertisement is preloaded even when there is no
        // quest to complete.
        AdvertisementHelper.PreloadAdvertisement(MAIN_MENU_PLACEMENT, false);
        if (QuestDefinition.CurrentQuest is not { } quest)
        {
            return;
        }

        CustomAchievementManager.Instance.CompleteAchievement(quest.Achievement, quest.Location);
        QuestManager.Instance.QuestIsComplete(quest);
    }

    /// <summary>
    /// Cleans up only; unlike the back key's handler, it triggers no flow action itself.
    /// </summary>
    private void OnHomeButtonFired() => CleanUpOnLeaving();

    private void OnBackButtonPressed()
    {
        // Cleaning first also unsubscribes this handler, so a second press cannot trigger the
        // action again.
        CleanUpOnLeaving();
        if (!FlowManager.IsInstanceNull)
        {
            FlowManager.Instance.TriggerAction(GO_TO_MAIN_MENU_KEY, null, null, SceneLoadMode.Additive);
        }
    }

    private static IEnumerator GoHomeWhenFree()
    {
        // Checked before the first wait, so a flow that is already free gets the action without
        // losing a frame.
        while (FlowManager.Instance.IsBusy)
        {
            yield return null;
        }

        FlowManager.Instance.TriggerAction(GO_TO_MAIN_MENU_KEY, null, null, SceneLoadMode.Additive);
    }

    /// <summary>
    /// Stopping the voiceover ends its lines, whose callbacks would start the microgame or its selection on the way out;
    /// the selection's touch-blocking dim would then cover the map.
    /// </summary>
    private void CleanUpOnLeaving()
    {
        // Set before the voiceover is stopped below, because that can release a waiting payoff,
        // which must then find the flag up.
        m_IsLeaving = true;
        UnregisterBackHandler();
        ZibbetController.OrNull()?.Clean();
        VoiceoverManager.Instance.Stop();
        if (!OverlayController.IsOverlayNull(OverlayController.DEFAULT_OVERLAY_ID))
        {
            OverlayController.GetOverlay(OverlayController.DEFAULT_OVERLAY_ID).Hide(fadeOutTime: 0f);
        }

        if (!IsDebug && !CollectionQuestPayoffContext.IsInstanceNull)
        {
            // What the payoff has put over the screen outlives it and would cover the map.
            CollectionQuestPayoffContext.Instance.HideOverlays();
            CollectionQuestPayoffContext.Instance.EndPayoff();
        }

        AdvertisementHelper.PreloadAdvertisement(HOME_BUTTON_PLACEMENT, false);
    }

    private void RegisterBackHandler()
    {
        // Makes repeated calls harmless: the intro's end and each return from the selection
        // register, yet one press still fires the handler once.
        UnregisterBackHandler();
        if (!FlowManager.IsInstanceNull)
        {
            FlowManager.Instance.BackButtonReleased += OnBackButtonPressed;
            m_IsBackHandlerRegistered = true;
        }
    }

    private void UnregisterBackHandler()
    {
        // Without the flag there is nothing to remove, and without a FlowManager nothing to remove
        // it from; the flag is cleared in either case.
        if (m_IsBackHandlerRegistered && !FlowManager.IsInstanceNull)
        {
            FlowManager.Instance.BackButtonReleased -= OnBackButtonPressed;
        }

        m_IsBackHandlerRegistered = false;
    }
}
