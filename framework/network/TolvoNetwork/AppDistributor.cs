using System.Collections;
using System.Globalization;

namespace Tolvo.TolvoNetwork;

/// <summary>What every store has in common: one list of store-view listeners, and the way out to a web page.</summary>
public abstract class AppDistributor : IAppDistributor
{
    private static Action<bool>? s_storeViewOpened;

    /// <summary>Raised when a store sheet opens (true) or closes (false); one list serves every store.</summary>
    public event Action<bool>? StoreViewOpened
    {
        add => s_storeViewOpened += value;
        remove => s_storeViewOpened -= value;
    }

    /// <summary>Whether a store sheet is open over the app; false for a store without one.</summary>
    public virtual bool StoreViewActive => false;

    /// <summary>A query value as text, escaped so that it cannot add parameters or change the address.</summary>
    public static string QueryValue(IDictionary parameters, string key)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        if (!parameters.Contains(key))
        {
            throw new KeyNotFoundException($"The store parameters have no \"{key}\".");
        }

        return Uri.EscapeDataString(Convert.ToString(parameters[key], CultureInfo.InvariantCulture) ?? "");
    }

    /// <summary>Opens the app's page in the store, with the campaign values of the parameters.</summary>
    public abstract void OpenProductPage(string appIdentifier, IDictionary parameters);

    /// <summary>Opens an app's page that <see cref="PreloadProductPage"/> prepared.</summary>
    public abstract void OpenPreloadedProductPage(string appIdentifier, IDictionary parameters);

    /// <summary>Prepares an app's page, for a store that can, so that it opens at once.</summary>
    public abstract void PreloadProductPage(string appIdentifier, IDictionary parameters);

    /// <summary>Tells the store-view listeners that a sheet opened or closed.</summary>
    protected static void InvokeStoreViewOpened(bool isOpening) => s_storeViewOpened?.Invoke(isOpening);

    /// <summary>Opens a web address outside the app.</summary>
    protected static void OpenUrl(string url) => UrlOpener.Open(url);

    /// <summary>The page at a store's web host, which a setting names; empty while none is set.</summary>
    protected static string StorePage(string hostSetting, string path) =>
        AppSettings.GetString(hostSetting) is { Length: > 0 } host ? $"https://{host}/{path}" : "";
}
