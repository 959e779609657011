using System.Collections;

namespace Tolvo.TolvoNetwork;

/// <summary>Opens the store page of one of our apps, with the campaign values of the surface that sent the child there.</summary>
public interface IAppDistributor
{
    event Action<bool>? StoreViewOpened;

    /// <summary>Whether an in-app store view is showing.</summary>
    bool StoreViewActive { get; }

    void OpenProductPage(string appIdentifier, IDictionary parameters);

    void OpenPreloadedProductPage(string appIdentifier, IDictionary parameters);

    void PreloadProductPage(string appIdentifier, IDictionary parameters);
}
