using static SundrelQuest.GameEnums;
using static SundrelQuest.GameSceneView;
using static SundrelQuest.QuestManager;

namespace SundrelQuest.Tests.Level;

public sealed class ObstacleContextTests : LevelTest
{
    [Theory]
    [InlineData(new[] { eMicrogame.KICK }, new[] { eMicrogame.KICK }, true)]
    [InlineData(new[] { eMicrogame.KICK, eMicrogame.FIND }, new[] { eMicrogame.KICK }, false)]
    [InlineData(new[] { eMicrogame.KICK, eMicrogame.FIND }, new[] { eMicrogame.KICK, eMicrogame.FIND }, true)]
    public void InAComboOnlyTheLastFollowUpsStopDecides(eMicrogame[] followUps, eMicrogame[] stopsDuring, bool stopped)
    {
        var obstacle = Build($"ObstacleContext: {{combos: {{CATAPULT: [{string.Join(", ", followUps)}]}}}}").GetComponent<ObstacleContext>()!;
        obstacle.CurrentMicrogame = eMicrogame.CATAPULT;
        obstacle.StartMicrogameTimer();
        obstacle.CurrentMicrogame = eMicrogame.KICK;
        obstacle.StartMicrogameTimer();
        Assert.Equal(eMicrogame.CATAPULT, obstacle.StartingMicrogame);

        var heard = 0;
        obstacle.OnObstacleTimerDone = () => heard++;
        foreach (var microgame in stopsDuring)
        {
            obstacle.CurrentMicrogame = microgame;
            obstacle.StopMicrogameTimer();
        }

        Assert.Equal(stopped ? 1 : 0, heard);
    }

    [Fact]
    public void PausedTimeIsNotCountedAndAChildWithinTheLimitSucceeds()
    {
        var obstacle = Build("ObstacleContext: {}").GetComponent<ObstacleContext>()!;
        obstacle.CurrentMicrogame = eMicrogame.KICK;
        obstacle.StartMicrogameTimer();
        StepSeconds(1f);
        PauseManager.Instance.Pause();
        StepSeconds(100f);
        PauseManager.Instance.Resume();
        StepSeconds(1f);
        obstacle.StopMicrogameTimer();

        Assert.Equal(2f, obstacle.MicrogameTime, 0.05f);
        Assert.True(obstacle.IsSuccessfulCompletion);
        Assert.Equal(obstacle.MicrogameTime, DebugTimersController.Instance.GetLastMicrogameCompletionTime(obstacle.Name, eMicrogame.KICK), 0.02f);
        Assert.Equal(obstacle.MicrogameTime, DebugTimersController.Instance.GetAverageMicrogameCompletionTime(obstacle.Name, eMicrogame.KICK), 0.02f);
    }

    [Fact]
    public void AMimkinInACocoonIsJudgedAgainstTheSameSumTheMeterShows()
    {
        var obstacle = Build("""
            ObstacleWithGoalContext: {itemAnchor: ./Anchor, combos: {KICK: [TELEKINESIS]}}
            children: {Anchor: {children: {Mimkin: {}}}}
            """).GetComponent<ObstacleWithGoalContext>()!;
        Assert.Equal(ObstacleWithGoalContext.MIMKIN_ITEM_NAME, obstacle.Item?.Name);
        obstacle.CurrentMicrogame = eMicrogame.KICK;
        obstacle.StartMicrogameTimer();

        var limits = ObstacleTimerConfig.Instance;
        var sum = limits.GetCompletionTime(obstacle.Name, eMicrogame.KICK) + limits.GetCompletionTime(obstacle.Name, eMicrogame.TELEKINESIS);
        Assert.Equal(sum, obstacle.GetTimeLimit());
        StepSeconds(limits.GetCompletionTime(obstacle.Name, eMicrogame.KICK) + 1f);
        obstacle.StopMicrogameTimer();
        Assert.True(obstacle.IsSuccessfulCompletion);
    }

    [Fact]
    public void CompletingCountsEveryTimeButTellsTheSceneOnce()
    {
        var obstacle = Build("ObstacleContext: {}").GetComponent<ObstacleContext>()!;
        var told = 0;
        obstacle.Initialize(eLocation.THISTLEMOOR, null, null, () => told++, 0f);

        obstacle.StartMicrogame(null);
        obstacle.CompleteObstacle();

        Assert.Equal(1, told);
        Assert.Equal(2, ObstacleManager.Instance.GetNumberOfTimesCompleted(obstacle.Name));
    }

