namespace Tolvo.Engine;

/// <summary>Where a key leads.</summary>
/// <param name="InternalId">A resource path, an asset's name in its bundle, or a bundle's file.</param>
/// <param name="Bundle">The bundle that holds the asset, if any.</param>
public sealed record ResourceLocation(string PrimaryKey, string InternalId, ResourceLocation? Bundle = null)
{
    /// <summary>The internal id, as the logs show a location.</summary>
    public override string ToString() => InternalId;
}
