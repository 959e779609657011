using Tolvo.Flow;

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

        // Each tap is in world units from the screen's middle, where the stand-in screens place their buttons; the third
        // lands on a button of the menu that the pop-up covers, and the back key closes the pop-up.
        Walk((0, -40, "MAIN_MENU"), (380, -250, "DIALOG_PROMPT"), (-380, -250, "DIALOG_PROMPT"));
        Host.PressKey(Key.Escape);
        WaitForOpenView();
        Assert.Equal("MAIN_MENU", FlowManager.Instance.CurrentView!.Key);
        Walk(
            (0, 20, "GAME_SCENE"), (-585, 300, "MAIN_MENU"),
            (-380, -250, "REWARD_ROOM"));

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

    private void Walk(params (float X, float Y, string View)[] taps)
    {
        foreach (var (x, y, view) in taps)
        {
            Host.Tap(new Vector2(Screen.Width / 2f + x, Screen.Height / 2f + y));
            WaitForOpenView();
            Assert.Equal(view, FlowManager.Instance.CurrentView!.Key);
        }
    }

    private void WaitForOpenView()
    {
        Step();
        StepUntil(() => !FlowManager.IsInstanceNull && !FlowManager.Instance.IsBusy
            && FlowManager.Instance.CurrentView is { State: ViewStateId.Opened });
    }
}
