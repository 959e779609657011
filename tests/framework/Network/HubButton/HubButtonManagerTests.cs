/*
 * Drives the hub button's manager through a launched one-view flow and checks the button, the
 * telemetry and the order of the tap events. The constructor supplies the button's document,
 * launches, sets up the network fixture and then initializes the manager, whose three events are
 * logged in one list. A test usually calls ShowButton, which requests the place, reports its
 * placement as loaded and waits for the slide to end. It then taps, cuts the connection, closes a
 * gate or removes the button, and reads the list and the hub trigger.
 */
using Tolvo.Advertising;
using Tolvo.AgeGates;
using Tolvo.Platforms;
using Tolvo.Tests.UI.Flow;
using Tolvo.TolvoNetwork.Hub;
using Tolvo.TolvoNetwork.Hub.Button;
using static Tolvo.TolvoNetwork.Hub.Button.TolvoNetworkHubButtonService;

namespace Tolvo.Tests.Network.HubButton;

/// <summary>The button's life at a place: shown once its placement loads, turning its icons, and the tap that leads to the hub.</summary>
public sealed class HubButtonManagerTests : FlowTest
{
    /// <summary>
    /// The placement is named after the place with HubButton added: ShowHubButton takes "MainMenu",
    /// while OnPreloadComplete takes this name.
    /// </summary>
    private const string Location = "MainMenuHubButton";

    private readonly HeardEvents _heard;
    private readonly HubButtonFixture _network;
    private readonly List<string> _taps = [];

    public HubButtonManagerTests()
    {
        AddContent("Configs/TolvoNetworkHubButton.json", $$"""
            { "Apps": ["AAA", "BBB", "CCC"], "CycleType": "SessionCycle", "Locations": {{HubButtonFixture.DefaultLocations}} }
            """);
        Launch("""<flow><view key="MENU" name="A"/></flow>""", "MENU", "A");
        _heard = HeardEvents.Install();
        _network = new HubButtonFixture("AAA", "BBB", "CCC");
        // BBB is left out on purpose. The fixture's HTTP fake fails each exchange, so its icon
        // cannot arrive later and the cycle has a gap to step over.
        _network.Download("AAA", "CCC");
        Manager.Initialize(true);
        Manager.TolvoNetworkHubButtonTapped += () => _taps.Add("Tapped");
        Manager.TolvoNetworkHubButtonOpening += () => _taps.Add("Opening");
        Manager.TolvoNetworkHubButtonFinished += () => _taps.Add("Finished");
    }

    /// <summary>
    /// Hides an inherited member of the same name, so Manager means the button's singleton in this
    /// class.
    /// </summary>
    private static new TolvoNetworkHubButtonManager Manager => TolvoNetworkHubButtonManager.Instance;

    /// <summary>
    /// Looked up afresh on each read, so it turns null once the button is gone.
    /// </summary>
    private TolvoNetworkHubButton? Button => Manager.GetComponentInChildren<TolvoNetworkHubButton>();

    [Fact]
    public void TheButtonSlidesInWhenItsOwnPlacementLoads_ThenTurnsThroughTheIconsThatAreThere()
    {
        Manager.ShowHubButton("MainMenu", null);
        // A load reported for another place's placement must not create the button.
        Manager.OnPreloadComplete(true, "InGameHubButton");
        Assert.Null(Button);

        Manager.OnPreloadComplete(true, Location);

        var button = Assert.IsType<TolvoNetworkHubButton>(Button);
        Assert.Equal((TolvoNetworkHubButtonStatus.SLIDING_IN, false), (button.CurrentStatus, button.IsVisible));
        StepSeconds(0.6f);
        Assert.Equal((TolvoNetworkHubButtonStatus.DISPLAYED, true), (button.CurrentStatus, button.IsVisible));
        Assert.Equal(("Icon_Sparkle", 0), (TolvoNetworkHubButtonManager.CurrentButtonAnimationName, TolvoNetworkHubButton.CurrentImageIndex));
        Assert.NotNull(button.ButtonRendererMaterial!.GetTexture("_MainTex"));
        var display = Assert.Single(_heard.Named("DisplayTNButton"));
        // The event counts and lists the three configured apps, BBB included, although its icon
        // was never downloaded.
        Assert.Equal(("MainMenu", "3", "AAA,BBB,CCC", "GameLoop"),
            (display["location"], display["nb_icon_displayed"], display["list_icon_displayed"], display["entry_point"]));
        Assert.Equal("MainMenu", Assert.Single(_heard.Named("TolvoNetworkHubButton.ButtonServed"))["location"]);

        // The fixture sets a start delay of 3 seconds and a cycle of 2. About 3.2 seconds after
        // the load the first turn has happened, going from 0 to 2 because icon 1 is missing. At
        // about 5.8 seconds the second has wrapped round to 0, and a third is not yet due.
        StepSeconds(2.6f);
        Assert.Equal(2, TolvoNetworkHubButton.CurrentImageIndex);
        StepSeconds(2.6f);
        Assert.Equal(0, TolvoNetworkHubButton.CurrentImageIndex);
        Assert.Empty(Problems);
    }

    [Fact]
    public void ATapWhosePlacementFailsToLoadEndsAtOnce_AndNoLaterLoadOpensTheHub()
    {
        ShowButton();

        Manager.OpenTolvoNetworkHub();
        // The tap has already ended, so this load, though successful, must not add Opening to the
        // list.
        Manager.OnPreloadComplete(true, Location);

        Assert.Equal(["Tapped", "Finished"], _taps);
        Assert.Equal(eHubTrigger.NONE, TolvoNetworkHubWrapper.HubTrigger);
        Assert.Equal("AAA", UserActivity.GetValueForKey(UserActivity.IconButtonTapped));
        Assert.Equal(["MainMenu"], _heard.Named("TolvoNetworkHubButton.AAA_Tapped").Select(tap => tap["location"]));
    }

