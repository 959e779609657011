/*
 * Runs the landing page inside a small flow and checks what it does to the drawer, the events and
 * the music. Open prepares the saved launch count, the drawer and its document, then the event
 * recorder, and launches the flow last, because the page acts on the drawer as soon as it opens. A
 * test then fires the page's button, lets the flow settle and looks at the view on top. Leaving
 * the page removes the drawer here, so a later visit has to manage with that.
 */
using Tolvo.Audio;
using Tolvo.CrossPromo;
using Tolvo.Flow;
using Tolvo.Platforms;
using Tolvo.Saving;
using Tolvo.Tests.UI.Flow;
using Tolvo.TolvoNetwork;

namespace Tolvo.Tests.Network.Drawer;

/// <summary>The landing page: it switches the drawer on while it shows, and passes on when told to skip.</summary>
public sealed class CrossPromoViewTests : FlowTest
{
    private const string Flow = """
        <flow>
          <action key="NEXT_ACTION" view="MENU"/>
          <action key="GO_TO_LANDING_PAGE" view="LANDING_PAGE"/>
          <view key="LANDING_PAGE" name="Landing"/>
          <view key="MENU" name="A"/>
        </flow>
        """;

    private HeardEvents? _heard;

    [Fact]
    public void ASkippedPagePassesOnAtOnceWithoutImpressionButStillReportsItsClose()
    {
        Open("""{ "SkipLandingPage": true, "Locations": { "LandingPage": {} } }""");

        // No button is fired and no Settle is needed: the page has already handed over when the
        // launch returns. The drawer must be gone too, although it was loaded before the page
        // opened.
        Assert.Equal("MENU", Top.Key);
        Assert.Empty(_heard!.Named("CrossPromo.CrossPromoScene.Impressions"));
        Assert.Single(_heard.Named("CloseLandingPage"));
        Assert.True(CrossPromoDrawer.IsInstanceNull);
    }

    [Fact]
    public void ThePageSwitchesTheDrawerOnAndThePlayButtonLeavesWithItOff()
    {
        Open("""{ "Locations": { "LandingPage": { "TrayHiddenUntilCount": 0 } } }""");
        Assert.Equal("LANDING_PAGE", Top.Key);
        Assert.Single(_heard!.Named("CrossPromo.CrossPromoScene.Impressions"));
        Assert.Equal(("LandingPage", CrossPromoController.eState.SHOW), (CrossPromoDrawer.Instance.CurrentLocationName, CrossPromoDrawer.Instance.CurrentState));
        // The number is the launch count: Open saves 1 and loading the drawer raises it to 2.
        Assert.Single(_heard.Named("LandingPageSession2"));

        ((CrossPromoView)Top).OnUIButtonFired();
        Settle();

        Assert.Equal("MENU", Top.Key);
        Assert.True(CrossPromoDrawer.IsInstanceNull);
        Assert.Equal("LandingPage", Assert.Single(_heard.Named("CloseLandingPage"))["entry_point"]);
    }

    [Fact]
    public void TheDeveloperMenuOutlivesThePageAndOpensOnTheNextScreen()
    {
        // Set before the page opens, so that the developer menu is made along with it.
        AppSettings.Set("App.DevelopmentBuild", true);
        Open("""{ "Locations": { "LandingPage": { "TrayHiddenUntilCount": 0 } } }""");
        ((CrossPromoView)Top).OnUIButtonFired();
        Settle();
        Assert.Equal("MENU", Top.Key);

        Host.PressKey(Key.C);
        Step();

        // The key is pressed when the page has already gone, so a menu owned by the page would not
        // be found. Inactive objects are searched as well, to show that there is exactly one.
        var menu = Assert.Single(Scenes.FindAll<TNWDebug>(includeInactive: true));
        Assert.True(menu.Transform.Find("Canvas/Menu")!.SceneObject.IsActiveSelf);
        Assert.Single(_heard!.Named("TNWDebug"));
    }

    [Fact]
    public void ThePagesMusicPlaysOnEachVisit()
    {
        AddContent("Audio/Music/Morning.wav", SoundRecorder.SteadyWave(0.5f, 1f));
        // The audio manager is brought to life before the page opens, so that something is there
        // to play the page's music.
        Assert.NotNull(AudioManager.Instance);
        Open("""{ "Locations": { "LandingPage": {} } }""", "music: Audio/Music/Morning");

        // The first visit comes from Open and the second from the trigger at the end of the first
        // round, so the second round shows that leaving did not use up the music.
        for (var visit = 1; visit <= 2; visit++)
        {
            Assert.Equal(("LANDING_PAGE", ViewStateId.Opened), (Top.Key, Top.State));
            Assert.Equal("Morning", AudioManager.Instance!.PlayingMusicClipName);

            ((CrossPromoView)Top).OnUIButtonFired();
            Settle();
            Assert.Equal("MENU", Top.Key);

            Trigger("GO_TO_LANDING_PAGE");
        }
    }

    /// <summary>A second launch's drawer with the document, then the flow from the landing page.</summary>
    private void Open(string document, string view = "")
    {
        AddContent("Configs/TolvoNetworkDrawer.json", "{}");
        TolvoInternetReachability.Instance.InternetIsReachableCallback("true");
        SaveManager.Instance.Save(CrossPromoDrawer.LaunchCountKey, 1);
        var template = new SceneObject("Tray");
        template.AddComponent<CrossPromoController>();
        template.AddComponent<CrossPromoUI>();
        CrossPromoDrawer.Instance.Load(template);
        EngineObject.Destroy(template);
        CrossPromoDrawer.Instance.Configuration!.LoadFromJsonString(document);
        // Installed before the launch, because a skipped page reports its close during it and a
        // later recorder would miss that.
        _heard = HeardEvents.Install();
        // The tripled braces print one brace around the view's settings: "music:
        // Audio/Music/Morning" becomes a YAML map with that key, and an empty text becomes an
        // empty map.
        AddContent("Scenes/Landing.scene.yaml", $"children:\n  Landing:\n    CrossPromoView: {{{view}}}\n");
        Launch(Flow, "LANDING_PAGE", "A");
    }
}
