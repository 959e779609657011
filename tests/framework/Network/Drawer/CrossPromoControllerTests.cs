/*
 * Drives the drawer through a running flow and checks which state its tray takes, when it opens by
 * itself, and which events it reports. StartDrawer saves a launch count, loads a tray built in
 * code and then applies a document with the single place LandingPage; a test usually goes on to
 * call Enable and read CurrentState. StepSeconds and Step move time on where a timer, a slide or a
 * removal matters. HeardEvents records the reported events, and the saved counters link a test's
 * set-up to what the drawer decides, so they must be written before the call that reads them.
 */
using System.Collections;
using Tolvo.Configurations;
using Tolvo.Core;
using Tolvo.CrossPromo;
using Tolvo.Platforms;
using Tolvo.Saving;
using Tolvo.Tests.UI.Flow;
using Tolvo.TolvoNetwork;
using Tolvo.UI;
using Tolvo.UI.Scrollers;

namespace Tolvo.Tests.Network.Drawer;

/// <summary>The tray's first state at a place of the game, opening by itself, and the counts that pace it.</summary>
public sealed class CrossPromoControllerTests : FlowTest
{
    private const string Flow = """
        <flow>
          <action key="GO_LANDING" view="LANDING_PAGE"/>
          <view key="LANDING_PAGE" name="A"/>
          <view key="B" name="B"/>
        </flow>
        """;

    private readonly HeardEvents _heard;

    public CrossPromoControllerTests()
    {
        // Each test writes the whole document it means.
        AddContent("Configs/TolvoNetworkDrawer.json", "{}");
        Launch(Flow, "LANDING_PAGE", "A", "B");
        _heard = HeardEvents.Install();
    }

    /// <summary>
    /// Launch 1 is below the default hidden-until count of 2, so nothing shows; launch 2 reaches it
    /// and opens. With closed-until 3, launch 2 offers just the button. With a frequency of 2
    /// counted from there, launch 5 opens and launch 4 does not. A frequency of 0 keeps the tray
    /// shut and must not end in a division by zero.
    /// </summary>
    [Theory]
    [InlineData(1, """{}""", CrossPromoController.eState.HIDE_IMMEDIATE_WITHOUT_TRAY_BUTTON)]
    [InlineData(2, """{}""", CrossPromoController.eState.SHOW)]
    [InlineData(2, """{ "TrayHiddenUntilCount": 0, "TrayClosedUntilCount": 3 }""", CrossPromoController.eState.HIDE_WITH_TRAY_BUTTON)]
    [InlineData(4, """{ "TrayHiddenUntilCount": 0, "TrayClosedUntilCount": 3, "TrayOpenFrequency": 2 }""", CrossPromoController.eState.HIDE_WITHOUT_TRAY_BUTTON)]
    [InlineData(5, """{ "TrayHiddenUntilCount": 0, "TrayClosedUntilCount": 3, "TrayOpenFrequency": 2 }""", CrossPromoController.eState.SHOW)]
    [InlineData(5, """{ "TrayOpenFrequency": 0 }""", CrossPromoController.eState.HIDE_WITHOUT_TRAY_BUTTON)]
    public void TheLaunchCountChoosesTheFirstState(int launch, string location, CrossPromoController.eState state)
    {
        var drawer = StartDrawer(launch, location);

        drawer.Enable("LandingPage");

        Assert.Equal(state, drawer.CurrentState);
        // A tray that starts open reports its display exactly once, with the reason startOpen; a
        // tray that starts closed must report none.
        Assert.Equal(state == CrossPromoController.eState.SHOW ? ["startOpen"] : [],
            _heard.Named("DisplayCrossPromoDrawer").Select(display => display["open_reason"]));
    }

    [Fact]
    public void WithoutTheNetworksHostTheOpenTrayAsksForNoPicture()
    {
        // No CDN address is set in this test, so the icon and mask have nowhere to come from. A
        // second of frames must then pass without a logged problem, and the tray must admit that
        // it has no content.
        var service = new CrossPromotionService();
        service.Initialize();
        CoreServices.Set<ICrossPromotionService>(service);
        DataAsset.Create<TolvoNetworkCreativesConfiguration>().LoadFromJsonString(
            """{ "Creatives": { "ABC": { "StoreKey": "com.example.abc", "IconURI": [{ "URI": "ABC_drawer_icon_128.png" }] } } }""");
        var drawer = StartDrawer(2, "{}", """ "HideTrayIfNoContent": true, "Mask": "TN_icon_mask_128.png", "AppDetails": ["ABC"], """);

        drawer.Enable("LandingPage");
        StepSeconds(1f);

        Assert.Empty(Problems);
        Assert.False(drawer.Controller!.TrayHasContent);
    }

