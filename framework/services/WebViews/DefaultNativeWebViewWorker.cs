using Tolvo.Core;

namespace Tolvo.WebViews;

/// <summary>Stands in where there is no native web view: no page ever shows, so each open is reported closed at once.</summary>
public sealed class DefaultNativeWebViewWorker : INativeWebViewWorker
{
    private const string Tag = "WebViews";

    /// <summary>The close comes in the next frame, after the open has suspended the interface, which it then gives back.</summary>
    public void OpenURL(string url) => MainThread.Post(CloseView);

    public void CloseView() => NativeWebViewManager.Report(nameof(NativeWebViewCallbackKey.Close));

    public void SetupPageLoadJavascript(string javascript) => Asked(nameof(SetupPageLoadJavascript));

    public void SetupDomainBlacklist(string domains) => Asked(nameof(SetupDomainBlacklist));

    public void SetupDomainWhitelist(string domains) => Asked(nameof(SetupDomainWhitelist));

    public void SetupAllowScrolling(bool isAllowed) => Asked(nameof(SetupAllowScrolling));

    public void SetupAllowZooming(bool isAllowed) => Asked(nameof(SetupAllowZooming));

    public string GetCurrentURL() => "";

    public void OnViewClosed()
    {
    }

    private static void Asked(string setting) => Detolvo.LogFormat(Tag, "{0} was asked for.", setting);
}
