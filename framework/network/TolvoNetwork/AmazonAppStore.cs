using System.Collections;

namespace Tolvo.TolvoNetwork;

/// <summary>The Amazon store, for builds that target it: a link to the app's page, opened through the Android side.</summary>
public sealed class AmazonAppStore : AppDistributor
{
    public const string HostSetting = "Store.AmazonHost";

    public override void OpenProductPage(string appIdentifier, IDictionary parameters)
    {
        ArgumentNullException.ThrowIfNull(appIdentifier);
        if (StorePage(HostSetting, "apps/android") is { Length: > 0 } page)
        {
            TolvoNetworkNativeUtilities.OpenAmazonStore($"{page}?p={Uri.EscapeDataString(appIdentifier)}");
        }
    }

    public override void OpenPreloadedProductPage(string appIdentifier, IDictionary parameters) => OpenProductPage(appIdentifier, parameters);

    public override void PreloadProductPage(string appIdentifier, IDictionary parameters)
    {
    }
}
