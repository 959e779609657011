/*
 * Tests prompt dialogs from the builder to the tap, inside a flow where they open as queued
 * popups. The constructor puts a counting activity behind the device bridge and launches at view
 * A. Each test then shows a dialog, settles, taps objects by their path and checks the events
 * heard, the view on top and whether a live dialog remains. Find, Label and Middle need a live
 * dialog, so they cannot be used once it has closed.
 */
using Tolvo.Flow;
using Tolvo.Platforms;
using Tolvo.Tests.UI.Flow;
using Tolvo.UI;
using Tolvo.UI.Android;
using Tolvo.UI.Views.Dialogs;

namespace Tolvo.Tests.UI.Toolkit;

public sealed class DialogTests : FlowTest
{
    private readonly Activity _activity = new();

    public DialogTests()
    {
        // Requests to send the app to the back end up at this object, where they can be counted.
        DeviceBridge.Replace(DeviceBridge.ActivityClassName, _activity);
        // No scene is written for DialogPrompt, so that view opens from the content already there.
        Launch(
            """
            <flow>
              <action key="CLOSE"/>
              <action key="GO_TO_DIALOG_PROMPT" view="DIALOG_PROMPT" popup="true" queue="true"/>
              <action key="GO_TO_P" view="P" popup="true"/>
              <action key="GO_TO_B" view="B" queue="true"/>
              <view key="A" name="A"/>
              <view key="B" name="B"/>
              <view key="P" name="P" defaultAction="CLOSE"/>
              <view key="DIALOG_PROMPT" name="DialogPrompt" defaultAction="CLOSE"/>
            </flow>
            """,
            "A",
            "A",
            "B",
            "P");
    }

    /// <summary>
    /// Null means that no live dialog is left, even if the search still finds a view that is not
    /// live.
    /// </summary>
    private static DialogPromptView? Dialog => Scenes.FindAll<DialogPromptView>().FirstOrDefault(view => view.IsLive);

    [Fact]
    public void ConfirmingTheQuitDialogClosesItAndSendsTheAppBackOnceHalfASecondLaterEvenWhenPaused()
    {
        new AppQuitConfirmationDialog().Show();
        Settle();
        Assert.Equal("QUIT_CONFIRMATION_MESSAGE", Label("Canvas/Card/Message/Text").LocalizationKey);
        // With scaled time stopped, the delayed suspension can come about just by unscaled time.
        Time.Scale = 0f;

        Tap("Canvas/Card/Buttons/Confirm");
        Settle();
        // A second dialog is confirmed before the first one's half second is over, so two requests
        // overlap and a single suspension must follow.
        new AppQuitConfirmationDialog().Show();
        Settle();
        Tap("Canvas/Card/Buttons/Confirm");
        Settle();
        // Nothing has been sent yet: closing the dialog and suspending the app are separate, and
        // the second waits for the delay.
        Assert.Equal(0, _activity.Suspensions);
        StepSeconds(0.6f);

        Assert.Equal(1, _activity.Suspensions);
        Assert.Equal("A", Top.Key);
        Assert.Null(Dialog);
        // The scale is shared state, so it goes back to normal for the tests that follow.
        Time.Scale = 1f;
    }

    [Fact]
    public void CancellingTheQuitDialogLeavesTheAppWhereItWas()
    {
        new AppQuitConfirmationDialog().Show();
        Settle();

        Tap("Canvas/Card/Buttons/Cancel");
        Settle();
        // Waits well past the half second after which a confirmed dialog would have suspended the
        // app.
        StepSeconds(1f);

        Assert.Equal(0, _activity.Suspensions);
        Assert.Equal("A", Top.Key);
    }

    [Fact]
    public void AMessageAloneHidesTheButtonsButKeepsTheCloseButtonWhichClosesTheDialog()
    {
        var heard = new List<string>();
        // The message holds a backslash and the letter n, not a line break; the dialog turns the
        // pair into one. The empty title hides the title object, and with no button text or button
        // handler the button row is hidden too.
        var dialog = new DialogBuilder { MessageText = "Line one\\nline two", TitleText = "" };
        dialog.Opened += () => heard.Add("opened");
        dialog.CloseButtonReleased += () => heard.Add("close button");
        dialog.Closed += () => heard.Add("closed");
        dialog.ShowDialog();
        Settle();

        Assert.False(Find("Canvas/Card/Buttons").IsActive);
        Assert.False(Find("Canvas/Card/Title").IsActive);
        Assert.Equal("Line one\nline two", Label("Canvas/Card/Message/Text").Value);
        Assert.Equal(DialogPromptView.PhoneTextSize, Label("Canvas/Card/Message/Text").MaxSize);
        Tap("Canvas/Card/Close");
        Settle();

        Assert.Equal(["opened", "close button", "closed"], heard);
        Assert.Null(Dialog);
    }

