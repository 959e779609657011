using System.Collections;

namespace Tolvo.TolvoNetwork;

/// <summary>Opens the store page of one of our apps, with the campaign values of the surface that sent the child there.</summary>
public interface IAppDistributor
{
    /// <summary>Raised when an in-app store view opens (true) or closes (false).</summary>
    event Action<bool>? StoreViewOpened;

    /// <summary>Whether an in-app store view is showing.</summary>
    bool StoreViewActive { get; }

    /// <summary>Opens the app's page in the store, with the campaign values of the parameters.</summary>
    void OpenProductPage(string appIdentifier, IDictionary parameters);

    /// <summary>Opens an app's page that <see cref="PreloadProductPage"/> prepared.</summary>
    void OpenPreloadedProductPage(string appIdentifier, IDictionary parameters);

    /// <summary>Prepares an app's page, for a store that can, so that it opens at once.</summary>
    void PreloadProductPage(string appIdentifier, IDictionary parameters);
}
