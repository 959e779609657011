using Tolvo.Advertising;
using Tolvo.Advertising.Services;
using Tolvo.Configurations;
using static Tolvo.TolvoNetwork.Hub.Button.TolvoNetworkHubButtonConfig;

namespace Tolvo.TolvoNetwork.Hub.Button;

/// <summary>The button's own placement: registered beside the place's, preloaded, and heard from when it loads.</summary>
public partial class TolvoNetworkHubButtonManager
{
    internal static AdService? GetTNWService() =>
        AdvertisementHelper.RegisteredServices.FirstOrDefault(service => string.Equals(service.ServiceName, CrossPromoServiceName, StringComparison.Ordinal));

    /// <summary>Registers the placement of the place followed by "HubButton", shown once for any player the place allows.</summary>
    internal void CheckForHubButtonAdLocation()
    {
        var entry = LocationTable(_locationCache) is { } table ? LocationEntry.FromHashtable(table) : LocationEntry.Empty;
        _hubButtonAdEntry = _hubButtonAdEntry with
        {
            Location = HubButtonLocation,
            EntryPoint = HubButtonLocationName,
            Type = nameof(AdConfig.AdType.HubButton),
            Enabled = true,
            ShowExitGate = Configuration?.ShowExitGate ?? true,
            PaidFrequency = entry.EnabledForPaidUser ? 1 : 0,
            UnpaidFrequency = entry.EnabledForFreeUser ? 1 : 0,
        };
        RegisterAdLocation();
    }

    internal void RegisterAdLocation()
    {
        if (GetTNWService()?.Advertisement?.Configuration is not { } configuration)
        {
            return;
        }

        configuration.Updated -= ConfigurationOnUpdated;
        configuration.Updated += ConfigurationOnUpdated;
        configuration.AddLocation(_hubButtonAdEntry);
    }

    internal void ConfigurationOnUpdated(DynamicConfiguration configuration) => RegisterAdLocation();

    internal void PreloadAdvertisement()
    {
        AdvertisementHelper.OnPreloadResult -= OnPreloadComplete;
        AdvertisementHelper.OnPreloadResult += OnPreloadComplete;
        AdvertisementHelper.PreloadAdvertisement(HubButtonLocation, true);
    }

    /// <summary>
    /// Only the button's own placement counts. Loaded, the button shows, and a waiting tap opens the hub; failed, a waiting
    /// tap ends at once, so that the screen beneath takes touches again.
    /// </summary>
    internal void OnPreloadComplete(bool success, string location)
    {
        if (!string.Equals(location, HubButtonLocation, StringComparison.Ordinal))
        {
            return;
        }

        if (!success)
        {
            EndOpeningHub();
            return;
        }

        AdvertisementHelper.OnPreloadResult -= OnPreloadComplete;
        if (_tolvoNetworkHubButton.OrNull() is not { IsVisible: true })
        {
            ShowTolvoNetworkHubButtonFromCache();
        }

        if (_isOpeningHub)
        {
            _isOpeningHub = false;
            OnTolvoNetworkHubButtonOpening();
            UserActivity.AddToHubTelemery(UserActivity.ButtonAnimation, CurrentButtonAnimationName);
            WatchShowResult();
            AdvertisementHelper.ShowAdvertisement(HubButtonLocation, 0f, "", true);
        }
    }

    internal void OnAdStatusReceived(AdStatusListener adService)
    {
        if (adService.Status == AdvertisementServiceStatus.AdDismissed && AdvertisementHelper.CurrentAdType != AdConfig.AdType.Reward
            && _locationCache.Length > 0)
        {
            PreloadAdvertisement();
        }
    }
}