    [Theory]
    [InlineData(600f, -1100f)]
    [InlineData(1500f, -1500f)]
    public void TheSceneryKeepsAtLeastElevenHundredUnitsClearInFrontOfTheObstacle(float width, float left)
    {
        var obstacle = Build($$$"""
            ObstacleContext: {leftBlockingLimitTransform: ./Left, rightBlockingLimitTransform: ./Right}
            children: {Left: {position: [{{{-width}}}, 0, 0]}, Right: {position: [0, 0, 0]}}
            """).GetComponent<ObstacleContext>()!;

        Assert.Equal(left, obstacle.CalculateLeftLimit());
    }

    [Fact]
    public void AMicrogameStateHandsItsMicrogameTheTimerAndOnlyEndsAfterTheMicrogameIsGone()
    {
        StartQuest(eQuestGoal.NONE, eCharacter.BARLEYTON);
        var controller = Spawn<ObstacleController>();
        controller.Initialize(null);
        var completed = false;
        controller.GenerateNextObstacle(0, null, null, () => completed = true, isFinal: false);
        var obstacle = controller.CurrentObstacle!;
        obstacle.SelectMicrogame(eMicrogame.KICK);
        obstacle.StartMicrogame(null);
        var state = (TemplateMicrogameState)obstacle.CurrentState!;
        var microgame = state.Microgame!;

        Assert.Same(state, microgame.MicrogameState);
        StepUntil(() => completed, 5f);
        Assert.False(microgame.Exists());
        Assert.True(obstacle.IsSuccessfulCompletion);
        Assert.Same(state, state.Parameters[ObstacleMicrogameState.MICROGAME_STATE_KEY]);
    }

    [Fact]
    public void AMissingMicrogameIsReportedAndTheObstacleStillFinishes()
    {
        // A template without a microgame on it is as good as none.
        AddContent("Prefabs/Microgames/Dance/Dance" + ContentIndex.DocumentExtension, "name: Dance");
        var obstacle = Build("""
            ObstacleContext: {states: [./Play, ./Outro], microgameDictionary: {DANCE: ./Play}}
            children:
              Play: {TemplateMicrogameState: {currentState: DANCE_MICROGAME_STATE, nextState: OUTRO_BASE}}
              Outro: {PlaceholderOutroState: {currentState: OUTRO_BASE}}
            """).GetComponent<ObstacleContext>()!;
        var completed = false;
        obstacle.Initialize(eLocation.THISTLEMOOR, null, null, () => completed = true, 0f);
        obstacle.SelectMicrogame(eMicrogame.DANCE);

        obstacle.StartMicrogame(null);
        StepUntil(() => completed, 1f);

        Assert.Contains(Problems, problem => problem.Contains("Prefabs/Microgames/Dance/Dance", StringComparison.Ordinal));
    }

    [Fact]
    public void AMicrogameShowsItsPropsInEverySkinAndTheTemplatesOfItsChainFollowedRoundItsLoopsWithWhatTheyLoadAtTheScaleTheyArePlacedUnder()
    {
        AddContent("Prefabs/Microgames/Dance/Dance" + ContentIndex.DocumentExtension,
            "name: Dance\nchildren: {Steps: {scale: [3, 3, 3], Loader: {assetPathList: [{key: Spin, assetPath: Prefabs/Microgames/Dance/Spin}]}}}");
        AddContent("Prefabs/Microgames/Dance/Spin" + ContentIndex.DocumentExtension, "name: Spin");
        AddContent("Prefabs/Microgames/Kick/Kick" + ContentIndex.DocumentExtension, "name: Kick");
        var obstacle = Build("""
            ObstacleContext: {states: [./Intro, ./Play, ./Again, ./Kick], microgameDictionary: {DANCE: ./Intro, KICK: ./Kick}, skin: ./Skin}
            scale: [0.5, 0.5, 0.5]
            children:
              Intro: {ObstacleState: {currentState: INTRO, nextState: PLAY}}
              Play: {scale: [2, 2, 2], TemplateMicrogameState: {currentState: PLAY, nextState: AGAIN}}
              Again: {ObstacleState: {currentState: AGAIN, nextState: INTRO}}
              Kick: {TemplateMicrogameState: {currentState: KICK, nextState: ""}}
              Skin:
                ObstacleSkin: {skinComponentDictionary: {DANCE: ./Props}}
                children: {Props: {AnimalSkinComponent: {}}}
              Later:
                active: false
                ObstacleSkin: {skinComponentDictionary: {DANCE: ./Props}}
                children: {Props: {AnimalSkinComponent: {}}}
            """).GetComponent<ObstacleContext>()!;

        var props = obstacle.Skin!.GetObstacleSkinComponent(eMicrogame.DANCE)!.SceneObject;
        var laterProps = obstacle.Transform.Find("Later/Props")!.SceneObject;
        Assert.Equal(
            [(props, 1f), (laterProps, 1f), (Resources.Load<SceneObject>("Prefabs/Microgames/Dance/Dance"), 1f), (Resources.Load<SceneObject>("Prefabs/Microgames/Dance/Spin"), 3f)],
            obstacle.ShownByMicrogame(eMicrogame.DANCE));
        Assert.Equal([(Resources.Load<SceneObject>("Prefabs/Microgames/Kick/Kick"), 0.5f)], obstacle.ShownByMicrogame(eMicrogame.KICK));
    }

