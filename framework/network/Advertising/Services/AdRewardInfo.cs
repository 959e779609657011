namespace Tolvo.Advertising.Services;

/// <summary>The reward that a show request promises, and how a rewarded placement ended.</summary>
public sealed class AdRewardInfo
{
    /// <summary>The reward of a show that promises none.</summary>
    public const float DEFAULT_REWARD_VALUE = 0;

    /// <summary>A reward of nothing, with no currency or placement named.</summary>
    public AdRewardInfo()
    {
    }

    /// <summary>A reward of an amount of a currency, for the named placement.</summary>
    public AdRewardInfo(string currencyType, float amount, string advertisementID) =>
        (CurrencyType, Amount, AdvertisementID) = (currencyType, amount, advertisementID);

    /// <summary>How a rewarded placement ended.</summary>
    public enum RewardResult
    {
        /// <summary>Not known yet.</summary>
        None,
        /// <summary>Watched to the end: the reward is earned.</summary>
        RewardSucces,
        /// <summary>Left before the end: no reward.</summary>
        RewardFailed,
    }

    /// <summary>The id of the placement that gives the reward, or null.</summary>
    public string? AdvertisementID { get; }

    /// <summary>How much of the currency the show rewards.</summary>
    public float Amount { get; set; }

    /// <summary>The name of the currency the show rewards, or null.</summary>
    public string? CurrencyType { get; }
}
