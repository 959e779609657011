using Tolvo.Advertising;
using Tolvo.Configurations;
using Tolvo.Core;

namespace Tolvo.TolvoNetwork.Hub;

/// <summary>The hub's placement service: it serves interstitial, video and hub-button placements with the more-apps hub.</summary>
public sealed class TolvoNetworkHubWrapper : AdWrapper
{
    /// <summary>The key the hub's service is registered under.</summary>
    public const string MODULE_KEY = "CROSSPROMO";

    /// <summary>The name older coordinator documents list the service under.</summary>
    public const string OLD_MODULE_KEY = "TOLVONETWORKHUB";

    /// <summary>Why the hub showing now opened; the profile counts only the promotions it showed by itself.</summary>
    public static eHubTrigger HubTrigger { get; set; } = eHubTrigger.NONE;

    /// <summary>Registers the service with the coordinator, which asks for its document.</summary>
    public static void Load() => RegisterService<TolvoNetworkHubWrapper>(MODULE_KEY);

    /// <summary>Starts the hub once, when its document, as the service answered it, switches it on.</summary>
    public override void Initialize()
    {
        base.Initialize();
        if (m_IsAdFeaturesIntialized || m_Configuration is not { Enabled: true } || !m_IsUpdatedFromServer)
        {
            return;
        }

        m_IsAdFeaturesIntialized = true;
        TolvoNetworkHubAdService.OnIntialized -= OnSDKInitializeComplete;
        TolvoNetworkHubAdService.OnIntialized += OnSDKInitializeComplete;
        CoreServices.Set(new TolvoNetworkHubAdService());
    }

    /// <summary>Whether the interstitial slot holds a built hub for the entry.</summary>
    public override bool? IsInterstitialLoaded(AdConfig.AdEntry entry) => TolvoNetworkHubAdService.IsInterstitialAdCached(entry);

    /// <summary>Whether the interstitial slot holds a built hub for the entry; video placements share it.</summary>
    public override bool? IsVideoAdLoaded(AdConfig.AdEntry entry) => TolvoNetworkHubAdService.IsInterstitialAdCached(entry);

    /// <summary>Whether the hub-button slot holds a built hub for the entry.</summary>
    public override bool? IsHubButtonAdLoaded(AdConfig.AdEntry entry) => TolvoNetworkHubAdService.IsHubButtonAdCached(entry);

    /// <summary>Whether the document offers rewarded placements, which the hub does not serve.</summary>
    public override bool IsAdsSDK() =>
        m_Configuration?.Locations.Any(entry => entry.Type == nameof(AdConfig.AdType.Reward) && entry.Enabled) == true;

    /// <summary>Makes the hub's handler, when there is none.</summary>
    protected override void CreateInstance() => m_CurrentAdHandler = GetHandlerInstance<TolvoNetworkHubAdHandler>();

    /// <summary>A new hub placement document.</summary>
    protected override DynamicConfiguration GetWrapperConfiguration() => DataAsset.Create<TolvoNetworkHubConfiguration>();

    /// <summary>The first icon is in: the hub can open.</summary>
    private void OnSDKInitializeComplete()
    {
        TolvoNetworkHubAdService.OnIntialized -= OnSDKInitializeComplete;
        SetInitComplete();
    }
}
