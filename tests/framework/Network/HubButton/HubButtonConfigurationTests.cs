/*
 * Loads small JSON documents into a fresh button configuration and checks what its properties then
 * give. Load makes the asset, and InstallApps puts a network service with a known list of
 * installed apps in place for the test whose app order depends on it. The location tests turn
 * parsed tables into entries, and the last test combines the button's document with a separately
 * loaded creatives document to get download addresses.
 */
using System.Collections;
using Tolvo.Core;
using Tolvo.TolvoNetwork;
using Tolvo.TolvoNetwork.Hub;
using Tolvo.TolvoNetwork.Hub.Button;
using static Tolvo.TolvoNetwork.Hub.Button.TolvoNetworkHubButtonConfig;

namespace Tolvo.Tests.Network.HubButton;

/// <summary>The button's document: which apps it turns through, where it may show, and what it downloads.</summary>
public sealed class HubButtonConfigurationTests : EngineTest
{
    /// <summary>
    /// AAA and CCC are on the device, and an entry such as AAA_x matches by the part before its
    /// underscore. By default BBB_y moves to the front and the installed two follow in document
    /// order. With a reprioritize count of 1, the single app that is not installed is enough, so
    /// the installed ones are dropped. The cut to MaxNbIconToShow comes afterwards: 2 leaves BBB_y
    /// and AAA_x, and -1 leaves nothing.
    /// </summary>
    [Theory]
    [InlineData("", "BBB_y,AAA_x,CCC_z")]
    [InlineData(""" "IconCountToReprioritizeInstalledApps": 1, """, "BBB_y")]
    [InlineData(""" "ReprioritizeInstalledApps": false, "MaxNbIconToShow": 2, """, "AAA_x,BBB_y")]
    [InlineData(""" "MaxNbIconToShow": 2, """, "BBB_y,AAA_x")]
    [InlineData(""" "MaxNbIconToShow": -1, """, "")]
    public void AppsOnTheDeviceGoLastOrAwayBeforeTheCountIsCut(string settings, string apps)
    {
        InstallApps("AAA,CCC");

        // A settings fragment that isn't empty ends in its own comma, so it can be spliced in
        // ahead of Apps and the result stays valid JSON.
        var configuration = Load($$"""{ {{settings}} "Apps": ["AAA_x", "BBB_y", "CCC_z"] }""");

        Assert.Equal(apps, string.Join(',', configuration.Apps));
    }

    [Fact]
    public void MissingKeysKeepTheDefaultsAndTheListsOfTheLastLoad()
    {
        var configuration = Load("""{ "Apps": ["AAA_x"], "FetchFromServerInHours": 0, "CycleType": "ResumeCycle" }""");
        // This load goes into the same object and names none of the first load's keys: the app
        // list stays, while the cycle type and the fetch hours return to their defaults.
        configuration.LoadFromJsonString("""{ "ShowExitGate": false, "ComplexAnimations": [] }""");

        Assert.Equal(["AAA_x"], configuration.Apps);
        Assert.Equal("Icon_Sparkle", Assert.Single(configuration.SimpleAnimations).Name);
        Assert.Equal((false, false, 128, 24, 5), (configuration.ShowExitGate, configuration.UseButtonAgeGate,
            configuration.StandardImageResolution, configuration.FetchFromServerInHours, configuration.IconCountToReprioritizeInstalledApps));
        Assert.Equal(TolvoNetworkHubCycle.eType.NoCycle, configuration.CycleType);
        Assert.Same(TolvoNetworkHubButtonConfiguration.LOCATIONS, configuration.Locations);
        Assert.Contains(Problems, problem => problem.Contains("Unsupported animation type", StringComparison.Ordinal));
        // A given 0 is raised to 1 hour, unlike a missing key, which yields 24.
        Assert.Equal(1, Load("""{ "FetchFromServerInHours": 0 }""").FetchFromServerInHours);
    }

    [Fact]
    public void TheBuiltInPlacesHoldNoTablesSoNoneOfThemCounts()
    {
        Assert.Empty(TolvoNetworkHubButtonConfiguration.GetLocationEntries(TolvoNetworkHubButtonConfiguration.LOCATIONS));
        Assert.Equal("hashtable", Assert.Throws<ArgumentNullException>(() => TolvoNetworkHubButtonConfiguration.GetLocationEntries(null!)).ParamName);
    }

