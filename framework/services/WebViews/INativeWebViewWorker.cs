namespace Tolvo.WebViews;

/// <summary>The platform's side of the web view: it shows the page and reports back to the manager.</summary>
public interface INativeWebViewWorker
{
    /// <summary>Shows the page over the app.</summary>
    void OpenURL(string url);

    /// <summary>Takes the page away; the worker then reports the close.</summary>
    void CloseView();

    /// <summary>Has the page run the script once it has loaded.</summary>
    void SetupPageLoadJavascript(string javascript);

    /// <summary>Keeps pages from the domains, given joined by commas.</summary>
    void SetupDomainBlacklist(string domains);

    /// <summary>Lets pages come only from the domains, given joined by commas.</summary>
    void SetupDomainWhitelist(string domains);

    /// <summary>Whether the page may scroll.</summary>
    void SetupAllowScrolling(bool isAllowed);

    /// <summary>Whether the page may zoom.</summary>
    void SetupAllowZooming(bool isAllowed);

    /// <summary>The address of the page shown, or empty when it cannot say.</summary>
    string GetCurrentURL();

    /// <summary>The page has gone, however it was closed: whatever the open took from the app is given back.</summary>
    void OnViewClosed();
}
