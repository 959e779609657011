using Tolvo.Core;
using Tolvo.Saving;
using Tolvo.Telemetry;

namespace Tolvo.Tests.Telemetry;

public sealed class TolvoTelemetryTests : EngineTest
{
    private readonly RecordingTelemetryService _service = new();
    private readonly RecordingHandler _handler;

    public TolvoTelemetryTests()
    {
        _handler = RecordingHandler.Install();
        TelemetryServiceManager.Add(_service);
        _service.Start();
    }

    private string EventsFile => Path.Combine(DataFolder, "TelemetryEvents.json");

    [Theory]
    [InlineData("Menu..Play", "Menu.UNKNOWN.Play")]
    [InlineData(".Menu..Play.", "UNKNOWN.Menu.UNKNOWN.Play.UNKNOWN")]
    [InlineData(".Menu", ".Menu")]
    [InlineData("", "")]
    public void NamesWithAdjacentPointsReachServicesAndHandlersRepaired(string name, string delivered)
    {
        TolvoTelemetry.LogEvent(name, null, ignoreWhitelist: true);

        Assert.Equal([delivered], _service.Logged);
        Assert.Equal([$"logged {delivered}"], _handler.Heard);
    }

    [Fact]
    public void CollectedNamesAreKeptAsGivenAndReadBackInTheNextRun()
    {
        TolvoTelemetry.Configuration.IsEventNameCollectionEnabled = true;
        TolvoTelemetry.LogEvent("Menu..Play", null, ignoreWhitelist: true);
        TolvoTelemetry.StartTimedEvent("Level", null);

        Restart();
        var handler = RecordingHandler.Install();
        TolvoTelemetry.Initialize();

        Assert.Equal(2, TolvoTelemetry.GetTotalEventCounts());
        Assert.Equal(1.0, TolvoTelemetry.TelemetryEventNames["Menu..Play"]);
        Assert.Equal(0.0, TolvoTelemetry.TelemetryEventNames["Level"]);
        Assert.Equal(["loaded Level", "loaded Menu..Play"], handler.Heard.Where(heard => heard.StartsWith("loaded", StringComparison.Ordinal)).Order());
    }

    [Theory]
    [InlineData("[1, 2]")]
    [InlineData("\"names\"")]
    [InlineData("{\"Menu\": 1, \"Play\": 1.5}")]
    [InlineData("{\"Menu\": \"often\"}")]
    [InlineData("{\"Menu\": ")]
    public void AnEventNameFileOfAnotherShapeIsIgnored(string text)
    {
        File.WriteAllText(EventsFile, text);

        TolvoTelemetry.Initialize();

        Assert.Equal(0, TolvoTelemetry.GetTotalEventCounts());
        Assert.Equal("False", TelemetryServiceManager.GetUserProperty("ICLOUD_ENABLED"));
        Assert.NotNull(CoreServices.Get<IEventService>());
    }

    [Fact]
    public void ASecondInitializeOnlyRefreshesThePackageVersions()
    {
        TolvoTelemetry.Initialize();
        var events = CoreServices.Get<IEventService>();
        TelemetryServiceManager.RemoveUserProperty("PACKAGE_com.tolvo.analytics");
        _handler.Heard.Clear();

        TolvoTelemetry.Initialize();

        Assert.Same(events, CoreServices.Get<IEventService>());
        Assert.Equal(["property PACKAGE_com.tolvo.analytics.tally=1.0.0", "property PACKAGE_com.tolvo.tally=1.0.0",
            "property PACKAGE_com.tolvo.analytics=1.0.0"], _handler.Heard);
        Assert.Equal("1.0.0", _service.Properties["PACKAGE_COM.TOLVO.ANALYTICS"]);
    }

    [Fact]
    public void AContextLogsWhatItCollectedWhenItEnds()
    {
        var menu = new TelemetryContext("Menu", true);
        var map = new TelemetryContext("Map", true);
        TolvoTelemetry.StartContext(menu);
        TolvoTelemetry.StartContext(map);
        map.AddEvent(new TelemetryEvent("Tap"));
        map.AddEvent(new TelemetryEvent("Drag"));
        map.AddEvent(new TelemetryEvent("Quest", isUniqueEvent: true));
        var pick = new TelemetryEvent("Pick");
        pick.AddParameter("Result", "A");
        pick.AddParameter("result", "B");
        map.AddEvent(pick);

        Assert.Equal("Menu.Map.", TolvoTelemetry.GetFullContext());
        TolvoTelemetry.EndContext();

        Assert.Equal(["Quest", "Pick Result: 'B'"], _service.Logged);
        Assert.Equal(2, map.Events.Count);
        Assert.Equal("Menu.", TolvoTelemetry.GetFullContext());
        Assert.Same(menu, TolvoTelemetry.GetCurrentContext());

        TolvoTelemetry.ClearContext();
        TolvoTelemetry.EndContext();
        Assert.Null(TolvoTelemetry.GetCurrentContext());
        Assert.Equal("", TolvoTelemetry.GetFullContext());
        Assert.Equal(["Quest", "Pick Result: 'B'"], _service.Logged);
        Assert.Contains("There is no context on the stack", Assert.Single(Problems));
    }

