/*
 * Tests how NativeWebViewManager passes a page to its worker and holds the app's interface
 * meanwhile. Opening a page sends the options, the domain list and the address to the worker and
 * disables the enabled event systems. A callback named Close runs the page's handler and enables
 * them again. RecordingWorker notes what it is told and reports a close straight back when asked
 * to close.
 */
using Tolvo.Telemetry;
using Tolvo.WebViews;

namespace Tolvo.Tests.WebViews;

/// <summary>The web-view manager: what it hands its worker, and how the app's interface is held and given back.</summary>
public sealed class WebViewTests : EngineTest
{
    private readonly RecordingWorker _worker = new();
    private readonly EventSystem _interface;

    public WebViewTests()
    {
        _interface = Spawn<EventSystem>();
        // Set before a test first uses Manager, so its calls reach the recorder.
        NativeWebViewManager.Worker = _worker;
    }

    private NativeWebViewManager Manager => NativeWebViewManager.Instance;

    [Fact]
    public void TheWorkerHearsTheOptionsThatSayAnythingAndTheWhitelistInPlaceOfTheBlacklist()
    {
        AddContent("Configs/NativeWebView.json", """{"Whitelist": ["a.org", "b.org"], "Blacklist": ["c.org"]}""");

        Manager.OpenNativeWebView("https://a.org/help", NativeWebViewOption.Javascript(""), NativeWebViewOption.Javascript("go()"),
            NativeWebViewOption.SetScrollable(true), null, NativeWebViewOption.SetZoomable(false));

        // Options arrive in the order given, then the list, then the address. The empty script and
        // the null option are dropped, but an explicit false is passed on.
        Assert.Equal(["script go()", "scrolling True", "zooming False", "whitelist a.org,b.org", "open https://a.org/help"], _worker.Heard);
    }

    /// <summary>
    /// A plain string or null in place of an array counts as no list, and an entry that is not
    /// text, such as 5, is left out of the joined result.
    /// </summary>
    [Theory]
    [InlineData("""{"Whitelist": "a.org", "Blacklist": null}""", "", false, false)]
    [InlineData("""{"Blacklist": ["c.org", 5, "d.org"]}""", "c.org,d.org", false, true)]
    [InlineData("{}", "", false, false)]
    public void TheListsReadArraysOfTextOnly(string document, string blacklist, bool hasWhitelist, bool hasBlacklist)
    {
        var configuration = DataAsset.Create<NativeWebViewConfiguration>();
        configuration.LoadFromJsonString(document);

        Assert.Equal((blacklist, hasWhitelist, hasBlacklist), (configuration.Blacklist, configuration.HasWhitelist, configuration.HasBlacklist));
    }

    [Fact]
    public void AClosedPageGivesBackTheInterfaceOnceAndAReportInAnotherCaseIsIgnored()
    {
        var closed = 0;
        var other = Spawn<EventSystem>();
        // Disabled before the page opens, so closing the page must leave it disabled.
        other.Enabled = false;

        Manager.OpenNativeWebView("https://a.org", NativeWebViewOption.OnClose(() => closed++));
        Assert.False(_interface.Enabled);
        // The event name is matched by case, so this changes nothing.
        Manager.HandleWebViewCallback("close");
        Assert.False(_interface.Enabled);

        Manager.HandleWebViewCallback("Close");
        // The second Close finds no page to end: the handler count stays at 1.
        Manager.HandleWebViewCallback("Close");
        Assert.Equal((1, true, false), (closed, _interface.Enabled, other.Enabled));
    }

    [Fact]
    public void ASecondPageBeforeACloseKeepsTheFirstPagesInterfaceToGiveBack()
    {
        Manager.OpenNativeWebView("https://a.org");
        // Spawned while the first page is open, so the second opening has to disable it and add it
        // to the systems already held. A single Close gives both back.
        var opened = Spawn<EventSystem>();
        Manager.OpenNativeWebView("https://b.org");
        Assert.False(opened.Enabled);

        Manager.HandleWebViewCallback("Close");

        Assert.True(_interface.Enabled && opened.Enabled);
    }

