using System.Globalization;
using Tolvo.Advertising;
using Tolvo.Advertising.Services;
using Tolvo.Core;
using Tolvo.Downloads.Caching;
using Tolvo.Saving;
using Tolvo.Telemetry;
using Tolvo.TolvoNetwork.Hub;
using Tolvo.UserData;

namespace Tolvo.TolvoNetwork;

/// <summary>The user's network profile: install and launch counts, dates, our apps on the device, promotions seen.</summary>
/// <remarks>It lives in the user data, which the platform restores after a reinstall while the save store starts empty.</remarks>
public sealed class TolvoNetworkUser
{
    /// <summary>The user data key of the profile.</summary>
    public const string SaveKey = "TolvoNetwork";
    /// <summary>The save key whose absence marks a fresh install, counted once.</summary>
    public const string FirstInstallKey = "TolvoNetworkFirstInstall";
    /// <summary>The save key under which older versions counted store pages shown.</summary>
    public const string StoreExposedKey = "TOTAL_NB_STORE_EXPOSED";
    /// <summary>How the profile writes dates.</summary>
    public const string DateFormat = "yyyy-MM-dd";

    private const string Tag = "TNW";

    /// <summary>The profile kept in the user data, moving an older copy out of the save store; a new one when none is kept.</summary>
    public TolvoNetworkUser()
    {
        var defaultText = TolvoNetworkTracking.CreateNew().ToJson();
        var legacy = Saves.Load(SaveKey, defaultText) ?? "";
        Detolvo.LogNative(Tag, "Loading SaveData from KeyChain");
        var text = UserDataManager.LoadString(SaveKey);
        if (text.Length == 0)
        {
            text = legacy.Length == 0 ? defaultText : legacy;
            // The user data is kept in the save store under the same key: removing after writing would undo the write.
            Saves.Remove(SaveKey);
            UserDataManager.SaveString(SaveKey, text);
        }

        UserTelemetry = TolvoNetworkTracking.FromJson(text);
    }

    /// <summary>The profile's record.</summary>
    public TolvoNetworkTracking UserTelemetry { get; }

    /// <summary>The country tier that store links carry.</summary>
    public static string PlayerTierByLocale => PlayerDefinition.CountryTierByLocale();

    /// <summary>The spending tier that store links carry, from the money spent in all.</summary>
    public string PlayerSpendingTier => RevenueDefinition.GetPlayerSpendingTier(UserTelemetry.TotalRevenue);

    /// <summary>Today on the trusted clock, as the profile writes dates.</summary>
    public static string Today => Timestamp.GetDateTime().ToString(DateFormat, CultureInfo.InvariantCulture);

    private static SaveManager Saves => SaveManager.Instance;

    /// <summary>Sets the project, listens to the placements and the attribution token, counts this launch and saves the profile.</summary>
    public void InitializeUserTelemetry(string projectID)
    {
        UserTelemetry.ProjectID = projectID;
        AdvertisementHelper.AdvertisementsReady -= ListenToPlacements;
        AdvertisementHelper.AdvertisementsReady += ListenToPlacements;
        TolvoTelemetry.OnAttributionTokenReceived += TolvoNetworkTelemetry.PostAttributionTokenEvent;
        TolvoNetworkTelemetry.SetStoreExposed();
        LoadTelemetryData();
        SaveTelemetry();
    }

    /// <summary>Counts a fresh install and this launch, fills the dates the record lacks and the days since them.</summary>
    public void LoadTelemetryData()
    {
        var record = UserTelemetry;
        var today = Today;
        if (!Saves.ContainsKey(FirstInstallKey))
        {
            Saves.Save(FirstInstallKey, true);
            record.TotalNbInstall++;
        }

        if (IsUnknown(record.InitialInstallDate))
        {
            record.InitialInstallDate = today;
        }

        if (IsUnknown(record.FirstTimeInstallDate))
        {
            record.FirstTimeInstallDate = record.TotalNbInstall < 2 ? record.InitialInstallDate : today;
        }

        if (Saves.IsFirstLaunch && record.TotalNbInstall > 1)
        {
            record.ReInstallDate = today;
        }

        LogDates(record);
        record.NbDaysSinceInitialInstall = DaysSince(record.FirstTimeInstallDate) ?? record.NbDaysSinceInitialInstall;
        record.NbDaysSinceReInstall = DaysSince(record.ReInstallDate) ?? record.NbDaysSinceReInstall;
        record.TotalNbLaunch++;
        record.iCloudEnabled = Saves.IsCloudEnabled;
    }

