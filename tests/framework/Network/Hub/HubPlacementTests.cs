/*
 * Drives the hub's ad service through its static entry points, from the request for a placement to
 * its closing. The constructor registers the services, creatives for six apps, a small screen flow
 * and two campaigns. A test then puts files in the cache, subscribes to the statuses, requests a
 * placement and plays it, and reads the result from _statuses, the hub object, the flow's top view
 * or the pages the distributor was asked for. A placement reports success only once its own files
 * are there, so the order of caching, listening and requesting decides which statuses a test sees.
 * The ad service is static, so it is reset before and after each test.
 */
using System.Collections;
using Tolvo.Advertising;
using Tolvo.AgeGates;
using Tolvo.AgeGates.Challenges;
using Tolvo.Core;
using Tolvo.Advertising.Services;
using Tolvo.Downloads.Caching;
using Tolvo.Hardware;
using Tolvo.Platforms;
using Tolvo.Testing;
using Tolvo.Tests.UI.Flow;
using Tolvo.TolvoNetwork;
using Tolvo.TolvoNetwork.Hub;
using Tolvo.UI;

namespace Tolvo.Tests.Network.Hub;

/// <summary>The hub as a placement: which campaign serves it, the layout it builds, its taps, its gate and its closing.</summary>
public sealed class HubPlacementTests : FlowTest
{
    private static readonly string[] Apps = ["AAA", "BBB", "CCC", "DDD", "EEE", "FFF"];

    /// <summary>
    /// Statuses in order of arrival, filled only once Listen has subscribed the list; the last
    /// entry is the latest state.
    /// </summary>
    private readonly List<AdvertisementServiceStatus> _statuses = [];
    /// <summary>
    /// Takes the place of the store: Pages holds each store key asked for with its parameters, so a
    /// test can also show that no store page was opened.
    /// </summary>
    private readonly RecordingDistributor _distributor = new();

    public HubPlacementTests()
    {
        AppSettings.Set(TolvoNetworkService.CdnSetting, "https://cdn.example");
        CoreServices.Set<IHardwareService>(new AndroidHardwareService(new PermissionsService()));
        CoreServices.Set<ITolvoNetworkService>(new TolvoNetworkService());
        var media = new CrossPromotionService();
        media.Initialize();
        CoreServices.Set<ICrossPromotionService>(media);
        TolvoNetworkService.Distributor = _distributor;
        // File names follow one pattern per app, which Cache and the tests rely on. FFF alone has
        // a web address besides its store key, which makes it the app whose tap leaves for a web
        // page.
        var creatives = string.Join(',', Apps.Select(app => $$"""
            "{{app}}": { "StoreKey": "com.example.{{app}}", "AppNameLine1": "{{app}}", "EndCardText": "Play {{app}}",
              "IconURI": [{ "URI": "{{app}}_hub_icon_128.png" }], "ImageURI": [{ "URI": "{{app}}_hub_image_1024.png" }],
              "VideoURI": [{ "URI": "{{app}}_hub_video_720.mp4" }] {{(app == "FFF" ? """, "Url": "https://fff.example/" """ : "")}} }
            """));
        DataAsset.Create<TolvoNetworkCreativesConfiguration>().LoadFromJsonString($$"""{ "Creatives": { {{creatives}} } }""");
        TolvoNetworkHubAdService.Reset();
        // A is the screen under the hub and the top view when no popup is open. The gate and P
        // open as popups above it, so checking Top.Key tells whether a gate is open or has closed
        // again.
        Launch("""
            <flow>
              <action key="CLOSE"/>
              <action key="SUCCESS"/>
              <action key="GO_TO_AGE_GATE" view="AGE_GATE" popup="true"/>
              <action key="OPEN_P" view="P" popup="true"/>
              <view key="A" name="A"/>
              <view key="AGE_GATE" name="AgeGate" contextName="AgeGate" defaultAction="CLOSE"/>
              <view key="P" name="P"/>
            </flow>
            """);
        // Constructed for the static state it sets up, not for the instance; the campaigns are put
        // into Configuration right after.
        _ = new TolvoNetworkHubAdService();
        // The interstitial campaign starts at index 0, so the tests that request one expect the
        // files of AAA. Its session cycle moves on between showings.
        TolvoNetworkHubAdService.Configuration!.LoadFromJsonString("""
            { "Campaigns": {
                "Hub": { "Locations": ["HubButton"], "Apps": ["AAA", "BBB", "CCC", "DDD", "EEE", "FFF"], "CycleType": "NoCycle" },
                "Interstitial": { "Locations": ["Activity"], "Apps": ["AAA", "BBB", "CCC"], "CycleType": "SessionCycle" } } }
            """);
    }

