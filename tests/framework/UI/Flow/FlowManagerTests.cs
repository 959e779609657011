/*
 * Drives FlowManager through whole screen changes and checks the order of events, the stack of
 * views and the log. A typical test launches the flow held in Flow, starts an action, lets the
 * frames run until the change is over, and compares Trace, which gathers the events of the views
 * and callbacks in order. The tests of waiting for pictures put a StandInDevice into
 * Graphics.Device, measure with Time.Frame, and set the device back to null in a finally block so
 * that it does not outlive them.
 */
using Tolvo.Flow;
using Tolvo.Flow.Prompts;
using Tolvo.TouchInput;

namespace Tolvo.Tests.UI.Flow;

public sealed class FlowManagerTests : FlowTest
{
    /// <summary>
    /// GO_B leads to two places: the action of the whole flow goes to B, but view A has its own
    /// GO_B that goes to C. From A, also by the back key through its defaultAction, GO_B therefore
    /// ends at C, while GO_B_LOADING reaches B. Some tests splice entries in at the CLOSE and C
    /// lines, so changing the text of those lines makes their Replace find nothing.
    /// </summary>
    private const string Flow = """
        <flow>
          <action key="GO_A" view="A"/>
          <action key="GO_B" view="B"/>
          <action key="GO_B_LOADING" view="B" loading="true"/>
          <action key="GO_C" view="C" queue="true"/>
          <action key="QUEUED_A" view="A" queue="true"/>
          <action key="OPEN_P" view="P" popup="true"/>
          <action key="OPEN_BROKEN" view="BROKEN" popup="true"/>
          <action key="GO_BROKEN" view="BROKEN"/>
          <action key="GO_BROKEN_LOADING" view="BROKEN" loading="true"/>
          <action key="RELOAD_A" view="A" reload="true"/>
          <action key="CLOSE"/>
          <action key="NOWHERE" view="Z"/>
          <view key="A" name="A" defaultAction="GO_B" contextName="Home">
            <parameter key="P">from the node</parameter>
            <action key="GO_B" view="C"/>
          </view>
          <view key="B" name="B"/>
          <view key="C" name="C"/>
          <view key="P" name="P"/>
          <view key="BROKEN" name="Broken" defaultAction="GO_B"/>
          <view key="EXIT" name="B" exitsOnBack="true"/>
        </flow>
        """;

    [Fact]
    public void TheFirstViewLoadsAtOnceAndOpens()
    {
        AddContent("XML/Flow.xml", Flow);
        AddScene("A");
        Manager.Initialize(FlowManager.DefaultFlowPath, null, "A");

        Manager.Launch();

        // Launch only starts the change; the view is loaded and opened in the next step. No view
        // comes before it, so the name after "loaded from" is empty.
        Assert.Empty(Trace);
        Step();
        Assert.Equal(["A loading", "A loaded from ", "A open", "A opened"], Trace);
        Assert.Equal(new Dictionary<string, object?> { ["FROM"] = "", ["P"] = "from the node" }, Top.Parameters);
        Assert.False(Manager.IsBusy);
        Assert.True(TouchManager.Instance.IsHandlingTouches);
    }

    [Fact]
    public void TheGraphicsAreToldWhileTheScreensChange()
    {
        // A loading screen that fades in and out over half a second each keeps the change going for several frames.
        Launch(Flow);
        AddContent("Tests/Loading.yaml", $"AnimatedLoadingScreen: {{minimumLoops: 0}}\n{LoadingScreenTests.Clips}");
        Manager.LoadingScreenTemplate = Resources.Load<Tolvo.Flow.LoadingScreens.LoadingScreen>("Tests/Loading");
        Assert.False(Graphics.IsChangingScreens);

        Manager.TriggerAction("GO_B_LOADING");
        StepSeconds(0.2f);
        Assert.True(Manager.IsBusy);
        Assert.True(Graphics.IsChangingScreens);

        Settle();
        Assert.False(Graphics.IsChangingScreens);
    }

