using System.Globalization;
using Tolvo.Advertising;
using Tolvo.Advertising.Debugging;
using Tolvo.Advertising.Services;
using Tolvo.AgeGates;
using Tolvo.Platforms;

namespace Tolvo.TolvoNetwork.Hub;

/// <summary>Runs one hub placement: caches or shows the hub for its entry and turns the hub's reports into the cycle's results.</summary>
public sealed class TolvoNetworkHubAdHandler : AdHandler
{
    private const string HubButtonLocation = "HubButton";

    private bool IsHubButton => AdType == AdConfig.AdType.HubButton;

    /// <summary>Starts hearing the hub screen's reports.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        AdvertisementConsole.LogMessage(AdvertisementConsole.eLevel.SUCCESS, "Hub OnEnable");
        TolvoNetworkHubAdService.HubAdStatusUpdated -= OnAdStatusReceived;
        TolvoNetworkHubAdService.HubAdStatusUpdated += OnAdStatusReceived;
    }

    /// <summary>Stops hearing the hub screen's reports.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        AdvertisementConsole.LogMessage(AdvertisementConsole.eLevel.SUCCESS, "Hub OnDisable");
        TolvoNetworkHubAdService.HubAdStatusUpdated -= OnAdStatusReceived;
    }

    /// <summary>Stops hearing the hub screen's reports.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        TolvoNetworkHubAdService.HubAdStatusUpdated -= OnAdStatusReceived;
    }

    /// <summary>Caches the hub for the entry's interstitial slot.</summary>
    protected override void LoadInterstitialAd(string id)
    {
        base.LoadInterstitialAd(id);
        TolvoNetworkHubAdService.CacheInterstitialAd(AdBeingProcessed);
    }

    /// <summary>Caches the hub for the entry's interstitial slot, as a video placement uses it too.</summary>
    protected override void LoadVideoAd(string id)
    {
        base.LoadVideoAd(id);
        TolvoNetworkHubAdService.CacheInterstitialAd(AdBeingProcessed);
    }

    /// <summary>Caches the hub for the entry's hub-button slot.</summary>
    protected override void LoadHubButtonAd(string id)
    {
        base.LoadHubButtonAd(id);
        TolvoNetworkHubAdService.CacheHubButtonAd(AdBeingProcessed);
    }

    /// <summary>Shows the cached hub of the entry's slot, noting whether the child or the game opened it.</summary>
    protected override void CallService()
    {
        base.CallService();
        if (IsHubButton)
        {
            UserActivity.AddToHubTelemery(UserActivity.OpenReason, "Player");
            TolvoNetworkHubAdService.PlayHubButtonAd();
            return;
        }

        TolvoNetworkHubWrapper.HubTrigger = eHubTrigger.AUTOMATIC;
        UserActivity.AddToHubTelemery(UserActivity.OpenReason, "Automatic");
        UserActivity.AddToHubTelemery(UserActivity.IconButtonTapped, "Automatic");
        TolvoNetworkHubAdService.PlayInterstitialAd();
    }

    /// <summary>Stops hearing the hub screen's reports as the cycle ends.</summary>
    protected override void CleanUpHandler()
    {
        base.CleanUpHandler();
        TolvoNetworkHubAdService.HubAdStatusUpdated -= OnAdStatusReceived;
    }

    /// <summary>Forgets the slot's cached hub when its caching timed out.</summary>
    protected override void OnCallbackReceived(AdStatusListener adService)
    {
        base.OnCallbackReceived(adService);
        if (adService?.Status != AdvertisementServiceStatus.AdCacheTimedOut)
        {
            return;
        }

        if (IsHubButton)
        {
            TolvoNetworkHubAdService.ClearHubButtonAdCache();
        }
        else
        {
            TolvoNetworkHubAdService.ClearInterstitialAdCache();
        }
    }

    /// <summary>The hub screen's reports, for the cycle that still waits for a result.</summary>
    private void OnAdStatusReceived(AdvertisementServiceStatus status)
    {
        if (!HasResultCallback)
        {
            return;
        }

        switch (status)
        {
            case AdvertisementServiceStatus.AdDisplayed:
                OnDisplayed();
                break;
            case AdvertisementServiceStatus.AdDismissed:
                OnDismissed();
                break;
            case AdvertisementServiceStatus.AdCacheSucess:
                CacheSuccess("");
                break;
            case AdvertisementServiceStatus.AdCacheFailed:
                CacheFailed("");
                break;
            case AdvertisementServiceStatus.AdClickedByUser:
                Listener?.SendServiceStatus(AdvertisementServiceStatus.AdClickedByUser);
                break;
        }
    }

    private void OnDisplayed()
    {
        var entryPoint = AdBeingProcessed.EntryPoint ?? "";
        var details = (AdBeingProcessed.Location ?? "").Replace(HubButtonLocation, "", StringComparison.Ordinal);
        UserActivity.AddToHubTelemery(UserActivity.EntryPoint, entryPoint);
        UserActivity.AddToHubTelemery(UserActivity.EntryPointDetails, details);
        AgeGateTelemetry.AddProperty(AgeGateTelemetry.EntryPoint, entryPoint);
        AgeGateTelemetry.AddProperty(AgeGateTelemetry.EntryPointDetails, details);
        PauseAudio();
        Listener?.SendServiceStatus(AdvertisementServiceStatus.AdDisplayed);
        if (IsHubButton)
        {
            UserActivity.OpenHub();
            return;
        }

        UserActivity.OpenInterstitial();
        AgeGateTelemetry.AddProperty("parent_position_number", UserActivity.GetCurrentSessionInterstitialCount());
    }

    private void OnDismissed()
    {
        UnPauseAudio();
        var isReachable = TolvoInternetReachability.Instance.IsInternetReachable;
        UserActivity.AddToHubTelemery(UserActivity.ConnectionStatus, isReachable ? "online" : "offline");
        UserActivity.AddToHubTelemery(UserActivity.ConnectionType, isReachable && DeviceInfo.Reachability == NetworkReachability.LocalNetwork ? "wifi" : "cellular");
        UserActivity.AddToHubTelemery(UserActivity.TotalDuration, GetAdDuration().ToString(CultureInfo.InvariantCulture));
        if (IsHubButton)
        {
            UserActivity.CloseHub();
        }
        else
        {
            UserActivity.CloseInterstitial();
        }

        AgeGateTelemetry.ClearAgeGateTelemetry();
        AdShowSuccess(AdRewardInfo.RewardResult.None);
    }
}
