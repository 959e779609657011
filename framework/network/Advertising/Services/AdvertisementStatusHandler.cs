namespace Tolvo.Advertising.Services;

/// <summary>Listens to every registered placement service at once.</summary>
public static class AdvertisementStatusHandler
{
    private static IEnumerable<AdStatusListener> Listeners =>
        AdvertisementHelper.RegisteredServices.Select(service => service.Listener).OfType<AdStatusListener>();

    /// <summary>Subscribes the callback to every service; subscribing twice makes it run twice.</summary>
    public static void RegisterAdvertisementCallbacks(Action<AdStatusListener> callback)
    {
        foreach (var listener in Listeners)
        {
            listener.AdStatusReceived += callback;
        }
    }

    /// <summary>Unsubscribes the callback from every service, once each.</summary>
    public static void UnRegisterAdvertisementCallbacks(Action<AdStatusListener> callback)
    {
        foreach (var listener in Listeners)
        {
            listener.AdStatusReceived -= callback;
        }
    }

    /// <summary>Stops every service's time limit, as a request ends.</summary>
    public static void StopAdvertisementTimerForAllServices()
    {
        foreach (var listener in Listeners)
        {
            listener.StopAdvertisementTimer();
        }
    }

    /// <summary>
    /// Whether a placement has shown at the location this run. Only the first service is asked, and only when the list
    /// names it; as every service records into one list, its answer speaks for all.
    /// </summary>
    public static bool DidShowAdAtLocation(string location, IReadOnlyCollection<string>? servicesToCheck)
    {
        if (AdvertisementHelper.RegisteredServices.FirstOrDefault() is not { } first)
        {
            return false;
        }

        return servicesToCheck is not { Count: > 0 } || servicesToCheck.Contains(first.ServiceName)
            ? CheckIfLocationWasServed(location, first)
            : false;
    }

    private static bool CheckIfLocationWasServed(string location, AdService service) =>
        service.Listener?.AdInfo.LocationsServed.Contains(location) == true;
}