    [Theory]
    [InlineData("GO_C", "A close,A closed,C loading,C loaded from A,C open,C opened,displayed,A unloaded")]
    [InlineData("GO_B_LOADING", "A close,A closed,shown,A unloaded,B loading,B loaded from A,hidden,B open,B opened,displayed")]
    public void AChangeClosesTheViewThenLoadsAndOpensTheNext(string action, string expected)
    {
        Launch(Flow);
        AddContent("Tests/Loading.yaml", "LoadingScreen: {}");
        Manager.LoadingScreenTemplate = Resources.Load<Tolvo.Flow.LoadingScreens.LoadingScreen>("Tests/Loading");
        (Manager.OnLoadingScreenShown, Manager.OnLoadingScreenHidden) = (() => Trace.Add("shown"), () => Trace.Add("hidden"));

        Assert.True(Trigger(action));

        // Without a loading screen, A is unloaded last, after C has been displayed. With one, A
        // goes as soon as the loading screen is shown, before B loads, so the two scenes are not
        // held together.
        Assert.Equal(["A trigger " + action, .. expected.Split(',')], Trace);
        Assert.Equal([action == "GO_C" ? "C" : "B"], Stack());
        Assert.Equal((0f, "A", action), (Top.Transform.LocalPosition.Z, Top.FromViewKey, Top.FromActionKey));
        Assert.Null(Scenes.Find("A"));
        Assert.True(TouchManager.Instance.IsHandlingTouches);
    }

    [Fact]
    public void APopUpCoversTheViewWithTheOverlayBetween()
    {
        Launch(Flow);
        AddContent("Tests/Overlay.yaml", "name: Overlay");
        Manager.OverlayTemplate = Resources.Load<SceneObject>("Tests/Overlay");

        Trigger("OPEN_P");

        Assert.Equal(
            ["A trigger OPEN_P", "A lose", "A lost", "P loading", "P loaded from A", "P open", "P opened", "displayed"], Trace);
        Assert.Equal(["A", "P"], Stack());
        // The reference is kept so that the same object can be checked once CLOSE has switched it
        // off. The overlay lies at -3, one unit behind the pop-up at -4 and in front of the view
        // below.
        var overlay = SceneObject.Find("FlowManager/Overlay(Clone)") ?? SceneObject.Find("FlowManager/Overlay");
        Assert.Equal((-4f, -3f), (Top.Transform.LocalPosition.Z, overlay!.Transform.LocalPosition.Z));

        Trace.Clear();
        Trigger("CLOSE");

        // CLOSE names no view, so it takes the pop-up off the stack. A was only covered, not
        // closed, and so it is told of a gain instead of being loaded anew.
        Assert.Equal(["P trigger CLOSE", "P close", "P closed", "A gain from P", "A gained", "displayed", "P unloaded"], Trace);
        Assert.Equal(["A"], Stack());
        Assert.False(overlay.IsActiveSelf);
    }

    [Fact]
    public void AReloadTakesTheNewCopyAndUnloadsTheOldOne()
    {
        Launch(Flow);
        var old = Top;

        Trigger("RELOAD_A");

        // Both copies come from the scene A, so the name cannot tell them apart; the old reference
        // shows that the object on top is another one and that the old one was destroyed rather
        // than left loaded.
        Assert.NotSame(old, Top);
        Assert.True(Top.Exists());
        Assert.False(old.Exists());
        Assert.Single(Scenes.Loaded, scene => scene.Name == "A");
        Assert.Equal(ViewStateId.Opened, Top.State);
    }

    [Fact]
    public void AnActionForTheViewOnTopIsHandedToIt()
    {
        Launch(Flow);
        var view = Top;

        Trigger("GO_A");

        // A is already on top, so GO_A neither closes nor loads anything: the view is given the
        // action to handle, and the change still ends with "displayed".
        Assert.Equal(["A trigger GO_A", "A handle GO_A", "displayed"], Trace);
        Assert.Same(view, Top);
    }