    [Fact]
    public void DebugEventsNameTheirTypeUnlessTheCallerDid()
    {
        TolvoTelemetry.LogDebug("Saving");
        var parameters = new Dictionary<string, string> { ["TYPE"] = "Mine" };
        TolvoTelemetry.LogDebug("Saving", parameters);

        Assert.Equal(["DEBUG TYPE: 'Saving'", "DEBUG TYPE: 'Mine'"], _service.Logged);
    }

    [Fact]
    public void UserPropertiesReachServicesInUpperCaseAndHandlersAsGiven()
    {
        var level = 1;
        TolvoTelemetry.SetUserProperty("volume", "3");
        TolvoTelemetry.SetUserProperty("level", () => level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        TolvoTelemetry.SetUserProperty("volume", () => "dynamic");
        TolvoTelemetry.SetUserProperties(new System.Collections.Hashtable { ["muted"] = true, ["gone"] = null });
        TolvoTelemetry.SetUserProperty("none", (string?)null);
        level = 2;
        TolvoTelemetry.UpdateUserProperties();

        Assert.Equal("3", TelemetryServiceManager.GetUserProperty("Volume"));
        Assert.Equal(("3", "2", "True", "null"), (_service.Properties["VOLUME"], _service.Properties["LEVEL"],
            _service.Properties["MUTED"], _service.Properties["NONE"]));
        Assert.False(_service.Properties.ContainsKey("GONE"));
        Assert.Equal(["property volume=3", "property level=1", "property volume=dynamic", "property muted=True", "property none="],
            _handler.Heard);
    }

    [Fact]
    public void TheFirstTwentyOneEventsWaitForTheBackEnd()
    {
        var late = new RecordingTelemetryService { Allows = name => name != "E3" };
        TelemetryServiceManager.Add(late);
        for (var i = 0; i < 22; i++)
        {
            TolvoTelemetry.LogEvent($"E{i}", null);
        }

        Assert.Empty(late.Logged);
        late.Start();
        TolvoTelemetry.LogEvent("After", null);

        Assert.Equal([.. Enumerable.Range(0, 21).Where(i => i != 3).Select(i => $"E{i}"), "After"], late.Logged);
        SaveManagerTelemetry.LogEvent("Saving", SavingTelemetryEventType.ModuleUpdateSuccess);
        Assert.StartsWith("DEBUG eventType: 'ModuleUpdateSuccess'", late.Logged[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void ADisabledServiceQueuesAndDropsItsEventsAtTheStart()
    {
        var late = new RecordingTelemetryService { IsEnabled = false };
        TelemetryServiceManager.Add(late);
        TolvoTelemetry.LogEvent("Early", null);
        late.Start();
        late.IsEnabled = true;
        TolvoTelemetry.LogEvent("Late", null);

        Assert.Equal(["Late"], late.Logged);
    }

    [Fact]
    public void EarlyEventsWaitOnlyWhileTheInternetIsReachable()
    {
        var late = new RecordingTelemetryService();
        TelemetryServiceManager.Add(late);
        TolvoTelemetry.LogEvent("Online", null);
        Platforms.TolvoInternetReachability.Instance.NetworkReachability = 0;
        TolvoTelemetry.LogEvent("Offline", null);
        late.Start();

        // Offline, the event goes straight to the back-end, which drops it if it has not started.
        Assert.Equal(["Offline", "Online"], late.Logged);
    }

    [Theory]
    [InlineData(new[] { "Recording" }, true)]
    [InlineData(new[] { "RecordingTelemetryService" }, true)]
    [InlineData(new[] { "Elsewhere" }, false)]
    [InlineData(new string[0], false)]
    public void TheConfiguredNamesChooseTheActiveServices(string[] names, bool isActive)
    {
        TelemetryServiceManager.UpdateActiveServices(names, useAllServices: false);
        var added = new RecordingTelemetryService();
        TelemetryServiceManager.Add(added);

        Assert.Equal(isActive, TelemetryServiceManager.ListOfServices.Contains(_service));
        Assert.Equal(isActive, TelemetryServiceManager.ListOfServices.Contains(added));
    }

    [Fact]
    public void HandlersAndAttributionCallbacksAreKeptOnce()
    {
        TolvoTelemetry.AddEventHandler(_handler);
        var tokens = new List<string>();
        Action<string> callback = tokens.Add;
        TolvoTelemetry.OnAttributionTokenReceived += callback;
        TolvoTelemetry.OnAttributionTokenReceived += callback;

        TolvoTelemetry.LogEvent("Once", null);
        TolvoTelemetry.StartTimedEvent("Level..1", new() { ["Quest"] = "3" });
        TolvoTelemetry.EndTimedEvent("Level..1");
        TolvoTelemetry.AttributionTokenReceived("token");

        Assert.Equal(["logged Once", "started Level..1 Quest: '3'", "ended Level..1"], _handler.Heard);
        Assert.Equal(["token"], tokens);
        Assert.Equal("handler", Assert.Throws<ArgumentException>(() => TolvoTelemetry.AddEventHandler(null!)).ParamName);
    }
}
