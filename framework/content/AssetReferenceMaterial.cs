namespace Tolvo.Content;

/// <summary>Names a material by its key.</summary>
public sealed class AssetReferenceMaterial(string guid) : AssetReference<Material>(guid);
