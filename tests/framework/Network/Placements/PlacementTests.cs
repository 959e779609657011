/*
 * Follows placement requests from the coordinator's queue through a service's rules to the fake
 * handler, and checks the counters, timers and events they leave. Start or StartWith writes both
 * documents, initializes the coordinator, registers the fake service and subscribes _heard to the
 * outcome events. Show then sends one request and steps frames until its two outcome entries have
 * arrived. CanShowInterstitial is called directly where only the reason for a refusal matters.
 * Shown and the console contents are static, so Prepare clears them before each launch.
 */
using Tolvo.Advertising;
using Tolvo.Advertising.Debugging;
using Tolvo.Advertising.Services;
using Tolvo.Configurations;
using Tolvo.Platforms;
using Tolvo.Saving;
using Tolvo.Tests.UI.Flow;
using Result = Tolvo.Advertising.AdWrapper.eShowInterstitialResult;

namespace Tolvo.Tests.Network.Placements;

/// <summary>The road of a placement: the coordinator's queue, a service's rules, and a handler's cycle over its entries.</summary>
public sealed class PlacementTests : FlowTest
{
    private const string Flow = """
        <flow>
          <view key="SCREEN_A" name="A"><action key="NEXT" view="SCREEN_B"/></view>
          <view key="SCREEN_B" name="B"/>
        </flow>
        """;

    /// <summary>
    /// A cooldown of 0 from the first launch removes the wait between placements, so the other
    /// rules can be tested without the global timer refusing first.
    /// </summary>
    private const string Coordinator = """{"Enabled": true, "ListOfAdServices": ["Fake"], "CooldownIntervals": {"1": 0}}""";

    /// <summary>
    /// Each finished request adds two entries, success or failure and then the result. Show and the
    /// waits in the tests count on this pair.
    /// </summary>
    private readonly List<string> _heard = [];

    public PlacementTests() => Prepare();

    private static string[] Console => [.. AdvertisementConsole.Contents.Select(entry => entry.log)];

    public override void Dispose()
    {
        AdvertisementConsole.IsEnabled = false;
        AdvertisementConsole.ClearConsole();
        base.Dispose();
    }

    /// <summary>Answers documents from the app's copies, online, with the console listening, on screen "A".</summary>
    private void Prepare()
    {
        // Set before Launch, and again after a Restart, when a test calls this method a second
        // time.
        DataServerClient.IsOffline = true;
        DeviceInfo.Reachability = NetworkReachability.LocalNetwork;
        AppSettings.Set("App.DevelopmentBuild", true);
        AdvertisementConsole.IsEnabled = true;
        AdvertisementConsole.ClearConsole();
        // The list is static and would still hold ids from an earlier test or launch.
        FakePlacementService.FakePlacementHandler.Shown.Clear();
        Launch(Flow, "SCREEN_A");
    }

    [Fact]
    public void AShowRequestIsServedByTheServiceAndRecordedAtItsLocation()
    {
        var service = Start("""{"Id": "one", "Location": "Activity", "Type": "Interstitial", "PaidFrequency": 1}""");

        Show("Activity");

        Assert.Equal(["ended success", "ended result"], _heard);
        Assert.Equal(["one"], FakePlacementService.FakePlacementHandler.Shown);
        Assert.Equal("FAKE", AdvertisementHelper.LastServedService);
        Assert.Equal("FAKE", SaveManager.Instance.Load("LAST_SUCCESSFUL_SERVICE", ""));
        // The save store counts show attempts under the location's own name.
        Assert.Equal(1, SaveManager.Instance.Load("Activity", 0));
        Assert.Contains("Activity", AdvertisementHelper.RegisteredServices[0].Listener!.AdInfo.LocationsServed);
        Assert.Contains("Activity", service.LocationTimers.Keys);
        Assert.False(AdvertisementHelper.IsAttemptingToShowAd);
    }

