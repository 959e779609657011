/*
 * Feeds placement documents and entry tables straight into the configuration types and checks what
 * they read, default, correct or drop. The coordinator's documents go through the local Load,
 * which parses text without any service running. Entries are built from hashtables, and their
 * required keys are compared with the save store. The master key test writes key files into the
 * content and checks their digests.
 */
using System.Collections;
using Tolvo.Advertising;
using Tolvo.Advertising.Configurations;
using Tolvo.Advertising.Security;
using Tolvo.Saving;
using Tolvo.TolvoNetwork;

namespace Tolvo.Tests.Network.Placements;

/// <summary>The placement documents as the configuration service sends them, the entry record, and the master key check.</summary>
public sealed class PlacementDocumentTests : EngineTest
{
    /// <summary>
    /// The wait comes from the highest interval not above the launch count: 4 launches use "1"
    /// (30), 5 use "5" (120) and 25 use "20" (300). The timed interval adds the base of 60, giving
    /// 90, 180 and 360.
    /// </summary>
    [Theory]
    [InlineData(4, 30, 90)]
    [InlineData(5, 120, 180)]
    [InlineData(25, 300, 360)]
    public void TheWaitBetweenPlacementsGrowsWithTheLaunchesAndPacesTheTimedOnes(int launches, int seconds, int timed)
    {
        DataAsset.Create<TolvoNetworkInitializer>().Initialize();
        // Set after the initializer, which counts a launch of its own and would otherwise change
        // the number.
        TolvoNetworkService.UserTelemetry!.TotalNbLaunch = launches;

        var configuration = Load("""{"Enabled": true, "BaseTimedAdCooldown": 60, "CooldownIntervals": {"1": 30, "5": 120, "20": 300}}""");

        Assert.Equal((seconds, timed), (configuration.SecondsBetweenInterstitials, configuration.TimedAdInterval));
    }

    [Fact]
    public void TheCoordinatorsDocumentFillsItsDefaultsAndMendsOldServiceNames()
    {
        var configuration = Load("""
            {"Enabled": true, "CooldownIntervals": {"3": 45}, "ListOfAdServices": ["crossPromo", "TolvoNetworkHub", 7],
             "PriorityType": "cycle", "ConditionalLocations": [{"LocationsCheckedForCondition": ["Launch"]}, "not a rule"],
             "WarningViewAction": "MESSAGE_BOX", "ChallengeType": 1}
            """);

        // Names are put in capitals, the old hub name becomes CrossPromo, which leaves the same
        // name twice, and the number 7 is dropped because it is not text.
        Assert.Equal(["CROSSPROMO", "CROSSPROMO"], configuration.AdServices);
        Assert.Equal(AdvertisementHelperConfiguration.PriorityType.CYCLE, configuration.AdPriorityType);
        // The only interval begins at launch 3, which is not reached here, so the wait is 0 and
        // the timed interval is just the default base of 60.
        Assert.Equal((0, 60), (configuration.SecondsBetweenInterstitials, configuration.TimedAdInterval));
        // The text among the rules is dropped; the remaining rule names no services and so gets
        // the default pair.
        var rule = Assert.Single(configuration.ConditionalLocations);
        Assert.Equal(["Launch"], rule.LocationsCheckedForCondition);
        Assert.Equal(["DefaultService1", "DefaultService2"], rule.ServicesToCheck);
        // The warning action is given by name and the challenge by number; both forms are read.
        Assert.Equal((AdvertisementAdConfig.eWarningViewAction.MESSAGE_BOX, Tolvo.AgeGates.AgeGateChallengeType.Age),
            (configuration.WarningViewAction, configuration.ChallengeType));
        Assert.Contains("Generic_Settings", configuration.ListOfDisabledLocations);
        Assert.Equal((14, 5, false), (configuration.AdulthoodAge, configuration.IntroAdvertisementTimeOutTime, configuration.CanToggleAdvertisement));
        Assert.Contains(Problems, problem => problem.Contains("change TolvoNetworkHub to CrossPromo", StringComparison.Ordinal));
    }

