/*
 * Checks crash reporting before and after it is started. Attributes and breadcrumbs go in through
 * Detolvo and wait in CrashReportWrapper's queues until Start supplies settings and runs the
 * initializer. Once reporting runs, a component that throws in its frame method produces reports,
 * which are read back as JSON lines from the data folder.
 */
using System.Text.Json;
using Tolvo.Core;
using Tolvo.Telemetry;

namespace Tolvo.Tests.Telemetry;

public sealed class CrashReportTests : EngineTest
{
    private string ReportsFile => Path.Combine(DataFolder, "crashes", "reports.jsonl");

    /// <summary>
    /// Both rows leave reporting off: the first says so, the second gives text where a boolean and
    /// a number belong, and "yes" does not count as true.
    /// </summary>
    [Theory]
    [InlineData("""{"Enabled": false}""")]
    [InlineData("""{"Enabled": "yes", "ReportsPerMinute": "many"}""")]
    public void WithReportingOffAttributesMergeAndOnlyTheNewestBreadcrumbsWait(string settings)
    {
        Start(settings);
        Detolvo.SetCrashReportAttributes(new Dictionary<string, string> { ["screen"] = "Menu", ["quest"] = "1" });
        Detolvo.SetCrashReportAttributes("screen", "Map");
        // Passing null leaves the merged attributes as they are; it does not clear them.
        Detolvo.SetCrashReportAttributes(null);
        for (var i = 0; i < 350; i++)
        {
            Detolvo.LogCrashReportBreadcrumb($"Step {i}");
        }

        Assert.False(CrashReportKit.IsInitialized);
        Assert.Equal(new Dictionary<string, string> { ["screen"] = "Map", ["quest"] = "1" }, CrashReportWrapper.QueuedAttributes);
        Assert.Equal(CrashReportWrapper.MaxQueuedBreadcrumbs, CrashReportWrapper.QueuedBreadcrumbs!.Count);
        // Peek returns the oldest entry kept. Of steps 0 to 349, the first 50 have been pushed
        // out, which leaves 50 to 349, or 300 breadcrumbs.
        Assert.Equal("Step 50", CrashReportWrapper.QueuedBreadcrumbs.Peek().Message);
    }

    [Fact]
    public void AnUnhandledErrorIsReportedWithWhatWasSetBeforeAndAfterTheStart()
    {
        Detolvo.SetCrashReportAttributes("screen", "Menu");
        Detolvo.LogCrashReportBreadcrumb("Opened the menu");
        Start("""{"Enabled": true, "ReportsPerMinute": 2}""");
        // Start has already initialized reporting; this repeated call must lose neither the queued
        // data nor the settings.
        CrashReportInitializer.InitializeCrashReporting();
        Detolvo.LogCrashReportBreadcrumb("Tapped play", LogLevel.Warning, new() { ["button"] = "Play" });
        Detolvo.SetCrashReportAttributes("quest", "7");

        Spawn<Broken>();
        // The component throws in each of three frames, but ReportsPerMinute is 2, so the third
        // error leaves no report.
        Step(3);

        var reports = File.ReadAllLines(ReportsFile).Select(line => JsonDocument.Parse(line).RootElement).ToList();
        Assert.Equal(2, reports.Count);
        var report = reports[0];
        Assert.Equal("Broken on purpose", report.GetProperty("message").GetString());
        var attributes = report.GetProperty("attributes");
        Assert.Equal(("Menu", "7", "", ""), (Text(attributes, "screen"), Text(attributes, "quest"), Text(attributes, "hostname"),
            Text(attributes, "device.name")));
        Assert.NotEmpty(Text(attributes, "tolvo.hardware.kernel_version"));
        Assert.Equal(["Opened the menu", "Tapped play"], report.GetProperty("breadcrumbs").EnumerateArray().Select(crumb => Text(crumb, "message")));
        // What waited has been handed over at the start, and the breadcrumb logged afterwards went
        // past the queue.
        Assert.Null(CrashReportWrapper.QueuedAttributes);
        Assert.Empty(CrashReportWrapper.QueuedBreadcrumbs!);
    }

    /// <summary>
    /// GetProperty throws when the member is missing, so an empty result means that the attribute
    /// is present with an empty value, as expected for "hostname" and "device.name".
    /// </summary>
    private static string Text(JsonElement element, string name) => element.GetProperty(name).GetString()!;

    private void Start(string settings)
    {
        // The settings have to be in place before the initializer runs, because it acts on them at
        // once.
        AddContent("Configs/CrashReportSettings.json", settings);
        DataAsset.Create<CrashReportInitializer>().Initialize();
    }

    private sealed class Broken : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException("Broken on purpose");
    }
}
