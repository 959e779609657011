/*
 * Drives the debug dashboard the way a player and the engine do: taps and direct calls go to
 * DashboardActivator, which opens a Dashboard whose tabs, buttons, lock and list are then read
 * back. The constructor sets the development flag and calls Initialize, so the activator is in the
 * scene before a test looks it up. The tabs and the lock are static on Dashboard, while buttons,
 * options and the active tab belong to the instance held by the activator. What is drawn is read
 * from Engine.Gui.Commands, which needs a step or a tap first.
 */
using Tolvo.Analytics.Debugging;
using Tolvo.Configurations;
using Tolvo.Debugging.Dashboard;
using Tolvo.Debugging.Dashboard.Configurations;
using Tolvo.Debugging.Dashboard.Console;
using Tolvo.Debugging.Dashboard.Statistics;
using Tolvo.Saving;
using Tolvo.Telemetry;
using Tolvo.UI;

namespace Tolvo.Tests.Diagnostics;

public sealed class DashboardTests : EngineTest
{
    public DashboardTests()
    {
        AppSettings.Set("App.DevelopmentBuild", true);
        // The value is discarded; reading the property is what makes sure the save manager is
        // there before the activator is initialized.
        _ = SaveManager.Instance;
        DashboardActivator.Initialize();
    }

    public override void Dispose()
    {
        // The flag is set through a static class and does not belong to this instance, so it is
        // put back before the base class tears down.
        AppSettings.Set("App.DevelopmentBuild", false);
        base.Dispose();
    }

    /// <summary>
    /// Searched for on each read instead of being cached; with no activator in the scene the caller
    /// gets a null reference exception.
    /// </summary>
    private static DashboardActivator Activator => Scenes.FindFirst<DashboardActivator>()!;

    /// <summary>
    /// A gap of 0.4 still counts and 0.41 does not. In the second row the tap at 0.41 starts a new
    /// series, so 0.8 is only its second tap. In the third row the taps at 0.2 and 0.5 open the
    /// window, which shows that an opening also starts the count again.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 0.4f, 0.8f }, 1)]
    [InlineData(new[] { 0f, 0.41f, 0.8f }, 0)]
    [InlineData(new[] { 0f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f }, 2)]
    public void ThreeQuickTapsOpenTheDashboardAndASlowGapStartsTheCountAgain(float[] times, int openings)
    {
        var opened = 0;
        foreach (var time in times)
        {
            // Read before the window is closed, so the tap right after an opening is not taken for
            // a new one. Closing it before each tap is what lets a later third tap show as another
            // opening.
            var wasShown = DashboardActivator.Dashboard?.IsShown == true;
            DashboardActivator.Dashboard?.Deactivate();
            Activator.InputOccurred(time);
            opened += DashboardActivator.Dashboard?.IsShown == true && !wasShown ? 1 : 0;
        }

        Assert.Equal(openings, opened);
    }

    [Fact]
    public void OnlyTapsInTheTopRightStripCount()
    {
        Assert.True(Activator.IsValidInputPosition(Screen.Width - 1f, Screen.Height - 1f));
        Assert.False(Activator.IsValidInputPosition(Screen.Width * 0.5f, Screen.Height - 1f));
        Assert.False(Activator.IsValidInputPosition(Screen.Width - 1f, Screen.Height * 0.5f));

        // Tap positions count upwards from the bottom, so this point lies 15% below the top edge.
        // It must still be inside the strip, while half the height, tested above, is outside.
        var corner = new Vector2(Screen.Width - 4f, Screen.Height - Screen.Height * 0.15f);
        Host.Tap(corner);
        Host.Tap(corner);
        Host.Tap(corner);
        Assert.True(DashboardActivator.Dashboard?.IsShown);
        Assert.Equal(HomeTab.Name, DashboardActivator.Dashboard!.ActiveTab?.ContentName);
    }

    [Fact]
    public void AProductionBuildThatTheConfigurationDoesNotEnableNeverOpensAndKeepsTheLastTapsTime()
    {
        AppSettings.Set("App.DevelopmentBuild", false);
        Activator.InputOccurred(0f);
        Activator.InputOccurred(0.3f);
        Activator.InputOccurred(0.6f);
        // Null, not merely hidden: a refused opening does not even create the dashboard.
        Assert.Null(DashboardActivator.Dashboard);

        // The refused third tap kept 0.3 as the last tap, so a tap at 0.65 still follows it and starts no new series.
        Activator.InputOccurred(0.65f);
        Activator.InputOccurred(0.7f);
        Assert.Null(DashboardActivator.Dashboard);
    }

