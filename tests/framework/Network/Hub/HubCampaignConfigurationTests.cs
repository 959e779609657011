/*
 * Feeds small JSON documents to a hub campaign configuration and checks the app lists, locations
 * and rotation that come out. Campaign writes a document with one campaign and Load parses it into
 * a new asset, from which a test takes its LocationEntry. The rotation tests then work on that
 * entry, whose position is also kept in SaveManager under a key that starts with the campaign's
 * type. State that loading depends on, such as saved positions and the list of installed apps, has
 * to be set before Load.
 */
using Tolvo.Configurations;
using Tolvo.Core;
using Tolvo.Saving;
using Tolvo.TolvoNetwork;
using Tolvo.TolvoNetwork.Hub;

namespace Tolvo.Tests.Network.Hub;

/// <summary>The hub's campaigns: which apps each promotes, in which order, and how the promoted app rotates.</summary>
public sealed class HubCampaignConfigurationTests : EngineTest
{
    /// <summary>
    /// KVZ is held back to the fifth place, or to the end of a shorter list: from A,B,KVZ,C,D,E,F
    /// it moves behind D, and from KVZ,A,B behind B. MaxNbIconToShow then bounds the length, and a
    /// negative limit keeps no app instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("A,B,KVZ,C,D,E,F", "", "A,B,C,D,KVZ,E,F")]
    [InlineData("KVZ,A,B", "", "A,B,KVZ")]
    [InlineData("A,B,C,D,E", """ "MaxNbIconToShow": 3 """, "A,B,C")]
    [InlineData("KVZ,A,B,C,D,E,F", """ "MaxNbIconToShow": 5 """, "A,B,C,D,KVZ")]
    [InlineData("A,B", """ "MaxNbIconToShow": -1 """, "")]
    public void KeepsTheDocumentsOrderHoldingOneAppBackAndCuttingToTheLimit(string apps, string more, string kept)
    {
        var entry = Load(Campaign("Hub", apps, more)).GetLocationByType("Hub")!;

        Assert.Equal(kept, string.Join(',', entry.Apps!));
    }

    /// <summary>
    /// A and D count as installed. By default they are dropped; with ShowInstalledApps they follow
    /// B and C in their own order; with ReprioritizeInstalledApps off the document's order stays.
    /// </summary>
    [Theory]
    [InlineData("", "B,C")]
    [InlineData(""" "ShowInstalledApps": true """, "B,C,A,D")]
    [InlineData(""" "ShowInstalledApps": true, "ReprioritizeInstalledApps": false """, "A,B,C,D")]
    public void InstalledAppsAreLeftOutOrSentToTheEnd(string settings, string kept)
    {
        var service = new TolvoNetworkService();
        CoreServices.Set<ITolvoNetworkService>(service);
        service.LoadProfile();
        service.Initialize();
        // User is there to be written only after the profile is loaded and the service
        // initialized, and the list must be set before Load, whose result is already filtered.
        TolvoNetworkService.User!.UserTelemetry.ListOfInstalledApps = "A,D";

        var configuration = Load($$"""{ {{(settings.Length > 0 ? settings + "," : "")}} "Campaigns": { "Hub": { "Apps": ["A", "B", "C", "D"] } } }""");

        Assert.Equal(kept, string.Join(',', configuration.GetLocationByType("Hub")!.Apps!));
    }

    [Fact]
    public void OnlyTheTwoKnownCampaignsAreReadAndAMissingListMeansNone()
    {
        var configuration = Load("""
            { "Campaigns": {
                "Hub": { "Locations": ["HubButton"], "Apps": "BPB", "CycleType": "sessioncycle", "SuppressExitGateOnSuccess": false },
                "Interstitial": { "CycleType": "" },
                "Banner": { "Apps": ["A"] } } }
            """);

        var hub = configuration.GetLocationByType("Hub")!;
        var interstitial = configuration.GetLocationByType("Interstitial")!;
        Assert.Equal(2, configuration.Locations.Count);
        // A plain string where Apps expects a list yields the single entry Default, not BPB. The
        // interstitial has no lists, which gives null, and its exit gate is suppressed because
        // only an explicit false turns that off.
        Assert.Equal(("HubButton", "Default", false), (string.Join(',', hub.Locations!), string.Join(',', hub.Apps!), hub.SuppressExitGate));
        Assert.Equal((null, null, true), (interstitial.Locations, interstitial.Apps, interstitial.SuppressExitGate));
        // The cycle's name is matched without regard to case, and a name that matches nothing
        // means NoCycle.
        Assert.Equal(TolvoNetworkHubCycle.eType.SessionCycle, TolvoNetworkHubCycle.CycleType(hub.m_CycleType));
        Assert.Equal(TolvoNetworkHubCycle.eType.NoCycle, TolvoNetworkHubCycle.CycleType(interstitial.m_CycleType));
        Assert.Null(configuration.GetLocationByType("Banner"));
    }

