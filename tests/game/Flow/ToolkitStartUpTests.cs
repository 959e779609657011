/*
 * Starts the game, reaches the menu and follows the back key into the quit dialog and out again,
 * checking the dialog's text and which event system is current at each stage.
 */
using Tolvo.Flow;
using Tolvo.UI;
using Tolvo.UI.Views.Dialogs;

namespace SundrelQuest.Tests.Flow;

/// <summary>The real start-up, content and flow.</summary>
public sealed class ToolkitStartUpTests()
    : EngineTest(options => options with { FirstScene = "Initialization", RunsLaunchHooks = true })
{
    [Fact]
    public void TheBackKeyOnTheMenuAsksBeforeLeavingAndTheDefaultEventSystemTakesOverWhenTheDialogCloses()
    {
        WaitForOpenView();
        OpeningFilms.PassToTheMenu(Host);
        WaitForOpenView();

        Host.PressKey(Key.Escape);
        WaitForOpenView();
        var dialog = Assert.IsType<DialogPromptView>(FlowManager.Instance.CurrentView);
        // Checking both the key and the shown text proves that the message was looked up, and not
        // merely given its key.
        var message = dialog.Transform.Find("Canvas/Card/Message/Text")!.SceneObject.GetComponent<TUIText>()!;
        Assert.Equal("QUIT_CONFIRMATION_MESSAGE", message.LocalizationKey);
        Assert.Equal("Do you want to leave the game?", message.Value);
        Assert.IsType<TUIEventSystem>(EventSystem.Current);
        Host.PressKey(Key.Escape);
        WaitForOpenView();

        Assert.Equal("MAIN_MENU", FlowManager.Instance.CurrentView!.Key);
        // The handler's record and the engine's current system are checked separately, since both
        // have to change back when the dialog closes.
        Assert.Equal("DefaultEventSystem(Clone)", InputSystemHandler.CurrentSystemId);
        Assert.Equal("DefaultEventSystem(Clone)", EventSystem.Current?.Name);
    }

    private void WaitForOpenView()
    {
        // Steps once before looking, or the view that was open before the key press could end the
        // wait too early.
        Step();
        StepUntil(() => !FlowManager.IsInstanceNull && !FlowManager.Instance.IsBusy
            && FlowManager.Instance.CurrentView is { State: ViewStateId.Opened });
    }
}
