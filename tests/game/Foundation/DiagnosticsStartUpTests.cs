using Tolvo.Analytics.Debugging;
using Tolvo.Debugging.Dashboard;
using Tolvo.Downloads.Debug;
using Tolvo.Flow;

namespace SundrelQuest.Tests.Foundation;

/// <summary>What the start-up leaves of the developer tools, in a release build and in a development one.</summary>
public sealed class DiagnosticsStartUpTests()
    : EngineTest(options => options with { FirstScene = "Initialization", RunsLaunchHooks = true })
{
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

        Restart(start: options =>
        {
            Runtime.Start(options);
            AppSettings.Set("App.DevelopmentBuild", true);
        });
        StepUntil(() => Scenes.FindFirst<DashboardActivator>() is not null, 30f);
        Assert.NotNull(Scenes.FindFirst<TelemetryConsole>());
        Assert.Null(DashboardActivator.Dashboard);
    }
}
