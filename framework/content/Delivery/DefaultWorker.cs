using System.Collections;

namespace Tolvo.AssetDelivery;

/// <summary>Reads packs as plain folders of bundle files among the app's own files, with no store.</summary>
public sealed class DefaultWorker : AssetDeliveryWorker
{
    private static string PacksFolder => Application.IsEditor ? AssetDeliverySettings.AssetDeliveryLibraryPlatformPath : Application.StreamingAssetsPath;

    /// <summary>The bundle from the pack's folder at once; null when the file is missing.</summary>
    public override AssetBundle? GetAssetBundle(string packName, string bundleName) =>
        AssetBundle.LoadFromFile(Path.Combine(PacksFolder, packName, bundleName));

    /// <summary>A routine that opens the bundle from the pack's folder from the next frame on and hands it, or null, to the callback.</summary>
    public override IEnumerator GetAssetBundleAsync(string packName, string bundleRelativePath, Action<AssetBundle?> callback)
    {
        yield return null;
        var opening = AssetBundle.LoadFromFileAsync(Path.Combine(PacksFolder, packName, bundleRelativePath));
        yield return opening;
        callback(opening.Bundle);
    }
}