    [Fact]
    public void TheChainAfterACombosIntroShowsTheTemplateAndPropsOfTheMicrogameItHandsOnTo()
    {
        AddContent("Prefabs/Microgames/Find/Find" + ContentIndex.DocumentExtension, "name: Find");
        AddContent("Prefabs/Microgames/Repair/Repair" + ContentIndex.DocumentExtension, "name: Repair");
        var obstacle = Build("""
            ObstacleContext: {states: [./Find, ./Dare, ./Repair], microgameDictionary: {FIND: ./Find}, skin: ./Skin}
            children:
              Find: {TemplateMicrogameState: {currentState: FIND, nextState: DARE}}
              Dare: {ComboIntroState: {currentState: DARE, nextState: REPAIR, nextMicrogame: REPAIR}}
              Repair: {TemplateMicrogameState: {currentState: REPAIR, nextState: ""}}
              Skin:
                ObstacleSkin: {skinComponentDictionary: {REPAIR: ./Crate}}
                children: {Crate: {AnimalSkinComponent: {}}}
            """).GetComponent<ObstacleContext>()!;

        Assert.Equal(
            [(Resources.Load<SceneObject>("Prefabs/Microgames/Find/Find"), 1f), (obstacle.Transform.Find("Skin/Crate")!.SceneObject, 1f),
                (Resources.Load<SceneObject>("Prefabs/Microgames/Repair/Repair"), 1f)],
            obstacle.ShownByMicrogame(eMicrogame.FIND));
    }

    [Fact]
    public void AShakeShowsTheShakesTemplateBeforeItsStepBegins()
    {
        AddContent("Prefabs/Microgames/Telekinesis/TelekinesisShake" + ContentIndex.DocumentExtension, "name: Shake");
        AddContent("Prefabs/Microgames/Telekinesis/TelekinesisFree" + ContentIndex.DocumentExtension, "name: Free");
        var obstacle = Build("""
            ObstacleContext: {states: [./Shake], microgameDictionary: {TELEKINESIS: ./Shake}}
            children: {Shake: {TelekinesisShakeState: {currentState: SHAKE, nextState: ""}}}
            """).GetComponent<ObstacleContext>()!;

        Assert.Equal([(Resources.Load<SceneObject>("Prefabs/Microgames/Telekinesis/TelekinesisShake"), 1f)], obstacle.ShownByMicrogame(eMicrogame.TELEKINESIS));
    }

    [Fact]
    public void TheContentCheckNamesEveryIdThatWouldLeaveTheObstacleStuck()
    {
        var obstacle = Build("""
            ObstacleContext: {states: [./Lever, ./Play, ./Open]}
            children:
              Lever: {LeverObstacleIntroState: {currentState: TELEKINESIS_INTRO_STATE, nextState: TELEKINESIS_MICROGAME_STATE, nextPressurePlateState: PLATE}}
              Play: {TemplateMicrogameState: {currentState: TELEKINESIS_MICROGAME, nextState: KICK_OUTRO_STATE}}
              Open: {CocoonOutroState: {currentState: KICK_OUTRO_STATE, nextState: "", mimkinIntroState: CATAPULT_INTRO_STATE_2}}
            """).GetComponent<ObstacleContext>()!;

        var named = obstacle.FindProblems().Select(problem => problem.Problem.Split('\'')[1]).ToList();

        Assert.Equal(["TELEKINESIS_MICROGAME_STATE", "PLATE", "TELEKINESIS_MICROGAME", "CATAPULT_INTRO_STATE_2"], named);
    }
}
