using SundrelQuest.Tests.Flow;
using Tolvo.Flow;

namespace SundrelQuest.Tests.Menus;

/// <summary>The quest map close up, in the shipped start-up, at the widest and the narrowest shape of screen.</summary>
public sealed class MapScreenTests()
    : EngineTest(options => options with { FirstScene = "Initialization", RunsLaunchHooks = true })
{
    [Theory]
    [InlineData(1366)]
    [InlineData(1024)]
    public void TheTrophyAndTheGearShowWholeInTheScreensCornersAndAt4By3TheMapsFrameToo(int width)
    {
        Options = Options with { ScreenWidth = width, ScreenHeight = 768 };
        Restart();
        StepUntil(() => !FlowManager.IsInstanceNull && FlowManager.Instance.CurrentView is { State: ViewStateId.Opened }, 20f);

        // The trophy shows once a quest has been won.
        var won = CustomAchievementManager.Instance.FindNextIncompleteAchievement(GameEnums.eLocation.THISTLEMOOR, CustomAchievementManager.ACHIEVEMENT_QUEST_REWARD_TYPES[0])!;
        CustomAchievementManager.Instance.CompleteAchievement(won, GameEnums.eLocation.THISTLEMOOR);
        OpeningFilms.PassToTheMenu(Host);
        StepUntil(() => Scenes.FindAll<MainMenuContext>().SingleOrDefault() is { CurrentState: MainMenuZoomedInState, HasInitializedQuests: true }, 30f);
        var zoomedIn = Scenes.FindAll<MainMenuZoomedInState>().Single();
        var gear = Scenes.FindAll<MainMenuView>().Single().m_SettingsButton!;
        StepUntil(() => gear.IsEnabled, 10f);

        // At 4:3 the trophy lost the rim along the screen's side; their shadows may reach below its foot.
        var buttons = new[] { zoomedIn.m_TrophyButton!.SceneObject, gear.SceneObject }.SelectMany(button => button.GetComponentsInChildren<Renderer>());
        Assert.All(buttons, part =>
        {
            var seen = ScreenBox.Of(part);
            Assert.True(seen.Min.X >= 0f && seen.Max.X <= Screen.Width && seen.Max.Y <= Screen.Height,
                $"{part.SceneObject.Name} of {part.SceneObject.Transform.Parent?.SceneObject.Name} is drawn at {seen.Min}..{seen.Max}");
        });

        // At 4:3 the map's frame lost its sides; it shows whole there, and the island within it.
        if (Screen.Width * 3 == Screen.Height * 4)
        {
            var frame = ScreenBox.Of(Scenes.FindAll<SigilMap>().Single().Transform.Find("Frame")!.SceneObject.GetComponent<Renderer>()!);
            Assert.True(frame.Min.X >= 0f && frame.Max.X <= Screen.Width, $"the frame is drawn from {frame.Min.X} to {frame.Max.X}");
        }
    }
}
