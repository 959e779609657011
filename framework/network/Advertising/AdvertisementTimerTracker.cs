using Tolvo.Core;
using static Tolvo.Advertising.Debugging.AdvertisementConsole;

namespace Tolvo.Advertising;

/// <summary>
/// The time limit of one preload or display. It runs on real time, through the game's pause, and when it runs out it
/// reports the time-out to whichever service the coordinator is serving.
/// </summary>
public sealed class AdvertisementTimerTracker
{
    private readonly AutoTimer _timer;
    private eTimerType _timerType;

    /// <summary>A time limit of the given seconds, not yet started.</summary>
    public AdvertisementTimerTracker(float time)
    {
        _timer = new AutoTimer(time, useUnscaledTime: true);
        _timer.Completed += OnTimerDone;
    }

    /// <summary>What a time limit is waiting for, which decides the time-out it reports.</summary>
    public enum eTimerType
    {
        /// <summary>Nothing; running out reports an unknown status.</summary>
        NONE,
        /// <summary>A preload.</summary>
        AD_CACHING,
        /// <summary>A display.</summary>
        AD_DISPLAY,
    }

    /// <summary>Starts the limit for a wait of this kind; a limit already running is left as it is.</summary>
    public void StartTimer(eTimerType type)
    {
        if (_timer.IsStarted)
        {
            return;
        }

        _timerType = type;
        _timer.Start();
        LogMessage(eLevel.INFO, "Start timer: " + _timerType);
    }

    /// <summary>Stops the limit and lets go of its timer.</summary>
    public void StopTimer()
    {
        _timer.Stop();
        _timer.Dispose();
        LogMessage(eLevel.INFO, "Stop timer: " + _timerType);
    }

    private void OnTimerDone(Core.ITimer timer)
    {
        _timer.Dispose();
        if (AdvertisementHelper.CurrentProcessingAdService?.Listener is not { } listener)
        {
            return;
        }

        switch (_timerType)
        {
            case eTimerType.AD_DISPLAY:
                LogMessage(eLevel.ERROR, "Ad Display timed out, try again");
                listener.SendServiceStatus(Services.AdvertisementServiceStatus.AdDisplayTimedOut);
                break;
            case eTimerType.AD_CACHING:
                LogMessage(eLevel.ERROR, "Ad Caching timed out, try again");
                listener.SendServiceStatus(Services.AdvertisementServiceStatus.AdCacheTimedOut);
                break;
            default:
                listener.SendServiceStatus(Services.AdvertisementServiceStatus.Unknown);
                break;
        }
    }
}
