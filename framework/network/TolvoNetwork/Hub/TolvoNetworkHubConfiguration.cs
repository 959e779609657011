using Tolvo.Advertising.Configurations;

namespace Tolvo.TolvoNetwork.Hub;

/// <summary>The hub's placement document: whether the hub serves at all, and its placement entries.</summary>
public sealed class TolvoNetworkHubConfiguration : AdWrapperConfiguration
{
    /// <summary>The name of the hub's placement document.</summary>
    public const string ConfigurationKey = "TolvoNetworkHub";

    /// <summary>The name of the hub's placement document.</summary>
    public override string Key => ConfigurationKey;
}
