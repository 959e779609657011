namespace Tolvo.Advertising.Services;

/// <summary>What a placement service reports about its placement; the names are exact, as telemetry writes them.</summary>
public enum AdvertisementServiceStatus
{
    Unknown,
    AdCacheRequested,
    AdDisplayRequested,
    AdDisplayTimedOut,
    AdDisplayed,
    AdClosedByUser,
    AdDisplayFailed,
    AdDismissed,
    AdCacheSucess,
    AdCacheFailed,
    AdCacheTimedOut,
    AdClickedByUser,
    AdPaused,
    AdPlaying,
    AdStopped,
    AdRewardRecieved,
    AdStatusCheck,
}