    [Fact]
    public void AButtonWithoutALabelShowsItsPictureInTheMiddleAndALabelledOneBesideItsLabel()
    {
        var dialog = new DialogBuilder { MessageText = "Sure?", ConfirmButtonText = "Yes" };
        // An empty handler is enough to make the cancel button appear, and without a text it has
        // no label.
        dialog.Cancelled += () => { };
        dialog.ShowDialog();
        Settle();

        Assert.False(Find("Canvas/Card/Buttons/Cancel/Label").IsActive);
        // The icon may be off the button's middle by 1.5 at most.
        Assert.Equal(Middle("Canvas/Card/Buttons/Cancel"), Middle("Canvas/Card/Buttons/Cancel/Icon"), 1.5f);
        Assert.True(Find("Canvas/Card/Buttons/Confirm/Label").IsActive);
        Assert.Equal("Yes", Label("Canvas/Card/Buttons/Confirm/Label").Value);
        // Beside a label the icon sits more than 50 to the left of the middle and the label to the
        // right of it.
        Assert.True(Middle("Canvas/Card/Buttons/Confirm/Icon") < Middle("Canvas/Card/Buttons/Confirm") - 50f);
        Assert.True(Middle("Canvas/Card/Buttons/Confirm/Label") > Middle("Canvas/Card/Buttons/Confirm"));
    }

    [Fact]
    public void AButtonsHandlerRunsWithoutClosingTheDialogAndALabelAddedTwiceKeepsItsFirstAction()
    {
        var heard = new List<string>();
        var dialog = new DialogBuilder { MessageText = "?", TextSizeOverride = 30 };
        dialog.AddButton("Later", () => heard.Add("first"));
        // The label identifies the button, so this second call adds nothing and its action is
        // dropped.
        dialog.AddButton("Later", () => heard.Add("second"));
        dialog.Confirmed += () => heard.Add("confirmed");
        dialog.ShowDialog();
        Settle();

        // An added button's object is named after its label with "Button" behind it.
        Tap("Canvas/Card/Buttons/LaterButton");
        Tap("Canvas/Card/Buttons/Confirm");
        Settle();

        Assert.Equal(["first", "confirmed"], heard);
        // The handler alone brought the button up, so its label is empty.
        Assert.Equal("", Label("Canvas/Card/Buttons/Confirm/Label").Value);
        Assert.Equal(30, Label("Canvas/Card/Message/Text").MaxSize);
        Assert.False(Find("Canvas/Card/Buttons/Cancel").IsActiveSelf);
        // A button that has a handler leaves the closing to that handler, and none here closes the
        // dialog.
        Assert.NotNull(Dialog);
    }

    [Fact]
    public void AFollowingDialogBlocksItsConfirmPrefixesItsMessageAndEnlargesItsCloseWhileOfflineAndUndoesItOnline()
    {
        var reachability = TolvoInternetReachability.Instance;
        new DialogBuilder { MessageText = "Hello", ConfirmButtonText = "Go", IsInternetEnabled = true }.ShowDialog();
        Settle();
        var confirm = Find("Canvas/Card/Buttons/Confirm").GetComponent<TUIButton>()!;
        var close = Find("Canvas/Card/Close").Transform;

        // Calls the callback directly, with the state as text, instead of waiting for a real
        // change of the network.
        reachability.InternetIsReachableCallback("false");
        // Copied now because going online again undoes all three values.
        var offline = (confirm.Interactable, Label("Canvas/Card/Message/Text").Value, close.LocalScale);
        reachability.InternetIsReachableCallback("true");

        Assert.Equal((false, "\n\nHello", new Vector3(1.25f, 1.25f, 1f)), offline);
        Assert.Equal((true, "Hello", Vector3.One), (confirm.Interactable, Label("Canvas/Card/Message/Text").Value, close.LocalScale));
        Tap("Canvas/Card/Close");
        Settle();
        // These changes arrive after the dialog has closed; a handler still attached would act on
        // a view that is gone.
        reachability.InternetIsReachableCallback("false");
        reachability.InternetIsReachableCallback("true");
        Assert.Null(Dialog);
    }

