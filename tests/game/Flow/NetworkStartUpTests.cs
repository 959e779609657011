/*
 * Starts the game with its launch hooks and a fake HTTP layer, waits for the first open view, then
 * checks what the network service holds and that no request was recorded.
 */
using Tolvo.Flow;
using Tolvo.TolvoNetwork;

namespace SundrelQuest.Tests.Flow;

/// <summary>The shipped start-up: the network and its catalogue come up, and nothing leaves the device.</summary>
public sealed class NetworkStartUpTests : EngineTest
{
    private readonly FakeHttp _network;

    /// <summary>
    /// The base constructor runs first, so the fake goes in after it but before the test takes its
    /// first step.
    /// </summary>
    public NetworkStartUpTests() : base(options => options with { FirstScene = "Initialization", RunsLaunchHooks = true }) =>
        _network = FakeHttp.Install();

    [Fact]
    public void AsShippedTheNetworkComesUpWithItsCatalogueAndSendsNothing()
    {
        // The null check stands first because the loop begins before start-up has made the
        // manager.
        StepUntil(() => !FlowManager.IsInstanceNull && FlowManager.Instance.CurrentView is { State: ViewStateId.Opened });

        Assert.True(TolvoNetworkService.IsReady);
        Assert.IsType<GooglePlay>(TolvoNetworkService.Distributor);
        Assert.Equal((1, 1), (TolvoNetworkService.UserTelemetry!.TotalNbInstall, TolvoNetworkService.UserTelemetry.TotalNbLaunch));
        Assert.Equal("SDQ", TolvoNetworkService.UserTelemetry.ListOfInstalledApps);
        Assert.Equal(6, TolvoNetworkCreativesConfiguration.AppNames().Count);
        Assert.Equal("", Tolvo.TolvoNetwork.UriExtensions.BuildAssetUri("BPB_hub_icon_128.png"));
        Assert.Empty(_network.Sent);
        Assert.Empty(Problems);
    }
}
