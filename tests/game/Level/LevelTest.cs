/*
 * Provides the ground that level tests stand on: made-up content for one obstacle and its
 * characters, a quest and a game scene. The constructor registers the content before the body of a
 * derived test runs; the test then calls StartQuest and, if it needs the whole scene,
 * OpenGameScene. In a run the obstacle goes from its microgame state to its outro state, and the
 * two nested classes make both end without a player.
 */
using Tolvo.TouchInput;
using static SundrelQuest.GameEnums;
using static SundrelQuest.QuestManager;

namespace SundrelQuest.Tests.Level;

/// <summary>A tiny level: one obstacle, "Boulder", played with KICK by a microgame that plays itself, and a quest to run it in.</summary>
public abstract class LevelTest : GameTest
{
    /// <summary>
    /// Screen points of the two buttons in OpenGameScene. The screen's middle is (683, 384), so the
    /// run button at (500, -250) lies at (1183, 134) and the home button at (-500, 250) at (183,
    /// 634). Move them together with the scene.
    /// </summary>
    protected static readonly Vector2 RunButton = new(1183f, 134f);
    protected static readonly Vector2 HomeButton = new(183f, 634f);

    protected LevelTest()
    {
        var camera = new SceneObject("MainCamera").AddComponent<Camera>();
        (camera.IsMain, camera.Transform.Position) = (true, new Vector3(0f, 0f, -100f));
        TouchManager.PrewarmInstance();
        CharacterAnimationDataManager.Instance.Initialize();
        // The place has to agree with the quest made in StartQuest and with the level loader's key
        // in OpenGameScene.
        AddContent("Gameplay/ObstacleInfo.json", """{"Boulder": {"Microgames": ["Kick"], "Locations": ["Thistlemoor"]}}""");
        // The standing and moving clips loop, so they last however long a test steps. Only the
        // celebration ends, after half a second.
        AddContent("Fixtures/Clips/Moves.clips.yaml", """
            InGameIdle: {length: 1, wrap: loop}
            InGameReady: {length: 1, wrap: loop}
            InGameWalk: {length: 1, wrap: loop}
            InGameRun: {length: 1, wrap: loop}
            InGameSuperRun: {length: 1, wrap: loop}
            InGameCelebrate: {length: 0.5}
            """);
        AddContent("Fixtures/Skins/Barleyton.yaml", "ClipPlayer: {folders: [Fixtures/Clips], default: InGameIdle}");
        // Both characters share one skin and its clips. A quest with anyone else needs a further
        // entry here.
        AddContent("Prefabs/Characters/InGame.yaml", """
            Zibbet: {}
            CharacterAnimationController: {}
            CharacterBuilder: {loader: ./, animationPathFormat: Fixtures/Clips}
            Loader: {assetPathList: {InGameBarleyton: Fixtures/Skins/Barleyton, InGameGlensilk: Fixtures/Skins/Barleyton}}
            """);
        AddContent("Fixtures/Level.yaml", "LevelController: {}\nchildren: {Hill: {position: [0, -300, 50]}}");
        // The name is taken from the class itself, so renaming the class can't break the prefab.
        AddContent("Prefabs/Microgames/Kick/Kick.yaml", $"{nameof(SelfPlayingMicrogame)}: {{}}");
        AddContent("Prefabs/Obstacles/Boulder.yaml", "base: Fixtures/Boulder");
        // KICK leads to the Play child, whose next state is the one that Outro declares as its
        // own. These names must match for the obstacle to move on.
        AddContent("Fixtures/Boulder.yaml", """
            ObstacleContext:
              states: [./Play, ./Outro]
              microgameDictionary: {KICK: ./Play}
              stopTransform: ./Stop
              focusTransform: ./Focus
              zibbetTransform: ./Spot
            children:
              Stop: {position: [-400, 0, 0]}
              Spot: {position: [-150, -200, 0]}
              Focus: {position: [300, 0, 0]}
              Play: {TemplateMicrogameState: {currentState: KICK_MICROGAME_STATE, nextState: KICK_OUTRO_STATE}}
              Outro: {QuickOutroState: {currentState: KICK_OUTRO_STATE, nextState: ""}}
            """);
    }

    /// <summary>Makes the current quest, with the characters that go on it.</summary>
    protected static QuestDefinition StartQuest(eQuestGoal goal, params eCharacter[] characters)
    {
        var quest = new QuestDefinition();
        // The required number is the number of characters passed, so the group set below fills the
        // quest exactly.
        quest.Initialize(eLocation.THISTLEMOOR, eQuestReward.STORY, goal, characters.Length, isForced: false);
        QuestDefinition.InitializeCurrentQuest(quest);
        QuestDefinition.SetQuestZibbets([.. characters], false, null);
        // Done here and not in the constructor, so that a derived test can still add obstacle
        // content beforehand.
        ObstacleManager.Instance.InitializeObstacleCountDictionary();
        // This is the same object that was made current, so a test may go on changing it, for
        // instance its goal item.
        return quest;
    }

    /// <summary>The game scene with its controllers, loaded and opened as the flow would.</summary>
    protected GameSceneView OpenGameScene(ObstacleData? chosenObstacle = null)
    {
        // The voiceover handler listens to its parent, the root that carries the view. The level
        // loader knows only Thistlemoor.
        var view = Build("""
            GameSceneView:
              homeButton: ./Home
              uIElements: [./Home]
              levelLoader: ./Levels
              obstacleController: ./Obstacles
              zibbetController: ./Group
              movementController: ./Movement
              chasingController: ./Chase
            children:
              Voiceovers: {GameSceneVoiceoverEventHandler: {subjectsList: [..]}}
              Home: {position: [-500, 250, -5], UIButton: {}, CircleCollider2D: {radius: 60}}
              Levels: {Loader: {assetPathList: {Thistlemoor: Fixtures/Level}}}
              Obstacles: {ObstacleController: {}}
              Group:
                ZibbetController: {zibbetAnchors: [./Front, ./Back]}
                children:
                  Front: {position: [-300, -200, 0], ZibbetAnchor: {}}
                  Back: {position: [-420, -200, 0], ZibbetAnchor: {}}
              Movement:
                MovementController: {chaseButton: ./Run, backTransform: ./Home}
                children:
                  Run: {position: [500, -250, -5], UIButton: {}, BoxCollider2D: {size: [200, 200]}}
                  Home: {position: [-300, 0, 0]}
              Chase:
                ChasingController: {chaseTarget: ./Thief}
                children: {Thief: {position: [-900, 150, -10]}}
            """).GetComponent<GameSceneView>()!;
        // Without a chosen obstacle the view gets null and not an empty dictionary. Loading has to
        // come before opening.
        view.OnViewLoaded(chosenObstacle is null ? null : new() { [GameSceneView.PARAM_CHOSEN_OBSTACLE] = chosenObstacle });
        view.OnViewOpened();
        return view;
    }

    /// <summary>An outro that is over as soon as it begins.</summary>
    protected sealed class QuickOutroState : ObstacleOutroState
    {
        public override void OnBegin()
        {
            base.OnBegin();
            // Set after the base call, so nothing the base does on beginning can undo it.
            IsDone = true;
        }
    }

    /// <summary>A microgame that starts its timer, plays for half a second and ends.</summary>
    protected sealed class SelfPlayingMicrogame : BaseMicrogame
    {
        private float _played;

        protected override void OnFrame()
        {
            // Comes before the time is added, so the timer has been started even if one long frame
            // covers the whole half second.
            StartMicrogameTimer();
            _played += Time.Delta;
            if (_played >= 0.5f)
            {
                EndMicrogame();
            }
        }
    }
}
