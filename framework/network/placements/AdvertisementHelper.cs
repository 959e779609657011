namespace Tolvo.Advertising;

/// <summary>Queues promotional placements for named locations; the placement layer's rules decide whether one shows.</summary>
/// <remarks>No placement service exists yet, so every request is let go.</remarks>
public static class AdvertisementHelper
{
    public static bool AreAdvertisementsEnabled { get; set; }

    public static bool IsAttemptingToShowAd { get; set; }

    public static void PreloadAdvertisement(string location, bool ignorePlaytimeTimer)
    {
    }

    public static void ShowAdvertisement(string location, float reward, string locationPrefix, bool ignoreTimers)
    {
    }
}
