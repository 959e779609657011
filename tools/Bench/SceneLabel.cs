using Tolvo.Flow;
using Tolvo.Flow.LoadingScreens;
using static SundrelQuest.QuestManager;

namespace SundrelQuest.Tools.Bench;

/// <summary>Names what the player is looking at, so that frames can be told apart by scene.</summary>
internal static class SceneLabel
{
    private const string LevelScreen = "GAME_SCENE";
    private const string MenuScreen = "MAIN_MENU";

    /// <summary>
    /// The scene now: a chase by its place and length, the rest of a level by its place, a menu state, or another screen.
    /// </summary>
    public static string Now()
    {
        var view = FlowManager.IsInstanceNull ? null : FlowManager.Instance.CurrentView;
        if (view?.Key == LevelScreen || Scenes.FindFirst<GameSceneView>() is not null)
        {
            var place = QuestDefinition.QuestLocation.ToString().ToLowerInvariant();
            var isBoss = QuestDefinition.CurrentQuest?.Goal == eQuestGoal.BOSS;
            if (IsChasing())
            {
                return isBoss ? $"chase, {place}, to the boss" : $"chase, {place}, {QuestDefinition.MaxObstacles} obstacles";
            }

            return isBoss ? $"boss, {place}" : $"level, {place}, between chases";
        }

        if (view?.Key == MenuScreen)
        {
            return $"menu, {Scenes.FindFirst<MainMenuContext>()?.CurrentState?.StateId.ToLowerInvariant() ?? "starting"}";
        }

        return view?.Key.ToLowerInvariant().Replace('_', ' ') ?? "starting";
    }

    /// <summary>
    /// Whether the group runs after the thief: the run button takes taps, from the end of the level's intro or an
    /// obstacle's outro to the arrival at the next obstacle. Microgames, outros and the payoff are not chases.
    /// </summary>
    private static bool IsChasing() =>
        MovementController.Instance?.ChaseButton is { IsEnabled: true } && !GenericFunctions.IsInPayoff();

    /// <summary>
    /// Whether the flow is changing screens, behind a loading screen or a transition, or the start-up screen still covers
    /// all while the card readies what comes.
    /// </summary>
    public static bool IsLoading() =>
        FlowManager.IsInstanceNull || FlowManager.Instance.IsBusy || Scenes.FindFirst<LoadingScreen>() is { IsLive: true }
        || Graphics.IsBehindLoadingScreen;
}
