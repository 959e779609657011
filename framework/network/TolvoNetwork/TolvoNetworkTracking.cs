using System.Text.Json;

namespace Tolvo.TolvoNetwork;

/// <summary>What our network knows of this user across launches and reinstalls; the member names are the stored keys.</summary>
/// <remarks>A key missing from a stored record reads as zero, false or null; only a new record starts from <see cref="CreateNew"/>.</remarks>
public sealed class TolvoNetworkTracking
{
    /// <summary>The code of the project the record was made in; "Unknown" in a new record.</summary>
    public string? ProjectID { get; set; }

    /// <summary>Whether this launch made a new private id, so that the user is new to our apps.</summary>
    public bool TolvoIDCreated { get; set; }

    /// <summary>How many times the app was installed, reinstalls counted.</summary>
    public int TotalNbInstall { get; set; }

    /// <summary>How many times the app was launched.</summary>
    public int TotalNbLaunch { get; set; }

    /// <summary>Whether the save store syncs to the cloud.</summary>
    public bool iCloudEnabled { get; set; }

    /// <summary>Whether this is a reinstall; kept for stored records.</summary>
    public bool ReInstall { get; set; }

    /// <summary>The date of the app's very first install, as yyyy-MM-dd.</summary>
    public string? FirstTimeInstallDate { get; set; }

    /// <summary>The date of the current install, as yyyy-MM-dd.</summary>
    public string? InitialInstallDate { get; set; }

    /// <summary>The date of the last reinstall, as yyyy-MM-dd, or null.</summary>
    public string? ReInstallDate { get; set; }

    /// <summary>Whether attribution data from search placements came; kept for stored records.</summary>
    public bool SearchAdDataAvailable { get; set; }

    /// <summary>How many promotions the hub showed by itself.</summary>
    public int TotalAdsSeen { get; set; }

    /// <summary>Our apps on the device, as comma-separated acronyms; "Unknown" in a new record.</summary>
    public string? ListOfInstalledApps { get; set; }

    /// <summary>How many entitlements were bought; kept for stored records.</summary>
    public int EntitlementPurchaseCount { get; set; }

    /// <summary>The money spent in all, behind the spending tier of store links.</summary>
    public float TotalRevenue { get; set; }

    /// <summary>How many times a store page was shown, as older versions counted it; nothing counts it now.</summary>
    public int StoreExposed { get; set; }

    /// <summary>Whole days since the very first install.</summary>
    public int NbDaysSinceInitialInstall { get; set; }

    /// <summary>Whole days since the last reinstall.</summary>
    public int NbDaysSinceReInstall { get; set; }

    /// <summary>How many rewarded placements loaded.</summary>
    public int TotalRewardedAdsCached { get; set; }

    /// <summary>How many rewarded placements were watched.</summary>
    public int TotalRewardedAdsViewed { get; set; }

    /// <summary>How many times a rewarded placement's button was tapped.</summary>
    public int TotalRewardedAdButtonTaps { get; set; }

    /// <summary>The currency earned from rewarded placements in all.</summary>
    public int TotalCurrencyFromRewardedAds { get; set; }

    /// <summary>Whether a rewarded placement may show now; true in a new record.</summary>
    public bool RewardedAdsEligible { get; set; }

    /// <summary>The money spent on entitlements; kept for stored records.</summary>
    public float TotalEntitlementRevenue { get; set; }

    /// <summary>The money spent on other than subscriptions; kept for stored records.</summary>
    public float TotalNonSubRevenue { get; set; }

    /// <summary>How many purchases were not subscriptions; kept for stored records.</summary>
    public float TotalNonSubPurchaseCount { get; set; }

    /// <summary>The money spent on consumables; kept for stored records.</summary>
    public float TotalConsumableRevenue { get; set; }

    /// <summary>How many consumables were bought; kept for stored records.</summary>
    public float ConsumablePurchaseCount { get; set; }

    /// <summary>The money spent on subscriptions; kept for stored records.</summary>
    public float TotalSubRevenue { get; set; }

    /// <summary>A record for a user the network has not seen, its project and apps unknown.</summary>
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

    /// <summary>The record as stored, in JSON.</summary>
    public string ToJson() => JsonSerializer.Serialize(this);
}
