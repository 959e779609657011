using System.Collections;
using Tolvo.Advertising;
using Tolvo.Advertising.Debugging;
using Tolvo.Advertising.Services;
using Tolvo.AgeGates;
using Tolvo.Configurations;
using Tolvo.Core;
using Tolvo.Downloads.Caching;
using Tolvo.Flow;
using Tolvo.TolvoNetwork.Hub.Button;

namespace Tolvo.TolvoNetwork.Hub;

/// <summary>
/// The hub's placements, one hub a process: which campaign serves a placement, the placement cached for each slot,
/// showing and dismissing the hub, and the icons fetched ahead so that every layout opens at once.
/// </summary>
public sealed partial class TolvoNetworkHubAdService
{
    private const string HubButtonLocation = "HubButton";

    private static readonly Hashtable m_StoreParameters = [];

    private static CachedAd? m_CachedInterstitialAd;
    private static CachedAd? m_CachedHubButtonAd;
    private static CachedAd? m_CurrentCachedAd;
    private static TolvoNetworkHubAgeGate? m_AgeGate;
    private static Action<AdvertisementServiceStatus>? s_hubAdStatusUpdated;

    /// <summary>Creates the campaigns once and the hub screen's service, and has the media cache keep what the hub needs.</summary>
    public TolvoNetworkHubAdService()
    {
        MediaProvider?.RequiresCachedAssetCleanup();
        if (Configuration is null)
        {
            Configuration = DataAsset.Create<TolvoNetworkHubCampaignConfiguration>();
            Configuration.ServerResponseReceived += OnServerResponseReceived;
            Configuration.Load();
        }

        MoreTolvoAdService = new TolvoNetworkHubMoreTolvoAdService();
    }

    /// <summary>What the hub screen reports for the placement in progress; the handler of that placement listens.</summary>
    public static event Action<AdvertisementServiceStatus>? HubAdStatusUpdated
    {
        add => s_hubAdStatusUpdated += value;
        remove => s_hubAdStatusUpdated -= value;
    }

    /// <summary>Raised when the hub's gate closes without being passed.</summary>
    public static event Action? OnAgeGateClosed;

    /// <summary>Raised when the hub's gate is passed and the store page opens.</summary>
    public static event Action? OnAgeGateSuccess;

    /// <summary>Raised at each prefetched icon; the first completes the hub's start-up.</summary>
    public static event Action? OnIntialized;

    /// <summary>The hub's campaigns, or null before the service is made.</summary>
    public static TolvoNetworkHubCampaignConfiguration? Configuration { get; private set; }

    /// <summary>The hub screen's service, or null before the service is made.</summary>
    public static TolvoNetworkHubMoreTolvoAdService? MoreTolvoAdService { get; private set; }

    /// <summary>After a passed gate in a campaign that allows it, the rest of that showing's store taps go straight through.</summary>
    public static bool SuppressExitGate { get; set; }

    /// <summary>The placement cached for interstitials and videos.</summary>
    public static CachedAd? CachedInterstitialAd => m_CachedInterstitialAd;

    /// <summary>The placement cached for the hub button.</summary>
    public static CachedAd? CachedHubButtonAd => m_CachedHubButtonAd;

    private static ContentProvider? MediaProvider => CoreServices.Get<ICrossPromotionService>()?.MediaProvider;

    /// <summary>Caches the hub for an interstitial or video entry.</summary>
    public static void CacheInterstitialAd(AdConfig.AdEntry entry) => m_CachedInterstitialAd = Cache(entry, isHubButton: false);

    /// <summary>Caches the hub for a hub-button entry.</summary>
    public static void CacheHubButtonAd(AdConfig.AdEntry entry) => m_CachedHubButtonAd = Cache(entry, isHubButton: true);

    /// <summary>Whether the interstitial slot's hub is cached and its layout fits the entry; a slot that is not is emptied.</summary>
    public static bool IsInterstitialAdCached(AdConfig.AdEntry entry) => IsCached(ref m_CachedInterstitialAd, entry);

    /// <summary>Whether the hub-button slot's hub is cached and its layout fits the entry; a slot that is not is emptied.</summary>
    public static bool IsHubButtonAdCached(AdConfig.AdEntry entry) => IsCached(ref m_CachedHubButtonAd, entry);

    /// <summary>Shows the interstitial slot, rebuilt from the download cache.</summary>
    public static void PlayInterstitialAd()
    {
        if (m_CachedInterstitialAd is not { } cachedAd || MoreTolvoAdService is not { } screen)
        {
            return;
        }

        RecordHubType(cachedAd);
        screen.Cache(RaiseStatus, cachedAd);
        screen.Show(RaiseStatus, cachedAd);
        screen.ButtonTapped -= OnInterstitialAdTapped;
        screen.ButtonTapped += OnInterstitialAdTapped;
        screen.AdDismissed -= OnInterstitialAdDismissed;
        screen.AdDismissed += OnInterstitialAdDismissed;
    }

