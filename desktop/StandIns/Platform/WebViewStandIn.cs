namespace Tolvo.Desktop.StandIns;

/// <summary>A desktop has no web view over the app, so a page goes to the browser, and only from a domain that the lists
/// allow; the app is free again at once.</summary>
[StandIn("com.tolvo.webviews.NativeWebViewController")]
public sealed class WebViewStandIn
{
    private const string ManagerName = "NativeWebViewManager";

    private string[] _whitelist = [];
    private string[] _blacklist = [];

    /// <summary>The lists hold for the page that opens next.</summary>
    public void SetupDomainWhitelist(string domains) => _whitelist = Split(domains);

    /// <inheritdoc cref="SetupDomainWhitelist"/>
    public void SetupDomainBlacklist(string domains) => _blacklist = Split(domains);

    public void ShowWebView(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            Log.Warning($"Refused to show '{url}': a page must be a web address.");
        }
        else if (_whitelist.Length > 0 ? !_whitelist.Any(domain => IsWithin(uri, domain)) : _blacklist.Any(domain => IsWithin(uri, domain)))
        {
            Log.Warning($"Refused to show '{url}': its domain is not allowed.");
        }
        else
        {
            UrlOpener.Open(uri.AbsoluteUri);
        }

        (_whitelist, _blacklist) = ([], []);
        DeviceBridge.SendMessage(ManagerName, "CloseCurrentWebView", "");
    }

    private static bool IsWithin(Uri uri, string domain) =>
        uri.Host.Equals(domain, StringComparison.OrdinalIgnoreCase)
        || uri.Host.EndsWith("." + domain, StringComparison.OrdinalIgnoreCase);

    private static string[] Split(string domains) =>
        domains.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
}
