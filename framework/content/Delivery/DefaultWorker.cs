using System.Collections;

namespace Tolvo.AssetDelivery;

/// <summary>Reads packs as plain folders of bundle files among the app's own files, with no store.</summary>
public sealed class DefaultWorker : AssetDeliveryWorker
{
    private static string PacksFolder => Application.IsEditor ? AssetDeliverySettings.AssetDeliveryLibraryPlatformPath : Application.StreamingAssetsPath;

    public override AssetBundle? GetAssetBundle(string packName, string bundleName) =>
        AssetBundle.LoadFromFile(Path.Combine(PacksFolder, packName, bundleName));

    public override IEnumerator GetAssetBundleAsync(string packName, string bundleRelativePath, Action<AssetBundle?> callback)
    {
        yield return null;
        var opening = AssetBundle.LoadFromFileAsync(Path.Combine(PacksFolder, packName, bundleRelativePath));
        yield return opening;
        callback(opening.Bundle);
    }
}
