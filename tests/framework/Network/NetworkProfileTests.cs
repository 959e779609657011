/*
 * Starts the network service inside an engine test and checks the counts, events and telemetry
 * properties that follow from it. Tests go through StartNetwork, except one that builds the
 * service by hand. StartNetwork replaces both recorders before it runs the initializer, so _heard
 * and _telemetry hold what the latest start produced. The profile is read live through Record and
 * as JSON from UserDataManager, where it is stored. A test that crosses a launch calls Restart and
 * then StartNetwork again.
 */
using Tolvo.Core;
using Tolvo.Saving;
using Tolvo.Telemetry;
using Tolvo.Tests.Telemetry;
using Tolvo.TolvoNetwork;
using Tolvo.UserData;

namespace Tolvo.Tests.Network;

/// <summary>The user's network profile across first installs, launches and reinstalls, and the events each one logs.</summary>
public sealed class NetworkProfileTests : EngineTest
{
    private RecordingTelemetryService _telemetry = new();
    private HeardEvents _heard = new();

    /// <summary>
    /// Looked up at every use, so after a restart it gives the new service's profile. Use it only
    /// after StartNetwork, since the null check is suppressed.
    /// </summary>
    private TolvoNetworkTracking Record => TolvoNetworkService.UserTelemetry!;

    [Fact]
    public void AFirstInstallThenASecondLaunch()
    {
        StartNetwork();

        Assert.Equal((1, 1), (Record.TotalNbInstall, Record.TotalNbLaunch));
        Assert.Equal("2026-01-15", Record.InitialInstallDate);
        Assert.Equal("false", Assert.Single(_heard.Named("FirstInstall"))["reinstall"]);
        var launch = Assert.Single(_heard.Named("Launch"));
        Assert.Equal(("true", "false", "1"), (launch["launch_from_first_install"], launch["launch_from_reinstall"], launch["total_nb_launch"]));
        Assert.Equal(("SDQ", "NoBattery", "UTC00:00:00"), (_telemetry.Properties["PROJECT_NAME"], _telemetry.Properties["DEVICE_BATTERY_LEVEL"],
            _telemetry.Properties["DEVICE_TIMEZONE"]));

        // Stored before the restart so that the second start finds it; that launch must then count
        // as neither a first install nor a reinstall.
        SaveManager.Instance.Save("FirstLaunch", 0);
        Restart();
        StartNetwork();

        Assert.Equal((1, 2), (Record.TotalNbInstall, Record.TotalNbLaunch));
        // StartNetwork installed a fresh recorder, so the first launch's install event cannot
        // appear here.
        Assert.Empty(_heard.Named("FirstInstall").Concat(_heard.Named("Reinstall")));
        launch = Assert.Single(_heard.Named("Launch"));
        Assert.Equal(("false", "false"), (launch["launch_from_first_install"], launch["launch_from_reinstall"]));
        Assert.Empty(Problems);
    }

    [Fact]
    public void AReinstallWithRestoredUserDataIsToldFromAFirstInstall()
    {
        // The first start creates the profile and the id. Both are copied out here because the
        // restart below deletes the whole data folder.
        StartNetwork();
        var profile = UserDataManager.LoadString(TolvoNetworkUser.SaveKey);
        var id = TolvoUserData.Instance.PrivateId;

        // The platform restores the user data into an empty save store.
        Restart(between: () => Directory.Delete(DataFolder, recursive: true));
        // Both values go back before StartNetwork, which reads the profile. A profile that already
        // counts one install, found beside an empty save store, makes this install number two.
        UserDataManager.SaveString(TolvoNetworkUser.SaveKey, profile);
        UserDataManager.SaveString(TolvoUserData.PrivateSaveKey, id);
        StartNetwork();

        Assert.Equal((2, "2026-01-15"), (Record.TotalNbInstall, Record.ReInstallDate));
        Assert.Equal("true", Assert.Single(_heard.Named("Reinstall"))["reinstall"]);
        Assert.Equal("true", Assert.Single(_heard.Named("Launch"))["launch_from_reinstall"]);
    }

    /// <summary>
    /// The readable record holds 4 launches, so this start makes 5, and its "unknown" install date
    /// is replaced by the current day. The array and the plain text are not records, so counting
    /// begins again at 1.
    /// </summary>
    [Theory]
    [InlineData("{\"TotalNbLaunch\":4,\"InitialInstallDate\":\"unknown\"}", 5, "2026-01-15")]
    [InlineData("[1, 2]", 1, "2026-01-15")]
    [InlineData("not a record", 1, "2026-01-15")]
    public void AnOlderCopyInTheSaveStoreMovesToTheUserDataAndADamagedOneStartsAfresh(string stored, int launches, string installDate)
    {
        SaveManager.Instance.Save(TolvoNetworkUser.SaveKey, stored);

        StartNetwork();

        Assert.Equal((launches, installDate), (Record.TotalNbLaunch, Record.InitialInstallDate));
        // Comparing the whole text shows that the user data holds the profile as it stands after
        // this launch was counted, not the copy that was moved.
        Assert.Equal(Record.ToJson(), UserDataManager.LoadString(TolvoNetworkUser.SaveKey));
        Assert.Empty(Problems);
    }