    [Fact]
    public void APlacementsEventsNameTheScreenAsItsObjectIsNamedNotByItsFlowKey()
    {
        Start("""{"Id": "one", "Location": "Activity", "Type": "Interstitial", "PaidFrequency": 1}""");
        var heard = HeardEvents.Install();

        Show("Activity");

        // The view's key is SCREEN_A and its object's name is A, so the two cannot be confused in
        // this check.
        var views = heard.Events.Where(entry => entry.Name.StartsWith("AD", StringComparison.Ordinal))
            .Select(entry => entry.Parameters.GetValueOrDefault("view")).ToList();
        // Needed because Assert.All also passes on an empty list.
        Assert.NotEmpty(views);
        Assert.All(views, view => Assert.Equal("A", view));
        Assert.Equal(["one"], FakePlacementService.FakePlacementHandler.Shown);
    }

    [Fact]
    public void AFailingEntryFallsBackToTheNextAndASilentOneTimesOut()
    {
        // Lower priorities are tried first: "silent" has to time out, "fail" answers with a
        // failure, and only then does "last" show. The request still ends once, as a success.
        Start("""{"Id": "silent", "Location": "Activity", "Type": "Interstitial", "PaidFrequency": 1, "Priority": 0}""",
            """{"Id": "fail", "Location": "Activity", "Type": "Interstitial", "PaidFrequency": 1, "Priority": 1}""",
            """{"Id": "last", "Location": "Activity", "Type": "Interstitial", "PaidFrequency": 1, "Priority": 2}""");

        // The usual 5 seconds may not cover the silent entry's time-out, so this wait is longer.
        Show("Activity", seconds: 15f);

        Assert.Equal(["last"], FakePlacementService.FakePlacementHandler.Shown);
        Assert.Equal(["ended success", "ended result"], _heard);
        Assert.Contains("Ad Display timed out, try again", Console);
    }

    [Fact]
    public void ARequestWaitsForTheOneBeforeItAndOneFromAScreenLeftBehindFails()
    {
        Start("""{"Id": "one", "Location": "Activity", "Type": "Interstitial", "PaidFrequency": 1}""",
            """{"Id": "silent", "Location": "Slow", "Type": "Interstitial", "PaidFrequency": 1}""");

        // Both requests are made in the same frame. Neither has finished when the calls return,
        // and four entries mean that both did so in turn.
        AdvertisementHelper.ShowAdvertisement("Activity", 0f, "", true);
        AdvertisementHelper.ShowAdvertisement("Activity", 0f, "", true);
        Assert.Empty(_heard);
        StepUntil(() => _heard.Count == 4);
        Assert.Equal(2, FakePlacementService.FakePlacementHandler.Shown.Count);

        _heard.Clear();
        // The silent preload keeps the queue busy, so the show request is still waiting when NEXT
        // changes the screen. When its turn comes, the view it was made from is no longer the
        // current one, and it fails.
        AdvertisementHelper.PreloadAdvertisement("Slow", false);
        AdvertisementHelper.ShowAdvertisement("Activity", 0f, "", true);
        Trigger("NEXT");
        // The queue is held until the preload times out, hence the longer limit.
        StepUntil(() => _heard.Count == 2, 15f);

        Assert.Equal(["ended failure", "ended result"], _heard);
        Assert.Contains("The request view is different from the current view", Console);
    }

    [Fact]
    public void AServiceWhoseDocumentArrivesFirstStillStartsWhenTheCoordinatorsAnswerFollows()
    {
        AddContent("Configs/FakePlacements.json", Document("""{"Id": "one", "Location": "Activity", "PaidFrequency": 1}"""));
        AddContent("Configs/AdvertisementHelper.json", Coordinator);
        var ready = 0;
        AdvertisementHelper.AdvertisementsReady += () => ready++;

        // Registered before the coordinator has its configuration, so the service has its document
        // but must wait. The coordinator's Initialize below completes it, and readiness is
        // announced once.
        var service = FakePlacementService.Register()!;
        Assert.False(service.Initialized);
        AdvertisementHelper.Initialize();

        Assert.True(service.Initialized);
        Assert.Equal(1, ready);
        // A key can be registered once; the second try gives null and leaves a line in the
        // console.
        Assert.Null(FakePlacementService.Register());
        Assert.Contains("FAKE is Attempting the register twice", Console);
    }