    [Theory]
    [InlineData("GO_B", false, "Can't trigger the action GO_B as the current view is null")]
    [InlineData("NOPE", true, "Can't trigger the action NOPE as it isn't defined in the view A")]
    [InlineData("NOWHERE", true, "Can't trigger the action NOWHERE as the view Z isn't defined")]
    [InlineData("GO_C", true,
        "Can't trigger the action GO_C as the current view A canceled it in the virtual function OnTriggerAction")]
    public void ARefusedActionIsLoggedAndChangesNothing(string action, bool launched, string message)
    {
        if (launched)
        {
            Launch(Flow);
        }
        else
        {
            // Initialize reads the flow but opens no view, which leaves the manager without a
            // current one.
            AddContent("XML/Flow.xml", Flow);
            Manager.Initialize(FlowManager.DefaultFlowPath, null, "A");
        }

        // Set for every case, but only the last triggers GO_C, so the other three are refused for
        // their own reasons.
        TracedView.RefusedAction = "GO_C";

        Assert.False(Trigger(action));
        Assert.Contains(Logs, entry => entry.Message == "FlowManager: " + message);
        Assert.Equal(launched ? ["A"] : [], Stack());
        Assert.False(Manager.IsBusy);
    }

    [Fact]
    public void TheViewsLocalActionWinsAndTheCallersParametersWin()
    {
        Launch(Flow);

        Manager.TriggerAction("GO_B", new() { ["ACTION"] = "mine", ["K"] = 1 });
        Settle();

        Assert.Equal("C", Top.Key);
        // The caller's "mine" holds against the key GO_B that the action carries under ACTION; the
        // clash is logged once, and K passes through untouched.
        Assert.Equal(("mine", 1), (Top.GetParameter("ACTION"), Top.GetParameter("K")));
        const string Merge = "FlowManager: Tried to add the parameter ACTION twice with the values \"mine\" and \"GO_B\"";
        Assert.Single(Logs, entry => entry.Message == Merge);
    }

    [Fact]
    public void OnlyQueuedActionsWaitForTheChangeAndTheFirstOfThemRuns()
    {
        Launch(Flow);

        // Only the first call starts a change. The other three return false alike, though OPEN_P
        // is dropped and the two with queue="true" are kept. When the change ends, GO_C runs as
        // the first in the queue and QUEUED_A is discarded, which the missing "A loading" shows.
        Assert.True(Manager.TriggerAction("GO_B_LOADING"));
        Assert.False(Manager.TriggerAction("OPEN_P"));
        Assert.False(Manager.TriggerAction("GO_C"));
        Assert.False(Manager.TriggerAction("QUEUED_A"));
        Settle();
        Settle();

        Assert.Equal(["C"], Stack());
        Assert.DoesNotContain("P loading", Trace);
        Assert.DoesNotContain("A loading", Trace);
    }

    [Fact]
    public void AViewThatIsNotInItsSceneIsLoggedAndTheAppGoesOn()
    {
        Launch(Flow);
        AddScene("Broken", objectName: "Misnamed");

        Assert.True(Trigger("OPEN_BROKEN"));

        Assert.Contains(Logs, entry => entry.Message.Contains("The view Broken was not found", StringComparison.Ordinal));
        Assert.Equal(["A"], Stack());
        Assert.Null(Scenes.Find("Broken"));
        Assert.False(Manager.IsBusy);
        Assert.True(TouchManager.Instance.IsHandlingTouches);

        // The back key runs A's default action GO_B, which A itself sends to C, and so shows that
        // the flow still takes actions after the failure.
        Manager.BackButton!.Press();
        Settle();

        Assert.Equal(["C"], Stack());
    }