    [Fact]
    public void ALocationEntryTakesWhatItsTableHoldsAndTheRestFromTheEmptyOne()
    {
        var configuration = Load("""
            { "Locations": {
                "MainMenu": { "AppCycleTimeInSecs": "3", "EnabledForPaidUser": true, "EnabledForFreeUser": "yes",
                              "ButtonOffsetPercentage": "10,20", "ButtonTypes": ["Simple"] },
                "InGame": {}, "Broken": 7 } }
            """);

        // Broken holds a number instead of a table and is left out, while the empty InGame table
        // still counts, which makes two.
        var entries = TolvoNetworkHubButtonConfiguration.GetLocationEntries(configuration.Locations!);

        Assert.Equal(2, entries.Count);
        var menu = LocationEntry.FromHashtable((Hashtable)configuration.Locations!["MainMenu"]!);
        // The text "3" is read as a number, "yes" does not count as true, and the missing start
        // delay becomes 10.
        Assert.Equal((3, 10, true, false, "10,20"), (menu.AppCycleTimeInSecs, menu.CycleStartDelayInSecs, menu.EnabledForPaidUser,
            menu.EnabledForFreeUser, menu.ButtonOffsetPercentage));
        Assert.Equal(["Simple"], menu.ButtonTypes);
        Assert.Equal(LocationEntry.Empty, LocationEntry.FromHashtable((Hashtable)configuration.Locations["InGame"]!));
        // The list holds four name and value pairs, without the offset and the button types.
        Assert.Equal([("AppCycleTimeInSecs", (object)3), ("CycleStartDelayInSecs", 10), ("EnabledForFreeUser", false), ("EnabledForPaidUser", true)],
            menu.ToList());
    }

    [Fact]
    public void EveryIconAlternativeIsDownloadedWithTheMaskAndOutlineAfterEachApp()
    {
        CoreServices.Set<ITolvoNetworkService>(new TolvoNetworkService());
        AppSettings.Set(TolvoNetworkService.CdnSetting, "http://cdn.test");
        DataAsset.Create<TolvoNetworkCreativesConfiguration>().LoadFromJsonString("""
            { "Creatives": { "AAA": { "IconURI": [{ "URI": "AAA_hub_icon_1.png", "Weight": 1 }, { "URI": "AAA_hub_icon_2.png", "Weight": 1 }] } } }
            """);

        var configuration = Load("""{ "Apps": ["AAA", "ZZZ"], "Mask": "mask.png", "Outline": "outline.png" }""");

        // AAA gives two icons, then the mask and outline. ZZZ has no creative and adds just the
        // mask and outline again; repeats are kept, so there are six addresses.
        Assert.Equal(["http://cdn.test/prod/AAA_hub_icon_1.png", "http://cdn.test/prod/AAA_hub_icon_2.png", "http://cdn.test/prod/mask.png",
            "http://cdn.test/prod/outline.png", "http://cdn.test/prod/mask.png", "http://cdn.test/prod/outline.png"], configuration.TextureUris);
        // Only the prefix is checked, because either of the two equally weighted icons may be
        // picked.
        Assert.StartsWith("AAA_hub_icon_", TolvoNetworkHubButtonConfiguration.ExpandIconName("AAA"), StringComparison.Ordinal);
        Assert.Equal("", TolvoNetworkHubButtonConfiguration.ExpandIconName("ZZZ"));
    }

    private static TolvoNetworkHubButtonConfiguration Load(string json)
    {
        var configuration = DataAsset.Create<TolvoNetworkHubButtonConfiguration>();
        configuration.LoadFromJsonString(json);
        return configuration;
    }

    /// <summary>
    /// The list is written last, onto the user that must exist once the profile is loaded and the
    /// service initialized.
    /// </summary>
    private static void InstallApps(string apps)
    {
        var service = new TolvoNetworkService();
        CoreServices.Set<ITolvoNetworkService>(service);
        service.LoadProfile();
        service.Initialize();
        TolvoNetworkService.User!.UserTelemetry.ListOfInstalledApps = apps;
    }
}