    public override void Dispose()
    {
        // The popup is unloaded while the service can still be reached, before Reset clears the
        // static state and the base class takes the scene down.
        TolvoNetworkHubAdService.MoreTolvoAdService?.UnLoadPopup();
        TolvoNetworkHubAdService.Reset();
        base.Dispose();
    }

    [Fact]
    public void TheButtonsHubListsEveryAppWithAnIconNumberedByItsPlaceInTheCampaign()
    {
        // CCC gets no icon, so it is missing from the grid. The others keep their campaign places,
        // which leaves a gap at 3 in the positions checked below.
        Cache(["AAA", "BBB", "DDD", "EEE", "FFF"], images: []);

        // The campaign names HubButton as its location, yet it also serves hub button entries
        // placed at InGameHubButton or MainMenuHubButton.
        CacheHubButton("InGameHubButton");
        Assert.Equal([AdvertisementServiceStatus.AdCacheSucess], _statuses);
        Assert.True(TolvoNetworkHubAdService.IsHubButtonAdCached(Entry("InGameHubButton", AdConfig.AdType.HubButton)));
        TolvoNetworkHubAdService.PlayHubButtonAd();

        Assert.Equal(AdvertisementServiceStatus.AdDisplayed, _statuses[^1]);
        Assert.Equal([1, 2, 4, 5, 6], Icons().Select(icon => icon.m_IconMetadata!.AppPosition));
        Assert.True(TolvoNetworkHubAdService.MoreTolvoHubIsShowing());
    }

    [Fact]
    public void APlacementThatNoCampaignServesWaitsForItsTimerAndAnEmptyCampaignFails()
    {
        TolvoNetworkHubAdService.Configuration!.LoadFromJsonString("""{ "Campaigns": { "Interstitial": { "Locations": ["Activity"], "Apps": [] } } }""");
        Listen();

        // No campaign lists MainMenu, so nothing is reported at once. Activity does have a
        // campaign, but one without apps, and that fails within the call.
        TolvoNetworkHubAdService.CacheInterstitialAd(Entry("MainMenu", AdConfig.AdType.Interstitial));
        Assert.Empty(_statuses);
        TolvoNetworkHubAdService.CacheInterstitialAd(Entry("Activity", AdConfig.AdType.Interstitial));

        Assert.Equal([AdvertisementServiceStatus.AdCacheFailed], _statuses);
    }

