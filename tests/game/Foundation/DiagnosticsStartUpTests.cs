/*
 * Boots the game from its Initialization scene with the launch hooks on and checks when the
 * developer dashboard can be reached. One test compares a release start with a restart under the
 * development flag. The other poses as an authenticated device and goes from three corner taps
 * through the age gate to the dashboard, then taps again to show that the gate is not asked twice.
 */
using Tolvo.Analytics.Debugging;
using Tolvo.Authentication;
using Tolvo.Core;
using Tolvo.Debugging.Dashboard;
using Tolvo.Downloads.Debug;
using SundrelQuest.Tests.Flow;
using SundrelQuest.Tests.GrownUps;
using Tolvo.AgeGates;
using Tolvo.Flow;
using Tolvo.UI;

namespace SundrelQuest.Tests.Foundation;

/// <summary>What the start-up leaves of the developer tools, in a release build and in a development one.</summary>
public sealed class DiagnosticsStartUpTests()
    : EngineTest(options => options with { FirstScene = "Initialization", RunsLaunchHooks = true })
{
    // The first test leaves the development flag set, so it is cleared here before the base class
    // tears down.
    public override void Dispose()
    {
        AppSettings.Set("App.DevelopmentBuild", false);
        base.Dispose();
    }

    [Fact]
    public void AReleaseBuildStartsNoDeveloperToolAndADevelopmentBuildArmsThem()
    {
        StepUntil(() => !FlowManager.IsInstanceNull && FlowManager.Instance.CurrentView is not null, 30f);
        Assert.Null(Scenes.FindFirst<DashboardActivator>(includeInactive: true));
        Assert.Null(Scenes.FindFirst<TelemetryConsole>(includeInactive: true));
        Assert.Null(DebugWindow.Instance);
        Assert.Empty(Dashboard.Tabs);

        // The flag is set inside the start callback, straight after Runtime.Start, so that it is
        // in place before the wait below steps the game.
        Restart(start: options =>
        {
            Runtime.Start(options);
            AppSettings.Set("App.DevelopmentBuild", true);
        });
        StepUntil(() => Scenes.FindFirst<DashboardActivator>() is not null, 30f);
        Assert.NotNull(Scenes.FindFirst<TelemetryConsole>());
        // Armed means that the activator and the console exist while no dashboard has been opened.
        Assert.Null(DashboardActivator.Dashboard);
    }

    [Fact]
    public void OnAnAuthenticatedProductionDeviceThreeTapsAskForTheAccessCodeOnceARun()
    {
        AppSettings.Set(AccessCodeAgeGate.AccessCodeSetting, "2468");
        OpeningFilms.PassToTheMenu(Host);
        StepUntil(() => FlowManager.Instance.CurrentView is { Key: "MAIN_MENU", State: ViewStateId.Opened }, 30f);

        // As the start-up does on a device that the staff check knows.
        CoreServices.Set<IAuthenticationService>(new StaffDevice());
        DashboardActivator.Initialize();
        var document = DataAsset.Create<JsonFile>();
        document.ParseFromString("""{"Enabled": true}""");
        DashboardActivator.Configuration!.Reload(document);

        TapThreeTimesInTheCorner();
        StepUntil(() => FlowManager.Instance.CurrentView is { Key: "AGE_GATE", State: ViewStateId.Opened }, 10f);
        // A few more frames show that reaching the gate does not open the dashboard by itself.
        Step(3);
        Assert.Null(DashboardActivator.Dashboard);
        foreach (var key in GateTouches.AnswerKeys(right: true))
        {
            Host.Tap(GateTouches.ScreenOf(key));
            Step(3);
        }

        StepUntil(() => DashboardActivator.Dashboard?.IsShown == true, 10f);
        DashboardActivator.Dashboard!.Deactivate();
        StepUntil(() => FlowManager.Instance.CurrentView is { Key: "MAIN_MENU", State: ViewStateId.Opened }, 10f);

        // The dashboard was closed, not dropped, so the second round of taps must show it within
        // three frames while the menu stays the current view.
        TapThreeTimesInTheCorner();
        Step(3);
        Assert.True(DashboardActivator.Dashboard.IsShown);
        Assert.Equal("MAIN_MENU", FlowManager.Instance.CurrentView?.Key);
    }

    private void TapThreeTimesInTheCorner()
    {
        // The point lies 4 pixels in from the right edge and at 85% of the height, which is y =
        // 652.8 on a screen 768 pixels high.
        var corner = new Vector2(Screen.Width - 4f, Screen.Height - Screen.Height * 0.15f);
        Host.Tap(corner);
        Host.Tap(corner);
        Host.Tap(corner);
    }

    /// <summary>A device that the studio's sign-in knows as its own.</summary>
    private sealed class StaffDevice : IAuthenticationService
    {
        /// <summary>
        /// Subscribers are discarded, which is enough here because IsAuthenticated never changes
        /// and there is no update to announce.
        /// </summary>
        public event Action<IAuthenticationService>? Updated
        {
            add { }
            remove { }
        }

        public bool IsAuthenticated => true;

        public void Refresh()
        {
        }
    }
}
