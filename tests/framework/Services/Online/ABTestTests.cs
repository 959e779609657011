/*
 * Runs the A/B configuration without a server: Start puts the client offline and initializes, so
 * the first request fails, and the tests then feed in answers as JSON. Outcomes are read from the
 * configuration, the saves and a recording telemetry service. Start runs in the constructor and
 * again after each Restart, because the new run needs its own service and configuration.
 */
using System.Collections;
using Tolvo.Core;
using Tolvo.ABTesting;
using Tolvo.Configurations;
using Tolvo.Saving;
using Tolvo.Telemetry;
using Tolvo.Tests.Telemetry;
using Tolvo.TolvoNetwork;

namespace Tolvo.Tests.Online;

/// <summary>The user's A/B attributes and groups as the configuration service's answers change them.</summary>
public sealed class ABTestTests : EngineTest
{
    /// <summary>
    /// The initial value only satisfies the null check; Start, called by the constructor, replaces
    /// it at once.
    /// </summary>
    private RecordingTelemetryService _service = new();

    public ABTestTests() => Start();

    private static ABTestConfiguration Configuration => ABTest.Configuration!;

    [Fact]
    public void AFailedFirstRequestMakesTheUserIneligibleForGood()
    {
        Assert.False(Configuration.IsUserEligible);

        Configuration.LoadFromJsonString("""{"IsUserEligible": true, "StoreLocation": "XX", "Language": "fr"}""");

        Assert.Equal((false, "XX", "fr"), (Configuration.IsUserEligible, Configuration.StoreLocation, Configuration.Language));
        // The default is true, so false can only come from the saves.
        Assert.False(SaveManager.Instance.Load(ABTestConfiguration.IsUserEligibleSaveKey, true));
    }

    [Fact]
    public void KeepsWellFormedGroupsAndReportsThem()
    {
        Configuration.LoadFromJsonString("""
            {"UserGroups": [
              {"Name": "Sky", "Variant": "B", "Configs": ["Tally", "Localization"]},
              {"Name": "Bare", "Variant": "A", "Configs": []},
              "not a group",
              {"Name": "Twin", "Variant": "C", "Configs": ["Tally"]}]}
            """);

        // Bare is dropped for its empty Configs, and the plain string for not being a group.
        Assert.Equal(["Sky", "Twin"], Configuration.UserGroups.Select(group => group.Name));
        // Both groups write the same properties, so the values of Twin, the last one, remain.
        Assert.Equal(("Twin", "abTest", "Tally"),
            (_service.Properties["ABTEST_NAME"], _service.Properties["CONFIG_TALLY"], _service.Properties["ABTEST_AFFECTED_CONFIGS"]));
        Assert.Contains("ABTest_JoinedWhileNotEligible", _service.Logged);
        // The details event is held back until the launch telemetry is reported as sent.
        Assert.DoesNotContain("ABTest_DetailsUpdated", _service.Logged);

        ABTest.LaunchTelemetrySent();
        Assert.Contains("ABTest_DetailsUpdated", _service.Logged);
        var sent = (Hashtable)TolvoJson.JSONDecode(ABTest.ParameterJsonContent(humanReadable: false, keysAlphabetical: false))!;
        // Only the first group is in the request content, unlike the saves, which keep the last.
        var group = (Hashtable)Assert.Single((ArrayList)sent["UserGroups"]!)!;
        Assert.Equal(("Sky", "B", 2), (group["Name"], group["Variant"], ((ArrayList)group["Configs"]!).Count));

        Restart();
        Start();
        // Every group saves under the same keys, so the last one is the one that comes back.
        Assert.Equal(("Twin", "C"), (Configuration.UserGroups[0].Name, Configuration.UserGroups[0].Variant));
    }

    [Fact]
    public void AReturningUserWithoutAGroupIsNotApplicable()
    {
        Configuration.LoadFromJsonString("""{"IsUserNew": false, "UserGroups": []}""");

        Assert.Equal(10, _service.Properties.Count(property => property.Value == ABTestConfiguration.NotApplicableForReinstall));
    }

    [Theory]
    [InlineData(1, false, true)]
    [InlineData(2, true, false)]
    public void TheInstallCountTellsAReinstallAndWhetherAnUnsavedUserIsNew(int installs, bool isReinstall, bool isNew)
    {
        // Deleting the data between the two runs leaves no saved answer, so the install count has
        // to decide. It must be set before Start, which initializes the A/B tests.
        Restart(between: () => Directory.Delete(DataFolder, recursive: true));
        SaveManager.PrewarmInstance();
        DataAsset.Create<TolvoNetworkInitializer>().Initialize();
        TolvoNetworkService.UserTelemetry!.TotalNbInstall = installs;

        Start();

        Assert.Equal((isReinstall, isNew), (Configuration.IsUserReinstall, Configuration.IsUserNew));
        Assert.Equal(isReinstall ? "True" : "False", _service.Properties["ABTEST_IS_USER_REINSTALL"]);
        // The opposite value is the default, so a missing save would fail.
        Assert.Equal(isNew, SaveManager.Instance.Load(ABTestConfiguration.IsUserNewSaveKey, !isNew));
    }

    private void Start()
    {
        _service = new RecordingTelemetryService();
        TelemetryServiceManager.Add(_service);
        _service.Start();
        SaveManager.PrewarmInstance();
        // Has to precede Initialize, so that its first request fails. The recording service is
        // added earlier still, to catch what Initialize reports.
        DataServerClient.IsOffline = true;
        ABTest.Initialize();
    }
}