    [Fact]
    public void APicturePopupWaitsForItsOwnPictureAndServesOnlyTheKindItWasBuiltFor()
    {
        Cache(Apps, images: []);
        Listen();
        // The icons are cached but no large picture is, so the request stays open and reports
        // neither success nor failure.
        TolvoNetworkHubAdService.CacheInterstitialAd(Entry("Activity", AdConfig.AdType.Interstitial));
        Assert.Empty(_statuses);

        // Another file of the cache finishing first is none of the popup's business.
        Media.Download("https://cdn.example/prod/CCC_hub_icon_128.png", null);
        Assert.Empty(_statuses);
        // The file is on disk before it is asked for, so the download ends within the call and the
        // popup hears of it without a step being run.
        WritePicture("AAA_hub_image_1024.png");
        Media.Download("https://cdn.example/prod/AAA_hub_image_1024.png", null);

        Assert.Equal([AdvertisementServiceStatus.AdCacheSucess], _statuses);
        Assert.True(TolvoNetworkHubAdService.IsInterstitialAdCached(Entry("Activity", AdConfig.AdType.Interstitial)));
        // The popup was built for a picture, so a question about a film at the same location is
        // answered with no. Afterwards no cached popup is left, so this check has to follow the
        // one above.
        Assert.False(TolvoNetworkHubAdService.IsInterstitialAdCached(Entry("Activity", AdConfig.AdType.Video)));
        Assert.Null(TolvoNetworkHubAdService.CachedInterstitialAd);
    }

    [Fact]
    public void AFilmPopupIsReadyOnlyWithItsOwnFilmWhichPlaysFromTheCachedFile()
    {
        Cache(Apps, images: []);
        Listen();
        TolvoNetworkHubAdService.CacheInterstitialAd(Entry("Activity", AdConfig.AdType.Video));

        Media.Download("https://cdn.example/prod/CCC_hub_icon_128.png", null);
        Assert.Empty(_statuses);
        // These are PNG bytes under a film's name, which is enough here: readiness depends on the
        // file being there, and this test doesn't play it.
        WritePicture("AAA_hub_video_720.mp4");
        Media.Download("https://cdn.example/prod/AAA_hub_video_720.mp4", null);

        Assert.Equal([AdvertisementServiceStatus.AdCacheSucess], _statuses);
        // The player must be pointed at the file in the cache folder, not at the address it was
        // downloaded from.
        var film = TolvoNetworkHubAdService.CachedInterstitialAd!.Video!;
        Assert.Equal(Path.Combine(CachePaths.DefaultFolder, "prod", "AAA_hub_video_720.mp4"), film.Asset!.Url);
        Assert.True(TolvoNetworkHubAdService.IsInterstitialAdCached(Entry("Activity", AdConfig.AdType.Video)));
    }

    [Fact]
    public void TheFilmPopupsPictureIsSeenByTheHubsCameraOnceTheGamesCamerasAreOff()
    {
        Cache(Apps, images: []);
        var film = Path.Combine(CachePaths.DefaultFolder, "prod", "AAA_hub_video_720.mp4");
        // A real film is needed, because the test waits for decoded frames. WriteAllBytes creates
        // no folder; caching the icons above has already made it.
        File.WriteAllBytes(film, Films.FourColours());
        Listen();
        TolvoNetworkHubAdService.CacheInterstitialAd(Entry("Activity", AdConfig.AdType.Video));
        Media.Download("https://cdn.example/prod/AAA_hub_video_720.mp4", null);
        TolvoNetworkHubAdService.PlayInterstitialAd();

        var hub = TolvoNetworkHubAdService.MoreTolvoAdService!.MoreTolvoHub!;
        // The film is drawn by a mesh and not by the canvas, so it is visible only to a live
        // camera whose culling mask contains the mesh's layer. The checks below cover both
        // conditions.
        var picture = Assert.Single(hub.CacheViews[0].GetComponentsInChildren<MeshRenderer>());
        // The material gets its texture only after the player has produced a picture, which takes
        // an unknown number of steps.
        StepUntil(() => picture.IsLive && picture.Material?.MainTexture is not null);
        Assert.True(hub.HubCamera!.IsLive);
        Assert.True(hub.HubCamera.CullingMask.Contains(picture.SceneObject.Layer));
    }

