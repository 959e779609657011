using Tolvo.Core;

namespace Tolvo.AssetDelivery;

/// <summary>Opens a bundle out of an asset pack: the addressable pack for a listed group, else the pack named by its path.</summary>
public sealed class AssetPackProvider : BundleProvider
{
    private static AssetDeliveryService? Service => field ??= CoreServices.Get<IAssetDeliveryService>() as AssetDeliveryService;

    /// <summary>Opens the bundle from its own file in the editor, else through the delivery service; null when no service is registered.</summary>
    protected override void Load(AssetDeliveryLocation location)
    {
        if (Application.IsEditor)
        {
            OnLoaded(AssetBundle.LoadFromFile(location.EditorPath));
            return;
        }

        var path = location.BundleLocationInAssetPack;
        OnLoaded(Service is not { } service ? null
            : service.IsAssetPack(location) ? service.GetAddressableBundle(path)
            : service.GetAssetBundle(Path.GetFileNameWithoutExtension(path), path));
    }
}
