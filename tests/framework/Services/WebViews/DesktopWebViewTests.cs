/*
 * Follows a page from OpenNativeWebView through the domain check to the launcher, which here
 * records the address instead of starting a browser. The constructor sets up the event system, the
 * launcher and the worker that the tests share.
 */
using Tolvo.WebViews;

namespace Tolvo.Tests.WebViews;

/// <summary>Pages on the desktop, which has no web view: they go to the browser within the configured domains.</summary>
public sealed class DesktopWebViewTests : EngineTest
{
    private readonly List<string> _opened = [];
    private readonly EventSystem _interface;

    public DesktopWebViewTests()
    {
        _interface = Spawn<EventSystem>();
        UrlOpener.Launcher = uri => _opened.Add(uri.AbsoluteUri);
        NativeWebViewManager.Worker = new AndroidNativeWebViewWorker();
    }

    /// <summary>
    /// A whitelist overrides the blacklist. A listed domain covers its subdomains, but not a host
    /// that merely begins with its name. Schemes other than web addresses are refused even with no
    /// lists.
    /// </summary>
    [Theory]
    [InlineData("""{"Whitelist": ["tolvo.example"], "Blacklist": ["www.tolvo.example"]}""", "https://www.tolvo.example/help", true)]
    [InlineData("""{"Whitelist": ["tolvo.example"]}""", "https://tolvo.example.evil.test/help", false)]
    [InlineData("""{"Blacklist": ["ads.test"]}""", "https://cdn.ads.test/x", false)]
    [InlineData("""{"Blacklist": ["ads.test"]}""", "https://tolvo.example/", true)]
    [InlineData("{}", "file:///etc/passwd", false)]
    [InlineData("{}", "javascript:alert(1)", false)]
    public void APageOpensOnlyFromAnAllowedWebAddressAndTheAppIsFreeAgain(string configuration, string url, bool opens)
    {
        AddContent("Configs/NativeWebView.json", configuration);
        Input.MultiTouchEnabled = true;

        NativeWebViewManager.Instance.OpenNativeWebView(url);
        Assert.False(Input.MultiTouchEnabled || _interface.Enabled);
        // The close arrives in later frames, for a refused page as well.
        Step(2);

        Assert.Equal(opens ? [new Uri(url).AbsoluteUri] : [], _opened);
        Assert.True(Input.MultiTouchEnabled && _interface.Enabled);
    }

    [Fact]
    public void ACloseReportedStraightFromTheViewGivesMultiTouchBackEvenAfterTwoPages()
    {
        Input.MultiTouchEnabled = true;
        NativeWebViewManager.Instance.OpenNativeWebView("https://tolvo.example/a");
        NativeWebViewManager.Instance.OpenNativeWebView("https://tolvo.example/b");

        // One close ends both pages. The state to restore is the one from before the first page,
        // since the second found multi-touch already off.
        NativeWebViewManager.Instance.HandleWebViewCallback("Close");

        Assert.True(Input.MultiTouchEnabled);
    }
}
