using Tolvo.Platforms;

namespace Tolvo.Downloads.Utilities;

/// <summary>Whether the internet can be reached, as the downloader asks it.</summary>
public static class Reachability
{
    /// <summary>Whether the internet can be reached now.</summary>
    public static bool IsInternetReachable => GetIsInternetReachable();

    /// <summary>Whether the internet can be reached now, as the platform last found.</summary>
    public static bool GetIsInternetReachable() => TolvoInternetReachability.Instance.IsInternetReachable;
}
