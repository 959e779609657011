namespace Tolvo.Ratings.Distribution;

/// <summary>The Android store: its own rating card where the device has it, the rate dialog anywhere else.</summary>
public sealed class GooglePlay : AppDistributionPlatform
{
    /// <summary>The Java class that shows the store's rating card.</summary>
    public const string RatingBridgeClass = "com.RateThisApp.RateThisAppWrapper";
    /// <summary>The query parameter that names the app.</summary>
    public const string IdentifierKey = "id";

    /// <summary>Opens the app's store page with the parameters; false without a store address or when nothing opened.</summary>
    public override bool OpenProductPage(string appIdentifier, IDictionary<string, string>? parameters = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(appIdentifier);
        var query = new Dictionary<string, string>(parameters ?? new Dictionary<string, string>(), StringComparer.OrdinalIgnoreCase)
        {
            [IdentifierKey] = appIdentifier,
        };

        // With no store address the page would be the query alone, which no browser can open.
        return BaseProductPageUri.Length > 0 && UrlOpener.Open(BaseProductPageUri + ToQueryString(query));
    }

    /// <summary>Reports the ask, then shows the store's rating card, or the app's own dialog on a device without it.</summary>
    public override void TriggerRating()
    {
        RateThisAppManager.SendRateThisAppEvent();
        // A device without the store's rating card gets the app's own dialog rather than an error.
        if (Application.Platform == RuntimePlatform.Android && DeviceBridge.Has(RatingBridgeClass))
        {
            DeviceBridge.New(RatingBridgeClass).Call("TryRate");
        }
        else
        {
            ShowPrompt();
        }
    }
}