    /// <summary>Each rule refuses with its own reason; the refusals a row expects are all the reasons it gets.</summary>
    [Theory]
    [InlineData("""{"Location": "Activity", "PaidFrequency": 1}""", "Other", 0, Result.NO_ADS_IN_LOCATION_ENABLED)]
    [InlineData("""{"Location": "Activity", "PaidFrequency": 3}""", "Activity", 1, Result.FREQUENCY_CHECK_FAILED)]
    [InlineData("""{"Location": "Activity", "PaidFrequency": 3}""", "Activity", 3, Result.SUCCESS)]
    [InlineData("""{"Location": "Activity", "PaidFrequency": 0}""", "Activity", 0, Result.FREQUENCY_CHECK_FAILED)]
    [InlineData("""{"Location": "Activity", "PaidFrequency": 1, "LocationPrefix": "Boss"}""", "Activity", 0, Result.LOCATION_PREFIX_UNDEFINED)]
    [InlineData("""{"Location": "Activity", "PaidFrequency": 1, "RequiredKeys": {"GROWN_UP": true}}""", "Activity", 0, Result.REQUIRED_KEY_CHECK_FAILED)]
    public void TheLocationRulesKeepOnlyTheEntriesThatPass(string entry, string location, int attempt, Result expected)
    {
        // Frequency 3 refuses attempt 1 and passes attempt 3, since 3 divides it, while frequency
        // 0 refuses even attempt 0. "Dragon" does not fit the prefix "Boss", and GROWN_UP is
        // absent from the save store.
        var service = Start(entry);

        Assert.Equal(expected, service.CanShowInterstitial(location, "Dragon", attempt, ignoreTimers: false));
    }

    [Fact]
    public void TheFirstRunRefusesAllButTheHubButtonAndTheGlobalTimerWaitsAfterADisplay()
    {
        // The interval begins at launch 0, so the 60 second wait applies on any launch. The
        // first-run rule still answers before it.
        const string Paced = """{"Enabled": true, "ListOfAdServices": ["Fake"], "CooldownIntervals": {"0": 60}}""";
        const string Activity = """{"Location": "Activity", "PaidFrequency": 1, "Type": "Interstitial", "Id": "one"}""";
        var service = StartWith(Paced, firstRunShows: false, Activity, """{"Location": "MainMenuHubButton", "PaidFrequency": 1}""",
            """{"Location": "MainMenuhubbutton", "PaidFrequency": 1}""");

        Assert.Equal(Result.FIRST_LAUNCH_CHECK_FAILED, service.CanShowInterstitial("Activity", "", 0, false));
        // The exemption goes by exact name: the same location in other capitals is refused on the
        // line below.
        Assert.Equal(Result.SUCCESS, service.CanShowInterstitial("MainMenuHubButton", "", 0, false));
        Assert.Equal(Result.FIRST_LAUNCH_CHECK_FAILED, service.CanShowInterstitial("MainMenuhubbutton", "", 0, false));

        // A second launch gets past the first-run rule although the document still forbids
        // first-run shows, so the timer rule can be reached.
        Restart();
        Prepare();
        service = StartWith(Paced, firstRunShows: false, Activity);
        Show("Activity");
        // The placement just shown started the 60 second wait. The same question with the timers
        // ignored succeeds, so the timer is the only thing refusing.
        Assert.Equal(Result.GLOBAL_TIMER_FAILED, service.CanShowInterstitial("Activity", "", 0, false));
        Assert.Equal(Result.SUCCESS, service.CanShowInterstitial("Activity", "", 0, ignoreTimers: true));
    }

    [Fact]
    public void WithTheGrownUpsSwitchOffOnlyWhitelistedEntriesShowEvenWithTheTimersIgnored()
    {
        var service = Start("""{"Id": "plain", "Location": "Activity", "Type": "Interstitial", "PaidFrequency": 1}""",
            """{"Id": "kept", "Location": "MainMenu", "Type": "Interstitial", "PaidFrequency": 1, "IsWhiteListed": true}""");

        AdvertisementHelper.AreAdvertisementsEnabled = false;

        // Reading the property back still gives true, so it is no plain stored flag. The refusal
        // below shows that switching it off did take effect.
        Assert.True(AdvertisementHelper.AreAdvertisementsEnabled);
        Assert.Equal(Result.PROMO_TOGGLE_DISABLED, service.CanShowInterstitial("Activity", "", 0, false));
        // A refused request also ends, with a failure and a result, so Show returns normally and
        // the absence from the shown list is what counts.
        Show("Activity");
        Show("MainMenu");
        Assert.Equal(["kept"], FakePlacementService.FakePlacementHandler.Shown);
    }