    [Fact]
    public void AResumedCycleStartsWhereItWasSavedAndStartsOverPastTheEnd()
    {
        const string IndexKey = "Interstitial_TOLVO_NETWORK_CAMPAIGN_INDEX";
        // Saved before Load, because the entry takes up its position while loading: index 2 of
        // A,B,C is C.
        SaveManager.Instance.Save(IndexKey, 2);
        var entry = Load(Campaign("Interstitial", "A,B,C")).GetLocationByType("Interstitial")!;
        Assert.Equal("C", entry.GetApp());

        entry.SaveAppCyclePosition();
        // Moving on from index 2 of three apps wraps to 0 and saves it at once. The fallback of -1
        // tells a saved 0 from a missing value.
        Assert.Equal(("A", 0), (entry.GetApp(), SaveManager.Instance.Load(IndexKey, -1)));

        // Index 6 in a list of four restarts at 0; a modulo would have given 2.
        SaveManager.Instance.Save(IndexKey, 6);
        Assert.Equal(0, Load(Campaign("Interstitial", "A,B,C,D")).GetLocationByType("Interstitial")!.AppIndex);
    }

    /// <summary>
    /// The position moves before the app is read, so a session cycle over A,B,C shows B first and
    /// comes back to A on the third showing, while NoCycle stays on A.
    /// </summary>
    [Theory]
    [InlineData("NoCycle", "A,A,A")]
    [InlineData("SessionCycle", "B,C,A")]
    public void EachShowingMovesTheRotationAsItsCycleSays(string cycle, string promoted)
    {
        var entry = Load(Campaign("Hub", "A,B,C", $""" "CycleType": "{cycle}" """)).GetLocationByType("Hub")!;

        var seen = Enumerable.Range(0, 3).Select(_ =>
        {
            entry.SaveAppCyclePosition();
            return entry.GetApp();
        });

        // The query is lazy and each pass over it moves the rotation, so it must be enumerated
        // just once, which Join does.
        Assert.Equal(promoted, string.Join(',', seen));
    }

    [Fact]
    public void ACampaignWithoutAppsHasNothingToPromoteAndStillMovesOn()
    {
        // Built without a document, so Apps is unset: moving on must cope with having no count to
        // wrap at, and the index stays 0.
        var entry = new TolvoNetworkHubCampaignConfiguration.LocationEntry();

        entry.SetNextIndex();

        Assert.Equal(("", 0), (entry.GetApp(), entry.AppIndex));
    }

    [Fact]
    public void OurDocumentServesEveryPlacementLocationFromCampaignsWithApps()
    {
        // The creatives are loaded first, because GetAppMetadata below must find an entry for each
        // promoted app.
        DataAsset.Create<TolvoNetworkCreativesConfiguration>().Load();
        var configuration = DataAsset.Create<TolvoNetworkHubCampaignConfiguration>();

        configuration.Load();

        Assert.Contains("HubButton", configuration.GetLocationByType("Hub")!.Locations!);
        Assert.Equal(["Activity", "HomeButton", "Launch", "MainMenu"], configuration.GetLocationByType("Interstitial")!.Locations!.Order());
        Assert.All(configuration.Locations, entry => Assert.All(entry.Apps!, app => Assert.NotNull(configuration.GetAppMetadata(app))));
        Assert.Empty(Problems);
    }

    private static TolvoNetworkHubCampaignConfiguration Load(string json)
    {
        var configuration = DataAsset.Create<TolvoNetworkHubCampaignConfiguration>();
        configuration.LoadFromJsonString(json);
        return configuration;
    }

    /// <summary>
    /// Quotes each comma-separated app and puts extra settings behind the list, adding their comma
    /// only when there are some, so that the JSON stays valid.
    /// </summary>
    private static string Campaign(string type, string apps, string more = "") =>
        $$"""{ "Campaigns": { "{{type}}": { "Apps": [{{string.Join(',', apps.Split(',').Select(app => $"\"{app}\""))}}] {{(more.Length > 0 ? "," + more : "")}} } } }""";
}
