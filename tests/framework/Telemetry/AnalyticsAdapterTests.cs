using System.Text.Json;
using Tolvo.Authentication;
using Tolvo.Core;
using Tolvo.Desktop.StandIns;
using Tolvo.Telemetry;

namespace Tolvo.Tests.Telemetry;

public sealed class AnalyticsAdapterTests : EngineTest
{
    /// <summary>
    /// These are bare JSON members without outer braces, so a test can splice them after members of
    /// its own. "Both" stands in both lists, which lets a test show that the blacklist wins.
    /// </summary>
    private const string Lists = """
        "ApiKey": "public", "InternalDevApiKey": "staff", "TelemetryWhitelist": ["Play", "Both", "Early"], "TelemetryBlacklist": ["Both"]
        """;

    private static TallyStandIn Kit => (TallyStandIn)DeviceBridge.Class(AnalyticsKit.ClassName).Target;

    /// <summary>
    /// The flush comes first because records the kit still holds would be missing from the file.
    /// Each access reads the whole file again, so the result covers the calls made so far, not
    /// those since the last access.
    /// </summary>
    private string[] Calls
    {
        get
        {
            Kit.Flush();
            return [.. File.ReadAllLines(Path.Combine(DataFolder, "tally", "events.jsonl")).Select(Describe)];
        }
    }

    private string[] LoggedEvents => [.. Calls.Where(call => call.StartsWith("logEvent", StringComparison.Ordinal))];

    [Fact]
    public void OnlyEventsOnTheWhitelistAndOffTheBlacklistReachTheKit()
    {
        // With two dollar signs the inner two braces mark the interpolation and the outermost one
        // is literal, so the text becomes one JSON object around Lists.
        Start($$"""{{{Lists}}}""");
        TolvoTelemetry.SetUserProperty("Volume", "3");

        TolvoTelemetry.LogEvent("Play", new() { ["Level"] = "2" });
        // Ignoring the whitelist at the facade does not carry the event to the kit: "Secret" is
        // absent from the expected calls.
        TolvoTelemetry.LogEvent("Secret", null, ignoreWhitelist: true);
        TolvoTelemetry.LogEvent("Both", null);
        TolvoTelemetry.LogEvent("Play", new() { ["Level"] = "3" });

        Assert.Equal(["logEvent Play {\"Level\":\"2\"}", "logEvent Play {\"Level\":\"3\"}"], LoggedEvents);
        Assert.Contains(Calls, call => call.StartsWith("setUserProperties", StringComparison.Ordinal) && call.Contains("\"VOLUME\":\"3\""));
        Assert.Equal(("public", TolvoUserDataId()), (Kit.ApiKey, Kit.UserId));
        // The file is read directly here, without Calls, so the kit has to be flushed first for
        // the search to cover all its records.
        Kit.Flush();
        Assert.DoesNotContain(TolvoUserDataId(), File.ReadAllText(Path.Combine(DataFolder, "tally", "events.jsonl")), StringComparison.Ordinal);
    }

    [Fact]
    public void EarlyEventsWaitUntilAConfigurationStartsTheKit()
    {
        Start($$"""{"Enabled": false, {{Lists}}}""");
        TolvoTelemetry.AddUserProperty("Stickers", new() { ["Owl"] = "1" });
        TolvoTelemetry.LogEvent("Early", null);
        TolvoTelemetry.LogEvent("Play", null);
        // Going offline makes the second "Early" event differ from the first: it is dropped, not
        // queued, so no "logEvent Early" with the Offline parameter appears later.
        Platforms.TolvoInternetReachability.Instance.NetworkReachability = 0;
        TolvoTelemetry.LogEvent("Early", new() { ["Offline"] = "yes" });
        Assert.False(AnalyticsServiceWrapper.Initialized);
        Assert.Equal(["addUserProperty"], Calls);

        AnalyticsServiceWrapper.Configuration.LoadFromJsonString($$"""{"TrackingOptions": {"disableCity": false}, {{Lists}}}""");

        Assert.Equal(["logEvent Early", "logEvent Play"], LoggedEvents);
        // Distinct keeps the first occurrence of each name, so this checks the order in which the
        // calls first appear and ignores repeats.
        Assert.Equal(
            ["addUserProperty", "setTrackingOptions", "enableCoppaControl", "setTrackingSessionEvents", "start", "setServerUrl",
                "setDebugLogging", "setOnceUserProperty", "addToUserProperty", "setUserProperties"],
            Calls.Select(call => call.Split(' ')[0]).Distinct().Where(call => call != "logEvent"));
        // Index 1 is setTrackingOptions, since addUserProperty was sent before the start. The
        // configuration overrides disableCity alone, and disableDMA keeps its value of true.
        Assert.Contains("\"disableCity\":false,\"disableDMA\":true", Calls[1]);
    }

    [Fact]
    public void LaterConfigurationsOnlySwitchTheServiceOnAndOff()
    {
        // The staff device has to be registered before the start, because the key is chosen then:
        // "staff" is InternalDevApiKey, and later loads leave it in place.
        CoreServices.Set<IAuthenticationService>(new StaffDevice());
        Start($$"""{{{Lists}}}""");

        AnalyticsServiceWrapper.Configuration.LoadFromJsonString($$"""{"ApiKey": "other", "TelemetryEnabled": false, {{Lists}}}""");
        // This event falls while the service is switched off and is lost; were it queued, a plain
        // "logEvent Play" would precede the one with parameters.
        TolvoTelemetry.LogEvent("Play", null);
        AnalyticsServiceWrapper.Configuration.LoadFromJsonString($$"""{{{Lists}}}""");
        TolvoTelemetry.LogEvent("Play", new() { ["Again"] = "yes" });

        Assert.Equal(["logEvent Play {\"Again\":\"yes\"}"], LoggedEvents);
        Assert.Single(Calls, call => call.StartsWith("start", StringComparison.Ordinal));
        Assert.Equal("staff", Kit.ApiKey);
    }

    private static string TolvoUserDataId() => UserData.TolvoUserData.Instance.PrivateId;

    /// <summary>
    /// Turns one record into a line such as logEvent Play {"Level":"2"}. Other calls give their
    /// name followed by the raw options and properties, where present. GetRawText keeps the JSON as
    /// written, so spacing and member order matter to the assertions.
    /// </summary>
    private static string Describe(string line)
    {
        using var record = JsonDocument.Parse(line);
        var root = record.RootElement;
        var call = root.GetProperty("call").GetString()!;
        if (call != "logEvent")
        {
            return call + (root.TryGetProperty("options", out var options) ? " " + options.GetRawText() : "")
                + (root.TryGetProperty("properties", out var properties) ? " " + properties.GetRawText() : "");
        }

        return "logEvent " + root.GetProperty("name").GetString()
            + (root.TryGetProperty("properties", out var parameters) ? " " + parameters.GetRawText() : "");
    }

    private void Start(string configuration)
    {
        AddContent("Configs/Tally.json", configuration);
        AnalyticsServiceWrapper.Load();
    }

    private sealed class StaffDevice : IAuthenticationService
    {
        public event Action<IAuthenticationService>? Updated;

        public bool IsAuthenticated => true;

        public void Refresh() => Updated?.Invoke(this);
    }
}