    [Fact]
    public void TheObstacleRuleShowsAtEveryThirdAttemptAndNeverTwiceWithinItsTwoMinutes()
    {
        // The rule the game ships for "Activity", the placement after an obstacle.
        Start("""{"Id": "between", "Location": "Activity", "Type": "Interstitial", "PaidFrequency": 3, "SecondsBetweenInterstitials": 120}""");
        var shownAfter = new List<int>();
        // Notes the running total after every attempt, so the list tells at which attempt each
        // placement appeared.
        void Attempts(int count)
        {
            for (var i = 0; i < count; i++)
            {
                Show("Activity");
                shownAfter.Add(FakePlacementService.FakePlacementHandler.Shown.Count);
            }
        }

        // Attempt 3 shows. Attempt 6 is due by its count but falls within 120 seconds of that
        // display and is refused.
        Attempts(6);
        // With the two minutes over, attempts 7 and 8 are not due and attempt 9 is, which brings
        // the total to 2.
        StepSeconds(120f);
        Attempts(3);

        Assert.Equal([0, 0, 1, 1, 1, 1, 1, 1, 2], shownAfter);
        // Refused attempts are counted too; otherwise the third, sixth and ninth could not be told
        // apart from the rest.
        Assert.Equal(9, SaveManager.Instance.Load("Activity", 0));
    }

    [Fact]
    public void APreloadBeforeEachShowLoadsExactlyWhenThatShowsFrequencyLetsItThrough()
    {
        Start("""{"Id": "between", "Location": "Activity", "Type": "Interstitial", "PaidFrequency": 3}""");
        // Starts the counter at 3, so the loop makes attempts 4, 5 and 6, of which only 6 is a
        // multiple of 3.
        SaveManager.Instance.Save("Activity", 3);
        var preloads = new List<bool>();
        AdvertisementHelper.OnPreloadResult += (success, _) => preloads.Add(success);

        for (var attempt = 4; attempt <= 6; attempt++)
        {
            var before = preloads.Count;
            // A preload is judged by the attempt that the next show will make, and must not
            // advance the counter itself. If it did, its answer and the show's would no longer
            // agree.
            AdvertisementHelper.PreloadAdvertisement("Activity", false);
            StepUntil(() => preloads.Count > before);
            Show("Activity");
        }

        Assert.Equal([false, false, true], preloads);
        Assert.Equal(["between"], FakePlacementService.FakePlacementHandler.Shown);
    }

    /// <summary>
    /// A return to the map by the home button: the level preloads on leaving, then the map preloads and shows at once.
    /// Under the rule the game ships, every second return may show, and never twice within three minutes, so returns
    /// closer together than ninety seconds show only once in five.
    /// </summary>
    [Theory]
    [InlineData(100f, new[] { 0, 1, 1, 2, 2 })]
    [InlineData(72f, new[] { 0, 1, 1, 1, 1 })]
    public void TheHomeButtonRuleShowsAtEverySecondReturnOnceItsThreeMinutesHavePassed(float secondsBetweenReturns, int[] expected)
    {
        // At 100 seconds apart, return 2 shows and return 4 comes 200 seconds later, past the 180,
        // so it shows as well. At 72 seconds apart, return 4 comes only 144 seconds after return 2
        // and is refused, and return 5 is odd. The 120 second cooldown is shorter than either gap
        // and does not decide the outcome.
        StartWith("""{"Enabled": true, "ListOfAdServices": ["Fake"], "CooldownIntervals": {"0": 120}}""", true,
            """{"Id": "film", "Location": "HomeButton", "Type": "Video", "PaidFrequency": 2, "SecondsBetweenInterstitials": 180}""");
        var preloads = new List<bool>();
        AdvertisementHelper.OnPreloadResult += (success, _) => preloads.Add(success);
        var shownAfter = new List<int>();

        for (var ret = 1; ret <= expected.Length; ret++)
        {
            StepSeconds(secondsBetweenReturns);
            var before = preloads.Count;
            // Two preloads and the show are queued together, as on a real return. Both preload
            // results are awaited below so that none is left over for the next round.
            AdvertisementHelper.PreloadAdvertisement("HomeButton", false);
            AdvertisementHelper.PreloadAdvertisement("HomeButton", false);
            Show("HomeButton");
            StepUntil(() => preloads.Count >= before + 2);
            shownAfter.Add(FakePlacementService.FakePlacementHandler.Shown.Count);
        }

        Assert.Equal(expected, shownAfter);
        // The counter equals the number of returns although there were twice as many preloads, so
        // preloading does not count as an attempt.
        Assert.Equal(expected.Length, SaveManager.Instance.Load("HomeButton", 0));
    }

