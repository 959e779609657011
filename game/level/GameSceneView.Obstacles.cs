using System.Collections;
using Tolvo.Advertising;
using Tolvo.Audio;
using Tolvo.Audio.Voiceovers.Assets;
using Tolvo.Flow;
using static SundrelQuest.QuestManager;

namespace SundrelQuest;

/// <summary>The quest's obstacles in turn: generated ahead, reached, played as a microgame, celebrated, left behind.</summary>
public partial class GameSceneView
{
    /// <summary>Whether the obstacles are over and the payoff comes next: more successes, or more obstacles, than the quest asks for.</summary>
    private bool IsQuestDone =>
        NumberOfSuccessfulObstaclesCompleted > QuestDefinition.MinObstacles || NumberOfObstaclesCompleted > QuestDefinition.MaxObstacles;

    private void GenerateNextObstacle()
    {
        if (ObstacleController is not { } controller)
        {
            return;
        }

        controller.GenerateNextObstacle(NumberOfObstaclesCompleted, OnObstacleIntroDone, OnObstaclePanVODone, OnObstacleCompleted, IsFinalObstacle);
        if (controller.CurrentObstacle is { } obstacle)
        {
            LayerController.UnloadingLimitBuffer = obstacle.ObstacleWidth - (RightEdgeOfCamera - LeftEdgeOfCamera);
            obstacle.PostLevelGenerationInit();
        }
    }

    /// <summary>The pan has ended with the obstacle's focus on the right edge; what is left of the offset is taken up here.</summary>
    private void OnObstacleReached(float distanceFromStop)
    {
        AdvertisementHelper.PreloadAdvertisement(ACTIVITY_PLACEMENT, false);
        ObstacleController?.MoveObstacles(distanceFromStop, false);
        LevelController?.MoveLevel(distanceFromStop);
        ZibbetController?.MoveZibbets(-distanceFromStop, 0f, true);
        MovementController.OrNull()?.StopInput(false);
        MovementController.OrNull()?.StopHint();
        LevelController?.ToggleAmbientLayers(false);
        CurrentObstacle?.OnObstacleReached();
        ChasingController.OrNull()?.StopChase();
        m_DelayTimer.OnDone = OnDelayTimerDone;
        m_DelayTimer.Start(DELAY_AFTER_OBSTACLE_TIME);
        if (CurrentObstacle is { } obstacle)
        {
            m_ObstaclePicturesRoutine = StartRoutine(KeepPicturesOf(obstacle));
        }
    }

    /// <summary>
    /// Keeps the pictures of what comes at an obstacle on the card until it is overcome: of all that it may show until its
    /// microgame starts, and then of that microgame's alone. The obstacle's own props stay with them, hidden or not, as any
    /// may come back into view: a skin switched on for a Mimkin shows all of its props at first.
    /// </summary>
    private static IEnumerator KeepPicturesOf(ObstacleContext obstacle)
    {
        (SceneObject?, float) props = (obstacle.SceneObject, 1f);
        yield return PicturesAhead.Keep(ComingAt(obstacle).Prepend(props), () => obstacle.Exists() && !obstacle.HasMicrogameStarted);
        yield return PicturesAhead.Keep(obstacle.ShownByMicrogame(obstacle.CurrentMicrogame).Prepend(props), obstacle.Exists);
    }

    /// <summary>
    /// What comes in at once after the obstacle's intro, each with the scale it is drawn at: the banners to choose a
    /// microgame by, if it offers several, and then whichever microgame is chosen.
    /// </summary>
    private static IEnumerable<(SceneObject? Shown, float Scale)> ComingAt(ObstacleContext obstacle)
    {
        var microgames = obstacle.Microgames;
        IEnumerable<(SceneObject?, float)> banners = microgames.Count > 1
            ? [(Resources.Load<SceneObject>(MicrogameSelectionView.BOTTOM_MICROGAME_PANEL_PATH), 1f), (Resources.Load<SceneObject>(MicrogameSelectionView.TOP_MICROGAME_PANEL_PATH), 1f)]
            : [];
        return banners.Concat(microgames.SelectMany(obstacle.ShownByMicrogame));
    }

    private void OnObstacleIntroDone() => TryStartMicrogame();

    private void OnObstaclePanVODone() => TryStartMicrogame();

    private void OnDelayTimerDone() => TryStartMicrogame();

    /// <summary>The microgame starts once the pan's voiceover, the intro and the arrival delay are all over, in whatever order.</summary>
    private void TryStartMicrogame()
    {
        if (!m_IsLeaving && CurrentObstacle is { PanVOComplete: true, ObstacleIntroDone: true } && m_DelayTimer.IsDone)
        {
            m_DelayTimer.Stop();
            StartMicrogame();
        }
    }

