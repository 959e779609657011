using Tolvo.Core;

namespace Tolvo.Configurations;

/// <summary>Adds the client's country and region to crash reports.</summary>
public sealed class TolvoConfigurationsDynamicAttributeProvider : ITolvoDynamicAttributeProvider
{
    /// <summary>The client's country and region codes, read at each report.</summary>
    public Dictionary<string, string> GetAttributes() => new()
    {
        ["tolvo.configurations.data_country"] = DataServerClient.ClientCountryCode,
        ["tolvo.configurations.data_region"] = DataServerClient.ClientRegionCode,
    };
}
