using Tolvo.Core;
using Tolvo.Downloads.Caching;

namespace Tolvo.TolvoNetwork.Hub;

/// <summary>One section of the hub's layout: gets its creative when the hub is built, and lays itself out when it shows.</summary>
public class MoreTolvoView : SubjectObserver
{
    /// <summary>The campaign's first app; a popup whose campaign comes back to it has tried every app.</summary>
    public const int INITIAL_APP_INDEX = 0;

    /// <summary>The last creative download the hub made over the network, for the hub's telemetry.</summary>
    public static CachedDownloadRequest? LastDownloadRequest { get; set; }

    /// <summary>Apps shown as banners, which the icon grid leaves out and numbers after.</summary>
    public static List<string> m_BannerItems { get; } = [];

    /// <summary>Raised with the app whose creative or icon the child tapped.</summary>
    public event Action<UIIcon.IconMetadata?>? ButtonTapped;

    /// <summary>Raised when the section's creative is ready.</summary>
    public event Action? OnCachedAdSuccess;

    /// <summary>Raised when the section's creative could not come and the campaign moves on.</summary>
    public event Action? OnCachedAdFailed;

    /// <summary>Every app of the campaign failed its creative.</summary>
    public event Action? ClearCache;

    /// <summary>The placement the section shows, or null before the hub is built.</summary>
    public TolvoNetworkHubAdService.CachedAd? CachedAdvertisement => m_CachedAd;

    /// <summary>The placement the section shows, or null before the hub is built.</summary>
    protected TolvoNetworkHubAdService.CachedAd? m_CachedAd { get; set; }

    /// <summary>Lays the section out from its placement as the hub shows; a plain section has nothing to lay out.</summary>
    public virtual void CreateLayout(TolvoNetworkHubAdService.CachedAd cachedAd)
    {
    }

    /// <summary>Keeps the placement; a view with a creative of its own starts downloading it.</summary>
    public virtual void CachedAd(TolvoNetworkHubAdService.CachedAd cachedAd) => m_CachedAd = cachedAd;

    /// <summary>Seconds before the close button shows; 0 shows it at once.</summary>
    public virtual int CloseButtonTimer() => 0;

    /// <summary>Whether the game's cameras go off while the section shows.</summary>
    public virtual bool ShouldTurnOffInGameCameras() => false;

    /// <summary>An app without a store page has no store button.</summary>
    public virtual void SetDownloadButtonStatus(SceneObject? button)
    {
        if (string.IsNullOrEmpty(m_CachedAd?.App?.StoreKey))
        {
            button?.SetActive(false);
        }
    }

    /// <summary>Whether our branding is hidden while the section shows.</summary>
    public virtual bool ShouldTurnOffTolvoBranding() => false;

    /// <summary>Reports the tap on an app.</summary>
    public virtual void OnButtonClicked(UIIcon.IconMetadata? icon) => ButtonTapped?.Invoke(icon);

    /// <summary>Reports the section's creative as ready.</summary>
    public void CacheSuccess() => OnCachedAdSuccess?.Invoke();

    /// <summary>Reports that the creative could not come.</summary>
    public void CacheFailed() => OnCachedAdFailed?.Invoke();

    /// <summary>Reports that every app of the campaign failed its creative.</summary>
    public void NoMoreAppsToCache() => ClearCache?.Invoke();

    /// <summary>Forgets the banner apps and the section's listeners.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_BannerItems.Clear();
        (OnCachedAdSuccess, OnCachedAdFailed, ClearCache) = (null, null, null);
    }
}
