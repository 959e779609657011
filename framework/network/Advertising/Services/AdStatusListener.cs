namespace Tolvo.Advertising.Services;

/// <summary>The last status of one placement service, raised to whoever listens, and the service's time limit.</summary>
public class AdStatusListener(string serviceName)
{
    /// <summary>The name of the stand-in service, which is also the first served location of every record.</summary>
    public const string DefaultServiceName = "DEFAULT";
    /// <summary>Seconds a handler waits for a load or display when its service sets none.</summary>
    public const int DefaultWaitTime = 10;

    private AdvertisementTimerTracker? _advertisementServiceTimer;
    private AdService.Info _adInfo = AdService.Info.Empty with { ServiceName = serviceName };

    /// <summary>Raised with this listener each time the service reports a status.</summary>
    public event Action<AdStatusListener>? AdStatusReceived;

    /// <summary>A listener for no real service, for callers that need one before any registers.</summary>
    public static AdStatusListener DefaultService { get; } = new(DefaultServiceName);

    /// <summary>The name of the service this listener belongs to.</summary>
    public string ServiceName => _adInfo.ServiceName;

    /// <summary>The service's last reported status.</summary>
    public AdvertisementServiceStatus Status { get; private set; }

    /// <summary>Whether a cache refresh of the service is running.</summary>
    public bool RefreshRequested { get; set; }

    /// <summary>Whether this service served the last placement that showed.</summary>
    public bool DidSucceedLastAttempt { get; set; }

    /// <summary>Where and when the service last showed a placement.</summary>
    public AdService.Info AdInfo => _adInfo;

    /// <summary>Records the service's status and raises it; a display also records its location and stops the time limit.</summary>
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

    /// <summary>Stops the running time limit, if any.</summary>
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
