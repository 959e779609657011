/*
 * Follows asset bundles from their names to the assets loaded from them. A configuration lists
 * packs, PackStoreWorker fetches them from a store, AssetDeliveryService serves bundles out of
 * fetched packs, and the bundle provider chooses between a downloaded file, the shipped one and a
 * pack. Test bundles hold one text asset named "which", whose text tells where the bundle came
 * from. Fetching runs as a routine, so the engine must step before results are read.
 */
using Tolvo.AssetDelivery;
using Tolvo.Core;

namespace Tolvo.Tests.Downloads;

public sealed class AssetDeliveryTests : EngineTest
{
    /// <summary>
    /// The group is what stands before "_assets_" or "_Scenes_" in the file name, without folders.
    /// The first folder of the id is dropped, leaving the pack folder and the path inside it. With
    /// no folder between, as in the last row, the whole id comes back as the folder and the other
    /// two are empty.
    /// </summary>
    [Theory]
    [InlineData("castle_assets_all_1a2b.bundle", "Build/Android/castle_assets_all_1a2b.bundle", "castle", "Android", "castle_assets_all_1a2b.bundle")]
    [InlineData("Groups/River_Scenes_9.bundle", "Out/Android/River_Scenes_9.bundle", "River", "Android", "River_Scenes_9.bundle")]
    [InlineData("plain.bundle", "Build/plain.bundle", "", "Build/plain.bundle", "")]
    public void FindsABundlesGroupAndItsPlaceInThePack(string key, string id, string group, string folder, string inPack)
    {
        var location = new AssetDeliveryLocation(id, key);
        Assert.Equal((group, folder, inPack), (location.AddressableGroupName, location.AssetPackFolderName, location.BundleLocationInAssetPack));
    }

    [Fact]
    public void FetchesListedPacksOnceEachInstallTimeFirstAndSkipsThoseAlreadyHere()
    {
        // The second argument lists the addressable groups. The packs mix names and a number as
        // delivery mode, repeat "now" with another mode, and spell one mode in lower case.
        var configuration = AssetDeliveryConfiguration.FromJson("""
            {"assetBundles": [{"name": "later", "deliveryMode": "OnDemand"}, {"name": "never", "deliveryMode": "DoNotPackage"}],
             "assetPacks": [{"name": "here", "deliveryMode": "OnDemand"}, {"name": "soon", "deliveryMode": 2}, {"name": "now", "deliveryMode": "InstallTime"},
                            {"name": "now", "deliveryMode": "FastFollow"}, {"name": "odd", "deliveryMode": "installtime"}]}
            """, """["Castle", "meadow"]""");
        var store = new Store("here");
        var worker = new PackStoreWorker(store);
        worker.Initialize(configuration);

        Spawn<AssetDeliveryService>().StartRoutine(worker.DownloadAssetPacks());
        Step(10);

        // The InstallTime pack goes first although it is listed after "soon", and "later" comes
        // last as it stands among the bundles. "here" is already downloaded, "never" is not
        // packaged, and "odd" is not fetched because its mode's spelling does not match.
        Assert.Equal(["now", "soon", "later"], store.Asked);
        // Group names are kept in lower case and compared exactly, so callers must ask in lower
        // case.
        Assert.True(configuration.IsAddressableGroup("castle"));
        Assert.False(configuration.IsAddressableGroup("Castle"));
        Assert.Equal(2, Problems.Count(problem => problem.Contains("listed twice", StringComparison.Ordinal)));
        // One for each pack asked for, since the store behind the test double has none of them.
        Assert.Equal(3, Problems.Count(problem => problem.Contains("Error Downloading Pack", StringComparison.Ordinal)));
        Assert.Null(worker.GetAssetBundle("never", "a.bundle"));
    }