    /// <summary>Shows the hub-button slot as it was built.</summary>
    public static void PlayHubButtonAd()
    {
        if (m_CachedHubButtonAd is not { } cachedAd || MoreTolvoAdService is not { } screen)
        {
            return;
        }

        RecordHubType(cachedAd);
        screen.Show(RaiseStatus, cachedAd);
        screen.ButtonTapped -= OnHubButtonAdTapped;
        screen.ButtonTapped += OnHubButtonAdTapped;
        screen.AdDismissed -= OnHubButtonAdDismissed;
        screen.AdDismissed += OnHubButtonAdDismissed;
    }

    /// <summary>Empties the interstitial slot.</summary>
    public static void ClearInterstitialAdCache() => Clear(ref m_CachedInterstitialAd);

    /// <summary>Empties the hub-button slot.</summary>
    public static void ClearHubButtonAdCache() => Clear(ref m_CachedHubButtonAd);

    /// <summary>Lets the hub take touches again.</summary>
    public static void EnabledHubTouches() => MoreTolvoAdService?.EnableTouches();

    /// <summary>Keeps the hub from taking touches.</summary>
    public static void DisableTouches() => MoreTolvoAdService?.DisableTouches();

    /// <summary>Whether the hub is on screen.</summary>
    public static bool MoreTolvoHubIsShowing() => MoreTolvoAdService?.MoreTolvoIsShowing == true;

    /// <summary>Fetches every campaign app's icons, and has the media cache keep every creative the campaigns may show.</summary>
    public static void InitiateCreativesDownload()
    {
        var apps = (Configuration?.Locations ?? [])
            .SelectMany(entry => entry.Apps ?? [])
            .Select(TolvoNetworkCreativesConfiguration.GetAppMetadata)
            .OfType<TolvoNetworkCreativesConfiguration.AppMetadata>()
            .Distinct()
            .ToList();
        var downloads = new List<string>();
        var keep = new List<string>();
        foreach (var app in apps)
        {
            UriExtensions.BuildAssetUri(app.IconURIInfo, ref downloads);
            UriExtensions.BuildAssetUri(app.IconURIInfo, ref keep);
            UriExtensions.BuildAssetUri(app.VideoURIInfo, ref keep);
            UriExtensions.BuildAssetUri(app.ImageURIInfo, ref keep);
        }

        // Without an asset host the names give no addresses, and there is nothing to fetch or keep.
        if (MediaProvider is not { } media || TolvoNetworkService.Uri.Length == 0)
        {
            return;
        }

        foreach (var uri in keep.Where(uri => uri.Length > 0))
        {
            media.QueueCachedAssetsCleanup(new ContentProvider.CleanupCacheRequestInfo(TolvoNetworkService.Uri) { Uri = uri });
        }

        foreach (var uri in downloads.Where(uri => uri.Length > 0))
        {
            media.Download(uri, OnDownloadComplete);
        }
    }

    /// <summary>The hub of an interstitial or video placement has closed.</summary>
    public static void OnInterstitialAdDismissed()
    {
        Dismiss(ref m_CachedInterstitialAd, OnInterstitialAdTapped, OnInterstitialAdDismissed, isHubButton: false);
    }

    /// <summary>The hub opened from the button has closed: the button's owner gets its screen back.</summary>
    public static void OnHubButtonAdDismissed()
    {
        Dismiss(ref m_CachedHubButtonAd, OnHubButtonAdTapped, OnHubButtonAdDismissed, isHubButton: true);
    }

    /// <summary>Forgets every placement and the campaigns, as at a fresh launch.</summary>
    internal static void Reset()
    {
        (m_CachedInterstitialAd, m_CachedHubButtonAd, m_CurrentCachedAd, m_AgeGate) = (null, null, null, null);
        (s_hubAdStatusUpdated, OnAgeGateClosed, OnAgeGateSuccess, OnIntialized) = (null, null, null, null);
        (Configuration, MoreTolvoAdService, SuppressExitGate) = (null, null, false);
    }

    private static void OnServerResponseReceived(DynamicConfiguration configuration) => InitiateCreativesDownload();

    private static void OnDownloadComplete() => OnIntialized?.Invoke();

    private static void RaiseStatus(AdvertisementServiceStatus status) => s_hubAdStatusUpdated?.Invoke(status);