    [Fact]
    public void TheFilmPausesWhenTheScreenUnderTheHubLosesTheFocus()
    {
        Cache(Apps, images: []);
        File.WriteAllBytes(Path.Combine(CachePaths.DefaultFolder, "prod", "AAA_hub_video_720.mp4"), Films.FourColours());
        Listen();
        TolvoNetworkHubAdService.CacheInterstitialAd(Entry("Activity", AdConfig.AdType.Video));
        Media.Download("https://cdn.example/prod/AAA_hub_video_720.mp4", null);
        TolvoNetworkHubAdService.PlayInterstitialAd();
        var film = TolvoNetworkHubAdService.MoreTolvoAdService!.MoreTolvoHub!.CacheViews[0]
            .GetComponentInChildren<TolvoNetworkVideoPlayer>()!;
        // Waits until the film really plays; otherwise a film that had not started yet could be
        // taken for a paused one.
        StepUntil(() => film.Player!.VideoPlaying);
        Assert.False(film.IsPaused);

        // P opens in the flow over view A. The hub itself is not closed by this, but its film has
        // to stop.
        Trigger("OPEN_P");

        Assert.Equal("P", Top.Key);
        Assert.True(film.IsPaused);
    }

    [Fact]
    public void WhenEveryAppsPictureFailsTheCampaignComesRoundTheBuildFailsAndNothingIsServed()
    {
        FakeHttp.Install(exchange => exchange.Fail());
        Listen();
        var campaign = TolvoNetworkHubAdService.Configuration!.GetLocationByType("Interstitial")!;
        // Starts at the last of three apps, so moving on must wrap. The index ends at 0, and a
        // single failure is reported for the whole build.
        campaign.AppIndex = 2;
        var entry = Entry("Activity", AdConfig.AdType.Interstitial);

        TolvoNetworkHubAdService.CacheInterstitialAd(entry);
        // Read before the step, while the failing requests are still under way: a popup whose
        // picture is on its way must not count as ready.
        var readyWhileOnItsWay = TolvoNetworkHubAdService.MoreTolvoAdService!.IsCached(TolvoNetworkHubAdService.CachedInterstitialAd!);
        Step(2);

        Assert.Equal(0, campaign.AppIndex);
        Assert.Equal([AdvertisementServiceStatus.AdCacheFailed], _statuses);
        Assert.False(readyWhileOnItsWay);
        Assert.False(TolvoNetworkHubAdService.IsInterstitialAdCached(entry));
    }

    [Fact]
    public void WithoutAnAssetHostAPlacementFailsAtOnceAsksForNothingAndHasNoBannerToLookFor()
    {
        var network = FakeHttp.Install();
        AppSettings.Set(TolvoNetworkService.CdnSetting, "");
        // Loaded again after the setting has changed, so the creatives are not those read under
        // the constructor's host.
        DataAsset.Create<TolvoNetworkCreativesConfiguration>().LoadFromJsonString("""
            { "Creatives": { "AAA": { "StoreKey": "com.example.AAA", "IconURI": [{ "URI": "AAA_hub_icon_128.png" }],
              "ImageURI": [{ "URI": "AAA_hub_image_1024.png" }], "VideoURI": [{ "URI": "AAA_hub_video_720.mp4" }] } } }
            """);
        // The banner and the start-up download are set off as well, so the check at the end that
        // nothing was sent covers them too.
        new LocalizedHeaderRequest().Init();
        TolvoNetworkHubAdService.InitiateCreativesDownload();
        Listen();

        foreach (var type in new[] { AdConfig.AdType.Interstitial, AdConfig.AdType.Video })
        {
            TolvoNetworkHubAdService.CacheInterstitialAd(Entry("Activity", type));
            Step(2);
            Assert.False(TolvoNetworkHubAdService.IsInterstitialAdCached(Entry("Activity", type)));
        }

        // Playing without a ready popup must do nothing: the statuses stay at one failure for each
        // of the two kinds requested, and no hub appears.
        TolvoNetworkHubAdService.PlayInterstitialAd();
        Assert.Equal([AdvertisementServiceStatus.AdCacheFailed, AdvertisementServiceStatus.AdCacheFailed], _statuses);
        Assert.False(TolvoNetworkHubAdService.MoreTolvoHubIsShowing());
        Assert.Equal("", LocalizedHeaderRequest.HeaderRemoteURL);
        Assert.Empty(network.Sent);
    }

