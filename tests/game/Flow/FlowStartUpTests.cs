using Tolvo.CrossPromo;
using Tolvo.Flow;
using Tolvo.Videos.Views;

namespace SundrelQuest.Tests.Flow;

/// <summary>The real start-up, content and flow.</summary>
public sealed class FlowStartUpTests()
    : EngineTest(options => options with { FirstScene = "Initialization", RunsLaunchHooks = true })
{
    [Fact]
    public void StartUpEndsOnTheFirstScreen()
    {
        WaitForOpenView();

        var manager = FlowManager.Instance;
        Assert.Equal("SPLASH", manager.CurrentView!.Key);
        Assert.NotNull(manager.BackButton);
        Assert.Empty(Problems);
    }

    [Fact]
    public void TouchesWalkThroughTheScreensAndPopUps()
    {
        WaitForOpenView();

        // Each tap is in world units from the screen's middle. Past the films, the menu opens zoomed out and comes to its map; once its
        // quests are on, the back key asks whether to leave, a tap on the settings button under that pop-up does nothing,
        // and the back key closes the pop-up again. The settings button then asks the grown-ups' gate first.
        OpeningFilms.PassToTheMenu(Host);
        WaitForOpenView();
        StepUntil(() => Scenes.FindAll<MainMenuContext>().SingleOrDefault() is { CurrentState: MainMenuZoomedInState, HasInitializedQuests: true }, 30f);
        var settings = Scenes.FindAll<MainMenuView>().Single().m_SettingsButton!;
        StepUntil(() => settings.IsEnabled, 10f);
        var gear = settings.Transform.Position;
        Host.PressKey(Key.Escape);
        WaitForOpenView();
        Walk((gear.X, gear.Y, "DIALOG_PROMPT"));
        Host.PressKey(Key.Escape);
        WaitForOpenView();
        Assert.Equal("MAIN_MENU", FlowManager.Instance.CurrentView!.Key);
        StepSeconds(0.5f);
        Walk((gear.X, gear.Y, "AGE_GATE"));
        PassTheGate();
        Assert.Equal("SETTINGS", FlowManager.Instance.CurrentView!.Key);

        Host.PressKey(Key.Escape);
        WaitForOpenView();
        Assert.Equal("MAIN_MENU", FlowManager.Instance.CurrentView!.Key);
    }

    [Fact]
    public void EveryViewOfTheFlowIsInItsScene()
    {
        WaitForOpenView();

        foreach (var node in FlowManager.Instance.Views.Values)
        {
            var roots = Scenes.Read(node.Name);
            Assert.Contains(roots, root => root.Name == node.Name && root.GetComponent<View>() is not null);
        }
    }

    [Fact]
    public void TheLevelLoadsBehindABannerForEachOfTheGroupEachWithItsOwnPortrait()
    {
        WaitForOpenView();
        OpeningFilms.PassToTheMenu(Host);
        WaitForOpenView();
        QuestDefinition.InitializeCurrentQuest(QuestManager.Instance.GetQuestsToDisplay()[0]);
        QuestDefinition.SetQuestZibbets([GameEnums.eCharacter.BARLEYTON, GameEnums.eCharacter.GLENSILK], false, null);

        FlowManager.Instance.TriggerAction("PLAY");
        StepUntil(() => FlowManager.Instance.LoadingScreen is VessamorLoadingScreen { Panels.Count: > 0 });

        var panels = ((VessamorLoadingScreen)FlowManager.Instance.LoadingScreen!).Panels;
        Assert.Equal(2, panels.Count);
        var pages = panels.Select(panel => panel.ZibbetSprite!.MeshRenderer!.SharedMaterial).ToList();
        Assert.NotSame(pages[0], pages[1]);
        Assert.All(panels, panel => Assert.NotNull(panel.MiddleSlice!.GetComponentInChildren<Renderer>()!.Material.GetTexture("_RampTex")));
        WaitForOpenView();
        Assert.Equal("GAME_SCENE", FlowManager.Instance.CurrentView!.Key);
        Assert.Empty(Problems);
    }

    [Fact]
    public void AFirstStartShowsBothFilmsWholeAndTheNextGoesFromTheStudiosFilmStraightToTheMenu()
    {
        WaitForOpenView();
        Assert.Equal(["TolvoSplashScreen", "Intro"], FilmsUntilTheMenu());
        Assert.Equal((1, 1), (Preferences.GetInt("TolvoSplashScreen_ViewCount"), Preferences.GetInt("Intro_ViewCount")));

        Restart();
        WaitForOpenView();
        Assert.Equal(["TolvoSplashScreen"], FilmsUntilTheMenu());
        Assert.Empty(Problems);
    }

    /// <summary>The films shown, each once in the order they began, until the menu has been made past the landing page's play button.</summary>
    private List<string> FilmsUntilTheMenu()
    {
        List<string> shown = [];
        StepUntil(() =>
        {
            if (FlowManager.Instance.CurrentView is VideoPlayerView { Resource: { } film } && !shown.Contains(film.Name))
            {
                shown.Add(film.Name);
            }

            if (FlowManager.Instance.CurrentView is CrossPromoView { State: ViewStateId.Opened } && !FlowManager.Instance.IsBusy)
            {
                Host.Tap(new Vector2(Screen.Width / 2f, Screen.Height / 2f + 150f));
            }

            return Scenes.FindAll<MainMenuContext>().Any();
        }, 60f);
        return shown;
    }

    private void Walk(params (float X, float Y, string View)[] taps)
    {
        foreach (var (x, y, view) in taps)
        {
            Host.Tap(new Vector2(Screen.Width / 2f + x, Screen.Height / 2f + y));
            WaitForOpenView();
            Assert.Equal(view, FlowManager.Instance.CurrentView!.Key);
        }
    }

    /// <summary>Taps the gate's answer on its own keys, and waits out its thanks.</summary>
    private void PassTheGate()
    {
        foreach (var key in GrownUps.GateTouches.AnswerKeys(right: true))
        {
            Host.Tap(GrownUps.GateTouches.ScreenOf(key));
            Step(3);
        }

        StepSeconds(1.2f);
        WaitForOpenView();
    }

    private void WaitForOpenView()
    {
        Step();
        StepUntil(() => !FlowManager.IsInstanceNull && !FlowManager.Instance.IsBusy
            && FlowManager.Instance.CurrentView is { State: ViewStateId.Opened });
    }
}