    [Theory]
    [InlineData("GO_BROKEN")]
    [InlineData("GO_BROKEN_LOADING")]
    public void AChangeThatLostEveryScreenShowsTheOneItLeftAgain(string action)
    {
        Launch(Flow);
        AddScene("Broken", objectName: "Misnamed");
        var left = Top;

        Assert.True(Trigger(action));
        Settle();

        Assert.Equal(["A"], Stack());
        // GO_BROKEN replaces A instead of covering it, so when Broken yields no view the stack
        // would be empty. A is then loaded again as a new object, and no "displayed" is reported
        // for the failed change.
        Assert.NotSame(left, Top);
        Assert.Equal(ViewStateId.Opened, Top.State);
        Assert.Contains(Logs, entry => entry.Message == "FlowManager: No view is left, so the view A is shown again");
        Assert.True(TouchManager.Instance.IsHandlingTouches);
        Assert.DoesNotContain("displayed", Trace);

        Manager.BackButton!.Press();
        Settle();
        Assert.Equal(["C"], Stack());
    }

    [Fact]
    public void TheBackKeyFollowsTheViewUnlessAHandlerTakesIt()
    {
        Launch(Flow);
        var dialog = new CountingDialog();
        Manager.AppQuitConfirmationDialog = dialog;

        // A press while touches are off does nothing. The next goes to the handler, which keeps
        // the view's default action from running; ClearBackButtonAction takes the handler away, so
        // the third press moves from A to C.
        TouchManager.Instance.IsHandlingTouches = false;
        Manager.BackButton!.Press();
        TouchManager.Instance.IsHandlingTouches = true;
        var handled = 0;
        Manager.BackButtonReleased += () => handled++;
        Manager.BackButton.Press();
        Assert.Equal(["A"], Stack());
        Assert.Equal(1, handled);

        Manager.ClearBackButtonAction();
        Manager.BackButton.Press();
        Settle();
        Assert.Equal(["C"], Stack());

        // With ExitsOnBack the key asks through the quit dialog and leaves the stack as it is.
        Manager.Views["C"].ExitsOnBack = true;
        Manager.BackButton.Press();
        Settle();
        Assert.Equal(["C"], Stack());
        Assert.Equal(1, dialog.Shown);
    }

    [Fact]
    public void AnAppStartedOnAScreensSceneLaunchesAtThatScreen()
    {
        AddContent("XML/Flow.xml", Flow);
        AddScene("B");
        var started = Scenes.LoadNow("B", SceneLoadMode.Additive);
        Manager.Initialize(FlowManager.DefaultFlowPath, null, "A");

        Manager.LaunchFromScene(started, useLoading: true);
        Settle();
        Settle();

        // The scene the app started on is unloaded and B comes from a scene the flow loads itself,
        // although Initialize was given A as the first view.
        Assert.Equal(["B"], Stack());
        Assert.False(started.IsLoaded);
        Assert.Null(Scenes.Find(FlowManager.Tag));
    }

    [Fact]
    public void ALaunchWithAnActionRunsItOnceItsViewHasOpened()
    {
        Launch(Flow);
        var displayed = 0;

        Manager.LaunchWithAction(FlowManager.DefaultFlowPath, "B", false, true, () => displayed++, "OPEN_P", null);
        Settle();
        Settle();

        // The callback belongs to the launch alone: B and then P are opened, yet it runs once.
        Assert.Equal(1, displayed);
        Assert.Equal(["B", "P"], Stack());
        Assert.Null(Scenes.Find("A"));
    }

    [Fact]
    public void TheStartingOrientationIsToldOnceAndStaysUntilTheScreenTurns()
    {
        List<ScreenOrientation> told = [];
        Manager.OrientationChanged += told.Add;

        Step(3);

        Assert.Equal([ScreenOrientation.LandscapeLeft], told);
    }