    /// <summary>Writes the profile to the user data.</summary>
    public void SaveTelemetry() => UserDataManager.SaveString(SaveKey, UserTelemetry.ToJson());

    /// <summary>Reports the profile's apps, project, ids, days and promotions as user properties, then saves it.</summary>
    public void BuildUserProperties()
    {
        var record = UserTelemetry;
        var apps = record.ListOfInstalledApps ?? "";
        SetUserProperty("list_app_current", apps);
        if (apps.Length > 0)
        {
            SetUserProperty("nb_app_current", Text(apps.Split(',').Length));
        }

        if (!string.IsNullOrEmpty(record.ProjectID))
        {
            SetUserProperty("project_name", record.ProjectID);
        }

        if (TolvoUserData.Instance.PrivateId is { Length: > 0 } id)
        {
            SetUserProperty("tolvo_id", id);
        }

        SetUserProperty("NB_DAYS_SINCE_INITIAL_INSTALL", Text(record.NbDaysSinceInitialInstall));
        SetUserProperty("NB_DAYS_SINCE_REINSTALL", Text(record.NbDaysSinceReInstall));
        SetUserProperty("total_ads_seen", Text(record.TotalAdsSeen));
        SetUserProperty("app_orientation", TolvoNetworkTelemetry.GetIsLandscape() ? "Landscape" : "Portrait");
        SaveTelemetry();
    }

    /// <summary>Logs the install, when this is the first launch, and the launch, and starts watching returns to the app.</summary>
    public void LogInitEvents()
    {
        TolvoNetworkTelemetry.LogInstall();
        TolvoNetworkTelemetry.Launch();
        ResumeLaunch.Init();
    }

    /// <summary>Sets a user property of the network's telemetry.</summary>
    public void SetUserProperty(string key, string value) => TolvoTelemetry.SetUserProperty(key, value);

    /// <summary>Counts a promotion that the hub showed by itself; one opened from its button is the child's own doing.</summary>
    public void OnAdSeenByUser(AdStatusListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (listener.Status == AdvertisementServiceStatus.AdDisplayed && TolvoNetworkHubWrapper.HubTrigger == eHubTrigger.AUTOMATIC)
        {
            UserTelemetry.TotalAdsSeen++;
            SetUserProperty("total_ads_seen", Text(UserTelemetry.TotalAdsSeen));
            SaveTelemetry();
        }
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static bool IsUnknown(string? date) => string.IsNullOrEmpty(date) || date.Equals("UNKNOWN", StringComparison.OrdinalIgnoreCase);

    private static int? DaysSince(string? date) =>
        DateTime.TryParse(date, CultureInfo.InvariantCulture, DateTimeStyles.None, out var then)
            ? (int)(Timestamp.GetDateTime() - then.Date).TotalDays
            : null;

    private static void LogDates(TolvoNetworkTracking record)
    {
        Detolvo.LogNative("TNW: InitialInstallDate", record.InitialInstallDate ?? "");
        if (record.FirstTimeInstallDate is { } first)
        {
            Detolvo.LogNative("TNW: FirstTimeInstallDate", first);
        }

        if (record.ReInstallDate is { } reinstall)
        {
            Detolvo.LogNative("TNW: ReInstallDate", reinstall);
        }
    }

    private void ListenToPlacements() => AdvertisementStatusHandler.RegisterAdvertisementCallbacks(OnAdSeenByUser);
}
