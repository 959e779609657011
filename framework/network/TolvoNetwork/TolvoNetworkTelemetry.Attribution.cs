/*
 * Sends an install's attribution token to the network's API and turns the answer into telemetry.
 * PostAttributionTokenEvent builds the address and JSON body, sends the request and returns;
 * OnRequestCompleted later handles the outcome. The two share the saved sent flag, which the first
 * reads and the second sets, and the profile's Record, without which neither goes on.
 */
using Tolvo.Core;
using Tolvo.Telemetry;

namespace Tolvo.TolvoNetwork;

public static partial class TolvoNetworkTelemetry
{
    /// <summary>The save key that records that the attribution token was sent.</summary>
    public const string AttributionTokenSentKey = "AttributionTokenSent";

    private const string DevelopmentProject = "JQW";
    private const int AttributionTimeoutSeconds = 30;

    /// <summary>Reports the store's attribution token once; only a successful answer marks it sent.</summary>
    public static void PostAttributionTokenEvent(string token)
    {
        if (Saves.Load(AttributionTokenSentKey, false) || Record is not { } record)
        {
            return;
        }

        // Leaving here does not set the sent flag, so a later call tries again once an API address
        // is set.
        if (AttributionUrl(record.ProjectID ?? "") is not { } url)
        {
            Detolvo.LogNative("AdServices", "No network API is set, so the attribution token stays here.");
            return;
        }

        var body = new OrderedJsonTable
        {
            ["token"] = token,
            ["is_dev"] = IsInternalDevice().ToString(),
            ["tolvoID"] = PrivateId,
            ["projectID"] = record.ProjectID ?? "",
        };
        var request = HttpRequest.Post(url, TolvoJson.JSONEncode(body, false, false) ?? "{}");
        request.TimeoutSeconds = AttributionTimeoutSeconds;
        // The handler is attached before Send so that it is in place whenever the request
        // completes.
        request.Completed += operation => OnRequestCompleted((HttpRequest)operation);
        request.Send();
    }

    /// <summary>The answer's values become user properties, and the source of the install is logged.</summary>
    public static void OnRequestCompleted(HttpRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        // Record is read again because the answer comes after the posting method has returned. A
        // failure or a missing record leaves the flag unset, so a later call posts the token
        // again.
        if (request.Result != HttpResult.Success || Record is not { } record)
        {
            Detolvo.LogNative("AdServices", request.Error ?? "");
            return;
        }

        TolvoTelemetry.SetUserProperties(request.Text.HashtableFromJson());
        Saves.Save(AttributionTokenSentKey, true);
        var firstLaunch = Saves.IsFirstLaunch;
        // With TotalNbInstall at 2, a first launch gives "Reinstall" and "True", while a later
        // launch gives "ReturningUser" and "False".
        var reinstall = firstLaunch && record.TotalNbInstall >= 2;
        TolvoTelemetry.LogEvent("IdentifySource", new Dictionary<string, string>
        {
            ["tolvoID"] = PrivateId,
            ["icloud_enabled"] = record.iCloudEnabled.ToString(),
            ["is_dev"] = IsInternalDevice().ToString(),
            ["projectID"] = record.ProjectID ?? "",
            ["type"] = "UA",
            ["source"] = "SearchAds",
            ["install_date"] = record.InitialInstallDate ?? "",
            ["total_nb_install"] = Text(record.TotalNbInstall),
            ["user_type"] = !firstLaunch ? "ReturningUser" : reinstall ? "Reinstall" : "FirstInstall",
            ["reinstall"] = reinstall ? "True" : "False",
        }, false);
    }

    /// <summary>The attribution address with the user's and project's values escaped; null while no API is set.</summary>
    public static string? AttributionUrl(string projectID)
    {
        if (TolvoNetworkService.ApiEndpoint is not { Length: > 0 } api)
        {
            return null;
        }

        // The match is exact: "JQW" gives /dev/v2/, and any other code, even an empty one, gives
        // /live/v2/.
        var stage = projectID == DevelopmentProject ? "dev" : "live";
        return $"{api}/{stage}/v2/ios-search-ads-attribution?id={Uri.EscapeDataString(PrivateId)}&app={Uri.EscapeDataString(projectID)}";
    }
}
