using System.Collections.Specialized;

namespace Tolvo.Platforms;

/// <summary>A store whose product pages are on the web, at the host that a setting names.</summary>
public abstract class DistributionService(string hostSetting, string pagePath, string identifierName) : IDistributionService
{
    /// <summary>The parameters as an escaped query string, every value of a key in turn.</summary>
    public static string ToQueryString(NameValueCollection parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        return string.Join('&', parameters.AllKeys.SelectMany(
            key => parameters.GetValues(key) ?? [],
            (key, value) => $"{Uri.EscapeDataString(key ?? "")}={Uri.EscapeDataString(value)}"));
    }

    /// <summary>Opens the app's page of the store in the browser; without the host setting, only logs that it stays closed.
    /// </summary>
    public void OpenProductPage(string appIdentifier, NameValueCollection? parameters = null)
    {
        ArgumentNullException.ThrowIfNull(appIdentifier);
        parameters ??= [];
        parameters.Set(identifierName, appIdentifier);
        if (AppSettings.GetString(hostSetting) is { Length: > 0 } host)
        {
            UrlOpener.Open($"https://{host}/{pagePath}?{ToQueryString(parameters)}");
        }
        else
        {
            Log.Info($"The store page of {appIdentifier} stays closed: \"{hostSetting}\" is not set.");
        }
    }
}
