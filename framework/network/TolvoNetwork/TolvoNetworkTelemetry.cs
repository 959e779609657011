using System.Globalization;
using Tolvo.Core;
using Tolvo.Platforms;
using Tolvo.Saving;
using Tolvo.Telemetry;
using Tolvo.UserData;

namespace Tolvo.TolvoNetwork;

/// <summary>The network's install and launch events, and the user properties that describe the device.</summary>
public static partial class TolvoNetworkTelemetry
{
    /// <summary>The save key of the date of the first launch.</summary>
    public const string FirstLaunchDateKey = "TolvoNetworkFirstLaunchDate";

    private static bool m_IsFirstInstall;

    private static TolvoNetworkTracking? Record => TolvoNetworkService.UserTelemetry;

    private static string PrivateId => TolvoUserData.Instance.PrivateId;

    private static SaveManager Saves => SaveManager.Instance;

    /// <summary>Logs the first install or a reinstall, on the app's first launch only.</summary>
    public static void LogInstall()
    {
        if (!Saves.IsFirstLaunch || Record is not { } record)
        {
            return;
        }

        var parameters = new Dictionary<string, string>
        {
            ["projectID"] = record.ProjectID ?? "",
            ["tolvoID"] = PrivateId,
            ["icloud_enabled"] = record.iCloudEnabled.ToString(),
        };
        if (!record.TolvoIDCreated && record.TotalNbInstall < 2)
        {
            record.TotalNbInstall++;
        }

        m_IsFirstInstall = record.TolvoIDCreated && record.TotalNbInstall <= 1 && record.TotalNbLaunch <= 1;
        var today = TolvoNetworkUser.Today;
        parameters["total_nb_install"] = Text(record.TotalNbInstall);
        parameters["reinstall"] = m_IsFirstInstall ? "false" : "true";
        parameters["install_date"] = today;
        record.InitialInstallDate = today;
        SetConnectionStatus(parameters);
        TolvoTelemetry.LogEvent(m_IsFirstInstall ? "FirstInstall" : "Reinstall", parameters, false);
    }

    /// <summary>Logs the launch with the profile's counts and the connection, and sets the device's user properties; nothing without a profile.</summary>
    public static void Launch()
    {
        if (SaveManager.IsInstanceNull || Record is not { } record)
        {
            return;
        }

        TolvoTelemetry.SetUserProperty("OS_VERSION", GetRuntimeOSVersion());
        if (record.TotalNbInstall == 0)
        {
            record.TotalNbInstall = 1;
        }

        var firstLaunch = Saves.IsFirstLaunch;
        var parameters = new Dictionary<string, string>
        {
            ["projectID"] = record.ProjectID ?? "",
            ["tolvoID"] = PrivateId,
            ["initial_launch_date"] = InitialLaunchDate(),
            ["total_nb_install"] = Text(record.TotalNbInstall),
            ["total_nb_launch"] = Text(record.TotalNbLaunch),
            ["launch_from_first_install"] = firstLaunch && m_IsFirstInstall ? "true" : "false",
            ["launch_from_reinstall"] = firstLaunch && !m_IsFirstInstall ? "true" : "false",
        };
        SetConnectionStatus(parameters);
        SetHardwareInfoProperties();
        TolvoTelemetry.LogEvent("Launch", parameters, false);
    }

    /// <summary>The date of the first launch that the save store remembers; today when it remembers none.</summary>
    public static string InitialLaunchDate()
    {
        if (Saves.Load(FirstLaunchDateKey, "") is { Length: > 0 } date)
        {
            return date;
        }

        var today = TolvoNetworkUser.Today;
        Saves.Save(FirstLaunchDateKey, today);
        return today;
    }

    /// <summary>The major version of the operating system, or "N/A" when the platform does not say.</summary>
    public static string GetRuntimeOSVersion() =>
        CoreServices.Get<IPlatformService>()?.Version is { } version ? Text(version.Major) : "N/A";

    /// <summary>Adds whether the device is online and by which kind of connection to the parameters.</summary>
    public static void SetConnectionStatus(Dictionary<string, string> parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        var (status, type) = Reachability switch
        {
            1 => ("online", "cellular"),
            2 => ("online", "wifi"),
            _ => ("offline", "No Connection"),
        };
        parameters["connection_status"] = status;
        parameters["connection_type"] = type;
    }

    /// <summary>Moves the counter that older versions kept in the save store into the profile.</summary>
    public static void SetStoreExposed()
    {
        if (Saves.ContainsKey(TolvoNetworkUser.StoreExposedKey) && Record is { } record)
        {
            record.StoreExposed = Saves.Load(TolvoNetworkUser.StoreExposedKey, 0);
            Saves.Remove(TolvoNetworkUser.StoreExposedKey);
        }
    }

    /// <summary>Whether the device belongs to our staff, as a signed-in session shows.</summary>
    public static bool IsInternalDevice() =>
        CoreServices.TryGet<Authentication.IAuthenticationService>(out var service) && service.IsAuthenticated;

    /// <summary>Whether the screen is turned to landscape.</summary>
    public static bool GetIsLandscape() => ScreenRotation.Current is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;

    /// <summary>Passes the profile's installed apps to the gate's telemetry.</summary>
    public static void SetAgeGateListOfInstalledApps() => AgeGates.AgeGateTelemetry.SetListOfInstalledApps(Record?.ListOfInstalledApps);

    private static int Reachability =>
        TolvoInternetReachability.IsInstanceNull ? (int)DeviceInfo.Reachability : TolvoInternetReachability.Instance.NetworkReachability;

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