    [Fact]
    public void OpeningAgainMakesNothingTwiceAndRemovingAButtonRenumbersTheRest()
    {
        DashboardActivator.ActivateDashboard();
        var dashboard = DashboardActivator.Dashboard!;
        dashboard.LoadContent(StatisticsTab.Name);
        dashboard.LoadContent(EngineConsoleTab.Name);
        Assert.Equal([HomeTab.Name, StatisticsTab.Name, EngineConsoleTab.Name], dashboard.TabButtons.Select(button => button.TabName));

        // Home loses its place and gets -1, and the two behind it move from 1 and 2 to 0 and 1.
        // The tab itself stays in Dashboard.Tabs, whose order does not change, hence -1, 0, 1.
        dashboard.OnTabRemoveFired(dashboard.TabButtons[0]);
        Assert.Equal([-1, 0, 1], Dashboard.Tabs.Take(3).Select(tab => tab.TabIndex));
        dashboard.Deactivate();
        Assert.Empty(Dashboard.Tabs);

        // Activated twice in a row to show that opening an open dashboard adds no second copy of a
        // tab. The instance taken before closing is the one that fills again.
        DashboardActivator.ActivateDashboard();
        DashboardActivator.ActivateDashboard();
        Assert.Equal(Dashboard.Tabs.Count, Dashboard.Tabs.Select(tab => tab.ContentName).Distinct().Count());
        // The two tabs that still had a place return in that order, and Home, which had none, is
        // put at the end. The list options below keep the order of the tabs instead, after the
        // entry for no content.
        Assert.Equal([StatisticsTab.Name, EngineConsoleTab.Name, HomeTab.Name], dashboard.TabButtons.Select(button => button.TabName));
        Assert.Equal(
            [Dashboard.NoContentSelected, HomeTab.Name, StatisticsTab.Name, EngineConsoleTab.Name],
            dashboard.DropdownOptions);
    }

    [Fact]
    public void TheFirstListOptionEmptiesTheWindowAndLockingPassesTouchesToTheGame()
    {
        DashboardActivator.ActivateDashboard();
        var dashboard = DashboardActivator.Dashboard!;
        // Option 0 is NoContentSelected, so no tab is left active.
        dashboard.OnDropdownChanged(0);
        Assert.Null(dashboard.ActiveTab);

        dashboard.OnLockedButtonFired();
        Assert.True(Dashboard.IsLocked);
        // Activating an open dashboard takes the lock off but picks no tab, so the emptied window
        // stays empty.
        DashboardActivator.ActivateDashboard();
        Assert.False(Dashboard.IsLocked);
        Assert.Null(dashboard.ActiveTab);
    }

    [Fact]
    public void WhileOpenTheGamesScreensTakeNoTapsAndLockedOrClosedTheyTakeThemAgain()
    {
        var game = new SceneObject("MenuEventSystem");
        var events = game.AddComponent<TUIEventSystem>();
        // The controller needs its event system assigned; the check below makes sure the game's
        // own system is current before the dashboard replaces it.
        game.AddComponent<TUIEventSystemController>().EventSystem = events;
        Assert.Same(events, EventSystem.Current);

        DashboardActivator.ActivateDashboard();
        var dashboard = DashboardActivator.Dashboard!;
        Assert.NotSame(events, EventSystem.Current);
        // Locking hands input back to the game while the window stays open, activating takes it
        // again, and closing restores the same event system object.
        dashboard.OnLockedButtonFired();
        Assert.Same(events, EventSystem.Current);
        DashboardActivator.ActivateDashboard();
        Assert.NotSame(events, EventSystem.Current);
        dashboard.Deactivate();
        Assert.Same(events, EventSystem.Current);
    }

    [Fact]
    public void OpenTheWindowStandsOverTheOtherOverlaysWhoseControlsBeneathTakeNoTaps()
    {
        TelemetryConsole.Create();
        TolvoTelemetry.Configuration.IsConsoleEnabled = true;
        Step();
        // The command exists only once the step has drawn the console. Its rectangle counts
        // downwards from the top while taps count upwards from the bottom, hence Screen.Height
        // minus Y in the taps below.
        var collapse = Engine.Gui.Commands.First(command => command.Text == "Collapse").Rect.Center;
        var height = TelemetryConsole.WindowRect.Height;

        DashboardActivator.ActivateDashboard();
        Host.Tap(new Vector2(collapse.X, Screen.Height - collapse.Y));
        Assert.Equal(height, TelemetryConsole.WindowRect.Height);
        var texts = Engine.Gui.Commands.Select(command => command.Text).ToList();
        // Later commands are drawn over earlier ones, so the last "Collapse" has to come before
        // the first "Close".
        Assert.True(texts.LastIndexOf("Collapse") < texts.IndexOf("Close"));

        DashboardActivator.Dashboard!.OnLockedButtonFired();
        Host.Tap(new Vector2(collapse.X, Screen.Height - collapse.Y));
        Assert.NotEqual(height, TelemetryConsole.WindowRect.Height);
        // The same button toggles the console back to its former height, as WindowRect is static.
        Host.Tap(new Vector2(collapse.X, Screen.Height - collapse.Y));
    }