    [Fact]
    public void ClosingGivesTheBackKeyBackAndNoAppLeftWhileShowingClosesTheSameWay()
    {
        var backs = 0;
        // Counts the presses that reach the game. A press that closes the hub must be used up by
        // it and not be counted.
        Manager.BackButtonReleased += () => backs++;
        // Pictures for all apps are cached, because the campaign's cycle may promote another app
        // at the second showing.
        Cache(Apps, images: Apps);
        ShowPicturePopup();
        var hub = TolvoNetworkHubAdService.MoreTolvoAdService!.MoreTolvoHub!;
        Host.PressKey(Key.Escape);
        Assert.Equal(0, backs);
        Assert.Equal(AdvertisementServiceStatus.AdDismissed, _statuses[^1]);
        Assert.False(hub.Exists());

        Host.PressKey(Key.Escape);
        Assert.Equal(1, backs);
        ShowPicturePopup();
        // The hub is fetched anew, as the first one is gone. Calling this directly plays the case
        // where the last usable app drops out during a showing; the next back press must then
        // reach the game again.
        TolvoNetworkHubAdService.MoreTolvoAdService!.MoreTolvoHub!.CacheViews[0].NoMoreAppsToCache();

        Assert.Equal(AdvertisementServiceStatus.AdDismissed, _statuses[^1]);
        Host.PressKey(Key.Escape);
        Assert.Equal(2, backs);
    }

    [Fact]
    public void AnEntryWithoutAGateOpensTheStoreAtOnceMarkedWithTheGridsCampaign()
    {
        Cache(Apps, images: []);
        CacheHubButton("MainMenuHubButton", showExitGate: false);
        TolvoNetworkHubAdService.PlayHubButtonAd();

        // The second icon is BBB. With the gate switched off for this entry, the tap itself asks
        // for the store page, without a step in between.
        Tap(Icons()[1]);

        var (key, parameters) = Assert.Single(_distributor.Pages);
        Assert.Equal(("com.example.BBB", "Hub", "Ico"), (key, parameters["utm_source"], parameters["utm_medium"]));
        // The middle part of the token is left open; the prefix marks a store app, and the end
        // names the icon, the button and the default kind.
        Assert.Matches("^TN_.*_Ico_But_Default$", (string)parameters["utm_campaign"]!);
    }

    [Fact]
    public void AnAppOutsideTheStoreOpensItsWebPageUnderItsOwnMarkAndNothingElseLeaves()
    {
        var opened = new List<string>();
        CoreServices.Set<IPlatformService>(new AndroidPlatformService());
        // Records the addresses instead of handing them to the system.
        UrlOpener.Launcher = uri => opened.Add(uri.AbsoluteUri);
        Cache(Apps, images: []);
        CacheHubButton("MainMenuHubButton", showExitGate: false);
        TolvoNetworkHubAdService.PlayHubButtonAd();

        // FFF also has a store key, but its web address wins, so the distributor gets no page.
        Tap(Icons().Single(icon => icon.m_IconMetadata!.AppAcronym == "FFF"));
        // Neither a file address nor a script may reach the launcher, so the list below still
        // holds the web page alone.
        TolvoNetworkHubAdService.OpenExternalURL("file:///etc/passwd");
        TolvoNetworkHubAdService.OpenExternalURL("javascript:alert(1)");

        Assert.Equal(["https://fff.example/"], opened);
        Assert.Empty(_distributor.Pages);
        // An app with a web page gets another prefix than the TN_ of a store app.
        Assert.StartsWith("DD_", TolvoNetworkHubAdService.CampaignToken(TolvoNetworkHubAdService.CachedHubButtonAd!), StringComparison.Ordinal);
    }