    [Fact]
    public void ATimeOutTakesThePageAwaySoThatTheInterfaceWorksAndTheNextPageOpens()
    {
        List<string> heard = [];
        Manager.OpenNativeWebView("https://a.org", NativeWebViewOption.OnTimeout(() => heard.Add("timed out")),
            NativeWebViewOption.OnClose(() => heard.Add("closed")));

        // The manager runs the timeout handler and has the worker close the view. The worker
        // reports Close within that call, which is why "closed" follows at once.
        Manager.HandleWebViewCallback("Timeout");
        Assert.Equal(["timed out", "closed"], heard);
        Assert.True(_interface.Enabled);

        // The first page's handlers went with its close, so a new timeout handler is accepted.
        // This page stays open, and a second one for it is refused.
        Manager.OpenNativeWebView("https://a.org", NativeWebViewOption.OnTimeout(() => heard.Add("again")));
        Assert.Throws<ArgumentException>(() => Manager.OpenNativeWebView("https://a.org", NativeWebViewOption.OnTimeout(() => { })));
    }

    [Fact]
    public void OpeningThePrivacyPolicyIsCountedEachTime()
    {
        List<string> logged = [];
        TolvoTelemetry.AddEventHandler(new EventNames(logged));
        NativeWebViewTelemetry.PrivacyPolicyUrl = "https://a.org/privacy";

        // Three pages are opened and two match the configured policy address; the repeat counts
        // again although no close came between.
        Manager.OpenNativeWebView("https://a.org/privacy");
        Manager.OpenNativeWebView("https://a.org/help");
        Manager.OpenNativeWebView("https://a.org/privacy");

        Assert.Equal([NativeWebViewManager.PrivacyPolicyEvent, NativeWebViewManager.PrivacyPolicyEvent], logged);
    }

    [Fact]
    public void WithoutAWebViewEveryPageIsReportedClosedInTheNextFrame()
    {
        NativeWebViewManager.Worker = new DefaultNativeWebViewWorker();
        var closed = 0;

        Manager.OpenNativeWebView("https://a.org", NativeWebViewOption.OnClose(() => closed++));
        // The interface is still held right after the call, since this worker reports the close a
        // frame later.
        Assert.False(_interface.Enabled);
        Step();

        Assert.Equal((1, true), (closed, _interface.Enabled));
    }

    private sealed class RecordingWorker : INativeWebViewWorker
    {
        public List<string> Heard { get; } = [];

        public void OpenURL(string url) => Heard.Add($"open {url}");

        /// <summary>
        /// Reports the close before it returns, so the manager's handling of Close is entered from
        /// within its own call.
        /// </summary>
        public void CloseView() => NativeWebViewManager.Instance.HandleWebViewCallback("Close");

        public void SetupPageLoadJavascript(string javascript) => Heard.Add($"script {javascript}");

        public void SetupDomainBlacklist(string domains) => Heard.Add($"blacklist {domains}");

        public void SetupDomainWhitelist(string domains) => Heard.Add($"whitelist {domains}");

        public void SetupAllowScrolling(bool isAllowed) => Heard.Add($"scrolling {isAllowed}");

        public void SetupAllowZooming(bool isAllowed) => Heard.Add($"zooming {isAllowed}");

        public string GetCurrentURL() => "";

        public void OnViewClosed() => Heard.Add("closed");
    }

    /// <summary>
    /// Keeps the event names in the list handed in by the test and drops the parameters.
    /// </summary>
    private sealed class EventNames(List<string> names) : IEventHandler
    {
        public void OnEventLogged(string eventName, Dictionary<string, string>? parameters, bool isWhitelisted) => names.Add(eventName);
    }
}
