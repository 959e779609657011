using System.Collections;
using Tolvo.Telemetry;

namespace Tolvo.TolvoNetwork;

/// <summary>The Android store: its app-details web page, handed to the Android side, which opens the store app or a browser.</summary>
public sealed class GooglePlay : AppDistributor
{
    /// <summary>The app setting that names the store's web host.</summary>
    public const string HostSetting = "Store.GoogleHost";

    /// <summary>Hands the app's store page to the Android side; nothing opens while no host is set.</summary>
    public override void OpenProductPage(string appIdentifier, IDictionary parameters)
    {
        ArgumentNullException.ThrowIfNull(appIdentifier);
        ArgumentNullException.ThrowIfNull(parameters);
        var url = BuildUrl(appIdentifier, parameters);
        TolvoTelemetry.LogDebug("DEBUG", new Dictionary<string, string> { ["url"] = url });
        TolvoNetworkNativeUtilities.OpenGoogleStore(url);
    }

    /// <summary>Opens the app's store page; this store has nothing to preload.</summary>
    public override void OpenPreloadedProductPage(string appIdentifier, IDictionary parameters) => OpenProductPage(appIdentifier, parameters);

    /// <summary>Does nothing: this store has nothing to preload.</summary>
    public override void PreloadProductPage(string appIdentifier, IDictionary parameters)
    {
    }

    /// <summary>The page with the campaign values; only the query when no store host is set, so nothing can open.</summary>
    public static string BuildUrl(string appIdentifier, IDictionary parameters) =>
        StorePage(HostSetting, "store/apps/details") is { Length: > 0 } page
            ? page + Query(appIdentifier, parameters)
            : "";

    /// <summary>The query of the app's page: its id and the campaign values, each escaped.</summary>
    public static string Query(string appIdentifier, IDictionary parameters) =>
        $"?id={Uri.EscapeDataString(appIdentifier)}&utm_campaign={QueryValue(parameters, "utm_campaign")}" +
        $"&utm_medium={QueryValue(parameters, "utm_medium")}&utm_source={QueryValue(parameters, "utm_source")}";
}
