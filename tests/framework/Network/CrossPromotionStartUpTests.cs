/*
 * Follows the cross-promotion initializer from an offline start to a loaded catalogue, and checks
 * when the module is enabled at all. Reachability, country, settings and services are static state
 * that the tests set before the code reading them runs.
 */
using Tolvo.Configurations;
using Tolvo.Core;
using Tolvo.Hardware;
using Tolvo.Initialization;
using Tolvo.Platforms;
using Tolvo.TolvoNetwork;

namespace Tolvo.Tests.Network;

/// <summary>How cross-promotion comes up: the catalogue once the internet is there, then the distribution rules.</summary>
public sealed class CrossPromotionStartUpTests : EngineTest
{
    [Fact]
    public void OfflineAtStartTheCatalogueWaitsForTheFirstConnectionAndLoadsOnce()
    {
        DeviceInfo.Reachability = NetworkReachability.NotReachable;
        TolvoInternetReachability.PrewarmInstance();
        Step();
        var initializer = DataAsset.Create<TolvoNetworkCrossPromotionInitializer>();

        initializer.Initialize();
        Step();

        Assert.False(initializer.IsInitialized);
        // The service is already registered while offline; just the catalogue is still missing.
        Assert.NotNull(CoreServices.Get<ICrossPromotionService>()?.MediaProvider);
        Assert.Empty(TolvoNetworkCreativesConfiguration.AppNames());

        var loads = 0;
        // Subscribed before the connection comes, so the count covers the load it sets off as well
        // as the two explicit calls; together they may raise the event once.
        TolvoNetworkDistributionUtility.Updated += _ => loads++;
        DeviceInfo.Reachability = NetworkReachability.LocalNetwork;
        Step();
        initializer.LoadCreativesConfig(true);
        initializer.LoadCreativesConfig(true);

        Assert.True(initializer.IsInitialized);
        Assert.NotNull(TolvoNetworkCreativesConfiguration.GetAppMetadata("BPB"));
        Assert.Equal(1, loads);
        DataServerClient.Locale.CountryCode = "DE";
        // The rules loaded after the catalogue hold PDP back in DE but let BPB through.
        Assert.Equal((false, true), (TolvoNetworkDistributionUtility.IsAppAvailable("PDP"), TolvoNetworkDistributionUtility.IsAppAvailable("BPB")));
        Assert.Empty(Problems);
    }

    /// <summary>
    /// The limit includes 512 megabytes: with the setting on, 512 is off and 513 is on. With the
    /// setting off, memory does not matter.
    /// </summary>
    [Theory]
    [InlineData(false, 512, true)]
    [InlineData(true, 512, false)]
    [InlineData(true, 513, true)]
    public void TheModuleIsOffOnSmallDevicesOnlyWhenTheSettingsSaySo(bool disabledOnLowEnd, int megabytes, bool enabled)
    {
        FrameworkSettings.Instance!.Get<TolvoNetworkCrossPromotionSettings>()!.DisabledOnLowEnd = disabledOnLowEnd;
        CoreServices.Set<IHardwareService>(new AndroidHardwareService(new PermissionsService()) { SystemMemorySize = megabytes });

        Assert.Equal(enabled, DataAsset.Create<TolvoNetworkCrossPromotionInitializer>().IsEnabled);
    }

    [Fact]
    public void CampaignTokensStartWithTheProjectsCode() => Assert.Equal("TN_SDQ", TolvoNetworkService.CampaignTokenPrefix);
}
