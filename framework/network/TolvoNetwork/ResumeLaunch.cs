using System.Globalization;
using Tolvo.Downloads.Caching;
using Tolvo.Telemetry;
using Tolvo.Flow;

namespace Tolvo.TolvoNetwork;

/// <summary>Logs a return to the app after an hour or more in the background, with the screen it came back to.</summary>
public static class ResumeLaunch
{
    private const double LeastSecondsAway = 3600;

    private static readonly Dictionary<string, string> m_SupportedViews = new()
    {
        ["CROSS_PROMO_DRAWER"] = "LandingPage",
        ["LANDING_PAGE"] = "LandingPage",
        ["SETTINGS"] = "Settings",
        ["AGE_GATE"] = "AgeGate",
    };

    private static double m_ToBackgroundTimeStamp;

    /// <summary>Starts hearing the app's pauses.</summary>
    public static void Init()
    {
        AppPauseNotifier.OnApplicationPaused -= OnApplicationPaused;
        AppPauseNotifier.OnApplicationPaused += OnApplicationPaused;
    }

    /// <summary>A return without a recorded departure is no return: it would count decades away.</summary>
    public static void OnApplicationPaused(bool paused)
    {
        if (paused)
        {
            m_ToBackgroundTimeStamp = GetCurrentDate();
            return;
        }

        if (m_ToBackgroundTimeStamp > 0 && GetCurrentDate() - m_ToBackgroundTimeStamp is >= LeastSecondsAway and var away)
        {
            LogTelemetry(away);
        }

        m_ToBackgroundTimeStamp = 0;
    }

    /// <summary>The current UTC time in Unix seconds.</summary>
    public static double GetCurrentDate() => (Timestamp.GetUTCDateTime() - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>Logs the return with the profile's counts, the minutes away and the screen it came back to; nothing without a profile.</summary>
    public static void LogTelemetry(double durationInBackground)
    {
        if (TolvoNetworkService.UserTelemetry is not { } record)
        {
            return;
        }

        var minutes = MathExtensions.TruncateToTwoDecimals((float)(durationInBackground / 60));
        var parameters = new Dictionary<string, string>
        {
            ["projectID"] = record.ProjectID ?? "",
            ["tolvoID"] = UserData.TolvoUserData.Instance.PrivateId,
            ["initial_launch_date"] = TolvoNetworkTelemetry.InitialLaunchDate(),
            ["total_nb_install"] = record.TotalNbInstall.ToString(CultureInfo.InvariantCulture),
            ["total_nb_launch"] = record.TotalNbLaunch.ToString(CultureInfo.InvariantCulture),
            ["duration_minimized"] = minutes.ToString(CultureInfo.InvariantCulture),
        };
        TolvoNetworkTelemetry.SetConnectionStatus(parameters);
        parameters["resume_entry_point"] = EntryPoint();
        TolvoTelemetry.LogEvent("ResumeLaunch", parameters, false);
    }

    private static string EntryPoint() =>
        !FlowManager.IsInstanceNull && FlowManager.Instance.CurrentView?.Key is { } key && m_SupportedViews.TryGetValue(key, out var entry)
            ? entry
            : "GameLoop";
}
