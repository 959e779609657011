using Tolvo.Flow;
using Tolvo.TouchInput;

namespace SundrelQuest.Tests.Level;

/// <summary>The shipped level, reached as a child reaches it: from the portraits and the play button of the main menu.</summary>
public sealed class GameSceneTests : GameTest
{
    [Fact]
    public void PlayOnTheMenuOpensThistlemoorWithTheGroupOnTheFirstOfferedQuest()
    {
        var (quest, group) = OpenTheLevel();
        StepUntil(() => Scenes.FindAll<GameSceneView>().FirstOrDefault()?.ObstacleController?.CurrentObstacle is not null, 30f);

        var view = Scenes.FindAll<GameSceneView>().Single();
        Assert.Equal(quest, QuestDefinition.CurrentQuest);
        Assert.Equal(group, view.ZibbetController!.Zibbets.Select(zibbet => zibbet.CharacterName).Order(StringComparer.Ordinal));
        Assert.NotNull(view.LevelController);
        Assert.DoesNotContain(Logs, entry => entry.Level >= LogLevel.Error);
    }

    [Fact]
    public void AnIntroThatEndsAfterTheLevelClosedStartsNothingOnIt()
    {
        OpenTheLevel();
        StepUntil(() => Scenes.FindFirst<IntroBanner>()?.OnSequenceDone is not null, 30f);

        // Closing the level makes it inactive at once and unloads it a frame later; the banner's tween may end between.
        var view = Scenes.FindAll<GameSceneView>().Single();
        view.SceneObject.SetActive(false);
        StepUntil(() => !Scenes.FindAll<IntroBanner>(includeInactive: true).Any(), 10f);
        Assert.DoesNotContain(Logs, entry => entry.Level >= LogLevel.Error);
    }

    /// <summary>Goes from the menu into the level with the first offered quest, as a child does.</summary>
    private (QuestDefinition Quest, List<string> Group) OpenTheLevel()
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
        StepUntil(() => Scenes.FindAll<MainMenuContext>().FirstOrDefault() is { CurrentState: MainMenuZoomedInState, HasInitializedQuests: true }, 20f);

        // The map's button makes its quest current and ends the map; the selection opens once the zoom is over.
        var menu = Scenes.FindAll<MainMenuContext>().Single();
        var quest = QuestManager.Instance.GetQuestsToDisplay()[0];
        QuestDefinition.InitializeCurrentQuest(quest);
        menu.SetCurrentState(eMainMenuStateId.ZOOMED_OUT_STATE);
        var selection = Scenes.FindAll<MainMenuSelectionController>().Single();
        StepUntil(() => selection.IsActive, 10f);
        foreach (var button in selection.SelectionButtons.Where(button => !button.IsSelected).Take(quest.RequiredZibbetCount - selection.SelectedCharacters.Count))
        {
            Tap(button.Transform.Position);
        }

        var group = selection.SelectedCharacters.Select(character => character.ToString().ToPascalCaseInvariant()).Order(StringComparer.Ordinal).ToList();
        Tap(selection.m_PlayButton!.Transform.Position);
        return (quest, group);
    }

    private void Tap(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        Host.Tap(new Vector2(screen.X, screen.Y));
    }
}