    [Fact]
    public void InitializingTwiceLogsTheLaunchOnce()
    {
        var service = StartNetwork();
        Assert.True(TolvoNetworkService.IsReady);

        service.Initialize();

        Assert.Single(_heard.Named("Launch"));
    }

    [Fact]
    public void TheProfileIsNotReadyUntilTheServiceIsInitialized()
    {
        // Built without the initializer so that LoadProfile runs alone: the user exists, yet the
        // service does not report itself ready.
        var service = new TolvoNetworkService();
        CoreServices.Set<ITolvoNetworkService>(service);
        service.LoadProfile();

        Assert.NotNull(TolvoNetworkService.User);
        Assert.False(TolvoNetworkService.IsReady);
        Assert.False(AppFilter.IsAppInstalled("SDQ"));
    }

    /// <summary>
    /// The limit is 3600 seconds, inclusive, and the event carries minutes: 3600 / 60 = 60 and 5430
    /// / 60 = 90.5. Null stands for no event.
    /// </summary>
    [Theory]
    [InlineData(3599, null)]
    [InlineData(3600, "60")]
    [InlineData(5430, "90.5")]
    public void AReturnAfterAnHourOrMoreIsLogged(int secondsAway, string? minutes)
    {
        StartNetwork();

        // The clock is moved between the two calls, so the time away is simulated and no frames
        // need to run.
        ResumeLaunch.OnApplicationPaused(true);
        ((SteppedClock)Options.Clock).Start += TimeSpan.FromSeconds(secondsAway);
        ResumeLaunch.OnApplicationPaused(false);

        var resumes = _heard.Named("ResumeLaunch").Select(resume => (resume["duration_minimized"], resume["resume_entry_point"]));
        Assert.Equal(minutes is null ? [] : [(minutes, "GameLoop")], resumes);
    }

    [Fact]
    public void AReturnWithoutARecordedDepartureIsNotLogged()
    {
        StartNetwork();

        ResumeLaunch.OnApplicationPaused(false);

        Assert.Empty(_heard.Named("ResumeLaunch"));
    }

    [Fact]
    public void APromotionCountsAsSeenOnlyWhenTheHubShowedItByItself()
    {
        StartNetwork();
        var listener = new Advertising.Services.AdStatusListener("CROSSPROMO");
        listener.SendServiceStatus(Advertising.Services.AdvertisementServiceStatus.AdDisplayed);

        // The hub's trigger has not been set to automatic yet, so this call must not count. The
        // same listener counts after the change below, which gives 1 and not 2.
        TolvoNetworkService.User!.OnAdSeenByUser(listener);
        TolvoNetwork.Hub.TolvoNetworkHubWrapper.HubTrigger = TolvoNetwork.Hub.eHubTrigger.AUTOMATIC;
        TolvoNetworkService.User.OnAdSeenByUser(listener);

        Assert.Equal(1, Record.TotalAdsSeen);
        Assert.Equal("1", _telemetry.Properties["TOTAL_ADS_SEEN"]);
    }

    [Fact]
    public void RewardCountersAddUpInTheProfile()
    {
        StartNetwork();

        // The tap comes first because closing is not told an entry point; the "Menu" in the close
        // event is the one given here.
        RewardAdsTelemetry.TapRewardedAdButton("Menu", "Gift", 5);
        RewardAdsTelemetry.UpdateTotalCurrencyFromRewardedAds(5);
        RewardAdsTelemetry.CloseRewardedAd(Advertising.Services.AdRewardInfo.RewardResult.RewardFailed, 12.7, true);

        Assert.Equal((1, 5), (Record.TotalRewardedAdButtonTaps, Record.TotalCurrencyFromRewardedAds));
        var close = Assert.Single(_heard.Named("CloseRewardedAd"));
        // A failed reward is reported as "Skipped", and 12.7 seconds lose their fraction.
        Assert.Equal(("Menu", "Skipped", "12"), (close["entry_point"], close["skippable_result"], close["total_duration"]));
        Assert.Contains("\"TotalRewardedAdButtonTaps\":1", UserDataManager.LoadString(TolvoNetworkUser.SaveKey));
    }

    /// <summary>
    /// Both recorders must be in place before Initialize, which logs the install and launch events
    /// and sets the properties. The cast relies on the initializer having registered the service.
    /// </summary>
    private TolvoNetworkService StartNetwork()
    {
        _telemetry = new RecordingTelemetryService();
        TelemetryServiceManager.Add(_telemetry);
        _heard = HeardEvents.Install();
        SaveManager.PrewarmInstance();
        var initializer = DataAsset.Create<TolvoNetworkInitializer>();
        initializer.Initialize();
        return (TolvoNetworkService)CoreServices.Get<ITolvoNetworkService>()!;
    }
}
