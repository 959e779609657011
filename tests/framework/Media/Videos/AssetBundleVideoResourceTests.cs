using Tolvo.Core;
using Tolvo.Platforms;
using Tolvo.Videos.Assets;

namespace Tolvo.Tests.Media.Videos;

public sealed class AssetBundleVideoResourceTests : EngineTest
{
    private static readonly string Platform = PlatformDirectoryResolver.GetPlatformName(Application.Platform);
    private static readonly string BundlePath = Path.Combine("Films", Platform, $"far-{Platform}.bundle");

    [Fact]
    public void TheFilmComesFromADownloadedBundleBeforeAShippedOneAndGoesWithIt()
    {
        CoreServices.Set<IApplicationService>(new ShippedFiles());
        Bundle(Application.StreamingAssetsPath, pictures: 4);
        var downloaded = Bundle(Application.PersistentDataPath, pictures: 2);
        AddContent("Videos/Far.yaml", "type: AssetBundleVideoResource\nassetBundlePath: 'Films/${platform}/far-${platform}.bundle'\nassetKey: Far\ncontrolledAudioTrackCount: 1\n");
        var resource = (AssetBundleVideoResource)Resources.Load<VideoResource>("Videos/Far")!;

        var film = resource.GetVideoClip();
        Assert.Equal((2, (ushort)1), (film?.FrameCount, resource.ControlledAudioTrackCount));
        Assert.NotNull(EngineObject.Instantiate(resource).GetVideoClip());
        Assert.Single(AssetBundle.Loaded);

        resource.Dispose();
        Assert.Empty(AssetBundle.Loaded);
        File.Delete(downloaded);
        Assert.Equal(4, resource.GetVideoClip()?.FrameCount);

        resource.Dispose();
        File.Delete(Path.Combine(Application.StreamingAssetsPath, BundlePath));
        Assert.Null(resource.GetVideoClip());
    }

    /// <summary>A bundle holding one film of that many pictures, below that folder; gives its file.</summary>
    private string Bundle(string root, int pictures)
    {
        var sources = Directory.CreateDirectory(Path.Combine(Path.GetDirectoryName(DataFolder)!, $"far-{pictures}")).FullName;
        File.WriteAllBytes(Path.Combine(sources, "Far.film"), Films.Make(10f, [.. Enumerable.Repeat(Color.Red, pictures)]));
        var file = Path.Combine(root, BundlePath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        BundleFile.Write(sources, file);
        return file;
    }

    private sealed class ShippedFiles : IApplicationService, IStreamingAssets
    {
        public string Name => "Test";

        public string Revision => "1";

        public IStreamingAssets StreamingAssets => this;

        public string Version => "1.0";

        public bool FileExists(string uri) => File.Exists(uri);
    }
}
