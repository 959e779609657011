using System.Text.Json;

namespace Tolvo.TolvoNetwork;

/// <summary>What our network knows of this user across launches and reinstalls; the member names are the stored keys.</summary>
/// <remarks>A key missing from a stored record reads as zero, false or null; only a new record starts from <see cref="CreateNew"/>.</remarks>
public sealed class TolvoNetworkTracking
{
    public string? ProjectID { get; set; }

    public bool TolvoIDCreated { get; set; }

    public int TotalNbInstall { get; set; }

    public int TotalNbLaunch { get; set; }

    public bool iCloudEnabled { get; set; }

    public bool ReInstall { get; set; }

    public string? FirstTimeInstallDate { get; set; }

    public string? InitialInstallDate { get; set; }

    public string? ReInstallDate { get; set; }

    public bool SearchAdDataAvailable { get; set; }

    public int TotalAdsSeen { get; set; }

    public string? ListOfInstalledApps { get; set; }

    public int EntitlementPurchaseCount { get; set; }

    public float TotalRevenue { get; set; }

    public int StoreExposed { get; set; }

    public int NbDaysSinceInitialInstall { get; set; }

    public int NbDaysSinceReInstall { get; set; }

    public int TotalRewardedAdsCached { get; set; }

    public int TotalRewardedAdsViewed { get; set; }

    public int TotalRewardedAdButtonTaps { get; set; }

    public int TotalCurrencyFromRewardedAds { get; set; }

    public bool RewardedAdsEligible { get; set; }

    public float TotalEntitlementRevenue { get; set; }

    public float TotalNonSubRevenue { get; set; }

    public float TotalNonSubPurchaseCount { get; set; }

    public float TotalConsumableRevenue { get; set; }

    public float ConsumablePurchaseCount { get; set; }

    public float TotalSubRevenue { get; set; }

    public static TolvoNetworkTracking CreateNew() => new()
    {
        ProjectID = "Unknown",
        ListOfInstalledApps = "Unknown",
        RewardedAdsEligible = true,
    };

    /// <summary>The stored record; a new one when the text is not a JSON object of this shape.</summary>
    public static TolvoNetworkTracking FromJson(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<TolvoNetworkTracking>(text) ?? CreateNew();
        }
        catch (JsonException)
        {
            return CreateNew();
        }
    }

    public string ToJson() => JsonSerializer.Serialize(this);
}