    [Fact]
    public void AHubTheCoordinatorRefusesToShowEndsTheTap()
    {
        ShowButton();
        // Puts the manager straight into the state of a tap that waits for its placement, which is
        // why Tapped is missing from the expected list. The field is found by name, so renaming it
        // makes this line throw.
        typeof(TolvoNetworkHubButtonManager).GetField("_isOpeningHub", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(Manager, true);
        TolvoNetworkHubWrapper.HubTrigger = eHubTrigger.HUB_BUTTON_TAPPED;

        Manager.OnPreloadComplete(true, Location);
        AdvertisementHelper.ShowAdvertisement("Launch", 0f, "", false);

        Assert.Equal(["Opening", "Finished"], _taps);
        Assert.Equal(eHubTrigger.NONE, TolvoNetworkHubWrapper.HubTrigger);
    }

    [Fact]
    public void ATapOfflineEndsAtOnceAndTheButtonGoesUntilTheConnectionReturns()
    {
        ShowButton();
        TolvoInternetReachability.FailRate = 2f;

        Manager.OpenTolvoNetworkHub();
        Manager.InternetStatusChange(false);
        // The removal shows only after a frame has run.
        Step();

        Assert.Equal(["Tapped", "Finished"], _taps);
        Assert.Null(Button);
        TolvoInternetReachability.FailRate = 0f;
        Manager.InternetStatusChange(true);
        // No new ShowHubButton call is made: the manager still knows the place, and a fresh load
        // is enough to bring the button back.
        Manager.OnPreloadComplete(true, Location);
        Assert.NotNull(Button);
    }

    /// <summary>
    /// Success is in the table too: with no gate screen of its own open, even a passed challenge
    /// gives Finished without Opening.
    /// </summary>
    [Theory]
    [InlineData(AgeGateChallengeResult.Cancelled)]
    [InlineData(AgeGateChallengeResult.Failed)]
    [InlineData(AgeGateChallengeResult.Success)]
    public void AGateThatIsNotPassedOnItsOwnScreenLeavesTheHubShutAndEndsTheTap(AgeGateChallengeResult result)
    {
        ShowButton();

        Manager.OnAgeGateClosed(result);

        Assert.Equal(["Finished"], _taps);
        Assert.Equal(eHubTrigger.NONE, TolvoNetworkHubWrapper.HubTrigger);
    }

    [Fact]
    public void AGateTheFlowCannotOpenEndsTheTap()
    {
        // The flow has the MENU view alone, so there is no gate to open. Apps is not named here
        // and stays as first loaded.
        Manager.Configuration!.LoadFromJsonString($$"""{ "UseButtonAgeGate": true, "Locations": {{HubButtonFixture.DefaultLocations}} }""");
        ShowButton();

        Manager.OpenTolvoNetworkHub();

        Assert.Equal(["Tapped", "Finished"], _taps);
    }

    [Fact]
    public void ATapWhileAPlacementIsOnItsWayDoesNothing()
    {
        ShowButton();
        AdvertisementHelper.IsAttemptingToShowAd = true;

        // Fires the button's own UI handler instead of calling the manager, since this is where a
        // tap is dropped before even Tapped is raised.
        Assert.IsType<TolvoNetworkHubButtonUI>(Button!.Button).OnButtonFire();

        Assert.Empty(_taps);
    }

    [Fact]
    public void ThePlaceClosingTakesTheButtonAndItsRequestAway()
    {
        ShowButton();

        // A notification while the place is still on top leaves the button alone; the explicit
        // removal is what takes it away.
        Manager.OnNotify(Top, null);
        Assert.NotNull(Button);
        Manager.RemoveTolvoNetworkHubButton(true);
        Step();
        // The request went with the button, so unlike after a lost connection, a later load brings
        // nothing back.
        Manager.OnPreloadComplete(true, Location);

        Assert.Null(Button);
    }

    [Fact]
    public void EverySimpleAnimationComesOnceBeforeAnyComesAgain_AndAnUnknownKindNamesNone()
    {
        Manager.Configuration!.LoadFromJsonString("""{ "SimpleAnimations": ["One", "Two", "Three"] }""");
        Manager.ShowHubButton("MainMenu", null);
        // Set after ShowHubButton so that these types are the ones read. They are taken in turn:
        // Complex, Simple, "7", then Complex again, and here Complex also yields a name from the
        // simple list.
        typeof(TolvoNetworkHubButtonManager).GetField("_locationEntry", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(Manager, TolvoNetworkHubButtonConfig.LocationEntry.Empty with { ButtonTypes = ["Complex", "Simple", "7"] });

        var names = Enumerable.Range(0, 4).Select(_ => Manager.GetAnimationType()).ToList();

        Assert.Equal("", names[2]);
        // The order of the names is not fixed, so they are sorted; three different names show that
        // none came twice.
        Assert.Equal(["One", "Three", "Two"], new[] { names[0], names[1], names[3] }.Order());
        Assert.Contains(Problems, problem => problem.Contains("'7'", StringComparison.Ordinal));
    }

    /// <summary>Shows the button at the menu and lets it arrive.</summary>
    private void ShowButton()
    {
        Manager.ShowHubButton("MainMenu", null);
        Manager.OnPreloadComplete(true, Location);
        StepSeconds(0.6f);
        Assert.True(Button!.IsVisible);
    }
}
