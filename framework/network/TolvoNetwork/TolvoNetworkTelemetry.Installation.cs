/*
 * Turns one check of whether an app is on the device into a saved and reported pair of arrival and
 * leaving values. UpdateAppInstallationStatus reads both saved dates, writes today over the one
 * that the check has overtaken, and passes the pair to telemetry and to the status list. ReadDate
 * and SaveDate handle the stored form, Display the reported one.
 */
using System.Globalization;
using Tolvo.Projects;
using Tolvo.Telemetry;

namespace Tolvo.TolvoNetwork;

public static partial class TolvoNetworkTelemetry
{
    private const string SavedDateFormat = "MM/dd/yyyy HH:mm:ss";

    /// <summary>The save key of the date on which the app was last seen arriving.</summary>
    public static string InstallKey(string app) => $"DATE_{app}_INSTALL_PROXY";

    /// <summary>The save key of the date on which the app was last seen leaving.</summary>
    public static string UninstallKey(string app) => $"DATE_{app}_UNINSTALL_PROXY";

    /// <summary>Keeps the dates on which an app of ours was last seen arriving and leaving; same-day changes count as none.</summary>
    public static void UpdateAppInstallationStatus(string appName, bool isInstalled)
    {
        // The time of day is cut off, so the comparisons below work in whole days.
        var today = Time.LocalNow.Date;
        var installed = ReadDate(InstallKey(appName));
        var uninstalled = ReadDate(UninstallKey(appName));
        var install = Display(installed);
        var uninstall = Display(uninstalled);
        if (!isInstalled)
        {
            if (installed is null)
            {
                install = "NotInstalled";
                uninstall = uninstall.Length > 0 ? uninstall : "NotInstalled";
            }
            else if (installed > (uninstalled ?? DateTime.MinValue))
            {
                // Arrived on day 1 and missing on day 5, the app gets day 5 as its leaving date.
                // On day 6 the test "day 1 > day 5" fails, so day 5 stays.
                uninstall = SaveDate(UninstallKey(appName), today);
            }
        }
        else if (uninstalled is null)
        {
            // The running app also gets a new arrival date on its first launch, even over a saved
            // one.
            var isSelf = appName == TolvoProjectSettings.ProjectShortCode;
            if (installed is null || (isSelf && Saves.IsFirstLaunch))
            {
                install = SaveDate(InstallKey(appName), today);
            }

            uninstall = isSelf ? "Unknown" : "Installed";
        }
        else if (uninstalled > (installed ?? DateTime.MinValue))
        {
            install = SaveDate(InstallKey(appName), today);
        }

        TolvoTelemetry.SetUserProperty(InstallKey(appName), install);
        TolvoTelemetry.SetUserProperty(UninstallKey(appName), uninstall);
        TolvoNetworkAppInstallationStatus.Add(appName, install, uninstall);
    }

    /// <summary>
    /// Missing or unreadable text gives null, which the caller takes as no date.
    /// </summary>
    private static DateTime? ReadDate(string key) =>
        DateTime.TryParse(Saves.Load(key, ""), CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) ? date : null;

    private static string Display(DateTime? date) => date?.ToString(TolvoNetworkUser.DateFormat, CultureInfo.InvariantCulture) ?? "";

    /// <summary>
    /// Stores one format and returns the other, so the caller can report the result as it is.
    /// </summary>
    private static string SaveDate(string key, DateTime date)
    {
        Saves.Save(key, date.ToString(SavedDateFormat, CultureInfo.InvariantCulture));
        return Display(date);
    }
}
