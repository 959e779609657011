using Tolvo.Advertising;
using Tolvo.Advertising.Services;
using Tolvo.Core;
using Tolvo.TolvoNetwork.Hub.Utilities;

namespace Tolvo.TolvoNetwork.Hub;

/// <summary>Loads the hub's overlay for a placement, and relays what the overlay reports to the placement service.</summary>
public sealed class TolvoNetworkHubMoreTolvoAdService
{
    private const string PortraitTemplate = "Prefabs/Hub/Portrait/{0}/TolvoNetworkHubMoreTolvo";
    private const string LandscapeTemplate = "Prefabs/Hub/Landscape/{0}/TolvoNetworkHubMoreTolvo";
    private const string LandscapePlacementTemplate = "Prefabs/Hub/Landscape/{0}/TolvoNetworkHubMoreTolvo_VideoAd";

    private TolvoNetworkHubLayoutConfiguration.Layout? _cachedLayout;
    private Action<AdvertisementServiceStatus>? _callback;

    public TolvoNetworkHubMoreTolvoAdService()
    {
        LayoutConfiguration ??= new TolvoNetworkHubLayoutConfiguration();
        new LocalizedHeaderRequest().Init();
    }

    public event Action? AdDismissed;

    public event Action<UIIcon.IconMetadata?>? ButtonTapped;

    public static TolvoNetworkHubLayoutConfiguration? LayoutConfiguration { get; private set; }

    public bool MoreTolvoIsShowing { get; private set; }

    /// <summary>The overlay of the placement being built or shown; absent between placements.</summary>
    public TolvoNetworkHubMoreTolvo? MoreTolvoHub { get; private set; }

    /// <summary>The overlay's template for a placement: by orientation, and for the button also by the screen's shape.</summary>
    public static string TemplatePath(AdConfig.AdType type, Func<string, bool> exists)
    {
        ArgumentNullException.ThrowIfNull(exists);
        var isPortrait = TolvoNetworkHardwareSettings.IsPortrait();
        var fallback = isPortrait ? "_3x4" : "_4x3";
        if (type != AdConfig.AdType.HubButton)
        {
            return Format(isPortrait ? PortraitTemplate : LandscapePlacementTemplate, fallback);
        }

        var pattern = isPortrait ? PortraitTemplate : LandscapeTemplate;
        var path = Format(pattern, TolvoNetworkHardwareSettings.PlayerAspect.ToString());
        return exists(path) ? path : Format(pattern, fallback);
    }

    /// <summary>Builds a fresh overlay for the placement and starts its views getting their creatives.</summary>
    public void Cache(Action<AdvertisementServiceStatus>? callback, TolvoNetworkHubAdService.CachedAd cachedAd)
    {
        ArgumentNullException.ThrowIfNull(cachedAd);
        SetupHubPopup(cachedAd);
        _callback = callback;
        _cachedLayout ??= cachedAd.Layout;
        MoreTolvoHub?.Cache(cachedAd);
    }

    public void Show(Action<AdvertisementServiceStatus>? callback, TolvoNetworkHubAdService.CachedAd cachedAd)
    {
        _callback = callback;
        MoreTolvoHub?.Show(cachedAd);
    }

    public bool IsCached(TolvoNetworkHubAdService.CachedAd cachedAd) =>
        MoreTolvoHub.Exists() && _cachedLayout is not null && MoreTolvoHub!.IsCached(cachedAd);

    public TolvoNetworkHubLayoutConfiguration.Layout GetRandomLayout(AdConfig.AdEntry entry, AdConfig.AdType type) =>
        (LayoutConfiguration ??= new TolvoNetworkHubLayoutConfiguration()).GetRandomLayout(entry, type);

    public void EnableTouches() => MoreTolvoHub.OrNull()?.EnableTouches();

    public void DisableTouches() => MoreTolvoHub.OrNull()?.DisableTouches();

    /// <summary>Destroys the overlay and lets go of the placement's callback.</summary>
    public void UnLoadPopup()
    {
        if (MoreTolvoHub.OrNull() is not { } hub)
        {
            return;
        }

        hub.OnAdCacheSucceeded -= OnAdCacheSucceeded;
        hub.OnAdCacheFailed -= OnAdCacheFailed;
        hub.OnAdDismissed -= OnAdDismissed;
        hub.OnAdDisplayed -= OnAdDisplayed;
        hub.OnDownloadTapped -= OnDownloadTapped;
        EngineObject.Destroy(hub.SceneObject);
        MoreTolvoHub = null;
        _callback = null;
    }

    private static string Format(string pattern, string aspect) => string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, aspect);

    private void SetupHubPopup(TolvoNetworkHubAdService.CachedAd cachedAd)
    {
        UnLoadPopup();
        var path = TemplatePath(cachedAd.AdEntry.AdType(), candidate => Resources.Load<SceneObject>(candidate) is not null);
        if (Resources.Load<SceneObject>(path) is not { } template)
        {
            Detolvo.LogError(nameof(TolvoNetworkHubMoreTolvoAdService), "The hub's overlay is missing: " + path);
            return;
        }

        MoreTolvoHub = EngineObject.Instantiate(template).GetComponent<TolvoNetworkHubMoreTolvo>();
        if (MoreTolvoHub is not { } hub)
        {
            return;
        }

        hub.OnAdCacheSucceeded += OnAdCacheSucceeded;
        hub.OnAdCacheFailed += OnAdCacheFailed;
        hub.OnAdDismissed += OnAdDismissed;
        hub.OnAdDisplayed += OnAdDisplayed;
        hub.OnDownloadTapped += OnDownloadTapped;
    }

    private void OnAdCacheSucceeded() => _callback?.Invoke(AdvertisementServiceStatus.AdCacheSucess);

    private void OnAdCacheFailed() => _callback?.Invoke(AdvertisementServiceStatus.AdCacheFailed);

    private void OnAdDisplayed()
    {
        MoreTolvoIsShowing = true;
        _callback?.Invoke(AdvertisementServiceStatus.AdDisplayed);
    }

    private void OnDownloadTapped(UIIcon.IconMetadata? icon)
    {
        MoreTolvoHub.OrNull()?.DisableTouches();
        ButtonTapped?.Invoke(icon);
    }

    private void OnAdDismissed()
    {
        _cachedLayout = null;
        MoreTolvoIsShowing = false;
        AdDismissed?.Invoke();
        UnLoadPopup();
    }
}
