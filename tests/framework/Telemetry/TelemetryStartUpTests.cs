using System.Text.Json;
using Tolvo.Achievements;
using Tolvo.Desktop.StandIns;
using Tolvo.Initialization;
using Tolvo.Saving;
using Tolvo.Telemetry;

namespace Tolvo.Tests.Telemetry;

/// <summary>The shipped start-up scene and content, run as a launch would.</summary>
public sealed class TelemetryStartUpTests : EngineTest
{
    public TelemetryStartUpTests()
        : base(options => options with { FirstScene = "Initialization" })
    {
    }

    [Fact]
    public void EachLaunchStartsTheKitAndOnlyTheFirstIsAFirstLaunch()
    {
        Launch();
        // The default of -1 tells a value that was never saved from the 0 of a later launch.
        Assert.Equal(1, SaveManager.Instance.Load("FirstLaunch", -1));
        Assert.True(AnalyticsServiceWrapper.Initialized);
        Assert.False(AchievementManager.IsInstanceNull);
        Assert.Equal("1.0.0", TelemetryServiceManager.GetUserProperty("package_com.tolvo.analytics"));

        // The clock moves to a later day before the restart, so an install date written again at
        // the second launch would show up as a changed value.
        Options = Options with { Clock = new SteppedClock(new DateTimeOffset(2026, 1, 18, 12, 0, 0, TimeSpan.Zero)) };
        Restart();
        Launch();

        Assert.Equal(0, SaveManager.Instance.Load("FirstLaunch", -1));
        Assert.False(SaveManager.Instance.IsFirstLaunch);
        var kept = Kit.KeptProperties;
        Assert.Equal("2026-01-15", kept["INSTALL_DATE"]);
        Assert.Equal(2.0, kept["TOTAL_NB_SESSIONS"]);
    }

    private static TallyStandIn Kit => (TallyStandIn)DeviceBridge.Class(AnalyticsKit.ClassName).Target;

    private void Launch()
    {
        // The handler is added before the first step, so that the end of the start-up cannot be
        // missed.
        var done = false;
        AppInitializer.Initialized += () => done = true;
        StepUntil(() => done);
        // The game's own initializer comes with the game.
        if (Problems.Where(problem => !problem.Contains("GameInitializer", StringComparison.Ordinal)).ToList() is [_, ..] problems)
        {
            // Reached when at least one problem is left after the filter; the message lists them
            // all, one per line.
            Assert.Fail(string.Join('\n', problems));
        }
    }
}
