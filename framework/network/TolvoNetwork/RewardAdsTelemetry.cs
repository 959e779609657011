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

    /// <summary>Logs a rewarded load with its result and the kind of service.</summary>
    public static void CacheRewardedAd(string adResult, string adType) =>
        TolvoTelemetry.LogEvent("CacheRewardedAd", new Dictionary<string, string> { ["result"] = adResult, ["type"] = adType }, false);

    /// <summary>Logs that a rewarded placement's button showed, and keeps its place and reward for the events that follow.</summary>
    public static void ShowRewardedAdButton(string entryPoint, string entryPointDetails, int currencyValueRewarded) =>
        LogRewardedAdButtonEvent("ShowRewardedAdButton", entryPoint, entryPointDetails, currencyValueRewarded);

    /// <summary>Logs a tap on a rewarded placement's button and counts it in the profile.</summary>
    public static void TapRewardedAdButton(string entryPoint, string entryPointDetails, int currencyValueRewarded)
    {
        LogRewardedAdButtonEvent("TapRewardedAdButton", entryPoint, entryPointDetails, currencyValueRewarded);
        Update(record => record.TotalRewardedAdButtonTaps++, "AD_REWARDED_TOTAL_TAPS", record => Text(record.TotalRewardedAdButtonTaps));
    }

    /// <summary>Logs a tap on a rewarded placement's call to action.</summary>
    public static void TapRewardedAdCTA(string entryPoint, string entryPointDetails, int currencyValueRewarded) =>
        LogRewardedAdButtonEvent("TapRewardedAdCTA", entryPoint, entryPointDetails, currencyValueRewarded);

    /// <summary>Logs a rewarded button's event, keeping its place and reward for the events that follow.</summary>
    public static void LogRewardedAdButtonEvent(string eventName, string entryPoint, string entryPointDetails, int currencyValueRewarded)
    {
        (m_RewardEntryPoint, m_RewardEntryPointDetails, m_CurrencyValueRewarded) = (entryPoint, entryPointDetails, currencyValueRewarded);
        TolvoTelemetry.LogEvent(eventName, ButtonParameters(), false);
    }

    /// <summary>Logs the end of a rewarded placement: whether it was skipped, and its whole seconds on screen.</summary>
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

    /// <summary>Counts one more rewarded load in the profile.</summary>
    public static void UpdateTotalRewardedAdsCached() =>
        Update(record => record.TotalRewardedAdsCached++, "AD_REWARDED_TOTAL_CACHE", record => Text(record.TotalRewardedAdsCached));

    /// <summary>Counts one more rewarded placement watched in the profile.</summary>
    public static void UpdateTotalRewardedAdsViewed() =>
        Update(record => record.TotalRewardedAdsViewed++, "AD_REWARDED_TOTAL_VIEWS", record => Text(record.TotalRewardedAdsViewed));

    /// <summary>Adds a rewarded placement's currency to the profile's total.</summary>
    public static void UpdateTotalCurrencyFromRewardedAds(int currencyValue) => Update(
        record => record.TotalCurrencyFromRewardedAds += currencyValue, "AD_REWARDED_TOTAL_CURRENCY",
        record => Text(record.TotalCurrencyFromRewardedAds));

    /// <summary>Records in the profile whether a rewarded placement may show now.</summary>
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
