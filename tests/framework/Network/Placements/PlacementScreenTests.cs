/*
 * Runs the warning, intro and age gate screens inside a small flow and checks that each one moves
 * on to view B. The constructor writes one scene per screen and launches the flow at A, from which
 * Trigger opens the screen under test. With no placement documents the screens leave by
 * themselves; one test supplies a service that never answers, so that only the time limit can end
 * the intro. Settle and StepSeconds let the transitions finish before the top view is read.
 */
using Tolvo.Advertising;
using Tolvo.Advertising.Screens;
using Tolvo.AgeGates;
using Tolvo.Configurations;
using Tolvo.Platforms;
using Tolvo.Saving;
using Tolvo.Tests.UI.Flow;

namespace Tolvo.Tests.Network.Placements;

/// <summary>The screens around placements leave once, whatever path they take.</summary>
public sealed class PlacementScreenTests : FlowTest
{
    /// <summary>
    /// B is the way out of all three screens. The intro leaves by NEXT, the others by
    /// GO_TO_MAIN_MENU, so the keys here must match what the views trigger.
    /// </summary>
    private const string Flow = """
        <flow>
          <action key="GO_TO_MAIN_MENU" view="B"/>
          <view key="A" name="A">
            <action key="WARN" view="WARNING"/>
            <action key="INTRO" view="INTRO"/>
            <action key="PASS" view="PASS"/>
          </view>
          <view key="WARNING" name="WARNING"><action key="GO_TO_MAIN_MENU" view="B"/></view>
          <view key="INTRO" name="INTRO"><action key="NEXT" view="B"/></view>
          <view key="PASS" name="PASS"><action key="GO_TO_MAIN_MENU" view="B"/></view>
          <view key="B" name="B"/>
        </flow>
        """;

    public PlacementScreenTests()
    {
        DataServerClient.IsOffline = true;
        DeviceInfo.Reachability = NetworkReachability.LocalNetwork;
        AddContent("Scenes/WARNING.scene.yaml", "children:\n  WARNING:\n    AdvertisementWarningView: {}\n");
        // The action key is set in the scene and must equal the intro's action in the flow above.
        AddContent("Scenes/INTRO.scene.yaml", "children:\n  INTRO:\n    AdvertisementIntroView: {_actionKey: NEXT}\n");
        AddContent("Scenes/PASS.scene.yaml", "children:\n  PASS:\n    AdvertisementAgeGate: {}\n");
        Launch(Flow, "A", "A", "B");
    }

    [Fact]
    public void APassedWarningGateMovesOnOnceThoughItsSuccessAndItsClosingBothArrive()
    {
        var passed = 0;
        Action count = () => passed++;
        // The same handler is added twice, yet passing the screen raises the count by only one.
        AdvertisementWarningView.OnDidPassAdWarningView += count;
        AdvertisementWarningView.OnDidPassAdWarningView += count;
        Trigger("WARN");
        Assert.Equal(("B", 1), (Top.Key, passed));

        // A second view is used so that both signals can be sent by hand. The count goes from 1 to
        // 2; reaching 3 would mean that the success and the closing were each taken as a pass.
        var warning = Spawn<AdvertisementWarningView>();
        warning.AgeGateSucceeded();
        warning.OnAgeGateClosed(AgeGateChallengeResult.Success);
        Settle();
        Assert.Equal(2, passed);
        Assert.True(SaveManager.Instance.Load(AdvertisementWarningView.PASSED_AGEGATE_KEY, false));
    }

    [Fact]
    public void TheIntroLeavesAtOnceWithPlacementsOffAndThePassingGateLeavesOnce()
    {
        Trigger("INTRO");
        Assert.Equal("B", Top.Key);

        // The first half ended on B, so the flow is launched afresh at A, with the offline switch
        // set again first.
        Restart();
        DataServerClient.IsOffline = true;
        Launch(Flow, "A", "A", "B");
        Trigger("PASS");
        StepSeconds(1f);
        Assert.Equal(("B", true), (Top.Key, SaveManager.Instance.Load(AdvertisementAgeGate.PassedAdvertisementAgeGateKey, false)));
        Assert.Empty(Problems);
    }

    [Fact]
    public void AnIntroWhosePlacementNeverAnswersLeavesAfterItsTimeLimitOnly()
    {
        AddContent("Configs/AdvertisementHelper.json", """{"Enabled": true, "ListOfAdServices": ["Fake"], "IntroAdvertisementTimeOutTime": 2}""");
        // The entry is switched on, allowed on the first run and due at every attempt, so no rule
        // refuses it and only the silent handler holds the screen.
        AddContent("Configs/FakePlacements.json",
            """{"Enabled": true, "InterstitialsFirstRun": true, "Locations": [{"Enabled": true, "Id": "silent", "Location": "IntroVideo", "Type": "Interstitial", "PaidFrequency": 1}]}""");
        AdvertisementHelper.Initialize();
        FakePlacementService.Register();

        Trigger("INTRO");
        Assert.Equal("INTRO", Top.Key);
        // The limit is 2 seconds: after 1.5 the intro must still be there, and after 2.5 it must
        // be gone.
        StepSeconds(1.5f);
        Assert.Equal("INTRO", Top.Key);
        StepSeconds(1f);
        Settle();
        Assert.Equal("B", Top.Key);
    }
}