    /// <summary>The first campaign, in the document's order, that lists the placement's location.</summary>
    private static void SetCurrentRequest(AdConfig.AdEntry entry, CachedAd cachedAd)
    {
        if (Configuration?.Locations is not { } campaigns)
        {
            return;
        }

        var key = entry.Location?.Contains(HubButtonLocation, StringComparison.Ordinal) == true ? HubButtonLocation : entry.Location;
        cachedAd.CurrentServingRequest = campaigns.FirstOrDefault(campaign => campaign.Locations?.Contains(key ?? "") == true);
    }

    private static CachedAd Cache(AdConfig.AdEntry entry, bool isHubButton)
    {
        var cachedAd = new CachedAd();
        SetCurrentRequest(entry, cachedAd);
        if (cachedAd.CurrentServingRequest is not { } request)
        {
            // No status follows: the request's cache timer ends the attempt.
            AdvertisementConsole.LogMessage(AdvertisementConsole.eLevel.ERROR, "Request ad was not processed..");
            return cachedAd;
        }

        if (request.Apps is not { Count: > 0 })
        {
            AdvertisementConsole.LogMessage(AdvertisementConsole.eLevel.ERROR, "App list for current location is empty");
            RaiseStatus(AdvertisementServiceStatus.AdCacheFailed);
            return cachedAd;
        }

        cachedAd.App = TolvoNetworkCreativesConfiguration.GetAppMetadata(request.GetApp());
        cachedAd.AdEntry = entry;
        if (!isHubButton && TolvoNetworkHubWrapper.HubTrigger != eHubTrigger.HUB_BUTTON_TAPPED)
        {
            UserActivity.AddToHubTelemery(UserActivity.ButtonAnimation, "Automatic");
        }

        if (MoreTolvoAdService is { } screen)
        {
            cachedAd.Layout = screen.GetRandomLayout(entry, entry.AdType());
            screen.Cache(RaiseStatus, cachedAd);
        }

        return cachedAd;
    }

    private static bool IsCached(ref CachedAd? slot, AdConfig.AdEntry entry)
    {
        if (slot is { Layout: { } layout, CurrentServingRequest: not null } cachedAd && MoreTolvoAdService is { } screen)
        {
            var isCached = screen.IsCached(cachedAd) && TolvoNetworkHubLayoutConfiguration.IsValidLayout(layout.m_Name, entry.AdType());
            cachedAd.AdEntry = entry;
            if (isCached)
            {
                return true;
            }
        }

        slot = null;
        return false;
    }

    private static void RecordHubType(CachedAd cachedAd)
    {
        var hubType = cachedAd.Layout?.m_Name.ToString() ?? UserActivity.Unknown;
        UserActivity.AddToHubTelemery(UserActivity.HubType, hubType);
        AgeGateTelemetry.AddProperty(AgeGateTelemetry.HubType, hubType);
    }

    private static void Dismiss(ref CachedAd? slot, Action<UIIcon.IconMetadata?> tapped, Action dismissed, bool isHubButton)
    {
        SuppressExitGate = false;
        if (slot is { } cachedAd)
        {
            UserActivity.AddToHubTelemery(UserActivity.NBDownloadTapped, cachedAd.NbDownloadTapped.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        if (MoreTolvoAdService is { } screen)
        {
            screen.ButtonTapped -= tapped;
            screen.AdDismissed -= dismissed;
        }

        if (!isHubButton)
        {
            UserActivity.SetCDNAnalytics(MoreTolvoView.LastDownloadRequest);
        }

        if (m_AgeGate is not null && !FlowManager.IsInstanceNull)
        {
            // The gate screen still stands over a hub that has gone.
            FlowManager.Instance.TriggerAction("CLOSE", null, null, SceneLoadMode.Additive);
        }

        RaiseStatus(AdvertisementServiceStatus.AdDismissed);
        if (isHubButton && TolvoNetworkHubWrapper.HubTrigger == eHubTrigger.HUB_BUTTON_TAPPED)
        {
            TolvoNetworkHubWrapper.HubTrigger = eHubTrigger.NONE;
            TolvoNetworkHubButtonManager.Instance.OnTolvoNetworkHubButtonFinished();
        }

        Clear(ref slot);

        // The overlay and its pictures are gone: what they alone held may give its memory back.
        Resources.UnloadUnused();
    }

    /// <summary>Frees the slot's pictures and lets go of the handler that listened for it; the next handler subscribes again.</summary>
    private static void Clear(ref CachedAd? slot)
    {
        if (slot is { } cachedAd)
        {
            Texture.Destroy(cachedAd.Image?.Asset);
            Texture.Destroy(cachedAd.Icon?.Asset);
        }

        slot = null;
        s_hubAdStatusUpdated = null;
    }
}
