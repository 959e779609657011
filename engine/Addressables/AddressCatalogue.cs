namespace Tolvo.Engine;

/// <summary>The keys that are not simply their asset's resource path. The content need not have one.</summary>
public sealed class AddressCatalogue : DataAsset
{
    /// <summary>Where the content keeps the catalogue, if it has one.</summary>
    public const string ResourcePath = "Addressables/Catalogue";

    /// <summary>The resource path for each key.</summary>
    [Saved] public Dictionary<string, string> Paths { get; private set; } = [];

    /// <summary>For each key whose asset is bundled, the bundle's file among the streaming assets.</summary>
    [Saved] public Dictionary<string, string> Bundles { get; private set; } = [];
}