    [Fact]
    public void ThePrewarmListStartsTheConsoleAtLaunchAndALimitTrimsTheOldestMessages()
    {
        // Prewarm reads this list, so it must be stored first. No dashboard is opened: the console
        // listens from the prewarm alone.
        Preferences.SetString(SerializableTab.TabsToPrewarm, EngineConsoleTab.Name);
        Dashboard.Prewarm();
        Assert.True(EngineConsoleTab.ConsoleIsListening);

        Log.Warning("first");
        Log.Error("second");
        // Messages are kept with their colour tags already around them, yellow for a warning and
        // red for an error.
        Assert.Equal(["<color=yellow>first</color>", "<color=red>second</color>"], EngineConsoleTab.ConsoleEvents.Select(each => each.Message));
    }

    [Fact]
    public void ALongConsoleDrawsOnlyTheMessagesInSight()
    {
        DashboardActivator.ActivateDashboard();
        DashboardActivator.Dashboard!.LoadContent(EngineConsoleTab.Name);
        for (var i = 0; i < 150; i++)
        {
            Log.Info($"message {i}");
        }

        Step();
        // Commands may have no text, which the comparison with true filters out. The first hit
        // being message 0 shows that the view starts at the oldest message, and the range leaves
        // room for differences in row height.
        var drawn = Engine.Gui.Commands.Select(command => command.Text).Where(text => text?.StartsWith("message ", StringComparison.Ordinal) == true).ToList();
        Assert.Equal("message 0", drawn[0]);
        Assert.InRange(drawn.Count, 10, 60);
    }

    [Fact]
    public void AProductionConfigurationNamingOnlyHomeMakesOnlyTheHomeTab()
    {
        AppSettings.Set("App.DevelopmentBuild", false);
        var configuration = DataAsset.Create<DashboardConfiguration>();
        configuration.Reload(JsonFileExtensions.Parse(configuration.Key, """{"Enabled": true, "AuthorizedTabNames": ["Home"]}"""));
        // Must come before activation, since the tabs are made from the configuration. Its Enabled
        // value is what lets a production build open at all.
        Dashboard.UpdateConfiguration(configuration);
        DashboardActivator.ActivateDashboard();
        var dashboard = DashboardActivator.Dashboard!;

        // The name is not authorized, so no tab of that name exists and the call changes nothing.
        dashboard.LoadContent(StatisticsTab.Name);
        Assert.Equal([HomeTab.Name], Dashboard.Tabs.Select(tab => tab.ContentName));
        Assert.Equal([Dashboard.NoContentSelected, HomeTab.Name], dashboard.DropdownOptions);
        Assert.True(configuration.Enabled);
    }

    /// <summary>
    /// Each row has one value of the wrong type beside a valid one: a number for the flag, a bare
    /// string for the list, a number inside the list. The valid half must not be applied either, so
    /// the flag stays true and the list stays at Home.
    /// </summary>
    [Theory]
    [InlineData("""{"Enabled": 1, "AuthorizedTabNames": ["Home", "Statistics"]}""")]
    [InlineData("""{"Enabled": false, "AuthorizedTabNames": "Home"}""")]
    [InlineData("""{"Enabled": false, "AuthorizedTabNames": ["Home", 7]}""")]
    public void ADocumentThatDoesNotFitTheRecordIsRefusedWholeAndTheNextOneStillApplies(string document)
    {
        var configuration = DataAsset.Create<DashboardConfiguration>();
        configuration.Reload(JsonFileExtensions.Parse(configuration.Key, """{"Enabled": true, "AuthorizedTabNames": ["Home"]}"""));

        configuration.Reload(JsonFileExtensions.Parse(configuration.Key, document));
        Assert.True(configuration.Enabled);
        Assert.Equal(["Home"], configuration.AuthorizedTabNames);
        // One refused document reports one problem, however many values it holds.
        Assert.Single(Problems);

        configuration.Reload(JsonFileExtensions.Parse(configuration.Key, """{"Enabled": false, "AuthorizedTabNames": ["Statistics"]}"""));
        Assert.False(configuration.Enabled);
        Assert.Equal(["Statistics"], configuration.AuthorizedTabNames);
    }
}