    /// <summary>What the group plays when the selection closed without naming a microgame: the first one it can play.</summary>
    private eMicrogame FirstPlayableMicrogame()
    {
        var microgames = CurrentObstacle?.Microgames ?? [];
        var playable = GetPlayableGames(QuestDefinition.QuestZibbets);
        return microgames.Where(playable.Contains).DefaultIfEmpty(microgames.FirstOrDefault()).First();
    }

    private void StartMicrogame()
    {
        if (CurrentObstacle is not { } obstacle)
        {
            return;
        }

        AudioManager.Instance?.PlayMusic(MusicData.GetObstacleMusic(obstacle.Name), crossFade: true);
        var microgames = obstacle.Microgames;
        if (microgames.Count < 2)
        {
            if (microgames.Count == 0)
            {
                Detolvo.LogError("Obstacle does not have any microgames. Using TELEKINESIS as a default");
            }

            OnMicroGameSelected(microgames.Count == 1 ? microgames[0] : eMicrogame.TELEKINESIS, true);
            return;
        }

        var parameters = new Dictionary<string, object?>
        {
            ["Microgames"] = microgames,
            ["MicrogameCombos"] = obstacle.Combos.ToDictionary(pair => pair.Key, pair => pair.Value),
            ["OnShowCallback"] = (Action)(() => DisplayUI(0f, UI_FADE_TIME, false)),
            [PARAM_IS_DEBUG] = IsDebug,
        };
        UnregisterBackHandler();
        if (!FlowManager.IsInstanceNull)
        {
            FlowManager.Instance.TriggerAction(GO_TO_MICROGAME_SELECTION, parameters, null, SceneLoadMode.Additive);
        }
    }

    private void OnMicroGameSelected(eMicrogame microgame, bool isForced)
    {
        if (CurrentObstacle is not { } obstacle || ZibbetController is not { } group)
        {
            return;
        }

        ObstacleController!.SelectMicrogame(microgame);
        if (!CustomSaveManager.Instance.IsFirstTimeMicrogame(microgame) || obstacle.QuestGoal == eQuestGoal.BOSS)
        {
            NotifyObservers(VoiceoverEventHandler.BuildParameters(EVENT_OBSTACLE_INTRO, obstacle));
        }

        var forward = group.GroupForwardPosition.X;
        if (forward < LeftEdgeOfCamera && obstacle.ZibbetTransform.Exists() && forward < obstacle.ZibbetTransform.Position.X)
        {
            group.MoveZibbets(MathF.Min(LeftEdgeOfCamera, obstacle.ZibbetTransform.Position.X) - forward, 0f, true);
        }

        var owner = MICROGAME_TO_CHARACTER[microgame];
        group.ChooseZibbet(obstacle, owner);
        DisplayUI(1f, UI_FADE_TIME, true);
        Telemetry.Character_Action(microgame);
        Telemetry.Microgame_Character_Selected(owner);
        if (isForced)
        {
            Telemetry.Microgame_Character_Selected_Forced(owner);
        }
        else
        {
            Telemetry.Microgame_Character_Selected_Choice(owner);
        }
    }

    private void OnZibbetReachedObstacle()
    {
        if (m_IsLeaving)
        {
            return;
        }

        ZibbetController?.ResetZibbetAnchors();
        ObstacleController?.StartMicrogame(ZibbetController?.CurrentSelectedZibbet);
    }

    private void OnObstacleCompleted()
    {
        StopRoutine(m_ObstaclePicturesRoutine);
        LastObstacleSuccess = false;
        NumberOfObstaclesCompleted++;
        var obstacle = CurrentObstacle;
        var isBoss = obstacle?.QuestGoal == eQuestGoal.BOSS;
        if (obstacle?.IsSuccessfulCompletion == true || isBoss)
        {
            LastObstacleSuccess = true;
            NumberOfSuccessfulObstaclesCompleted++;
        }

        Action<VoiceoverResource?>? onEnd = null;
        if (isBoss)
        {
            m_CanTriggerPayoff = false;
            onEnd = _ => m_CanTriggerPayoff = true;
        }

        NotifyObservers(VoiceoverEventHandler.BuildParameters(EVENT_OBSTACLE_OVERCOME, obstacle, onEnd: onEnd));
        ObstacleCompletePayoff();
        LevelController?.ToggleAmbientLayers(true);
        if (!IsQuestDone)
        {
            m_PreparingRoutine = StartRoutine(PrepareNextStretch());
        }
    }