    [Theory]
    [InlineData(null, "shipped")]
    [InlineData("whole", "downloaded")]
    [InlineData("cut short", "shipped")]
    public void AWholeDownloadedBundleReplacesTheOneThatCameWithTheApp(string? download, string expected)
    {
        var shipped = Pack("shipped", Path.Combine(DataFolder, "shipped", "meadow.bundle"));
        if (download is not null)
        {
            // A bundle at this place under the persistent folder is preferred to the shipped one
            // of the same key.
            var path = Pack("downloaded", Path.Combine(Tolvo.Downloads.Files.PersistentAssets.Path, "Bundles/Android/meadow.bundle"));
            if (download == "cut short")
            {
                // One byte less makes the file shorter than its header says, so the provider falls
                // back to the shipped bundle.
                File.WriteAllBytes(path, File.ReadAllBytes(path)[..^1]);
            }
        }

        var handle = new ProvideHandle(new ResourceLocation("meadow.bundle", shipped));
        var provider = new TolvoSyncAssetBundleProvider();
        provider.Provide(handle);

        Assert.True(handle.Succeeded);
        Assert.Equal(expected, handle.Result!.GetAssetBundle()!.LoadAsset<TextAsset>("which")!.Text);
        provider.Release(handle.Location, handle.Result);
    }

    [Fact]
    public void FetchedPacksServeTheirBundlesToKeyedLoadsAndByName()
    {
        var packs = Path.Combine(DataFolder, "packs");
        // Bundles of addressable groups share one pack named by AddressablePackName, while river
        // has a pack of its own.
        Pack("castle", Path.Combine(packs, AssetDeliverySettings.AddressablePackName, "castle_assets_all_1a2b.bundle"));
        Pack("river", Path.Combine(packs, "river", "river.bundle"));
        var service = Spawn<AssetDeliveryService>();
        service.Setup(AssetDeliveryConfiguration.FromJson("""
            {"assetPacks": [{"name": "AddressableAssets", "deliveryMode": "InstallTime"}, {"name": "river", "deliveryMode": "OnDemand"}]}
            """, """["Castle"]"""), new PackStoreWorker(new LocalPackStore(packs)));
        // The provider is not handed the service, so it has to be registered before Provide is
        // called.
        CoreServices.Set<IAssetDeliveryService>(service);
        service.StartRoutine(service.DownloadAssetPacks());
        // Lets the fetching finish; both loads below depend on packs that have arrived.
        Step(5);

        // The bundle's own file is nowhere: only the pack holds it.
        var handle = new ProvideHandle(new ResourceLocation("castle_assets_all_1a2b.bundle", "Build/Android/castle_assets_all_1a2b.bundle"));
        new TolvoSyncAssetBundleProvider().Provide(handle);
        AssetBundle? later = null;
        // The bundle arrives through the callback during the steps that follow.
        service.GetAssetBundleAsync("river", "river.bundle", bundle => later = bundle);
        Step(5);

        Assert.True(handle.Succeeded);
        Assert.Equal("castle", handle.Result!.GetAssetBundle()!.LoadAsset<TextAsset>("which")!.Text);
        Assert.Equal("river", service.GetAssetBundle("river", "river.bundle")!.LoadAsset<TextAsset>("which")!.Text);
        Assert.Equal("river", later?.LoadAsset<TextAsset>("which")!.Text);
        // A bundle name may not climb out of its own pack, even to a file that exists in another.
        Assert.Null(service.GetAssetBundle("river", "../AddressableAssets/castle_assets_all_1a2b.bundle"));
        // No pack of this name is configured, so the result is null and a problem is reported.
        Assert.Null(service.GetAssetBundle("meadow", "meadow.bundle"));
        Assert.Contains(Problems, problem => problem.Contains("Error Getting Asset Location for Pack: meadow", StringComparison.Ordinal));
    }

    /// <summary>
    /// Packs a folder holding the single file which.txt and returns the bundle's path. The folder
    /// is named after the text, so bundles with different texts do not mix.
    /// </summary>
    private string Pack(string text, string path)
    {
        var folder = Directory.CreateDirectory(Path.Combine(DataFolder, "packing", text)).FullName;
        File.WriteAllText(Path.Combine(folder, "which.txt"), text);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        BundleFile.Write(folder, path);
        return path;
    }

    /// <summary>
    /// Records the order of requests and treats the given names as downloaded. Retrieval is passed
    /// to a real store on a folder that the test does not create, so each one fails.
    /// </summary>
    private sealed class Store(params string[] downloaded) : IAssetPackStore
    {
        private readonly LocalPackStore _packs = new(Path.Combine(Application.PersistentDataPath, "none"));

        public List<string> Asked { get; } = [];

        public bool IsDownloaded(string packName) => downloaded.Contains(packName);

        public AssetPackRetrieval Retrieve(string packName)
        {
            Asked.Add(packName);
            return _packs.Retrieve(packName);
        }
    }
}