    [Fact]
    public void ALoadingScreenStaysUntilTheCardHoldsWhatTheCamerasAreAboutToDrawForAFewSecondsAtMost()
    {
        Launch(Flow);
        AddContent("Tests/Loading.yaml", "LoadingScreen: {}");
        Manager.LoadingScreenTemplate = Resources.Load<Tolvo.Flow.LoadingScreens.LoadingScreen>("Tests/Loading");
        var (shown, hidden) = (0, 0);
        (Manager.OnLoadingScreenShown, Manager.OnLoadingScreenHidden) = (() => shown = Time.Frame, () => hidden = Time.Frame);
        int FramesShown(int readyAfter)
        {
            Graphics.Device = ReadyAfter(readyAfter);
            // hidden keeps the frame of the last hiding, so a change in it marks the end of this
            // loading screen; the result is the number of frames it was up.
            var before = hidden;
            Manager.TriggerAction("GO_B_LOADING", null, null);
            StepUntil(() => hidden != before);
            Settle();
            return hidden - shown;
        }

        try
        {
            // The first change loads the next screen; the others stay on it, and take the same frames but for the wait.
            FramesShown(1);
            Build("{position: [0, 0, -1000], Camera: {}}");
            Build("MeshRenderer: {}").GetComponent<MeshRenderer>()!.Material.MainTexture = new Texture(2, 2);
            var (quick, waiting, never) = (FramesShown(1), FramesShown(40), FramesShown(int.MaxValue));

            // The device is asked about once a frame, so 40 asks instead of 1 take some 39 frames
            // more. A device that is never ready is given up after about three seconds.
            Assert.InRange(waiting - quick, 38, 41);
            Assert.InRange(never - quick, 3 * Time.StepsPerSecond - 2, 3 * Time.StepsPerSecond + 2);
        }
        finally
        {
            Graphics.Device = null;
        }
    }

    [Fact]
    public void ALoadingScreenAlsoWaitsForWhatTheScreenItLoadsHasYetToSwitchOn()
    {
        AddContent("Pic.png", new Texture(2, 2).EncodeToPng());
        // Sign starts inactive and so is not drawn, but its picture must still be ready before the
        // loading screen goes. The scene brings its own camera.
        AddContent("Scenes/Hidden.scene.yaml", """
            children:
              Hidden:
                TracedView: {}
                children:
                  Sign: {active: false, layer: UI, MeshRenderer: {material: {mainTexture: Pic}}}
              Eye: {position: [0, 0, -1000], Camera: {cullingMask: [UI]}}
            """);
        Launch(Flow.Replace("<action key=\"CLOSE\"/>", """
            <action key="CLOSE"/>
            <action key="GO_HIDDEN" view="H" loading="true"/>
            <view key="H" name="Hidden"/>
            """));
        AddContent("Tests/Loading.yaml", "LoadingScreen: {}");
        Manager.LoadingScreenTemplate = Resources.Load<Tolvo.Flow.LoadingScreens.LoadingScreen>("Tests/Loading");
        var (shown, hidden) = (0, 0);
        (Manager.OnLoadingScreenShown, Manager.OnLoadingScreenHidden) = (() => shown = Time.Frame, () => hidden = Time.Frame);
        int FramesShown(int readyAfter)
        {
            Graphics.Device = ReadyAfter(readyAfter);
            var before = hidden;
            Manager.TriggerAction("GO_HIDDEN", null, null);
            StepUntil(() => hidden != before);
            Settle();
            Assert.Equal("H", Top.Key);
            var frames = hidden - shown;
            // Going back to A makes the next call load Hidden anew; from H the action would only
            // be handed to the view on top.
            Trigger("GO_A");
            return frames;
        }

        try
        {
            // No camera draws while the scene loads, so it comes at once; the loading screen waits for the sign it holds.
            var (quick, waiting) = (FramesShown(1), FramesShown(2 * Time.StepsPerSecond));

            // Two seconds of asks stay under the limit of about three, so the difference is the
            // wait itself and not the limit.
            Assert.InRange(waiting - quick, 2 * Time.StepsPerSecond - 5, 2 * Time.StepsPerSecond + 2);
        }
        finally
        {
            Graphics.Device = null;
        }
    }