    [Fact]
    public void AHiddenTrayOpensByItselfAfterItsTime()
    {
        // Launch 1 starts hidden, and the document names no AutoOpenTime, so the default of 15
        // seconds applies. The tray is still closed at 14.5 seconds and open at 15.5.
        var drawer = StartDrawer(1, "{}");
        drawer.Enable("LandingPage");

        StepSeconds(14.5f);
        Assert.NotEqual(CrossPromoController.eState.SHOW, drawer.CurrentState);
        StepSeconds(1f);

        Assert.Equal(CrossPromoController.eState.SHOW, drawer.CurrentState);
        var display = Assert.Single(_heard.Named("DisplayCrossPromoDrawer"));
        // The reason is automatic here, unlike the startOpen of a tray that is open from the first
        // moment.
        Assert.Equal(("LandingPage", "automatic"), (display["location"], display["open_reason"]));
        Assert.Single(_heard.Named("OpenTNDrawer"));
    }

    [Fact]
    public void APlaceMadeAvailableItsMostTimesKeepsTheTrayAsItIsAndStartsNoTimer()
    {
        // The first Enable uses up the single availability. DestroyCrossPromoOnDisable has to be
        // false, or Disable would remove the drawer before the second Enable could be tried. The
        // frequency of 0 keeps the first visit from opening the tray and reporting a display.
        var drawer = StartDrawer(2, """{ "MaxCountTrayAvailablePerSession": 1, "TrayHiddenUntilCount": 0, "TrayOpenFrequency": 0 }""",
            """ "DestroyCrossPromoOnDisable": false, """);
        drawer.Enable("LandingPage");
        drawer.Disable();

        drawer.Enable("LandingPage");
        // Twenty seconds is longer than the default opening time of 15, so a timer started by the
        // second Enable would have shown itself.
        StepSeconds(20f);

        Assert.Equal(CrossPromoController.eState.HIDE_IMMEDIATE_WITHOUT_TRAY_BUTTON, drawer.CurrentState);
        Assert.Empty(_heard.Named("DisplayCrossPromoDrawer"));
        Assert.False(CrossPromoDrawer.IsInstanceNull);
    }

    [Fact]
    public void LosingTheInternetWhileOpenClosesTheTrayButtonAndAllAndItsReturnBringsTheButtonBack()
    {
        var drawer = StartDrawer(2, "{}");
        Step();
        // The connection is reported as present first, so that the "false" below is a real change
        // from a known state.
        TolvoInternetReachability.Instance.InternetIsReachableCallback("true");
        drawer.Enable("LandingPage");
        Assert.Equal(CrossPromoController.eState.SHOW, drawer.CurrentState);

        TolvoInternetReachability.Instance.InternetIsReachableCallback("false");

        Assert.Equal(CrossPromoController.eState.HIDE_WITHOUT_TRAY_BUTTON, drawer.CurrentState);
        Assert.Equal("automatic", Assert.Single(_heard.Named("CloseCrossPromoDrawer"))["close_reason"]);

        TolvoInternetReachability.Instance.InternetIsReachableCallback("true");

        // The returning connection brings back only the button; the tray stays closed although it
        // was open before the loss.
        Assert.Equal(CrossPromoController.eState.HIDE_WITH_TRAY_BUTTON, drawer.CurrentState);
    }

