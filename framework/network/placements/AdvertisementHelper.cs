namespace Tolvo.Advertising;

/// <summary>Queues promotional placements for named locations; the placement layer's rules decide whether one shows.</summary>
/// <remarks>No placement service exists yet, so every request is let go.</remarks>
public static class AdvertisementHelper
{
    private const float PlaytimeTrackerSeconds = 60f;

    private static PlayTimeTracker? s_playtimeTracker;

    private static Action? s_advertisementsReady;
    private static Action? s_onServerResponseReceived;

    /// <summary>Raised when every placement service is initialised; never yet, as none exists.</summary>
    public static event Action? AdvertisementsReady
    {
        add => s_advertisementsReady += value;
        remove => s_advertisementsReady -= value;
    }

    /// <summary>Raised when the configuration service has answered the placement document; never yet.</summary>
    public static event Action? OnServerResponseReceivedCallback
    {
        add => s_onServerResponseReceived += value;
        remove => s_onServerResponseReceived -= value;
    }

    public static bool AreAdvertisementsEnabled { get; set; }

    public static bool IsAttemptingToShowAd { get; set; }

    /// <summary>Whether a grown-up may switch the promotions on and off: never while no placement service is registered.</summary>
    public static bool CanToggleAdvertisement() => false;

    public static void PreloadAdvertisement(string location, bool ignorePlaytimeTimer)
    {
    }

    public static void ShowAdvertisement(string location, float reward, string locationPrefix, bool ignoreTimers)
    {
    }

    /// <summary>Starts counting minutes of play into the play-time record, once per run.</summary>
    public static void StartPlaytimeTracker()
    {
        s_playtimeTracker ??= new PlayTimeTracker(PlaytimeTrackerSeconds);
        s_playtimeTracker.StartTimer();
    }
}
