using Tolvo.Flow;
using Tolvo.Flow.LoadingScreens;
using static SundrelQuest.QuestManager;

namespace SundrelQuest.Tools.Bench;

/// <summary>Names what the player is looking at, so that frames can be told apart by scene.</summary>
internal static class SceneLabel
{
    private const string LevelScreen = "GAME_SCENE";
    private const string MenuScreen = "MAIN_MENU";

    /// <summary>The scene now: a chase by its place and length, a boss by its place, a menu state, or another screen.</summary>
    public static string Now()
    {
        var view = FlowManager.IsInstanceNull ? null : FlowManager.Instance.CurrentView;
        if (view?.Key == LevelScreen || Scenes.FindFirst<GameSceneView>() is not null)
        {
            var place = QuestDefinition.QuestLocation.ToString().ToLowerInvariant();
            return QuestDefinition.CurrentQuest?.Goal == eQuestGoal.BOSS
                ? $"boss, {place}"
                : $"chase, {place}, {QuestDefinition.MaxObstacles} obstacles";
        }

        if (view?.Key == MenuScreen)
        {
            return $"menu, {Scenes.FindFirst<MainMenuContext>()?.CurrentState?.StateId.ToLowerInvariant() ?? "starting"}";
        }

        return view?.Key.ToLowerInvariant().Replace('_', ' ') ?? "starting";
    }

    /// <summary>Whether the flow is changing screens, behind a loading screen or a transition.</summary>
    public static bool IsLoading() =>
        FlowManager.IsInstanceNull || FlowManager.Instance.IsBusy || Scenes.FindFirst<LoadingScreen>() is { IsLive: true };
}
