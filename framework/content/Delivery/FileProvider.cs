namespace Tolvo.AssetDelivery;

/// <summary>Opens a bundle from its own file.</summary>
public sealed class FileProvider : BundleProvider
{
    protected override void Load(AssetDeliveryLocation location) =>
        OnLoaded(AssetBundle.LoadFromFile(Application.IsEditor ? location.EditorPath : location.InternalId));
}
