using System.Collections;

namespace Tolvo.TolvoNetwork;

/// <summary>The Amazon store, for builds that target it: a link to the app's page, opened through the Android side.</summary>
public sealed class AmazonAppStore : AppDistributor
{
    /// <summary>The app setting that names the store's web host.</summary>
    public const string HostSetting = "Store.AmazonHost";

    /// <summary>Opens the app's store page through the Android side; nothing opens while no host is set.</summary>
    public override void OpenProductPage(string appIdentifier, IDictionary parameters)
    {
        ArgumentNullException.ThrowIfNull(appIdentifier);
        if (StorePage(HostSetting, "apps/android") is { Length: > 0 } page)
        {
            TolvoNetworkNativeUtilities.OpenAmazonStore($"{page}?p={Uri.EscapeDataString(appIdentifier)}");
        }
    }

    /// <summary>Opens the app's store page; this store has nothing to preload.</summary>
    public override void OpenPreloadedProductPage(string appIdentifier, IDictionary parameters) => OpenProductPage(appIdentifier, parameters);

    /// <summary>Does nothing: this store has nothing to preload.</summary>
    public override void PreloadProductPage(string appIdentifier, IDictionary parameters)
    {
    }
}
