using Tolvo.Platforms;

namespace Tolvo.Downloads.Utilities;

/// <summary>Whether the internet can be reached, as the downloader asks it.</summary>
public static class Reachability
{
    public static bool IsInternetReachable => GetIsInternetReachable();

    public static bool GetIsInternetReachable() => TolvoInternetReachability.Instance.IsInternetReachable;
}
