namespace Tolvo.Advertising;

/// <summary>The kinds of placement and of reward that a service's placement entries name.</summary>
public static partial class AdConfig
{
    public enum AdType
    {
        None,
        Interstitial,
        Video,
        Banner,
        Reward,
        HubButton,
    }

    public enum eCurrencyType
    {
        None,
        Coins,
        Time,
    }
}
