using Tolvo.Core;

namespace Tolvo.WebViews;

/// <summary>Stands in where there is no native web view: no page ever shows, so each open is reported closed at once.</summary>
public sealed class DefaultNativeWebViewWorker : INativeWebViewWorker
{
    private const string Tag = "WebViews";

    /// <summary>The close comes in the next frame, after the open has suspended the interface, which it then gives back.</summary>
    public void OpenURL(string url) => MainThread.Post(CloseView);

    /// <summary>Reports the close to the manager.</summary>
    public void CloseView() => NativeWebViewManager.Report(nameof(NativeWebViewCallbackKey.Close));

    /// <summary>Only notes the wish in the developer log.</summary>
    public void SetupPageLoadJavascript(string javascript) => Asked(nameof(SetupPageLoadJavascript));

    /// <summary>Only notes the wish in the developer log.</summary>
    public void SetupDomainBlacklist(string domains) => Asked(nameof(SetupDomainBlacklist));

    /// <summary>Only notes the wish in the developer log.</summary>
    public void SetupDomainWhitelist(string domains) => Asked(nameof(SetupDomainWhitelist));

    /// <summary>Only notes the wish in the developer log.</summary>
    public void SetupAllowScrolling(bool isAllowed) => Asked(nameof(SetupAllowScrolling));

    /// <summary>Only notes the wish in the developer log.</summary>
    public void SetupAllowZooming(bool isAllowed) => Asked(nameof(SetupAllowZooming));

    /// <summary>Always empty, as no page is ever shown.</summary>
    public string GetCurrentURL() => "";

    /// <summary>Does nothing, as an open takes nothing from the app here.</summary>
    public void OnViewClosed()
    {
    }

    private static void Asked(string setting) => Detolvo.LogFormat(Tag, "{0} was asked for.", setting);
}
