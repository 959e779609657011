/*
 * Checks how the app catalogue and the distribution rules are read from JSON and what is derived
 * from them: a weighted choice of creatives, a video resolution by country, and the addresses of
 * assets. The tests create a configuration asset, load JSON into it and read the catalogue back
 * through static members, so a later load changes what every caller sees. Country, settings and
 * services are shared state too, and each test sets the ones it relies on first.
 */
using System.Collections;
using Tolvo.Configurations;
using Tolvo.Core;
using Tolvo.TolvoNetwork;

namespace Tolvo.Tests.Network;

/// <summary>The catalogue of our apps: weighted creatives, video qualities by country, brands blocked by country.</summary>
public sealed class CatalogueTests : EngineTest
{
    /// <summary>
    /// Entries of the wrong type are mixed in on purpose ("Odd": 3, the 7 among the videos,
    /// "Broken": 5), so loading has to get past them and still deliver XYZ.
    /// </summary>
    private const string Catalogue = """
        {
          "Tiers": { "HD": { "Resolution": "1080", "Countries": ["FR"] }, "Odd": 3 },
          "Creatives": {
            "XYZ": {
              "StoreKey": "com.example.xyz", "Brand": "B1", "AppNameLine1": "Xylo",
              "IconURI": [{ "URI": "XYZ_icon_128.png" }],
              "VideoURI": [{ "URI": "clip_720.mp4", "Weight": 1 }, 7]
            },
            "Broken": 5
          }
        }
        """;

    /// <summary>
    /// A share is the weight over the sum: 100, 100 and 200 give 0.25, 0.25 and 0.5.
    /// </summary>
    [Theory]
    [InlineData(new[] { 100, 100, 200 }, new[] { 0.25, 0.25, 0.5 })]
    [InlineData(new[] { 0, 50 }, new[] { 0.0, 1.0 })]
    [InlineData(new[] { 40 }, new[] { 1.0 })]
    public void CreativesArePickedInProportionToTheirWeights(int[] weights, double[] shares)
    {
        var creatives = Creatives(weights);
        var picks = Enumerable.Range(0, 4000).Select(_ =>
        {
            creatives.CalculateWeightedCreative();
            return creatives.WeightSelectedURI;
        }).ToList();

        for (var i = 0; i < weights.Length; i++)
        {
            // With 4000 picks chance moves a share of 0.5 by about 0.008, so a margin of 0.03
            // rarely fails by luck.
            Assert.InRange(picks.Count(pick => pick == $"c{i}") / 4000.0, shares[i] - 0.03, shares[i] + 0.03);
        }
    }

    [Fact]
    public void WeightsOfNothingPickNothingAndKeepTheEarlierPick()
    {
        // The weights add up to zero, so there is no share to draw from: the index is null, and
        // the choice made earlier is left alone instead of being cleared.
        var creatives = Creatives([0, 0]);
        Assert.Null(creatives.GetRandomWeightedIndex());

        creatives.WeightSelectedURI = "earlier.png";
        creatives.CalculateWeightedCreative();

        Assert.Equal("earlier.png", creatives.WeightSelectedURI);
    }

    [Theory]
    [InlineData("FR", "clip_1080.mp4")]
    [InlineData("US", "clip_720.mp4")]
    public void VideosTakeTheResolutionOfTheClientsCountry(string country, string video)
    {
        DataServerClient.Locale.CountryCode = country;

        var app = Load(Catalogue);

        // The catalogue says "clip_720.mp4"; the HD tier lists FR, so 720 becomes 1080 there, and
        // US keeps the name as written.
        Assert.Equal(video, app.VideoURIInfo!.Creatives[0]!.URI);
        // The malformed entry stays as null, so positions in the list still match the JSON.
        Assert.Null(app.VideoURIInfo.Creatives[1]);
        Assert.Equal("XYZ_icon_128.png", app.IconURIInfo!.Creatives[0]!.URI);
        // Absent texts such as the second name line and the address read as empty strings, while
        // an absent StoreKey is null, as the reload test shows.
        Assert.Equal(("com.example.xyz", "Xylo", "", ""), (app.StoreKey, app.AppNameLine1, app.AppNameLine2, app.Url));
    }

    [Fact]
    public void AReloadWithoutATierStillAppliesItAndReplacesTheApps()
    {
        Load(Catalogue);
        DataServerClient.Locale.CountryCode = "FR";

        // This JSON has no tiers, yet FR still gets 1080: tiers outlive a reload. The apps do not,
        // so the StoreKey from the first load is gone.
        var app = Load("""{ "Creatives": { "XYZ": { "VideoURI": [{ "URI": "clip_720.mp4" }] } } }""");

        Assert.Equal("clip_1080.mp4", app.VideoURIInfo!.Creatives[0]!.URI);
        Assert.Null(app.StoreKey);
        Assert.Single(TolvoNetworkCreativesConfiguration.AppNames());
        Assert.Null(TolvoNetworkCreativesConfiguration.GetAppMetadata("Broken"));
    }

