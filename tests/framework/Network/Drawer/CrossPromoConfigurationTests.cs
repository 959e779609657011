/*
 * Loads small JSON documents into the drawer's configuration and checks the app order, cycling,
 * location entries and picture addresses that result. The constructor first fills the creatives
 * catalogue, because an app that is missing there is dropped from the list. Document writes the
 * JSON, Load applies it, and Order reads the resulting keys back as one string. Some results
 * depend on state kept outside the configuration object: the saved app position, the registered
 * network service, and the locations with their run counters.
 */
using Tolvo.Configurations;
using Tolvo.Core;
using Tolvo.CrossPromo;
using Tolvo.Saving;
using Tolvo.TolvoNetwork;

namespace Tolvo.Tests.Network.Drawer;

/// <summary>The drawer's document: which apps it lists in which order, and how each location's tray behaves.</summary>
public sealed class CrossPromoConfigurationTests : EngineTest
{
    private static readonly string[] Apps = ["A", "B", "C", "D", "E", "F", "KVZ"];

    public CrossPromoConfigurationTests()
    {
        var creatives = string.Join(',', Apps.Select(app => $$"""
            "{{app}}": { "StoreKey": "com.example.{{app}}", "IconURI": [{ "URI": "{{app}}_drawer_icon_128.png" }] }
            """));
        DataAsset.Create<TolvoNetworkCreativesConfiguration>().LoadFromJsonString($$"""{ "Creatives": { {{creatives}} } }""");
    }

    /// <summary>
    /// KVZ may not stand before the fifth place: listed third of seven it moves behind D, with only
    /// three others it goes last, and alone it is simply first. X and Y are not in the catalogue
    /// and the second A is a repeat, so these are dropped.
    /// </summary>
    [Theory]
    [InlineData("A,B,KVZ,C,D,E,F", "A,B,C,D,KVZ,E,F")]
    [InlineData("A,KVZ,B,C", "A,B,C,KVZ")]
    [InlineData("KVZ", "KVZ")]
    [InlineData("A,X,B,A,Y", "A,B")]
    public void KeepsTheDocumentsOrderWithOneAppHeldBackFromTheFront(string document, string shown)
    {
        Assert.Equal(shown, Order(Load(Document(document))));
    }

    [Fact]
    public void ASessionCycleStartsOneFurtherAlongAtEachNewDocumentOnly()
    {
        // The first document already starts at index 1, not 0, and the lower-case name is accepted
        // as well as the mixed-case one used below.
        var configuration = Load(Document("A,B,C,D", """ "CycleType": "sessioncycle" """));
        Assert.Equal("B,C,D,A", Order(configuration));

        var changed = Document("A,B,C,D", """ "CycleType": "SessionCycle", "AdText": "Ad" """);
        configuration.LoadFromJsonString(changed);
        Assert.Equal("C,D,A,B", Order(configuration));

        // Loading the same text again, or reloading the overrides, must leave the start at index
        // 2; only a changed document moves it on.
        configuration.LoadFromJsonString(changed);
        configuration.ReloadOverrides();
        Assert.Equal("C,D,A,B", Order(configuration));
    }

    [Fact]
    public void AResumeCycleStartsWhereTheLastLaunchLeftItAndMovesOnWhenSaved()
    {
        // Position 2 has to be saved before the document is loaded, since the load picks the start
        // from it: index 2 is C. Saving the cycle afterwards writes 3, where the next launch
        // begins.
        SaveManager.Instance.Save(CrossPromoConfiguration.AppPositionKey, 2);

        var configuration = Load(Document("A,B,C,D,E", """ "CycleType": 2 """));
        Assert.Equal("C,D,E,A,B", Order(configuration));
        configuration.SaveAppCycleSettings();

        Assert.Equal(3, SaveManager.Instance.Load(CrossPromoConfiguration.AppPositionKey, -1));
    }

    [Fact]
    public void AResumeCycleWithNothingToShowSavesTheStartAtZero()
    {
        var configuration = Load(Document("X,Y", """ "CycleType": "ResumeCycle" """));

        configuration.SaveAppCycleSettings();

        Assert.Empty(configuration.AppDetails);
        // The fallback of -1 tells a stored zero from nothing stored at all.
        Assert.Equal(0, SaveManager.Instance.Load(CrossPromoConfiguration.AppPositionKey, -1));
    }

    [Fact]
    public void AnUnknownCycleIsReportedAndDoesNotRotate()
    {
        // Had the saved position been used, the list would read C,A,B; the plain order shows that
        // an unknown cycle ignores it.
        SaveManager.Instance.Save(CrossPromoConfiguration.AppPositionKey, 2);

        Assert.Equal("A,B,C", Order(Load(Document("A,B,C", """ "CycleType": "Spiral" """))));
        Assert.Contains(Problems, problem => problem.Contains("Spiral", StringComparison.Ordinal));
    }

    [Fact]
    public void TheIconLimitCountsOnlyAppsInTheCatalogue()
    {
        Assert.Equal("A,B,C", Order(Load(Document("X,Y,A,B,C,D", """ "MaxNbIconToShow": 3 """))));
    }

    [Theory]
    [InlineData(false, "B,C")]
    [InlineData(true, "B,C,A")]
    public void InstalledAppsAreLeftOutOrSentToTheEnd(bool showInstalled, string shown)
    {
        // The service is registered and its user given the owned app before the document is
        // loaded, because installed apps are sorted out while the list is built. LoadProfile comes
        // before User is touched.
        var service = new TolvoNetworkService();
        CoreServices.Set<ITolvoNetworkService>(service);
        service.LoadProfile();
        service.Initialize();
        TolvoNetworkService.User!.UserTelemetry.ListOfInstalledApps = "A";

        Assert.Equal(shown, Order(Load(Document("A,B,C", $""" "ShowInstalledApps": {(showInstalled ? "true" : "false")} """))));
    }