    [Fact]
    public void AScreenOpenedWithNoneBeforeItWaitsForItsPicturesOnlyWhileACameraDraws()
    {
        AddContent("Pic.png", new Texture(2, 2).EncodeToPng());
        AddContent("Scenes/Shown.scene.yaml", """
            children:
              Shown:
                TracedView: {}
                children:
                  Sign: {layer: UI, MeshRenderer: {material: {mainTexture: Pic}}}
            """);
        var flow = Flow.Replace("<view key=\"C\" name=\"C\"/>", "<view key=\"C\" name=\"C\"/>\n<view key=\"S\" name=\"Shown\"/>");
        Graphics.Device = ReadyAfter(30);
        // Shown has no camera of its own, so this one must exist before the launch for the screen
        // to wait at all.
        Build("{position: [0, 0, -1000], Camera: {cullingMask: [UI]}}");

        try
        {
            var start = Time.Frame;
            Launch(flow, "S");

            Assert.Equal("S", Top.Key);
            Assert.InRange(Time.Frame - start, 30, 40);
        }
        finally
        {
            Graphics.Device = null;
        }
    }

    [Fact]
    public void AWholeScreenWithoutALoadingScreenWaitsForItsPicturesAsLongAsOneWouldAndAPopUpAMoment()
    {
        AddContent("Pic.png", new Texture(2, 2).EncodeToPng());
        foreach (var name in (string[])["Shown", "Pop"])
        {
            AddContent($"Scenes/{name}.scene.yaml", """
                children:
                  NAME:
                    TracedView: {}
                    children:
                      Sign: {layer: UI, MeshRenderer: {material: {mainTexture: Pic}}}
                """.Replace("NAME", name, StringComparison.Ordinal));
        }

        Launch(Flow.Replace("<action key=\"CLOSE\"/>", """
            <action key="CLOSE"/>
            <action key="GO_S" view="S"/>
            <action key="OPEN_Q" view="Q" popup="true"/>
            <view key="S" name="Shown"/>
            <view key="Q" name="Pop"/>
            """));
        Build("{position: [0, 0, -1000], Camera: {cullingMask: [UI]}}");
        // The device is never ready, so each measurement gives the longest wait: about one second
        // for the pop-up and three for the whole screen. It is put in after the launch, so that
        // the launch itself is not held up.
        Graphics.Device = new StandInDevice(_ => false);
        int FramesTaken(string action)
        {
            var start = Time.Frame;
            Trigger(action);
            return Time.Frame - start;
        }

        try
        {
            var (popUp, screen) = (FramesTaken("OPEN_Q"), FramesTaken("GO_S"));

            Assert.Equal("S", Top.Key);
            Assert.InRange(popUp, Time.StepsPerSecond, Time.StepsPerSecond + 5);
            Assert.InRange(screen, 3 * Time.StepsPerSecond, 3 * Time.StepsPerSecond + 5);
        }
        finally
        {
            Graphics.Device = null;
        }
    }

    [Fact]
    public void CrashReportsNameTheScreens()
    {
        var provider = new TolvoFlowDynamicAttributeProvider();
        Assert.Empty(provider.GetAttributes());
        Assert.Equal("Unavailable", Manager.CurrentView?.Key ?? provider.GetAttributes()["tolvo.flow.active_scene"]);

        Launch(Flow);
        Trigger("GO_C");

        Assert.Equal(
            new Dictionary<string, string>
            {
                ["tolvo.flow.active_scene"] = "C",
                ["tolvo.flow.previous_active_scene"] = "A",
                ["tolvo.flow.previous_action"] = "GO_C",
            },
            provider.GetAttributes());
    }

    /// <summary>A device that has its copies ready once it has been asked for them that many times.</summary>
    private static StandInDevice ReadyAfter(int asks)
    {
        // The count covers every ask made of the device, whichever copy it is about, and starts at
        // 0 for each device. With asks = 1 the first ask succeeds, and so does each later one.
        var asked = 0;
        return new StandInDevice(_ => ++asked >= asks);
    }

    private sealed class CountingDialog : IConfirmationDialog
    {
        public int Shown { get; private set; }

        public void Show() => Shown++;
    }
}