    [Fact]
    public void AReachedDailyCapOfRewardedPlacementsEndsADayAfterItsWindowOpened()
    {
        var service = Start("""{"Id": "gift", "Location": "Reward", "Type": "Reward", "PaidFrequency": 1, "MaxAdsPerDay": 2, "CurrencyValue": 5}""");

        Show("Reward");
        Show("Reward");
        Assert.Equal(2, SaveManager.Instance.Load(AdWrapper.ADS_SHOWN_TODAY_COUNT, 0));
        Assert.Equal(Result.MAX_ADS_SHOWN_TODAY, service.CanShowInterstitial("Reward", "", 0, false));

        // Moves the validated clock past a full day from the first reward; the cap is not measured
        // in frames or game time.
        Ntp.ValidatedTime.UtcTime = Ntp.ValidatedTime.UtcTime.AddHours(25);

        Assert.Equal(Result.SUCCESS, service.CanShowInterstitial("Reward", "", 0, false));
        // The stored count is back to 0 after the check above, which closes the old window while
        // it decides. Reading the count before that call would not test the same thing.
        Assert.Equal(0, SaveManager.Instance.Load(AdWrapper.ADS_SHOWN_TODAY_COUNT, 0));
    }

    [Fact]
    public void ARefusedRewardAddsNoCurrencyAndACacheRefreshRecordsEachEntrysLoad()
    {
        // The currency total is kept in the network profile, so the profile must exist before any
        // reward is given.
        DataAsset.Create<TolvoNetwork.TolvoNetworkInitializer>().Initialize();
        var service = Start("""{"Id": "fail", "Location": "Reward", "Type": "Reward", "PaidFrequency": 1, "CurrencyValue": 5}""",
            """{"Id": "gift", "Location": "Gift", "Type": "Reward", "PaidFrequency": 1, "CurrencyValue": 7}""");
        var results = new List<AdRewardInfo.RewardResult>();
        AdvertisementHelper.OnAdRewardResult += (result, _) => results.Add(result);

        Show("Reward");
        Show("Gift");

        Assert.Equal([AdRewardInfo.RewardResult.RewardFailed, AdRewardInfo.RewardResult.RewardSucces], results);
        // Only the gift's 7 is added. A total of 12 would mean that the failed reward's 5 had been
        // paid as well.
        Assert.Equal(7, TolvoNetwork.TolvoNetworkService.UserTelemetry!.TotalCurrencyFromRewardedAds);

        // The refresh runs over several frames and must report itself as running straight after
        // the call.
        AdvertisementHelper.RefreshCache();
        Assert.True(AdvertisementHelper.IsCacheRefreshing());
        StepUntil(() => !AdvertisementHelper.IsCacheRefreshing());
        // Sorted by id, "fail" before "gift", so that the comparison does not depend on the map's
        // own order.
        Assert.Equal([AdWrapper.eCacheStatus.FAILED, AdWrapper.eCacheStatus.SUCCESS],
            service.CacheMap.OrderBy(pair => pair.Key.Id).Select(pair => pair.Value));
    }