    [Fact]
    public void ATapThatNeedsTheGateButHasNoPictureGoesNowhereAndGivesTheTouchesBack()
    {
        Cache(Apps, images: []);
        CacheHubButton("MainMenuHubButton");
        TolvoNetworkHubAdService.PlayHubButtonAd();
        var hub = TolvoNetworkHubAdService.MoreTolvoAdService!.MoreTolvoHub!;

        // Touches are switched off first, so that the checks below prove that the failed tap
        // switched them on again, both on the hub's canvas and in the touch manager.
        TolvoNetworkHubAdService.DisableTouches();
        // This metadata is made by hand with only a name and a store key, so unlike a real icon's
        // it has no picture for the gate to show. The tap must then end without a gate and without
        // a store page.
        TolvoNetworkHubAdService.OnHubButtonAdTapped(new UIIcon.IconMetadata { AppAcronym = "AAA", StoreKey = "com.example.AAA" });

        Assert.Empty(_distributor.Pages);
        Assert.True(hub.m_CanvasGroup!.BlocksRaycasts);
        Assert.True(TouchInput.TouchManager.Instance.IsHandlingTouches);
        Assert.Equal("A", Top.Key);
    }

    [Theory]
    [InlineData("wrong twice")]
    [InlineData("close button")]
    [InlineData("back key")]
    [InlineData("right")]
    public void OnlyAPassedGateOpensTheTappedAppsPageAndEveryOtherEndLeavesTheHubAsItWas(string answer)
    {
        var opened = new List<string>();
        CoreServices.Set<IPlatformService>(new AndroidPlatformService());
        UrlOpener.Launcher = uri => opened.Add(uri.AbsoluteUri);
        Cache(Apps, images: []);
        CacheHubButton("MainMenuHubButton");
        TolvoNetworkHubAdService.PlayHubButtonAd();
        var hub = TolvoNetworkHubAdService.MoreTolvoAdService!.MoreTolvoHub!;

        // FFF leads to a web page, so passing the gate shows up in the opened list while the
        // distributor stays empty.
        Tap(Icons().Single(icon => icon.m_IconMetadata!.AppAcronym == "FFF"));
        Settle();
        Assert.Equal("AGE_GATE", Top.Key);
        // With the gate open, nothing may have been opened yet; the address may follow only after
        // the answer.
        Assert.Empty(opened);
        Answer(answer);

        Assert.Equal("A", Top.Key);
        Assert.Equal(answer == "right" ? ["https://fff.example/"] : [], opened);
        Assert.Empty(_distributor.Pages);
        // Leaving for the page pauses the game, which closes the hub; every other end leaves it open with its close button.
        Assert.Equal(answer != "right", hub.Exists() && hub.m_CloseButton!.IsActiveSelf);
    }

    /// <summary>
    /// Looked up on each use, because each test's constructor registers a service of its own.
    /// </summary>
    private static ContentProvider Media => CoreServices.Get<ICrossPromotionService>()!.MediaProvider!;

    /// <summary>
    /// The type is stored as the name of the enum value. The gate is on unless a test turns it off,
    /// so a tap normally has to pass it.
    /// </summary>
    private static AdConfig.AdEntry Entry(string location, AdConfig.AdType type, bool showExitGate = true) =>
        AdConfig.AdEntry.Empty with { Location = location, Type = type.ToString(), ShowExitGate = showExitGate, Enabled = true };

    private static void WritePicture(string name)
    {
        // The path must mirror the download address, with prod and then the file name under the
        // cache folder, or the content provider won't find the file. The content is a small PNG
        // whatever the name's extension says.
        var path = Path.Combine(CachePaths.DefaultFolder, "prod", name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, new Texture(8, 8).EncodeToPng());
    }

