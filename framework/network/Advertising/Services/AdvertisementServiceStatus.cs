namespace Tolvo.Advertising.Services;

/// <summary>What a placement service reports about its placement; the names are exact, as telemetry writes them.</summary>
public enum AdvertisementServiceStatus
{
    /// <summary>No status yet, or a time limit with no kind ran out.</summary>
    Unknown,
    /// <summary>A load has been asked for.</summary>
    AdCacheRequested,
    /// <summary>A display has been asked for.</summary>
    AdDisplayRequested,
    /// <summary>The display did not start in time.</summary>
    AdDisplayTimedOut,
    /// <summary>The placement is on screen.</summary>
    AdDisplayed,
    /// <summary>The user closed the placement.</summary>
    AdClosedByUser,
    /// <summary>The placement could not be shown.</summary>
    AdDisplayFailed,
    /// <summary>The placement ended and went away.</summary>
    AdDismissed,
    /// <summary>The placement has loaded.</summary>
    AdCacheSucess,
    /// <summary>The placement could not be loaded.</summary>
    AdCacheFailed,
    /// <summary>The load did not end in time.</summary>
    AdCacheTimedOut,
    /// <summary>The user tapped the placement.</summary>
    AdClickedByUser,
    /// <summary>The placement was paused, as when it was tapped.</summary>
    AdPaused,
    /// <summary>The placement's video is playing.</summary>
    AdPlaying,
    /// <summary>The placement's video stopped.</summary>
    AdStopped,
    /// <summary>The user earned the placement's reward.</summary>
    AdRewardRecieved,
    /// <summary>A check of the service's status was asked for.</summary>
    AdStatusCheck,
}
