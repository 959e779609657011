using Tolvo.Configurations;

namespace Tolvo.TolvoNetwork;

/// <summary>Owns the one distribution document, and tells whether an app may be promoted in the client's country.</summary>
public static class TolvoNetworkDistributionUtility
{
    private static TolvoNetworkDistributionConfiguration? s_configuration;

    /// <summary>Raised when the document loads, and when the service answers it with an error.</summary>
    public static event Action<DynamicConfiguration>? Updated;

    /// <summary>Every app is available until the document exists.</summary>
    public static bool IsAppAvailable(string appCode) =>
        s_configuration is null || s_configuration.IsAppAvailable(appCode, DataServerClient.ClientCountryCode);

    /// <summary>Makes the document and asks for it, once.</summary>
    public static void LoadConfiguration()
    {
        if (s_configuration is not null)
        {
            return;
        }

        s_configuration = DataAsset.Create<TolvoNetworkDistributionConfiguration>();
        s_configuration.Updated -= OnUpdated;
        s_configuration.Updated += OnUpdated;
        s_configuration.DataServerError -= OnUpdated;
        s_configuration.DataServerError += OnUpdated;
        s_configuration.Load();
    }

    /// <summary>Passes the document's load or error on to the listeners.</summary>
    public static void OnUpdated(DynamicConfiguration configuration) => Updated?.Invoke(configuration);
}
