using System.Collections;
using Tolvo.Core;

namespace Tolvo.AssetDelivery;

/// <summary>
/// Fetches the packs from the store one at a time at start-up, install-time first, and opens bundles from where the
/// store put them. A store error is logged and start-up goes on.
/// </summary>
public sealed class PackStoreWorker(IAssetPackStore store) : AssetDeliveryWorker
{
    private const string Tag = nameof(PackStoreWorker);

    private readonly Dictionary<string, AssetPackRetrieval> _retrievedPacks = [];

    /// <summary>Fetches the install-time packs, then the fast-follow ones, then the on-demand ones not yet on the device.</summary>
    public override IEnumerator DownloadAssetPacks()
    {
        yield return base.DownloadAssetPacks();
        var onDemand = Config.GetPacksOfDeliveryMode(BundleMode.OnDemand).Where(pack => !store.IsDownloaded(pack));
        yield return Fetch([.. Config.GetPacksOfDeliveryMode(BundleMode.InstallTime), .. Config.GetPacksOfDeliveryMode(BundleMode.FastFollow), .. onDemand]);
    }

    /// <summary>The bundle from where the store put its pack at start-up; null, with an error logged, when the pack was not fetched.</summary>
    public override AssetBundle? GetAssetBundle(string packName, string bundleName)
    {
        if (_retrievedPacks.GetValueOrDefault(packName)?.GetAssetLocation(bundleName) is var (path, offset))
        {
            return AssetBundle.LoadFromFile(path, offset);
        }

        Detolvo.LogError(Tag, "Error Getting Asset Location for Pack: " + packName);
        return null;
    }

    /// <summary>A routine that retrieves the pack from the store, opens the bundle in it and hands it, or null, to the callback.</summary>
    public override IEnumerator GetAssetBundleAsync(string packName, string bundleRelativePath, Action<AssetBundle?> callback)
    {
        yield return null;
        var retrieval = store.Retrieve(packName);
        yield return Wait.Until(() => retrieval.IsDone);
        if (retrieval.Error != AssetPackErrorCode.NoError)
        {
            Detolvo.LogError(Tag, $"Error Retrieving Pack \"{packName}\".\nError: {retrieval.Error}");
        }

        var opening = retrieval.LoadAssetBundleAsync(bundleRelativePath);
        if (opening is not null)
        {
            yield return opening;
        }

        callback(opening?.Bundle);
    }

    private IEnumerator Fetch(List<string> packs)
    {
        Detolvo.Log(Tag, "Checking and Downloading Required AssetPacks.");
        foreach (var pack in packs)
        {
            Detolvo.Log(Tag, "Retrieving Pack - " + pack);
            var retrieval = store.Retrieve(pack);
            yield return Wait.Until(() => retrieval.IsDone);
            if (retrieval.Error != AssetPackErrorCode.NoError)
            {
                Detolvo.LogError(Tag, $"Error Downloading Pack \"{pack}\".\nError: {retrieval.Error}");
            }

            Detolvo.Log(Tag, "Caching AssetPack location for " + pack);
            _retrievedPacks.TryAdd(pack, retrieval);
        }
    }
}
