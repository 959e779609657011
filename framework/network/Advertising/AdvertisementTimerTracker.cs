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

    public AdvertisementTimerTracker(float time)
    {
        _timer = new AutoTimer(time, useUnscaledTime: true);
        _timer.Completed += OnTimerDone;
    }

    public enum eTimerType
    {
        NONE,
        AD_CACHING,
        AD_DISPLAY,
    }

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
