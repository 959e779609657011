using Tolvo.Advertising;
using Tolvo.Configurations;
using Tolvo.Core;
using Tolvo.Hardware;
using Tolvo.Initialization;
using Tolvo.Platforms;

namespace Tolvo.TolvoNetwork;

/// <summary>
/// Brings cross-promotion up once the internet is there: the catalogue of our apps, then the distribution rules, then
/// the drawer and the placement layer, and once the placements are ready the further cross-promotion modules.
/// </summary>
/// <remarks>Start-up goes on at once; each step waits for the event of the one before, and runs at most once a run.</remarks>
public sealed class TolvoNetworkCrossPromotionInitializer : ModuleInitializer<TolvoNetworkCrossPromotionSettings>
{
    [Saved] private ModuleInitializer? m_TolvoNetworkInitializer;
    [Saved] private ModuleInitializer? m_AdvertisementHelperInitializer;
    [Saved] private List<ModuleInitializer?> m_CrossPromoInitializers = [];
    [Saved] private ModuleInitializer? _crossPromoInitializer;

    private TolvoNetworkCreativesConfiguration? _creativesConfiguration;

    /// <summary>Off on a device with too little memory, when the settings say so.</summary>
    public override bool IsEnabled =>
        Settings is not { DisabledOnLowEnd: true } settings
        || (CoreServices.Get<IHardwareService>()?.SystemMemorySize ?? DeviceInfo.MemoryMegabytes) > (int)settings.UnSupportedMemory;

    /// <summary>Asks for the catalogue once the internet is there, once a run.</summary>
    public void LoadCreativesConfig(bool isReachable)
    {
        if (!isReachable || _creativesConfiguration is not null)
        {
            return;
        }

        _creativesConfiguration = Create<TolvoNetworkCreativesConfiguration>();
        _creativesConfiguration.Updated -= LoadDistributionConfig;
        _creativesConfiguration.Updated += LoadDistributionConfig;
        _creativesConfiguration.Load();
    }

    /// <summary>Asks for the distribution rules once the catalogue has loaded.</summary>
    public void LoadDistributionConfig(DynamicConfiguration configuration)
    {
        configuration.Updated -= LoadDistributionConfig;
        TolvoNetworkDistributionUtility.Updated -= OnDistributionConfigurationUpdated;
        TolvoNetworkDistributionUtility.Updated += OnDistributionConfigurationUpdated;
        TolvoNetworkDistributionUtility.LoadConfiguration();
    }

    /// <summary>Starts the drawer and the placement layer once the distribution rules have answered.</summary>
    public void OnDistributionConfigurationUpdated(DynamicConfiguration configuration)
    {
        TolvoNetworkDistributionUtility.Updated -= OnDistributionConfigurationUpdated;
        _crossPromoInitializer.OrNull()?.Initialize();
        AdvertisementHelper.AdvertisementsReady += InitializeCrossPromoModules;
        AdvertisementHelper.OnServerResponseReceivedCallback += InitializeNetwork;
        m_AdvertisementHelperInitializer.OrNull()?.Initialize();
    }

    /// <summary>Starts the further cross-promotion modules once the placements are ready.</summary>
    public void InitializeCrossPromoModules()
    {
        AdvertisementHelper.AdvertisementsReady -= InitializeCrossPromoModules;
        AdvertisementHelper.OnServerResponseReceivedCallback -= InitializeNetwork;
        foreach (var initializer in m_CrossPromoInitializers)
        {
            initializer.OrNull()?.Initialize();
        }
    }

    /// <summary>Makes the creatives' downloader, starts the chain now or when the internet comes, starts counting play time and reports success.</summary>
    protected override void InitializeModule()
    {
        var service = new CrossPromotionService();
        service.Initialize();
        CoreServices.Set<ICrossPromotionService>(service);
        var reachability = TolvoInternetReachability.Instance;
        if (reachability.IsInternetReachable)
        {
            LoadCreativesConfig(true);
        }

        reachability.ReachabilityChanged += LoadCreativesConfig;
        AdvertisementHelper.StartPlaytimeTracker();
        OnSuccess();
    }

    /// <summary>Counts as up from the moment the catalogue exists, even while it waits for the rest of the chain.</summary>
    protected override bool IsModuleInitialized() => _creativesConfiguration is not null;

    /// <summary>The network module starts here when start-up did not run it.</summary>
    private void InitializeNetwork() => m_TolvoNetworkInitializer.OrNull()?.Initialize();
}
