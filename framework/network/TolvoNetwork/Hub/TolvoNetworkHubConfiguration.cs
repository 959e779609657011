using Tolvo.Advertising.Configurations;

namespace Tolvo.TolvoNetwork.Hub;

/// <summary>The hub's placement document: whether the hub serves at all, and its placement entries.</summary>
public sealed class TolvoNetworkHubConfiguration : AdWrapperConfiguration
{
    public const string ConfigurationKey = "TolvoNetworkHub";

    public override string Key => ConfigurationKey;
}