    [Fact]
    public void ADialogCoveredByAnotherScreenClosesItselfWhenThatScreenCloses()
    {
        var closed = 0;
        var dialog = new DialogBuilder { MessageText = "?" };
        dialog.Closed += () => closed++;
        dialog.ShowDialog();
        Settle();

        // Being covered does not count as closing, so the counter stays at zero.
        Trigger("GO_TO_P");
        Assert.Equal(0, closed);
        // The action closes P; the uncovered dialog then closes by itself, which is a second
        // change and needs the further Settle.
        Trigger("CLOSE");
        Settle();

        Assert.Equal(1, closed);
        Assert.Null(Dialog);
        Assert.Equal("A", Top.Key);
    }

    [Fact]
    public void ADialogTakenAwayByAScreenThatReplacesEverythingStillSaysItClosedOnce()
    {
        var closed = 0;
        var dialog = new DialogBuilder { MessageText = "?" };
        dialog.Closed += () => closed++;
        dialog.ShowDialog();
        Settle();

        // B is not a popup, so it takes the place of A and of the dialog instead of lying over
        // them.
        Trigger("GO_TO_B");
        Settle();
        // Leaves time for a late or repeated Closed to show up in the count.
        StepSeconds(1f);

        Assert.Equal(1, closed);
        Assert.Null(Dialog);
        Assert.Equal("B", Top.Key);
    }

    [Fact]
    public void ADialogWhoseConfirmReplacesEveryScreenHearsOnlyItsConfirm()
    {
        var heard = new List<string>();
        var dialog = new DialogBuilder { MessageText = "?" };
        dialog.Confirmed += () =>
        {
            heard.Add("confirmed");
            // Trigger also settles, so the whole change to B runs inside the handler, before the
            // tap has returned to the test.
            Trigger("GO_TO_B");
        };
        dialog.Closed += () => heard.Add("closed");
        dialog.ShowDialog();
        Settle();

        Tap("Canvas/Card/Buttons/Confirm");
        Settle();
        StepSeconds(1f);

        // Closed is not raised here, unlike when another screen takes the dialog away without a
        // confirm.
        Assert.Equal(["confirmed"], heard);
        Assert.Equal("B", Top.Key);
    }

    [Fact]
    public void ParametersPutInByTheCallerReplaceBuiltOnesOfExactlyTheSameKey()
    {
        var dialog = new DialogBuilder { TitleText = "Built", CancelButtonText = "No" };
        dialog.FlowParameters["TITLE"] = "Given";
        // Keys differ by case, so this entry stands beside the built MESSAGE and does not replace
        // it.
        dialog.FlowParameters["message"] = "lower case";

        var parameters = dialog.CreateFlowParameters();

        Assert.Equal("Given", parameters["TITLE"]);
        // The built entry is null because MessageText was not set.
        Assert.Null(parameters["MESSAGE"]);
        Assert.Equal("lower case", parameters["message"]);
        // The cancel text alone enables its button; confirm has neither text nor handler and stays
        // off.
        Assert.Equal(true, parameters["IS_CANCEL_BUTTON_ENABLED"]);
        Assert.Equal(false, parameters["IS_CONFIRM_BUTTON_ENABLED"]);
        Assert.Equal("STYLE", parameters.Keys.First());
    }

    /// <summary>
    /// Also finds inactive objects, which the tests for hidden buttons and labels rely on. Throws
    /// when there is no live dialog or no such path.
    /// </summary>
    private static SceneObject Find(string path) => Dialog!.Transform.Find(path)!.SceneObject;

    private static TUIText Label(string path) => Find(path).GetComponent<TUIText>()!;

    /// <summary>Where the middle of a rectangle lies across the screen.</summary>
    private static float Middle(string path)
    {
        var rect = (RectTransform)Find(path).Transform;
        // The centre is local to the rectangle; turning it into a world point makes middles under
        // different parents comparable.
        return rect.TransformPoint(new Vector3(rect.Rect.Center, 0f)).X;
    }

    /// <summary>Taps the middle of a rectangle; without a camera the dialog's canvas lies on the screen.</summary>
    private void Tap(string path)
    {
        var rect = (RectTransform)Find(path).Transform;
        Host.Tap(rect.TransformPoint(new Vector3(rect.Rect.Center, 0f)).XY);
        // Lets the tap take effect before the caller looks at the result.
        Step(2);
    }

    private sealed class Activity
    {
        public int Suspensions { get; private set; }

        public bool MoveTaskToBack(bool nonRoot)
        {
            Suspensions++;
            return nonRoot;
        }
    }
}
