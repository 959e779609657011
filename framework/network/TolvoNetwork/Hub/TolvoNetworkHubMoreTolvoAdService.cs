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

    /// <summary>The hub screen's service, with the layouts made once and the header banner fetched.</summary>
    public TolvoNetworkHubMoreTolvoAdService()
    {
        LayoutConfiguration ??= new TolvoNetworkHubLayoutConfiguration();
        new LocalizedHeaderRequest().Init();
    }

    /// <summary>Raised as the hub closes, after which its overlay is destroyed.</summary>
    public event Action? AdDismissed;

    /// <summary>Raised with the app the child tapped; the hub stops taking touches first.</summary>
    public event Action<UIIcon.IconMetadata?>? ButtonTapped;

    /// <summary>The hub's layouts, made once for the process.</summary>
    public static TolvoNetworkHubLayoutConfiguration? LayoutConfiguration { get; private set; }

    /// <summary>Whether the hub is on screen.</summary>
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

    /// <summary>Shows the built overlay for the placement, reporting to the callback.</summary>
    public void Show(Action<AdvertisementServiceStatus>? callback, TolvoNetworkHubAdService.CachedAd cachedAd)
    {
        _callback = callback;
        MoreTolvoHub?.Show(cachedAd);
    }

    /// <summary>Whether an overlay is built and every view of the placement's layout has its creative.</summary>
    public bool IsCached(TolvoNetworkHubAdService.CachedAd cachedAd) =>
        MoreTolvoHub.Exists() && _cachedLayout is not null && MoreTolvoHub!.IsCached(cachedAd);

    /// <summary>A layout that the placement's kind and location allow.</summary>
    public TolvoNetworkHubLayoutConfiguration.Layout GetRandomLayout(AdConfig.AdEntry entry, AdConfig.AdType type) =>
        (LayoutConfiguration ??= new TolvoNetworkHubLayoutConfiguration()).GetRandomLayout(entry, type);

    /// <summary>Lets the overlay take touches.</summary>
    public void EnableTouches() => MoreTolvoHub.OrNull()?.EnableTouches();

    /// <summary>Keeps the overlay from taking touches.</summary>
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