    /// <summary>
    /// The groups are crossed with the edge: a tray at the BOTTOM uses TopShow and a tray at the
    /// TOP uses BottomShow. On launch 1 the tray is hidden without its button, so all four groups
    /// must be off.
    /// </summary>
    [Theory]
    [InlineData(eScreenPosition.BOTTOM, 2, "TopShow")]
    [InlineData(eScreenPosition.TOP, 2, "BottomShow")]
    [InlineData(eScreenPosition.TOP, 1, "")]
    public void OnlyTheTrayButtonOfTheEdgeAndStateShows(eScreenPosition edge, int launch, string shown)
    {
        var drawer = StartDrawer(launch, $$"""{ "TrayOrientation": "{{edge}}" }""");
        var groups = new[] { "TopShow", "TopHide", "BottomShow", "BottomHide" }.ToDictionary(name => name, name => new SceneObject(name));
        var ui = drawer.UI!;
        (ui.m_TopShowTrayButtonParent, ui.m_TopHideTrayButtonParent, ui.m_BottomShowTrayButtonParent, ui.m_BottomHideTrayButtonParent) =
            (groups["TopShow"], groups["TopHide"], groups["BottomShow"], groups["BottomHide"]);

        drawer.Enable("LandingPage");
        ui.UpdateTrayButton();

        Assert.Equal(shown, string.Join(',', groups.Where(group => group.Value.IsActiveSelf).Select(group => group.Key)));
    }

    [Fact]
    public void MisuseOfEnableIsLoggedAndIgnored()
    {
        // A place without an entry in the document must not become the current one, and a second
        // Enable without a Disable between must not disturb the first. Both are logged rather than
        // thrown.
        var drawer = StartDrawer(2, "{}");
        drawer.Enable("Nowhere");
        drawer.Enable("LandingPage");
        drawer.Enable("LandingPage");

        Assert.Contains(Problems, problem => problem.Contains("Location 'Nowhere' was triggered to be Enabled", StringComparison.Ordinal));
        Assert.Contains(Problems, problem => problem.Contains("has already been Enabled and another Enable", StringComparison.Ordinal));
        Assert.Equal("LandingPage", drawer.CurrentLocationName);
    }

