using Tolvo.Core;
using Tolvo.Downloads.Caching;

namespace Tolvo.TolvoNetwork.Hub;

/// <summary>One section of the hub's layout: gets its creative when the hub is built, and lays itself out when it shows.</summary>
public class MoreTolvoView : SubjectObserver
{
    public const int INITIAL_APP_INDEX = 0;

    /// <summary>The last creative download the hub made over the network, for the hub's telemetry.</summary>
    public static CachedDownloadRequest? LastDownloadRequest { get; set; }

    /// <summary>Apps shown as banners, which the icon grid leaves out and numbers after.</summary>
    public static List<string> m_BannerItems { get; } = [];

    public event Action<UIIcon.IconMetadata?>? ButtonTapped;

    public event Action? OnCachedAdSuccess;

    public event Action? OnCachedAdFailed;

    /// <summary>Every app of the campaign failed its creative.</summary>
    public event Action? ClearCache;

    public TolvoNetworkHubAdService.CachedAd? CachedAdvertisement => m_CachedAd;

    protected TolvoNetworkHubAdService.CachedAd? m_CachedAd { get; set; }

    public virtual void CreateLayout(TolvoNetworkHubAdService.CachedAd cachedAd)
    {
    }

    /// <summary>Keeps the placement; a view with a creative of its own starts downloading it.</summary>
    public virtual void CachedAd(TolvoNetworkHubAdService.CachedAd cachedAd) => m_CachedAd = cachedAd;

    /// <summary>Seconds before the close button shows; 0 shows it at once.</summary>
    public virtual int CloseButtonTimer() => 0;

    public virtual bool ShouldTurnOffInGameCameras() => false;

    /// <summary>An app without a store page has no store button.</summary>
    public virtual void SetDownloadButtonStatus(SceneObject? button)
    {
        if (string.IsNullOrEmpty(m_CachedAd?.App?.StoreKey))
        {
            button?.SetActive(false);
        }
    }

    public virtual bool ShouldTurnOffTolvoBranding() => false;

    public virtual void OnButtonClicked(UIIcon.IconMetadata? icon) => ButtonTapped?.Invoke(icon);

    public void CacheSuccess() => OnCachedAdSuccess?.Invoke();

    public void CacheFailed() => OnCachedAdFailed?.Invoke();

    public void NoMoreAppsToCache() => ClearCache?.Invoke();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_BannerItems.Clear();
        (OnCachedAdSuccess, OnCachedAdFailed, ClearCache) = (null, null, null);
    }
}
