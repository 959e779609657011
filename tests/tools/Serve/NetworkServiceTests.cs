/*
 * Plays the game against two real loopback servers, one answering from a folder of configuration
 * documents, the other from a folder of creatives. The constructor lays out the files, starts both
 * servers, joins their settings into one file and only then restarts the engine, so that the game
 * starts up with both addresses. The test then follows one creative from the catalogue to its
 * downloaded icon, and sends an attribution token twice to see it reported once.
 */
using SundrelQuest.Tools.Serve;
using Tolvo.Core;
using Tolvo.Downloads.Caching;
using Tolvo.Flow;
using Tolvo.Saving;
using Tolvo.Telemetry;
using Tolvo.TolvoNetwork;

namespace SundrelQuest.Tools.Tests.Serve;

/// <summary>The shipped game against the loopback network: its catalogue, its creatives and its attribution report.</summary>
public sealed class NetworkServiceTests : LoopbackTest
{
    private readonly ConfigurationService _configuration;
    private readonly NetworkService _network;
    private readonly string _creatives;

    public NetworkServiceTests()
    {
        _creatives = Directory.CreateDirectory(Path.Combine(DataFolder, "creatives")).FullName;

        // The pictures that the drawer and the hub button ask for as soon as the landing page shows, which it does at once
        // where the opening films are passed over.
        var prod = Directory.CreateDirectory(Path.Combine(_creatives, "prod")).FullName;
        foreach (var picture in (string[])["TN_icon_mask_128.png", "TN_icon_highlight_128.png", "TN_icon_outline_128.png"])
        {
            File.WriteAllBytes(Path.Combine(prod, picture), new Texture(1, 1).EncodeToPng());
        }

        var documents = Directory.CreateDirectory(Path.Combine(DataFolder, "served")).FullName;
        File.WriteAllText(Path.Combine(documents, "TolvoNetworkCreatives.json"), """
            { "Creatives": { "OWL": { "StoreKey": "com.example.owl", "IconURI": [{ "URI": "OWL_hub_icon_128.png" }] } } }
            """);
        _configuration = new ConfigurationService(documents);
        _network = new NetworkService(_creatives);
        var settings = Path.Combine(DataFolder, "loopback.json");
        Serve(_configuration).WriteSettings(settings);
        // Each server writes to a file of its own, and the two are joined afterwards because
        // Options takes a single settings file.
        Serve(_network).WriteSettings(settings + ".network");
        File.WriteAllText(settings, Merge(settings, settings + ".network"));
        Options = Options with { FirstScene = "Initialization", RunsLaunchHooks = true, SettingsFile = settings };
        Restart();
    }

    public override void Dispose()
    {
        // The base stops the engine and then the servers, so the configuration service goes only
        // after the server that answers from it.
        base.Dispose();
        _configuration.Dispose();
    }

    [Fact]
    public void TheCatalogueComesFromTheServiceItsIconFromTheAssetHostAndTheTokenIsHeardOnce()
    {
        // Four bytes are enough here: the test asks whether the icon was fetched and is available,
        // and never draws it.
        File.WriteAllBytes(Path.Combine(_creatives, "prod", "OWL_hub_icon_128.png"), [137, 80, 78, 71]);
        WaitFor(() => TolvoNetworkCreativesConfiguration.GetAppMetadata("OWL") is not null);
        Assert.True(TolvoNetworkService.IsReady);

        var icon = Tolvo.TolvoNetwork.UriExtensions.BuildAssetUri("OWL_hub_icon_128.png");
        var provider = CoreServices.Get<ICrossPromotionService>()!.MediaProvider!;
        var fetched = false;
        provider.Download(icon, () => fetched = true);
        WaitFor(() => fetched);
        Assert.True(provider.IsAssetAvailable(icon));

        TolvoTelemetry.AttributionTokenReceived("token");
        // Waits until the sent mark is saved, so that the second token meets a report already
        // known to have gone out.
        WaitFor(() => SaveManager.Instance.Load(TolvoNetworkTelemetry.AttributionTokenSentKey, false));
        TolvoTelemetry.AttributionTokenReceived("again");
        // Gives a second report time to leave; without these steps a count of 1 would prove
        // little.
        Step(10);

        Assert.Equal(1, _network.Tokens);
        Assert.Empty(Problems);
    }

    /// <summary>
    /// Copies the second object's entries over the first's, so the second wins on a shared key:
    /// {"a":1,"b":2} with {"b":3} gives {"a":1,"b":3}. Each value is cloned because a JsonNode that
    /// already has a parent cannot be put under another, and a JSON null stays null.
    /// </summary>
    private static string Merge(string first, string second)
    {
        var merged = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(first))!.AsObject();
        foreach (var (key, value) in System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(second))!.AsObject())
        {
            merged[key] = value?.DeepClone();
        }

        return merged.ToJsonString();
    }
}