    [Fact]
    public void ASwitchedOffDrawerIsGoneForTheRunByDefault()
    {
        var drawer = StartDrawer(2, "{}");
        drawer.Enable("LandingPage");

        drawer.Disable();
        // The removal is looked for after a frame has run, not directly after Disable. The
        // document does not set DestroyCrossPromoOnDisable, so this is its default at work.
        Step();

        Assert.True(CrossPromoDrawer.IsInstanceNull);
        var close = Assert.Single(_heard.Named("CloseCrossPromoDrawer"));
        // The closing event also carries the reason of the opening it ends, so startOpen has to be
        // remembered until the tray closes.
        Assert.Equal(("automatic", "startOpen"), (close["close_reason"], close["open_reason"]));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void ATapOpensTheStorePageOnlyWhenNoGateStandsBeforeIt(bool showGate, int pagesOpened)
    {
        DataAsset.Create<TolvoNetworkCreativesConfiguration>().LoadFromJsonString(
            """{ "Creatives": { "ABC": { "StoreKey": "com.example.abc", "IconURI": [{ "URI": "ABC_drawer_icon_128.png" }] } } }""");
        var distributor = new RecordingDistributor();
        // The distributor is static, and this one records the store pages asked for instead of
        // opening them. It has to be in place before the tap.
        TolvoNetworkService.Distributor = distributor;
        var drawer = StartDrawer(2, "{}", $""" "ShowAgeGate": {(showGate ? "true" : "false")}, "AppDetails": ["ABC"], """);
        drawer.Enable("LandingPage");
        var item = Icon("ABC");
        item.SetStore("com.example.abc");

        item.OnTapped();

        Assert.Equal(pagesOpened, distributor.Pages.Count);
        // The tap is reported whether or not the gate stands in the way; only the store page and
        // its prompt event depend on the gate.
        Assert.Equal("ABC", Assert.Single(_heard.Named("TapIconCrossPromoDrawer"))["app"]);
        if (pagesOpened > 0)
        {
            var (key, parameters) = distributor.Pages[0];
            Assert.Equal(("com.example.abc", "Drawer", "Ico"), (key, parameters["utm_source"], parameters["utm_medium"]));
            Assert.EndsWith("_Ico_Dra_LandingPage", (string)parameters["utm_campaign"]!, StringComparison.Ordinal);
            Assert.Equal("ABC", Assert.Single(_heard.Named("OpenTNPromptDrawer"))["app_name"]);
        }
    }

    [Fact]
    public void AnIconPressedWhileTheTraySlidesInIsNoTap()
    {
        DataAsset.Create<TolvoNetworkCreativesConfiguration>().LoadFromJsonString(
            """{ "Creatives": { "ABC": { "StoreKey": "com.example.abc", "IconURI": [{ "URI": "ABC_drawer_icon_128.png" }] } } }""");
        TolvoNetworkService.Distributor = new RecordingDistributor();
        // Launch 1 with these counts starts closed with its button, so the tab can open it by
        // hand. The panel is needed because a tray without a body has nothing to slide. With the
        // age gate on, a counted tap opens no store page.
        var drawer = StartDrawer(1, """{ "TrayHiddenUntilCount": 0, "TrayClosedUntilCount": 3 }""", """ "ShowAgeGate": true, "AppDetails": ["ABC"], """, withPanel: true);
        drawer.Enable("LandingPage");
        Step(2);
        var item = Icon("ABC");

        drawer.UI!.m_TopShowTrayButton!.OnButtonFire();
        // One frame after the tab is fired the panel is still moving, so this press and tap must
        // not count. The same pair counts once a second has passed and the slide is over.
        Step();
        item.OnPressed();
        item.OnTapped();
        Assert.Empty(_heard.Named("TapIconCrossPromoDrawer"));

        StepSeconds(1f);
        item.OnPressed();
        item.OnTapped();
        Assert.Single(_heard.Named("TapIconCrossPromoDrawer"));
    }

    [Fact]
    public void TheDrawerPassesOnTheTraysOpeningAndEachClosing()
    {
        var drawer = StartDrawer(2, """{ "AllowTrayToClose": true }""", withPanel: true);
        var heard = new List<string>();
        // The handlers are attached before Enable, because the tray opens on this launch and its
        // opening would otherwise be missed.
        drawer.TrayOpened += () => heard.Add("opened");
        drawer.TrayClosed += () => heard.Add("closed");
        drawer.CrossPromoControllerClosed += tapped => heard.Add("hidden after " + tapped.Count + " taps");
        drawer.Enable("LandingPage");
        Step(2);

        // The tab works both ways: on an open tray it closes it, which AllowTrayToClose permits.
        // TrayClosed must come before CrossPromoControllerClosed, which hands over the taps made,
        // none here.
        drawer.UI!.m_TopShowTrayButton!.OnButtonFire();

        Assert.Equal(["opened", "closed", "hidden after 0 taps"], heard);
    }

    [Fact]
    public void HiddenAtOnceWithItsButtonKeptTheTrayBringsInTheBarThatCarriesTheButton()
    {
        var drawer = StartDrawer(1, "{}");
        var bar = new SceneObject("TopBar").AddComponent<UIPanel>();
        drawer.UI!.m_TopPanel = bar;
        drawer.Enable("LandingPage");
        Assert.True(bar.IsHidden);

        // Enable on launch 1 hid the bar together with the button. This state hides the tray at
        // once too but keeps the button, and since the button sits on the bar, the bar has to come
        // back.
        drawer.Controller!.ChangeState(CrossPromoController.eState.HIDE_IMMEDIATE_WITH_TRAY_BUTTON);

        Assert.False(bar.IsHidden);
    }

    /// <summary>
    /// The label mirrors around the centre at 823.5. Only on the right, and only when the tray can
    /// be closed, does it move inwards by 88.5 to 735; the left side is not affected by closing.
    /// </summary>
    [Theory]
    [InlineData("LEFT", false, -823.5f)]
    [InlineData("RIGHT", false, 823.5f)]
    [InlineData("LEFT", true, -823.5f)]
    [InlineData("RIGHT", true, 735f)]
    public void ThePromotionLabelKeepsItsSideAndClearsTheCloseButton(string side, bool canClose, float x)
    {
        var drawer = StartDrawer(1, $$"""{ "AllowTrayToClose": {{(canClose ? "true" : "false")}} }""", $""" "AdTextPosition": "{side}", """);
        var ui = drawer.UI!;
        ui.m_AdvertisementText = new SceneObject("Label").AddComponent<LocalizedText>();
        var place = new SceneObject("LabelPlace");
        // A start unlike any expected result, so the check below can pass only if the update
        // really wrote StartPosition.
        place.Transform.LocalPosition = new Vector3(-1f, -1f, 0f);
        ui.m_AdvertisementTextResize = place.AddComponent<RepositionToResizeCam>();
        drawer.Enable("LandingPage");

        ui.UpdateAdvertisementText(drawer.Configuration);

        Assert.Equal(new Vector3(x, 65.95f, -2f), ui.m_AdvertisementTextResize.StartPosition);
    }

    /// <summary>
    /// 2147483646 + 1 would be the largest int, so the counter goes back to 0 one step before it
    /// could overflow on a later call; an ordinary 0 becomes 1.
    /// </summary>
    [Theory]
    [InlineData(2147483646, 0)]
    [InlineData(0, 1)]
    public void ACounterThatWouldReachTheLargestNumberStartsAgain(int saved, int next)
    {
        SaveManager.Instance.Save(CrossPromoDrawer.GameLoopsCountKey, saved);

        CrossPromoDrawer.GameLoopCompleted();

        Assert.Equal(next, SaveManager.Instance.Load(CrossPromoDrawer.GameLoopsCountKey, -1));
    }

    /// <summary>
    /// The limit is inclusive: launch 3 of 3 is no longer skipped, while launch 2 is. A missing
    /// counter also means skip, but a place that the document does not list is not skipped.
    /// </summary>
    [Theory]
    [InlineData(null, 3, true)]
    [InlineData(3, 3, false)]
    [InlineData(2, 3, true)]
    public void APlaceIsSkippedUntilItsLaunch(int? launches, int skipUntil, bool skipped)
    {
        var drawer = StartDrawer(0, $$"""{ "SkipUntilSessionCount": {{skipUntil}} }""");
        // StartDrawer writes this same counter, so the value under test has to be set or removed
        // after it.
        if (launches is { } count)
        {
            SaveManager.Instance.Save(CrossPromoDrawer.LaunchCountKey, count);
        }
        else
        {
            SaveManager.Instance.Remove(CrossPromoDrawer.LaunchCountKey);
        }

        Assert.Equal(skipped, drawer.ShouldSkipLocation("LandingPage"));
        Assert.False(drawer.ShouldSkipLocation("Nowhere"));
    }

    /// <summary>
    /// The icon carries no name of its own; a tap reports the ItemID of the scroll entry above it.
    /// The parent is therefore set before the CrossPromoItem is added, so the entry is already
    /// there when the component starts.
    /// </summary>
    private static CrossPromoItem Icon(string acronym)
    {
        var entry = new SceneObject(acronym).AddComponent<ScrollDataItem>();
        entry.ItemID = acronym;
        var icon = new SceneObject("Icon");
        icon.Transform.SetParent(entry.Transform);
        return icon.AddComponent<CrossPromoItem>();
    }

    /// <summary>A drawer on a launch, with a tray of no parts and one place, the landing page.</summary>
    /// <remarks>With a panel, the tray has a body that slides, and the tab that brings it back.</remarks>
    private static CrossPromoDrawer StartDrawer(int launch, string location, string more = "", bool withPanel = false)
    {
        // Loading the drawer counts the launch itself, so one less is saved: for launch 2 the
        // store holds 1 and Load makes it 2.
        SaveManager.Instance.Save(CrossPromoDrawer.LaunchCountKey, launch - 1);
        var template = new SceneObject("Tray");
        template.AddComponent<CrossPromoController>();
        var ui = template.AddComponent<CrossPromoUI>();
        // The body and the tab must be on the template before Load, since the tests later reach
        // them through the drawer's own UI.
        if (withPanel)
        {
            var body = new SceneObject("Body");
            body.Transform.SetParent(template.Transform);
            ui.m_Panel = body.AddComponent<UIPanel>();
            var tab = new SceneObject("Tab");
            tab.Transform.SetParent(template.Transform);
            ui.m_TopShowTrayButton = tab.AddComponent<UIButton>();
        }

        var drawer = CrossPromoDrawer.Instance;
        drawer.Load(template);
        EngineObject.Destroy(template);
        // Applied after Load, so that this document and not the empty stored one decides. The
        // extra settings stand in front of "Locations" and must therefore end with a comma of
        // their own, unlike those passed to a helper that adds it.
        drawer.Configuration!.LoadFromJsonString($$"""{ {{more}} "Locations": { "LandingPage": {{location}} } }""");
        return drawer;
    }
}