    /// <summary>
    /// Looks at the first view only, and leaves out slots that are inactive or were not filled with
    /// an app.
    /// </summary>
    private static List<UIIcon> Icons() =>
        [.. TolvoNetworkHubAdService.MoreTolvoAdService!.MoreTolvoHub!.CacheViews[0].GetComponentsInChildren<UIIcon>()
            .Where(icon => icon.SceneObject.IsActiveSelf && icon.m_IconMetadata is not null)];

    private static void Tap(UIIcon icon) => icon.OnIconClicked();

    /// <summary>Puts the icons of these apps, and the pictures of those, in the cache as the start-up would.</summary>
    private static void Cache(string[] icons, string[] images)
    {
        // Each icon is written and then asked for, so the provider also knows it as downloaded.
        foreach (var app in icons)
        {
            WritePicture($"{app}_hub_icon_128.png");
            Media.Download($"https://cdn.example/prod/{app}_hub_icon_128.png", null);
        }

        // Pictures are only written to disk; the request for a placement finds them there by
        // itself.
        foreach (var app in images)
        {
            WritePicture($"{app}_hub_image_1024.png");
        }
    }

    /// <summary>Ends the gate over the hub as a grown-up or a child would.</summary>
    private void Answer(string answer)
    {
        // Single also checks that just one gate is live, so a second one left open makes the test
        // fail here.
        var gate = Scenes.FindAll<AgeGateView>().Single(view => view.IsLive).AgeGate!;
        var shirts = Enumerable.Range(0, 4).Select(i => gate.Transform.Find($"Canvas/Card/Keys/Shirts/Shirt{i}")!).ToArray();
        switch (answer)
        {
            case "back key":
                Host.PressKey(Key.Escape);
                break;
            case "close button":
                Press(gate.Transform.Find("Canvas/Card/Close")!);
                break;
            default:
                var right = ((IAnswerableChallenge)gate.Challenge!).Answer;
                // Comparing the two conditions serves both cases: for "right" it picks the shirt
                // whose label equals the answer, otherwise the first shirt whose label differs.
                var pick = shirts.First(shirt => (shirt.Find("Label")!.SceneObject.GetComponent<TUIText>()!.GetValue() == right) == (answer == "right"));
                // One right answer passes the gate, while it takes two wrong ones to end it. The
                // pause after each press keeps the two answers apart.
                for (var tries = answer == "right" ? 1 : 2; tries > 0; tries--)
                {
                    Press(pick);
                    StepSeconds(1.1f);
                }

                break;
        }

        // Lets the flow come to rest, so that the caller can check the top view straight away.
        Settle();
    }

    // The gate's buttons are pressed as their taps would press them, wherever the hub's layer draws them.
    private void Press(Transform part)
    {
        part.SceneObject.GetComponent<TUIButton>()!.OnSubmit(null!);
        Step(2);
    }

    private void Listen()
    {
        // Removing the handler first makes repeated calls harmless: there is one subscription
        // afterwards, so no status is recorded twice. Removing a handler that isn't there does
        // nothing.
        TolvoNetworkHubAdService.HubAdStatusUpdated -= _statuses.Add;
        TolvoNetworkHubAdService.HubAdStatusUpdated += _statuses.Add;
    }

    private void CacheHubButton(string location, bool showExitGate = true)
    {
        // Subscribes before the request, because the success status can arrive within the call
        // below. The icons have to be cached by then.
        Listen();
        TolvoNetworkHubAdService.CacheHubButtonAd(Entry(location, AdConfig.AdType.HubButton, showExitGate));
    }

    /// <summary>
    /// Needs the promoted app's picture in the cache beforehand; without it the request stays open
    /// and there is nothing ready to play.
    /// </summary>
    private void ShowPicturePopup()
    {
        Listen();
        TolvoNetworkHubAdService.CacheInterstitialAd(Entry("Activity", AdConfig.AdType.Interstitial));
        Listen();
        TolvoNetworkHubAdService.PlayInterstitialAd();
        Step();
    }
}
