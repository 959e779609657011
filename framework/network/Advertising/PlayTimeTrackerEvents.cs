using System.Globalization;
using System.Text.Json;
using Tolvo.Core;
using Tolvo.Saving;
using Tolvo.Telemetry;
using Tolvo.UserData;
using static Tolvo.Advertising.Debugging.AdvertisementConsole;

namespace Tolvo.Advertising;

/// <summary>Loads the play-time record once per launch, counts the new day, month, 30-day period and session, and
/// reports them as user properties.</summary>
public static class PlayTimeTrackerEvents
{
    /// <summary>The user data key of the play-time record.</summary>
    public const string SaveKey = "PlayTimeTrackingTelemetry";
    /// <summary>The save key of the last launch's date.</summary>
    public const string LastLaunchDateKey = "LastLaunchDateTracker";
    /// <summary>The save key of the date the current 30-day period began.</summary>
    public const string Last30DayPeriodStartKey = "Last30DayPeriodStartTracker";

    private const int DaysInPeriod = 30;
    private const string DateFormat = "MM/dd/yyyy HH:mm:ss";

    private static string s_savedLastLaunch = "";
    private static DateTime s_lastLaunchTime = DateTime.MinValue;
    private static DateTime s_last30DayPeriodStartTime;
    private static DateTime s_currentDate;

    /// <summary>The keys of older versions, read only when no record exists anywhere.</summary>
    public enum OldSaveKeys
    {
        /// <summary>Minutes played in all.</summary>
        TotalPlayTime,
        /// <summary>Minutes played since the app was installed.</summary>
        TotalPlayTimeCurrentInstall,
        /// <summary>Launches since the app was installed.</summary>
        SessionsCurrentInstall,
        /// <summary>The last launch's date.</summary>
        LastLaunchDateTracker,
        /// <summary>Days with a launch.</summary>
        ActiveDays,
    }

    /// <summary>The user properties the record is reported as.</summary>
    public enum UserPropertyKeys
    {
        /// <summary>Minutes played in all.</summary>
        TOTAL_PLAYTIME_MIN,
        /// <summary>Minutes played since the app was installed.</summary>
        TOTAL_PLAYTIME_MIN_CURRENT_INSTALL,
        /// <summary>Minutes per active day.</summary>
        DAILY_PLAYTIME,
        /// <summary>Launches since the app was installed.</summary>
        TOTAL_NB_SESSIONS_CURRENT_INSTALL,
        /// <summary>Days with a launch.</summary>
        TOTAL_NB_ACTIVE_DAYS,
        /// <summary>Calendar months with a launch.</summary>
        TOTAL_PLAYTIME_CALENDAR_MONTHS,
        /// <summary>30-day periods with a launch.</summary>
        TOTAL_PLAYTIME_30DAY_MONTHS,
    }

    /// <summary>The record; null until <see cref="Initialize"/>.</summary>
    public static PlayTimeTracking? PlayTimeTracking { get; set; }

    private static SaveManager Saves => SaveManager.Instance;

    private static PlayTimeTracking Record => PlayTimeTracking ??= new PlayTimeTracking();

    /// <summary>Loads the record, moving an older copy into user data, counts the new day, month and period, and starts or counts the session.</summary>
    public static void Initialize()
    {
        PlayTimeTracking = new PlayTimeTracking();
        var stored = Saves.Load(SaveKey, "") ?? "";
        var text = UserDataManager.LoadString(SaveKey);
        if (text.Length == 0)
        {
            // User data is kept in the save store under the same key: removing after writing would undo the write.
            Saves.Remove(SaveKey);
            UserDataManager.SaveString(SaveKey, stored);
            text = stored;
        }

        PlayTimeTracking = text.Length == 0 ? FromOldKeys() : Read(text);
        ValidateActiveDays();
        ValidateActiveCalendarMonths();
        ValidateActive30DayMonths();
        if (Saves.IsFirstLaunch)
        {
            ResetCurrentInstallValues();
        }
        else
        {
            UpdateSession();
        }
    }

    /// <summary>Counts one more minute of play.</summary>
    public static void UpdatePlayTimeTelemetry()
    {
        if (PlayTimeTracking is not { } record)
        {
            Detolvo.LogError("PlayTimeTracking not initialized from Initialization.Launch");
            return;
        }

        record.TotalPlaytime++;
        record.TotalPlaytimeCurrentInstall++;
        SetUserProperty(UserPropertyKeys.TOTAL_PLAYTIME_MIN, record.TotalPlaytime);
        SetUserProperty(UserPropertyKeys.TOTAL_PLAYTIME_MIN_CURRENT_INSTALL, record.TotalPlaytimeCurrentInstall);
        SetUserProperty(nameof(UserPropertyKeys.DAILY_PLAYTIME), GetDailyPlaytime());
        LogMessage(eLevel.INFO, "Save Timer: Total play time Timer " + record.TotalPlaytime + " minutes");
    }

    /// <summary>Minutes per active day, the fraction dropped.</summary>
    public static string GetDailyPlaytime() => Record.ActiveDays == 0
        ? "0"
        : (Record.TotalPlaytime / Record.ActiveDays).ToString(CultureInfo.InvariantCulture);

    /// <summary>Every change of a property saves the record.</summary>
    public static void SetUserProperty(string key, string value)
    {
        TolvoTelemetry.SetUserProperty(key, value);
        SavePlayTimeTelemetry();
    }

    /// <summary>Writes the record to user data.</summary>
    public static void SavePlayTimeTelemetry() => UserDataManager.SaveString(SaveKey, JsonSerializer.Serialize(Record));

