using static Tolvo.Advertising.Debugging.AdvertisementConsole;

namespace Tolvo.Advertising;

// Preloading and the cache: which entries are loaded, loading them ahead of a show, and the results of each load.
public abstract partial class AdWrapper
{
    /// <summary>Whether the rewarded entry is loaded; false unless a concrete service knows, null when it cannot tell.</summary>
    public virtual bool? IsRewardAdLoaded(AdConfig.AdEntry entry) => false;

    /// <summary>Whether the still entry is loaded; false unless a concrete service knows, null when it cannot tell.</summary>
    public virtual bool? IsInterstitialLoaded(AdConfig.AdEntry entry) => false;

    /// <summary>Whether the video entry is loaded; false unless a concrete service knows, null when it cannot tell.</summary>
    public virtual bool? IsVideoAdLoaded(AdConfig.AdEntry entry) => false;

    /// <summary>Whether the hub button entry is loaded; false unless a concrete service knows, null when it cannot tell.</summary>
    public virtual bool? IsHubButtonAdLoaded(AdConfig.AdEntry entry) => false;

    /// <summary>Whether the rewarded placement with this unit id is loaded; null when the service cannot tell.</summary>
    public virtual bool? IsRewardAdLoaded(string adUnit) => null;

    /// <summary>Whether the still placement with this unit id is loaded; null when the service cannot tell.</summary>
    public virtual bool? IsInterstitialLoaded(string adUnit) => null;

    /// <summary>Preloads every enabled entry, once for each id and kind.</summary>
    public void PreloadService(Action<bool>? callback)
    {
        if (m_Configuration is not { Enabled: true } configuration)
        {
            Refuse(eLevel.WARNING, m_ModuleKey + " Modules disabled, Cannot Preload", callback);
            return;
        }

        if (!IsInternetReachable)
        {
            Refuse(eLevel.WARNING, m_ModuleKey + " : Internet not Reachable", callback);
            return;
        }

        LogMessage(eLevel.INFO, "Preload ad service : " + m_ModuleKey);
        var entries = new List<AdConfig.AdEntry>();
        foreach (var entry in configuration.Locations.Where(entry => entry.Enabled))
        {
            if (!entries.Any(added => added.Id == entry.Id && added.Type == entry.Type))
            {
                LogMessage(eLevel.INFO, m_ModuleKey + " : is adding location : " + entry.Location + " for preloading");
                entries.Add(entry);
            }
        }

        if (entries.Count == 0)
        {
            Refuse(eLevel.WARNING, m_ModuleKey + " : No locations found", callback);
            return;
        }

        var ordered = ByPriority(entries);
        if (CheckAdLoadStatus(ordered) == true)
        {
            LogMessage(eLevel.INFO, m_ModuleKey + " : All ads in service already cached/loaded");
            callback?.Invoke(true);
            return;
        }

        HandlePreloadAdvertisement(ordered, callback);
    }

    /// <summary>Preloads the entries of one location, within their frequency and the daily cap.</summary>
    public void PreloadAdvertisement(string location, string locationPrefix, int frequency, Action<bool>? callback)
    {
        if (m_Configuration is { Enabled: false })
        {
            Refuse(eLevel.WARNING, m_ModuleKey + " Modules disabled, Cannot Preload", callback);
            return;
        }

        if (!IsInternetReachable)
        {
            Refuse(eLevel.WARNING, m_ModuleKey + " : Internet not Reachable", callback);
            return;
        }

        LogMessage(eLevel.INFO, "Preload ad for location : " + location + " service : " + m_ModuleKey);
        var ordered = ByPriority(EnabledEntriesAt(location));
        if (ordered.Count == 0)
        {
            Refuse(eLevel.WARNING, m_ModuleKey + " : No locations found", callback);
            return;
        }

        if (!ordered.Any(entry => FrequencyCheck(entry, frequency, location)))
        {
            Refuse(eLevel.ERROR, m_ModuleKey + ": Failed to cache due to Frequency Check: " + location, callback);
            return;
        }

        if (CheckAdLoadStatus(ordered) == true)
        {
            LogMessage(eLevel.INFO, m_ModuleKey + " : Ad already loaded call show interstitial : " + location);
            callback?.Invoke(true);
            return;
        }

        ordered.ForEach(entry => UpdateMaxAdsTimeStamp(entry.AdType()));
        if (MaxAdsPerDayShown(ordered))
        {
            Refuse(eLevel.ERROR, m_ModuleKey + " : Maximum amount of ads per day has been passed: " + location, callback);
            return;
        }

        HandlePreloadAdvertisement(ordered, callback);
    }

