using System.Globalization;
using Tolvo.Advertising.Services;
using Tolvo.Telemetry;

namespace Tolvo.TolvoNetwork;

/// <summary>The events and counters of rewarded placements, which the placement services report.</summary>
public static class RewardAdsTelemetry
{
    private const string ServiceType = "ThirdParty";

    private static string m_RewardEntryPoint = "Unknown";
    private static string m_RewardEntryPointDetails = "Unknown";
    private static int m_CurrencyValueRewarded;

    public static void CacheRewardedAd(string adResult, string adType) =>
        TolvoTelemetry.LogEvent("CacheRewardedAd", new Dictionary<string, string> { ["result"] = adResult, ["type"] = adType }, false);

    public static void ShowRewardedAdButton(string entryPoint, string entryPointDetails, int currencyValueRewarded) =>
        LogRewardedAdButtonEvent("ShowRewardedAdButton", entryPoint, entryPointDetails, currencyValueRewarded);

    public static void TapRewardedAdButton(string entryPoint, string entryPointDetails, int currencyValueRewarded)
    {
        LogRewardedAdButtonEvent("TapRewardedAdButton", entryPoint, entryPointDetails, currencyValueRewarded);
        Update(record => record.TotalRewardedAdButtonTaps++, "AD_REWARDED_TOTAL_TAPS", record => Text(record.TotalRewardedAdButtonTaps));
    }

    public static void TapRewardedAdCTA(string entryPoint, string entryPointDetails, int currencyValueRewarded) =>
        LogRewardedAdButtonEvent("TapRewardedAdCTA", entryPoint, entryPointDetails, currencyValueRewarded);

    public static void LogRewardedAdButtonEvent(string eventName, string entryPoint, string entryPointDetails, int currencyValueRewarded)
    {
        (m_RewardEntryPoint, m_RewardEntryPointDetails, m_CurrencyValueRewarded) = (entryPoint, entryPointDetails, currencyValueRewarded);
        TolvoTelemetry.LogEvent(eventName, ButtonParameters(), false);
    }

    public static void CloseRewardedAd(AdRewardInfo.RewardResult rewardResult, double duration, bool isSkippable)
    {
        var skip = rewardResult switch
        {
            AdRewardInfo.RewardResult.RewardSucces when !isSkippable => eSkipResult.NotSkippable,
            AdRewardInfo.RewardResult.RewardFailed => eSkipResult.Skipped,
            _ => eSkipResult.NotSkipped,
        };
        var parameters = ButtonParameters();
        parameters["skippable_result"] = skip.ToString();
        parameters["total_duration"] = Math.Truncate(duration).ToString(CultureInfo.InvariantCulture);
        parameters["exit_reason"] = "ReturnGame";
        TolvoTelemetry.LogEvent("CloseRewardedAd", parameters, false);
    }

    public static void UpdateTotalRewardedAdsCached() =>
        Update(record => record.TotalRewardedAdsCached++, "AD_REWARDED_TOTAL_CACHE", record => Text(record.TotalRewardedAdsCached));

    public static void UpdateTotalRewardedAdsViewed() =>
        Update(record => record.TotalRewardedAdsViewed++, "AD_REWARDED_TOTAL_VIEWS", record => Text(record.TotalRewardedAdsViewed));

    public static void UpdateTotalCurrencyFromRewardedAds(int currencyValue) => Update(
        record => record.TotalCurrencyFromRewardedAds += currencyValue, "AD_REWARDED_TOTAL_CURRENCY",
        record => Text(record.TotalCurrencyFromRewardedAds));

    public static void UpdateRewardedAdsEligibility(bool eligible) =>
        Update(record => record.RewardedAdsEligible = eligible, "AD_REWARDED_ELIGIBLE", _ => eligible.ToString());

    private static Dictionary<string, string> ButtonParameters() => new()
    {
        ["entry_point"] = m_RewardEntryPoint,
        ["entry_point_details"] = m_RewardEntryPointDetails,
        ["currency_given_qty"] = Text(m_CurrencyValueRewarded),
        ["type"] = ServiceType,
    };

    /// <summary>Changes a counter of the profile, reports it and saves the profile; nothing without a profile.</summary>
    private static void Update(Action<TolvoNetworkTracking> change, string property, Func<TolvoNetworkTracking, string> value)
    {
        if (TolvoNetworkService.User is not { } user)
        {
            return;
        }

        change(user.UserTelemetry);
        TolvoTelemetry.SetUserProperty(property, value(user.UserTelemetry));
        user.SaveTelemetry();
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
