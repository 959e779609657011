namespace Tolvo.Advertising.Services;

/// <summary>The reward that a show request promises, and how a rewarded placement ended.</summary>
public sealed class AdRewardInfo
{
    public const float DEFAULT_REWARD_VALUE = 0;

    public AdRewardInfo()
    {
    }

    public AdRewardInfo(string currencyType, float amount, string advertisementID) =>
        (CurrencyType, Amount, AdvertisementID) = (currencyType, amount, advertisementID);

    public enum RewardResult
    {
        None,
        RewardSucces,
        RewardFailed,
    }

    public string? AdvertisementID { get; }

    public float Amount { get; set; }

    public string? CurrencyType { get; }
}
