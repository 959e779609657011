namespace Tolvo.Advertising.Services;

/// <summary>Listens to every registered placement service at once.</summary>
/// <remarks>No placement service is registered yet, so a callback has nothing to hear.</remarks>
public static class AdvertisementStatusHandler
{
    private static readonly List<AdStatusListener> RegisteredListeners = [];

    public static void RegisterAdvertisementCallbacks(Action<AdStatusListener> callback)
    {
        foreach (var listener in RegisteredListeners)
        {
            listener.AdStatusReceived += callback;
        }
    }

    public static void UnRegisterAdvertisementCallbacks(Action<AdStatusListener> callback)
    {
        foreach (var listener in RegisteredListeners)
        {
            listener.AdStatusReceived -= callback;
        }
    }
}