    [Fact]
    public void TheCyclingSchemeStartsAtTheSavedServiceAndMovesOnAfterEachDisplay()
    {
        // Saved before the start so that the coordinator finds it; index 1 is OTHER in the list
        // below.
        SaveManager.Instance.Save("ADVERTISEMENT_INDEX", 1);
        Start("""{"Id": "one", "Location": "Activity", "Type": "Interstitial", "PaidFrequency": 1}""");
        // Start works with the single-service document, so the cycling list is loaded over it
        // afterwards, before the two further services register under the names it uses.
        AdvertisementHelper.Configuration.LoadFromJsonString(
            """{"Enabled": true, "PriorityType": "CYCLE", "ListOfAdServices": ["FAKE", "OTHER", "THIRD"], "CooldownIntervals": {"1": 0}}""");
        FakePlacementService.Register("OTHER");
        FakePlacementService.Register("THIRD");

        var served = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            Show("Activity");
            served.Add(AdvertisementHelper.LastServedService);
        }

        // The index runs 1, 2, 0 and wraps round the three services. After the third display it
        // points to 1 again, and that is the value saved.
        Assert.Equal(["OTHER", "THIRD", "FAKE"], served);
        Assert.Equal(1, SaveManager.Instance.Load("ADVERTISEMENT_INDEX", -1));
    }

    [Fact]
    public void AfterEachPlacementTheTimedLocationIsPreloadedOnceItsIntervalHasPassed()
    {
        // The timed interval is the base of 2 plus a cooldown of 0, so 2 seconds: nothing is ready
        // after 1.5, and the location is ready after 2.5.
        StartWith("""{"Enabled": true, "ListOfAdServices": ["Fake"], "BaseTimedAdCooldown": 2, "CooldownIntervals": {"1": 0}}""", true,
            """{"Id": "one", "Location": "Activity", "Type": "Interstitial", "PaidFrequency": 1}""",
            """{"Id": "timed", "Location": "TimedAd", "Type": "Interstitial", "PaidFrequency": 1}""");
        var ready = new List<string>();
        TimedAdService.TimedAdReady += ready.Add;

        Show("Activity");
        StepSeconds(1.5f);
        Assert.Empty(ready);
        StepSeconds(1f);

        Assert.Equal(["TimedAd"], ready);
        // No other placement has been shown meanwhile, so the timed location must not be announced
        // again.
        StepSeconds(1.5f);
        Assert.Single(ready);
    }

    /// <summary>The service's document; every entry is switched on.</summary>
    private static string Document(params string[] entries) =>
        """{"Enabled": true, "InterstitialsFirstRun": true, "Locations": [""" +
        string.Join(",", entries.Select(entry => "{\"Enabled\": true, " + entry[1..])) + "]}";

    /// <summary>
    /// Allows first-run shows, since a test's first launch would otherwise be refused before the
    /// rule under test is reached.
    /// </summary>
    private FakePlacementService Start(params string[] entries) => StartWith(Coordinator, firstRunShows: true, entries);

    /// <summary>Registers the fake service with its document and the coordinator's, both answered at once.</summary>
    private FakePlacementService StartWith(string coordinator, bool firstRunShows, params string[] entries)
    {
        // Document cuts off each entry's opening brace to insert the enabled flag, so an entry
        // must begin with a brace and hold at least one field.
        var document = Document(entries);
        // Removes the exact text that Document writes. If the spacing or order there changes, the
        // replacement finds nothing and first-run shows silently stay allowed.
        AddContent("Configs/FakePlacements.json", firstRunShows ? document : document.Replace("\"InterstitialsFirstRun\": true, ", ""));
        AddContent("Configs/AdvertisementHelper.json", coordinator);
        // Both documents must be in the content by now, because they are answered during these two
        // calls; the assertion below depends on it.
        AdvertisementHelper.Initialize();
        var service = FakePlacementService.Register()!;
        Assert.True(service.Initialized);
        AdvertisementHelper.OnAdSuccess += () => _heard.Add("ended success");
        AdvertisementHelper.OnAdFailure += () => _heard.Add("ended failure");
        AdvertisementHelper.OnAdResult += () => _heard.Add("ended result");
        return service;
    }

    /// <summary>
    /// The number of entries is taken before the request, so earlier outcomes do not end the wait.
    /// Pass a longer limit when an entry has to time out first.
    /// </summary>
    private void Show(string location, float seconds = 5f)
    {
        var before = _heard.Count;
        AdvertisementHelper.ShowAdvertisement(location, 0f, "", false);
        StepUntil(() => _heard.Count >= before + 2, seconds);
    }
}