    /// <summary>The same as <see cref="PreloadAdvertisement"/>, under the name older callers use.</summary>
    public void PreLoadAdvertisement(string location, string locationPrefix, int frequency, Action<bool>? callback) =>
        PreloadAdvertisement(location, locationPrefix, frequency, callback);

    /// <summary>Files every configured entry as cached with an unknown result.</summary>
    public virtual void LoadAdIdsForCache()
    {
        foreach (var entry in m_Configuration?.Locations ?? [])
        {
            m_CacheMap.TryAdd(entry, eCacheStatus.UNKNOWN);
        }
    }

    /// <summary>Loads every cached entry again, once for each id and kind, recording each result.</summary>
    public virtual void RefreshCache()
    {
        var firstOfId = new Dictionary<string, AdConfig.AdEntry>();
        foreach (var entry in m_CacheMap.Keys.ToList())
        {
            if (!firstOfId.TryAdd(entry.Id ?? "", entry) && firstOfId[entry.Id ?? ""].Type == entry.Type)
            {
                m_CacheMap.Remove(entry);
            }
        }

        // The preload below replaces the handler, so the subscription is made on the one that runs the refresh.
        HandlePreloadAdvertisement(ByPriority(m_CacheMap.Keys), null, handler =>
        {
            handler.CacheRefreshed -= OnCacheRefreshCompleted;
            handler.CacheRefreshed += OnCacheRefreshCompleted;
        });
    }

    /// <summary>Hands the entries, in order, to a fresh handler that loads them and answers the callback.</summary>
    protected virtual void HandlePreloadAdvertisement(IReadOnlyList<AdConfig.AdEntry> sortedAds, Action<bool>? callback) =>
        HandlePreloadAdvertisement(sortedAds, callback, null);

    private void HandlePreloadAdvertisement(IReadOnlyList<AdConfig.AdEntry> sortedAds, Action<bool>? callback, Action<AdHandler>? prepare)
    {
        m_CurrentAdHandler = null;
        CreateInstance();
        prepare?.Invoke(m_CurrentAdHandler!);
        m_CurrentAdHandler!.ManagePreloadAd(sortedAds, callback, OnCacheSuccess);
    }

    /// <summary>Whether every entry is loaded: the first definite no answers no, and none asked answers nothing.</summary>
    protected bool? CheckAdLoadStatus(IEnumerable<AdConfig.AdEntry> sortedAds)
    {
        bool? answer = null;
        foreach (var entry in sortedAds)
        {
            var loaded = entry.AdType() switch
            {
                AdConfig.AdType.Interstitial => IsInterstitialLoaded(entry),
                AdConfig.AdType.Video => IsVideoAdLoaded(entry),
                AdConfig.AdType.Reward => IsRewardAdLoaded(entry),
                AdConfig.AdType.HubButton => IsHubButtonAdLoaded(entry),
                _ => answer,
            };
            if (loaded == false)
            {
                return false;
            }

            answer = loaded;
        }

        return answer;
    }

    private void OnCacheSuccess(AdConfig.AdEntry entry) => m_CachedAd = entry;

    private void OnCacheRefreshCompleted(AdConfig.AdEntry entry, eCacheStatus status) => m_CacheMap[entry] = status;
}
