namespace Tolvo.WebViews;

/// <summary>The platform's side of the web view: it shows the page and reports back to the manager.</summary>
public interface INativeWebViewWorker
{
    void OpenURL(string url);

    /// <summary>Takes the page away; the worker then reports the close.</summary>
    void CloseView();

    void SetupPageLoadJavascript(string javascript);

    void SetupDomainBlacklist(string domains);

    void SetupDomainWhitelist(string domains);

    void SetupAllowScrolling(bool isAllowed);

    void SetupAllowZooming(bool isAllowed);

    string GetCurrentURL();

    /// <summary>The page has gone, however it was closed: whatever the open took from the app is given back.</summary>
    void OnViewClosed();
}