    /// <summary>
    /// A web address is kept as given; a file address or a relative path is replaced by the hub
    /// folder under the CDN setting.
    /// </summary>
    [Theory]
    [InlineData("https://hub.example/ui/", "https://hub.example/ui/")]
    [InlineData("file:///data/Saves/", "https://cdn.example/TolvoNetworkHub/")]
    [InlineData("../Saves/", "https://cdn.example/TolvoNetworkHub/")]
    public void HubAssetsComeFromTheWebAlone(string path, string used)
    {
        AppSettings.Set(TolvoNetworkService.CdnSetting, "https://cdn.example");

        DataAsset.Create<TolvoNetworkCreativesConfiguration>().LoadFromJsonString($$"""{ "HubUIAssetPath": "{{path}}" }""");

        Assert.Equal(used, TolvoNetworkCreativesConfiguration.HubUIAssetPath);
    }

    [Theory]
    [InlineData("DE", false)]
    [InlineData("FR", true)]
    [InlineData("XX", true)]
    public void ABrandBlockedInACountryIsNotPromotedThere(string country, bool available)
    {
        var distribution = DataAsset.Create<TolvoNetworkDistributionConfiguration>();
        distribution.LoadFromJsonString("""{ "APP_BRANDS": { "XYZ": "B1", "ABC": "" }, "BRAND_BLOCKED": { "B1": ["DE"] } }""");

        // Brand B1 is blocked in DE alone. An app with an empty brand, or one the rules do not
        // mention, counts as available.
        Assert.Equal(available, distribution.IsAppAvailable("XYZ", country));
        Assert.True(distribution.IsAppAvailable("ABC", country));
        Assert.True(distribution.IsAppAvailable("NEW", country));
    }

    /// <summary>
    /// Accepted names are appended below the host's "prod" folder with spaces escaped. Dot
    /// segments, an encoded slash, backslashes, a full address and an empty name give an empty
    /// string instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("BPB_hub_icon_128.png", "https://cdn.example/prod/BPB_hub_icon_128.png")]
    [InlineData("icons/a b.png", "https://cdn.example/prod/icons/a%20b.png")]
    [InlineData("../Preferences.json", "")]
    [InlineData("icons/./a.png", "")]
    [InlineData("..%2fPreferences.json", "")]
    [InlineData("a\\..\\b.png", "")]
    [InlineData("https://elsewhere.example/a.png", "")]
    [InlineData("", "")]
    public void AssetAddressesStayInsideTheNetworksAssetFolder(string asset, string address)
    {
        AppSettings.Set(TolvoNetworkService.CdnSetting, "https://cdn.example/");
        CoreServices.Set<ITolvoNetworkService>(new TolvoNetworkService());

        Assert.Equal(address, TolvoNetwork.UriExtensions.BuildAssetUri(asset));
    }

    [Fact]
    public void NoAddressIsBuiltWithoutANetworkServiceOrAnAssetHost()
    {
        AppSettings.Set(TolvoNetworkService.CdnSetting, "https://cdn.example");
        // Has to run before the service is registered below: here the host is set and the service
        // missing, afterwards it is the other way round.
        Assert.Equal("", TolvoNetwork.UriExtensions.BuildAssetUri("a.png"));

        CoreServices.Set<ITolvoNetworkService>(new TolvoNetworkService());
        AppSettings.Set(TolvoNetworkService.CdnSetting, "");
        var uris = new List<string>();
        TolvoNetwork.UriExtensions.BuildAssetUri(Creatives([1]), ref uris);

        // The list gets an empty string for the creative instead of leaving it out.
        Assert.Equal([""], uris);
    }

    /// <summary>
    /// Builds the same shape as a list in the catalogue; the URIs "c0", "c1" and so on carry the
    /// index, so a pick can be traced back to its weight.
    /// </summary>
    private static ConfigURIs Creatives(int[] weights) =>
        ConfigURIs.FromArrayList(new ArrayList(weights.Select((weight, i) => (object)new Hashtable { ["URI"] = $"c{i}", ["Weight"] = (double)weight }).ToList()));

    /// <summary>
    /// The JSON must contain a valid "XYZ", since the result is taken as not null.
    /// </summary>
    private static TolvoNetworkCreativesConfiguration.AppMetadata Load(string json)
    {
        DataAsset.Create<TolvoNetworkCreativesConfiguration>().LoadFromJsonString(json);
        return TolvoNetworkCreativesConfiguration.GetAppMetadata("XYZ")!;
    }
}
