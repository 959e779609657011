namespace Tolvo.Advertising.Services;

/// <summary>The last status of one placement service, raised to whoever listens, and the service's time limit.</summary>
public class AdStatusListener(string serviceName)
{
    public const string DefaultServiceName = "DEFAULT";
    public const int DefaultWaitTime = 10;

    private AdvertisementTimerTracker? _advertisementServiceTimer;
    private AdService.Info _adInfo = AdService.Info.Empty with { ServiceName = serviceName };

    public event Action<AdStatusListener>? AdStatusReceived;

    public static AdStatusListener DefaultService { get; } = new(DefaultServiceName);

    public string ServiceName => _adInfo.ServiceName;

    public AdvertisementServiceStatus Status { get; private set; }

    /// <summary>Whether a cache refresh of the service is running.</summary>
    public bool RefreshRequested { get; set; }

    /// <summary>Whether this service served the last placement that showed.</summary>
    public bool DidSucceedLastAttempt { get; set; }

    public AdService.Info AdInfo => _adInfo;

    public void SendServiceStatus(AdvertisementServiceStatus status)
    {
        Status = status;
        if (status == AdvertisementServiceStatus.AdDisplayed)
        {
            RecordShownLocation(AdvertisementHelper.LocationBeingShown);
            StopAdvertisementTimer();
        }

        AdStatusReceived?.Invoke(this);
    }

    /// <summary>Starts a new time limit; one still running is left to run out on its own.</summary>
    public void StartAdvertisementTimer(AdvertisementTimerTracker.eTimerType timerType, float time)
    {
        _advertisementServiceTimer = new AdvertisementTimerTracker(time);
        _advertisementServiceTimer.StartTimer(timerType);
    }

    public void StopAdvertisementTimer()
    {
        _advertisementServiceTimer?.StopTimer();
        _advertisementServiceTimer = null;
    }

    private void RecordShownLocation(string location)
    {
        var served = _adInfo.LocationsServed;
        if (served.Find(location) is { } node)
        {
            served.Remove(node);
        }

        served.AddFirst(location);
        _adInfo.LastShownLocation = served.First!.Value;
        _adInfo.LastShownTime = AdUtils.GetUnixTimestamp();
    }
}
