/*
 * Checks the step from a relative path to a download request: the extension picks the kind,
 * bundles are moved into the platform's folder, and localized bundles get their own name. It also
 * checks how request headers with the same name are merged.
 */
using Tolvo.Downloads;
using Tolvo.Downloads.Requests;

namespace Tolvo.Tests.Downloads;

public sealed class RequestFactoryTests : EngineTest
{
    [Theory]
    [InlineData("Notes/brook.txt", typeof(TextDownloadRequest))]
    [InlineData("Config/places.yaml", typeof(TextDownloadRequest))]
    [InlineData("Art/sky.png", typeof(TextureDownloadRequest))]
    [InlineData("Art/sky.jpeg", typeof(TextureDownloadRequest))]
    [InlineData("Films/intro.mp4", typeof(VideoDownloadRequest))]
    [InlineData("Songs/hum.mp3", typeof(AudioDownloadRequest))]
    [InlineData("Bundles/Android/meadow.manifest", typeof(ManifestRequest))]
    [InlineData("meadow.bundle", typeof(BundleDownloadRequest))]
    public void ChoosesTheKindByExtension(string path, Type kind) => Assert.IsType(kind, RequestFactory.CreateRequest(path));

    /// <summary>
    /// Extensions are matched with regard to case, so .PNG is refused where .png is accepted. The
    /// dot in the folder name Art.v2 does not count as an extension.
    /// </summary>
    [Theory]
    [InlineData("Art/sky.PNG", "Unsupported extension '.PNG'. Can't create request for type")]
    [InlineData("Art.v2/sky", "There is no extension on the relative path Art.v2/sky")]
    public void RefusesUnknownAndMissingExtensions(string path, string message) =>
        Assert.Equal(message, Assert.ThrowsAny<Exception>(() => RequestFactory.CreateRequest(path)).Message);

    [Fact]
    public void ABundleLivesInThisPlatformsFolderHoweverItIsNamed()
    {
        // A bare name gains the platform's folder, and a name that already has it is not prefixed
        // twice.
        Assert.Equal("Bundles/Android/meadow.bundle", RequestFactory.CreateRequest("meadow.bundle").RelativePath);
        Assert.Equal("Bundles/Android/meadow.bundle", RequestFactory.CreateRequest("Bundles/Android/meadow.bundle").RelativePath);
        // The language is put in lower case and goes before the extension.
        Assert.Equal("voice_en-us.bundle", AssetDownloader.GetLocalizedBundleName("voice.bundle", "EN-US"));
    }

    [Fact]
    public void SignedCookiesGoOutAsOneHeaderOfDistinctPairs()
    {
        AppSettings.Set(Tolvo.Downloads.Settings.AssetDownloaderConfiguration.SignedCookiesSetting, new[] { "a=1", "b=2" });
        var headers = new AssetDownloadRequestHeaders();
        headers.Add("Cookie", "a=1");
        headers.Add("Accept", "x");
        headers.Add("Accept", "y");

        // The setting supplies a=1 and b=2, so the a=1 added by hand is a duplicate and drops out.
        // Cookie pairs are joined with semicolons, values of other headers with commas.
        Assert.Equal(new Dictionary<string, string> { ["Cookie"] = "a=1;b=2", ["Accept"] = "x,y" }, headers.Headers);
    }
}
