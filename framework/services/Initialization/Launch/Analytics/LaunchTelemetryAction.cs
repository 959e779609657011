using System.Globalization;
using Tolvo.ABTesting;
using Tolvo.Advertising;
using Tolvo.Authentication;
using Tolvo.Core;
using Tolvo.Hardware;
using Tolvo.Localization;
using Tolvo.Ntp;
using Tolvo.Platforms;
using Tolvo.Saving;
using Tolvo.Telemetry;
using UserPreferences = Tolvo.Settings.Configurations.Settings.UserPreferences;

namespace Tolvo.Initialization.Launch.Analytics;

/// <summary>Tells telemetry about this device, this user's settings and play history, and logs the events of a launch.</summary>
public sealed class LaunchTelemetryAction : ScriptableAction
{
    /// <summary>The save key of the last launch's date.</summary>
    public const string LastLaunchDateKey = "DefaultDynamicUserProperties.LastLaunchDate";

    private const string ShortDate = "d";

    private static readonly CultureInfo s_lastLaunchDateCulture = CultureInfo.InvariantCulture;
    private static string s_daysSinceLastLaunch = "";

    /// <summary>Sets a user property whose value is asked for at each push; an empty key throws.</summary>
    public static void SetUserProperty(string key, Func<string?> value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        ArgumentNullException.ThrowIfNull(value);
        TolvoTelemetry.SetUserProperty(key, value);
    }

    /// <summary>Sets a user property to a fixed value; an empty key throws.</summary>
    public static void SetUserProperty(string key, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        ArgumentNullException.ThrowIfNull(value);
        TolvoTelemetry.SetUserProperty(key, value);
    }

    /// <summary>Whole days since the previous launch, worked out once a run; today becomes the last launch.</summary>
    public static string DaysSinceLastLaunch()
    {
        if (s_daysSinceLastLaunch.Length > 0)
        {
            return s_daysSinceLastLaunch;
        }

        var now = Time.LocalNow;
        var saved = SaveManager.Instance.Load(LastLaunchDateKey, (string?)null);
        var days = 0;
        if (DateTime.TryParseExact(saved, ShortDate, s_lastLaunchDateCulture, DateTimeStyles.None, out var date))
        {
            days = Math.Max(0, (now.Date - date.Date).Days);
        }
        else if (DateTime.TryParse(saved, s_lastLaunchDateCulture, DateTimeStyles.None, out var moment))
        {
            days = Math.Max(0, (int)(now - moment).TotalDays);
        }

        SaveManager.Instance.Save(LastLaunchDateKey, now.ToString(ShortDate, s_lastLaunchDateCulture));
        return s_daysSinceLastLaunch = days.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Sets the device, settings and play-history user properties, logs the launch's events and starts the play-time
    /// tracker.</summary>
    public override void Invoke()
    {
        SetUserProperty("DEVICE_LOCATION", () => TelemetryLocationInfo.DeviceLocation);
        SetUserProperty("INTERNAL_DEVICE", () => Flag(CoreServices.Get<IAuthenticationService>()?.IsAuthenticated == true));
        SetUserProperty("IS_USING_VALIDATED_TIME", () => Flag(ValidatedTime.IsTrusted));
        SetUserProperty("IS_MUSIC_ENABLED", () => Flag(UserPreferences.MusicEnabled));
        SetUserProperty("IS_VOICEOVER_ENABLED", () => Flag(UserPreferences.VoiceoversEnabled));
        SetUserProperty("LANGUAGE", () => LanguageId);
        SetUserProperty("NB_DAYS_SINCE_LAST_LOGIN", DaysSinceLastLaunch);
        SetUserProperty("PLATFORM", () => "Google");
        SetUserProperty("DEVICE_DISPLAY_WIDTH", () => Number(Display?.Resolution.Width ?? 0));
        SetUserProperty("DEVICE_DISPLAY_HEIGHT", () => Number(Display?.Resolution.Height ?? 0));
        SetUserProperty("DEVICE_DISPLAY_DPI", () => (Display?.DensityDpi ?? 0f).ToString(CultureInfo.InvariantCulture));
        SetUserProperty("DEVICE_DISPLAY_SIZE", () => (Display?.PhysicalSize ?? 0f).ToString(CultureInfo.InvariantCulture));

        PlayTimeTrackerEvents.Initialize();
        SetUserProperty("TOTAL_PLAYTIME_MIN", () => Number(PlayTime?.TotalPlaytime));
        SetUserProperty("TOTAL_PLAYTIME_MIN_CURRENT_INSTALL", () => Number(PlayTime?.TotalPlaytimeCurrentInstall));
        SetUserProperty("TOTAL_PLAYTIME_CALENDAR_MONTHS", () => Number(PlayTime?.ActiveCalendarMonths));
        SetUserProperty("TOTAL_PLAYTIME_30DAY_MONTHS", () => Number(PlayTime?.Active30DayMonths));
        SetUserProperty("DAILY_PLAYTIME", () => Number(PlayTime?.DailyPlayTime));
        SetUserProperty("TOTAL_NB_SESSIONS_CURRENT_INSTALL", () => Number(PlayTime?.SessionsCurrentInstall));
        SetUserProperty("TOTAL_NB_ACTIVE_DAYS", () => Number(PlayTime?.ActiveDays));

        SetUserProperty("APP_VERSION", Application.Version);
        SetUserProperty("BUILD_NUMBER",
            CoreServices.Get<IApplicationService>()?.Revision is { Length: > 0 } revision ? revision : "dev");

        TriggerTelemetryEvents();

        // No cross-promotion module starts the play-time tracker in this app, so the launch does.
        AdvertisementHelper.StartPlaytimeTracker();
    }

    private static IDisplay? Display => CoreServices.Get<IHardwareService>()?.GetDevice<IDisplay>();

    private static PlayTimeTracking? PlayTime => PlayTimeTrackerEvents.PlayTimeTracking;

    private static string LanguageId => CoreServices.Get<ILocalizationService>()?.Locale?.ID is { Length: > 0 } id ? id : "Unknown";

    private static string Flag(bool value) => value ? "True" : "False";

    private static string Number(int? value) => (value ?? 0).ToString(CultureInfo.InvariantCulture);

    private static string OnOff(bool value) => value ? "On" : "Off";

    private static void TriggerTelemetryEvents()
    {
        TolvoTelemetry.StartTimedEvent("Timer.AppLaunchToHome");
        TolvoTelemetry.LogEvent("Settings.Settings_Language", new() { ["result"] = LanguageId });

        // The saved toggles, not the sound as it plays: the hub button silences everything while it is open.
        TolvoTelemetry.LogEvent("Settings.Settings_Music", new() { ["result"] = OnOff(UserPreferences.MusicEnabled) });
        TolvoTelemetry.LogEvent("Settings.Settings_SoundEffects", new() { ["result"] = OnOff(UserPreferences.SoundEffectsEnabled) });
        TolvoTelemetry.LogEvent("Settings.Settings_VoiceOvers", new() { ["result"] = OnOff(UserPreferences.VoiceoversEnabled) });
        ABTest.LaunchTelemetrySent();
    }
}
