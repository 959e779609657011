using Tolvo.Core;
using static Tolvo.Advertising.Debugging.AdvertisementConsole;

namespace Tolvo.Advertising.Services;

/// <summary>Preloads the "TimedAd" location at a fixed interval of game time after each placement has closed.</summary>
public static class TimedAdService
{
    /// <summary>The location that the timed placement preloads.</summary>
    public const string LocationName = "TimedAd";

    private static TimedAd? s_timedAd;

    /// <summary>Raised when a timed placement has loaded; nothing in the game shows it yet.</summary>
    public static event Action<string>? TimedAdReady;

    /// <summary>Starts listening to the services; the coordinator calls it whenever every service is ready.</summary>
    public static void Init() => AdvertisementStatusHandler.RegisterAdvertisementCallbacks(OnAdStatusReceived);

    private static int Interval => AdvertisementHelper.Configuration.TimedAdInterval;

    private static void OnAdStatusReceived(AdStatusListener adService)
    {
        switch (adService.Status)
        {
            case AdvertisementServiceStatus.AdDisplayed:
                CleanUpTimedAd();
                break;
            case AdvertisementServiceStatus.AdClosedByUser or AdvertisementServiceStatus.AdDismissed:
                RequestTimedAd();
                break;
        }
    }

    private static void RequestTimedAd()
    {
        if (Interval < 1)
        {
            LogServiceResponse(eLevel.ERROR, "Timed ad requested with TimedAdInterval as 0, Location: " + LocationName);
            return;
        }

        CleanUpTimedAd();
        LogServiceResponse(eLevel.INFO, "Timed ad requested for Location : " + LocationName);
        s_timedAd = new TimedAd(LocationName);
    }

    private static void PreloadAdvertisement(string location)
    {
        AdvertisementHelper.OnPreloadResult -= OnPreloadComplete;
        AdvertisementHelper.OnPreloadResult += OnPreloadComplete;
        AdvertisementHelper.PreloadAdvertisement(location, false);
    }

    private static void OnPreloadComplete(bool result, string location)
    {
        AdvertisementHelper.OnPreloadResult -= OnPreloadComplete;
        if (result && location == LocationName)
        {
            TimedAdReady?.Invoke(location);
            LogServiceResponse(eLevel.INFO, "Timed ad ready to display for Location : " + LocationName);
            RequestTimedAd();
        }
    }

    private static void CleanUpTimedAd()
    {
        if (s_timedAd is { } timedAd)
        {
            timedAd.Dispose();
            s_timedAd = null;
        }

        LogServiceResponse(eLevel.WARNING, "Removed old timed ad : " + LocationName);
    }

    /// <summary>One interval of game time, begun again each time it completes, so that it preloads until removed.</summary>
    private sealed class TimedAd : IDisposable
    {
        private readonly AutoTimer _adTimer;

        public TimedAd(string location)
        {
            Location = location;
            _adTimer = new AutoTimer(Interval);
            _adTimer.Completed += OnCompleted;
            _adTimer.Start();
            LogServiceResponse(eLevel.INFO, "Timed ad in : " + _adTimer.TimeRemaining);
        }

        public string Location { get; }

        public void Dispose()
        {
            _adTimer.Completed -= OnCompleted;
            _adTimer.Dispose();
        }

        private void OnCompleted(Core.ITimer timer)
        {
            PreloadAdvertisement(Location);
            _adTimer.Start();
        }
    }
}