    /// <summary>
    /// While the group cheers and walks back, and the level stands still, the scenery ahead is made an item a frame, then
    /// the next obstacle is decided and its templates read, and a frame later placed, so that the frame the chase starts in
    /// has little left to make.
    /// </summary>
    private IEnumerator PrepareNextStretch()
    {
        if (LevelController is { } level)
        {
            foreach (var _ in level.GenerateNextLevelPortionByItem(RightEdgeOfCamera + GENERATION_AHEAD))
            {
                yield return null;
            }
        }

        if (m_IsLeaving)
        {
            yield break;
        }

        ObstacleController?.DecideNextObstacle(NumberOfObstaclesCompleted, IsFinalObstacle);
        yield return null;
        ObstacleController?.PrepareNextObstacle(NumberOfObstaclesCompleted, OnObstacleIntroDone, OnObstaclePanVODone, OnObstacleCompleted, IsFinalObstacle);
    }

    /// <summary>The group cheers; a find quest's item flies to the HUD first.</summary>
    private void ObstacleCompletePayoff()
    {
        if (CurrentObstacle is not { } obstacle || ZibbetController is not { } group)
        {
            return;
        }

        var isFoundItem = QuestDefinition.CurrentQuest?.Goal == eQuestGoal.FIND && obstacle.QuestGoal == eQuestGoal.FIND;
        var item = isFoundItem ? (obstacle as ObstacleWithGoalContext)?.Item : null;
        if (isFoundItem && HUD.Exists())
        {
            var count = IsDebug ? NumberOfObstaclesCompleted : ObstacleController!.NbGoalObstaclesCompleted(NumberOfObstaclesCompleted);
            HUD.CompleteNext(item, count, OnZibbetCelebrationComplete);
        }
        else
        {
            // Without a HUD to fly to, the found item goes and the cheer alone leads on, or the level would wait for good.
            item?.SetActive(false);
            if (group.CurrentSelectedZibbet is { } selected)
            {
                selected.OnBehaviourComplete += OnZibbetCelebrationComplete;
            }
        }

        group.ChangeGroupBehaviour(ZibbetController.eGroupBehaviour.IDLE, ZibbetController.eGroupBehaviour.CELEBRATE, true, false);
    }

    private void OnZibbetCelebrationComplete()
    {
        if (ZibbetController?.CurrentSelectedZibbet is { } selected)
        {
            selected.OnBehaviourComplete -= OnZibbetCelebrationComplete;
        }

        ZibbetController?.RegroupZibbets();
    }

    private void OnZibbetReturnedFromObstacle()
    {
        if (CurrentObstacle is { } obstacle)
        {
            var value = obstacle.CurrentMicrogame.ToString() + CustomAchievementManager.Instance.GetTelemetryDifficultyString();
            Telemetry.Location_Obstacle_Completed_Attempt(value);
            if (LastObstacleSuccess)
            {
                Telemetry.Location_Obstacle_Completed_Success(value);
            }

            if (obstacle.Combos.Count > 0)
            {
                Telemetry.Location_Combo_Obstacle_Completed(obstacle.Name);
            }

            if (obstacle.QuestGoal == eQuestGoal.BOSS)
            {
                Telemetry.Boss_Fight_Completed(obstacle.Name);
            }
        }

        OnZibbetReturnedFromObstacleVODone();
    }

    /// <summary>After an obstacle: the payoff once the quest has had enough, else the next obstacle and a new chase.</summary>
    private void OnZibbetReturnedFromObstacleVODone()
    {
        if (!QuestDefinition.HasCurrentQuest || ObstacleController is not { } controller)
        {
            return;
        }

        if (IsQuestDone)
        {
            StartPayoffRoutine();
            return;
        }

        // What the walk back left unmade is made now, in this frame.
        StopRoutine(m_PreparingRoutine);
        MovementController.OrNull()?.StopInput(true);
        AdvertisementHelper.ShowAdvertisement(ACTIVITY_PLACEMENT, 0f, "", false);
        LevelController?.GenerateNextLevelPortion(RightEdgeOfCamera + GENERATION_AHEAD, false);
        GenerateNextObstacle();
        var bySuccess = NumberOfSuccessfulObstaclesCompleted / (float)Math.Max(QuestDefinition.MinObstacles, 1);
        var byCount = NumberOfObstaclesCompleted / (float)Math.Max(QuestDefinition.MaxObstacles, 1);
        var progress = bySuccess > byCount ? bySuccess : byCount;
        if (ChasingController.Exists() && ZibbetController is { } group)
        {
            ChasingController.InitializeChase(SundrelQuest.ChasingController.GetSpawnPosition(group.GroupForwardPosition), LastObstacleSuccess,
                SundrelQuest.ChasingController.GetCatchupDistance(progress), !IsFinalObstacle);
        }

        MovementController.OrNull()?.ResumeInput();
        CustomAudioManager.Instance.PlayMusicInSync(MusicData.GetLocationMusic(QuestDefinition.QuestLocation), true);
    }
}
