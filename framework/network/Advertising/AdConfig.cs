namespace Tolvo.Advertising;

/// <summary>The kinds of placement and of reward that a service's placement entries name.</summary>
public static partial class AdConfig
{
    /// <summary>The kind of placement an entry shows.</summary>
    public enum AdType
    {
        /// <summary>No known kind; the entry is never loaded or shown.</summary>
        None,
        /// <summary>A still placement shown between screens.</summary>
        Interstitial,
        /// <summary>A video placement shown between screens.</summary>
        Video,
        /// <summary>A banner placement that stays on screen beside play.</summary>
        Banner,
        /// <summary>A video that gives a reward when watched to the end.</summary>
        Reward,
        /// <summary>A placement behind the hub button of the app's own network.</summary>
        HubButton,
    }

    /// <summary>The kind of currency a rewarded placement gives.</summary>
    public enum eCurrencyType
    {
        /// <summary>No reward.</summary>
        None,
        /// <summary>Coins to spend in the game.</summary>
        Coins,
        /// <summary>Extra play time.</summary>
        Time,
    }
}
