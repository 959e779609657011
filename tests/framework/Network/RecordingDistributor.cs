using System.Collections;
using Tolvo.TolvoNetwork;

namespace Tolvo.Tests.Network;

/// <summary>Stands in for the store: keeps every product page asked for, with a copy of its parameters.</summary>
internal sealed class RecordingDistributor : IAppDistributor
{
    public event Action<bool>? StoreViewOpened;

    public List<(string Key, IDictionary Parameters)> Pages { get; } = [];

    public bool StoreViewActive => false;

    public void OpenProductPage(string appIdentifier, IDictionary parameters)
    {
        Pages.Add((appIdentifier, new Hashtable(parameters)));
        StoreViewOpened?.Invoke(true);
    }

    public void OpenPreloadedProductPage(string appIdentifier, IDictionary parameters) => OpenProductPage(appIdentifier, parameters);

    public void PreloadProductPage(string appIdentifier, IDictionary parameters)
    {
    }
}