    [Fact]
    public void AnEntryTakesItsDefaultsTheServicesExitGateAndComparesByValue()
    {
        // The table leaves out the type and gives wrong kinds on purpose: the priority 2.5 becomes
        // 2, and the numeric id is not turned into text but read as null.
        var entry = AdConfig.AdEntry.FromHashtable(new Hashtable { ["Location"] = "Activity", ["Enabled"] = true, ["Priority"] = 2.5, ["Id"] = 3 });

        Assert.Equal(("Video", 2, 0, "Default", null), (entry.Type, entry.Priority, entry.PaidFrequency, entry.EntryPoint, entry.Id));
        Assert.Equal(AdConfig.AdType.Video, entry.AdType());
        // A number written as text is not accepted as a type name, though an enum parser would
        // normally take it.
        Assert.Equal(AdConfig.AdType.None, (entry with { Type = "4" }).AdType());
        Assert.Equal(AdConfig.AdEntry.Empty, AdConfig.AdEntry.FromHashtable("not a table"));
        // The two tables are separate objects with equal contents. A record would by default
        // compare them by reference, so this needs the entry's own equality.
        Assert.Equal(AdConfig.AdEntry.Empty with { RequiredKeys = new Hashtable { ["A"] = 1 } }, AdConfig.AdEntry.Empty with { RequiredKeys = new Hashtable { ["A"] = 1 } });
        Assert.Equal(23, entry.ToHashtable().Count);

        var service = DataAsset.Create<FakePlacementService.FakePlacementConfiguration>();
        // The location has no exit gate setting and takes the service's false. The misspelt
        // first-run key is still read, but it is reported as a problem.
        service.LoadFromJsonString("""{"Enabled": true, "ShowExitGate": false, "IntersitialsFirstRun": true, "Locations": [{"Location": "Activity"}]}""");
        Assert.Equal((false, "Interstitial", true), (service.Locations[0].ShowExitGate, service.Locations[0].EntryPoint, service.InterstitialsFirstRun));
        Assert.Contains(Problems, problem => problem.Contains("old, incorrect spelling", StringComparison.Ordinal));
        // An entry for a location already present is not added, even with a different id.
        service.AddLocation(AdConfig.AdEntry.Empty with { Location = "Activity", Id = "other" });
        Assert.Single(service.Locations);
    }

    [Fact]
    public void RequiredKeysPassOnlyWhenTheSaveStoreHoldsTheirValues()
    {
        // Every key must match. The level is a double here and an int in the store, so 3.0 has to
        // equal 3.
        var entry = AdConfig.AdEntry.Empty with { RequiredKeys = new Hashtable { ["HAS_COMPLETED_FIRST_GAME_LOOP"] = true, ["LEVEL"] = 3.0 } };
        Assert.False(entry.CheckRequiredKeys());

        SaveManager.Instance.Save("HAS_COMPLETED_FIRST_GAME_LOOP", true);
        SaveManager.Instance.Save("LEVEL", 2);
        Assert.False(entry.CheckRequiredKeys());

        SaveManager.Instance.Save("LEVEL", 3);
        Assert.True(entry.CheckRequiredKeys());
    }

    [Fact]
    public void AMasterKeyMatchesOnlyTheDigestOfItsIdsInOrder()
    {
        // The expected text has 128 hex digits, so the digest is 512 bits long, not the 160 of
        // SHA-1 that the method's name suggests.
        Assert.Equal("ddaf35a193617abacc417349ae20413112e6fa4e89a97ea20a9eeee64b55d39a2192992a274fc1a836ba3c23a3feebbd454d4423643ce80e2a9ac94fa54ca49f",
            AdKeyEncryption.SHA1HashStringForUTF8String("", "abc"));

        // The digest covers the salt and the ids joined in order. The swapped file joins to
        // "twoone" and fails with the same hash; the missing file gives false instead of an
        // exception.
        var hash = AdKeyEncryption.SHA1HashStringForUTF8String(MasterKey.Salt, "onetwo");
        AddContent("MasterKeys/fake.json", $$"""{"ids": ["one", "two"], "hash": "{{hash}}"}""");
        AddContent("MasterKeys/swapped.json", $$"""{"ids": ["two", "one"], "hash": "{{hash}}"}""");
        Assert.Equal([true, false, false], new[] { "fake", "swapped", "missing" }.Select(name =>
        {
            var key = new MasterKey(MasterKey.PathFor(name));
            key.Load(MasterKey.Salt);
            return key.SecuritySignMatch();
        }));
    }

    private static AdvertisementHelperConfiguration Load(string json)
    {
        var configuration = DataAsset.Create<AdvertisementHelperConfiguration>();
        configuration.LoadFromJsonString(json);
        return configuration;
    }
}
