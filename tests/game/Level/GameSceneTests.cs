using Tolvo.Flow;
using Tolvo.TouchInput;

namespace SundrelQuest.Tests.Level;

/// <summary>The shipped level, reached as a child reaches it: from the main menu's play button.</summary>
public sealed class GameSceneTests : GameTest
{
    [Fact]
    public void PlayOnTheMenuOpensThistlemoorWithTheGroupOnTheFirstOfferedQuest()
    {
        // Only the obstacles whose games are built so far: one that needs another game would end the quest at once.
        AddContent("Gameplay/ObstacleInfo.json", """
            {"BreakingObject": {"Microgames": ["Kick"], "Locations": ["Thistlemoor"]},
             "MovingObject": {"Microgames": ["Kick"], "Locations": ["Thistlemoor"]},
             "KeyDoorPile": {"Microgames": ["Find"], "Locations": ["Thistlemoor"]},
             "FindItemFloor": {"Microgames": ["Find", "Kick"], "QuestGoal": "Find", "Locations": ["Thistlemoor"], "HasSkins": true}}
            """);
        var camera = new SceneObject("MainCamera").AddComponent<Camera>();
        (camera.IsMain, camera.Transform.Position) = (true, new Vector3(0f, 0f, -100f));
        TouchManager.PrewarmInstance();
        CharacterAnimationDataManager.Instance.Initialize();
        ObstacleManager.Instance.InitializeObstacleCountDictionary();
        FlowManager.Instance.Initialize(FlowManager.DefaultFlowPath, null, "MAIN_MENU");
        FlowManager.Instance.Launch();
        StepUntil(() => Scenes.FindAll<QuickQuestLauncher>().Any(), 10f);

        Host.Tap(new Vector2(683f, 404f));
        StepUntil(() => Scenes.FindAll<GameSceneView>().FirstOrDefault()?.ObstacleController?.CurrentObstacle is not null, 20f);

        var view = Scenes.FindAll<GameSceneView>().Single();
        Assert.Equal(QuestManager.Instance.GetQuestsToDisplay()[0], QuestDefinition.CurrentQuest);
        Assert.Equal(["Barleyton", "Glensilk"], view.ZibbetController!.Zibbets.Select(zibbet => zibbet.CharacterName).Order(StringComparer.Ordinal));
        Assert.NotNull(view.LevelController);
        Assert.DoesNotContain(Logs, entry => entry.Level >= LogLevel.Error);
    }
}