    /// <summary>Counts a new active day when the last launch was on another date, then saves the date.</summary>
    public static void ValidateActiveDays()
    {
        s_currentDate = Time.LocalNow.Date;
        s_savedLastLaunch = Saves.Load(LastLaunchDateKey, "") ?? "";
        if (TryParseDate(s_savedLastLaunch, out var lastLaunch))
        {
            s_lastLaunchTime = lastLaunch;
            if (s_currentDate != lastLaunch.Date)
            {
                Record.ActiveDays++;
            }
        }

        SaveActiveDays();
    }

    /// <summary>Saves today as the last launch's date and reports the active days, at least one.</summary>
    public static void SaveActiveDays()
    {
        SaveDate(LastLaunchDateKey, s_currentDate);
        Record.ActiveDays = Math.Max(Record.ActiveDays, 1);
        SetUserProperty(UserPropertyKeys.TOTAL_NB_ACTIVE_DAYS, Record.ActiveDays);
        SetUserProperty(nameof(UserPropertyKeys.DAILY_PLAYTIME), GetDailyPlaytime());
    }

    /// <summary>Counts a new calendar month when the last launch was in another, then reports the months.</summary>
    public static void ValidateActiveCalendarMonths()
    {
        if (TryParseDate(s_savedLastLaunch, out _)
            && (s_lastLaunchTime.Month != s_currentDate.Month || s_lastLaunchTime.Year != s_currentDate.Year))
        {
            Record.ActiveCalendarMonths++;
        }

        SaveActiveCalendarMonths();
    }

    /// <summary>Reports the active calendar months, at least one.</summary>
    public static void SaveActiveCalendarMonths()
    {
        Record.ActiveCalendarMonths = Math.Max(Record.ActiveCalendarMonths, 1);
        SetUserProperty(UserPropertyKeys.TOTAL_PLAYTIME_CALENDAR_MONTHS, Record.ActiveCalendarMonths);
    }

    /// <summary>Counts a new 30-day period when more than 30 days have passed since the current one began.</summary>
    public static void ValidateActive30DayMonths()
    {
        var today = Time.LocalNow.Date;
        if (!TryParseDate(Saves.Load(Last30DayPeriodStartKey, ""), out var start))
        {
            SaveDate(Last30DayPeriodStartKey, today);
            SaveActive30DayMonths(false);
            return;
        }

        s_last30DayPeriodStartTime = start;
        var isNewPeriod = (today.Year - start.Year) switch
        {
            0 => start.DayOfYear < today.DayOfYear - DaysInPeriod,
            1 => (DateTime.IsLeapYear(start.Year) ? 366 : 365) - start.DayOfYear + today.DayOfYear > DaysInPeriod,
            _ => true,
        };
        SaveActive30DayMonths(isNewPeriod);
    }

    /// <summary>Starts a new 30-day period today when asked, and reports the periods, at least one.</summary>
    public static void SaveActive30DayMonths(bool new30DayPeriod)
    {
        if (new30DayPeriod)
        {
            Record.Active30DayMonths++;
            SaveDate(Last30DayPeriodStartKey, Time.LocalNow.Date);
        }

        Record.Active30DayMonths = Math.Max(Record.Active30DayMonths, 1);
        SetUserProperty(UserPropertyKeys.TOTAL_PLAYTIME_30DAY_MONTHS, Record.Active30DayMonths);
    }

    /// <summary>Starts the counts of a new install: one session and no minutes.</summary>
    public static void ResetCurrentInstallValues()
    {
        (Record.SessionsCurrentInstall, Record.TotalPlaytimeCurrentInstall) = (1, 0);
        SetUserProperty(UserPropertyKeys.TOTAL_PLAYTIME_MIN_CURRENT_INSTALL, Record.TotalPlaytimeCurrentInstall);
        SetUserProperty(UserPropertyKeys.TOTAL_NB_SESSIONS_CURRENT_INSTALL, Record.SessionsCurrentInstall);
    }

    /// <summary>Counts one more launch of this install.</summary>
    public static void UpdateSession()
    {
        Record.SessionsCurrentInstall++;
        SetUserProperty(UserPropertyKeys.TOTAL_NB_SESSIONS_CURRENT_INSTALL, Record.SessionsCurrentInstall);
    }

    private static void SetUserProperty(UserPropertyKeys key, int value) =>
        SetUserProperty(key.ToString(), value.ToString(CultureInfo.InvariantCulture));

    /// <summary>A stored text that is not a record starts a new one, rather than failing every launch.</summary>
    private static PlayTimeTracking Read(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<PlayTimeTracking>(text) ?? new PlayTimeTracking();
        }
        catch (JsonException)
        {
            return new PlayTimeTracking();
        }
    }

    private static PlayTimeTracking FromOldKeys() => new()
    {
        ActiveDays = Saves.Load(nameof(OldSaveKeys.ActiveDays), 1),
        TotalPlaytime = Saves.Load(nameof(OldSaveKeys.TotalPlayTime), 0),
        TotalPlaytimeCurrentInstall = Saves.Load(nameof(OldSaveKeys.TotalPlayTimeCurrentInstall), 0),
        SessionsCurrentInstall = Saves.Load(nameof(OldSaveKeys.SessionsCurrentInstall), 1),
    };

    private static bool TryParseDate(string? text, out DateTime date) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out date);

    private static void SaveDate(string key, DateTime date) =>
        Saves.Save(key, date.ToString(DateFormat, CultureInfo.InvariantCulture), allowICloud: true);
}