    [Fact]
    public void LocationsKeepTheirRunCountersAcrossReloadsAndOutliveTheirEntries()
    {
        var configuration = Load("""
            { "Locations": {
                "LandingPage": { "TrayHiddenUntilCount": 0, "TrayOrientation": "TOP", "MaxCountTrayOpenPerSession": 1, "DisableStoreTrigger": true },
                "Broken": 3 } }
            """);
        var landing = configuration.Locations["LandingPage"];
        Assert.Equal((0, eScreenPosition.TOP, true), (landing.TrayHiddenUntilCount, landing.TrayOrientation, configuration.DisableStoreTrigger));
        landing.CurrentCountTrayStartedOpen = 1;
        landing.CurrentCountTrayWasAvailable = 4;
        // The tray has started open once and the document allows one such start per session, so
        // the limit counts as reached at equality.
        Assert.False(landing.TrayCanStartOpen());

        // The counters survive the reload but the settings do not: TrayHiddenUntilCount is left
        // out here and returns to its default of 2 instead of keeping the earlier 0. The number 1
        // means the same edge as "TOP".
        configuration.LoadFromJsonString("""{ "Locations": { "LandingPage": { "AllowTrayToClose": true, "TrayOrientation": 1 } }, "Enabled": false }""");
        // This load goes through another Create call, yet Menu appears in the first object's
        // Locations beside LandingPage, which this document does not mention. "Broken" was never
        // kept, as its value is not an object.
        DataAsset.Create<CrossPromoConfiguration>().LoadFromJsonString("""{ "Locations": { "Menu": {} } }""");

        var reloaded = configuration.Locations["LandingPage"];
        Assert.Equal((true, 2, eScreenPosition.TOP), (reloaded.AllowTrayToClose, reloaded.TrayHiddenUntilCount, reloaded.TrayOrientation));
        Assert.Equal((1, 4), (reloaded.CurrentCountTrayStartedOpen, reloaded.CurrentCountTrayWasAvailable));
        Assert.Equal(["LandingPage", "Menu"], configuration.Locations.Keys.Order());
        Assert.False(configuration.Enabled);
    }

    [Fact]
    public void WrongTypesFallBackToTheirDefaults()
    {
        // "soon" is no number, "Right" differs in case from the accepted "RIGHT", and AppDetails
        // is no array, so these three take their defaults. The sound values beside them are still
        // read.
        var configuration = Load("""{ "AutoOpenTime": "soon", "AdTextPosition": "Right", "ShowAgeGate": true, "TrayScaler": 1.5, "AppDetails": "A" }""");

        Assert.Equal((15f, eAdTextPosition.LEFT, true, 1.5f), (configuration.AutoOpenTime, configuration.AdTextPosition, configuration.ShowAgeGate, configuration.TrayScaler));
        Assert.Empty(configuration.AppDetails);
    }

    [Fact]
    public void TheImagesAreEveryIconInOrderThenTheMaskAndHighlight()
    {
        AppSettings.Set(TolvoNetworkService.CdnSetting, "https://cdn.example");
        CoreServices.Set<ITolvoNetworkService>(new TolvoNetworkService());

        var configuration = Load(Document("B,A", """ "Mask": "drawer_mask.png", "Highlight": "" """));

        // The addresses follow the document's B, A order, not the catalogue's. The empty Highlight
        // adds no entry, so the mask comes last.
        Assert.Equal(
            ["https://cdn.example/prod/B_drawer_icon_128.png", "https://cdn.example/prod/A_drawer_icon_128.png", "https://cdn.example/prod/drawer_mask.png"],
            configuration.TextureUris);
        Assert.Equal("com.example.A", configuration["A"]!.StoreKey);
        Assert.Null(configuration["X"]);
    }

    [Fact]
    public void OurDocumentPutsTheGateBeforeEveryStoreAndListsOurApps()
    {
        // Load takes no text, so the values checked below come from the stored documents and not
        // from JSON in this test. The catalogue goes first, or the apps would be dropped as
        // unknown.
        DataAsset.Create<TolvoNetworkCreativesConfiguration>().Load();
        var configuration = DataAsset.Create<CrossPromoConfiguration>();

        configuration.Load();

        Assert.True(configuration.ShowAgeGate);
        Assert.Equal(6, configuration.AppDetails.Count);
        Assert.True(configuration.Locations["LandingPage"].Enabled);
        Assert.Empty(Problems);
    }

    private static CrossPromoConfiguration Load(string json)
    {
        var configuration = DataAsset.Create<CrossPromoConfiguration>();
        configuration.LoadFromJsonString(json);
        return configuration;
    }

    /// <summary>
    /// An added setting gets its comma here, so callers pass it without one: apps "A,B" with
    /// "CycleType": 2 become an AppDetails array of two names followed by that setting.
    /// </summary>
    private static string Document(string apps, string more = "") =>
        $$"""{ "AppDetails": [{{string.Join(',', apps.Split(',').Select(app => $"\"{app}\""))}}] {{(more.Length > 0 ? "," + more : "")}} }""";

    private static string Order(CrossPromoConfiguration configuration) => string.Join(',', configuration.AppDetails.Keys);
}
