/*
 * Plays out launches on chosen dates and reads what telemetry received. Launch sets a clock,
 * restarts the engine, adds a new recording service and invokes the launch action. The saves
 * outlive the restart, so counts build up from one launch to the next. Tests that launch again
 * first save FirstLaunch as false themselves, so that the later launches do not count as the
 * first.
 */
using Tolvo.Advertising;
using Tolvo.Advertising.Debugging;
using Tolvo.Audio;
using Tolvo.Initialization.Launch.Analytics;
using Tolvo.Saving;
using Tolvo.Settings.Configurations;
using Tolvo.Telemetry;
using Tolvo.Tests.Telemetry;
using UserPreferences = Tolvo.Settings.Configurations.Settings.UserPreferences;

namespace Tolvo.Tests.Online;

/// <summary>What each launch tells telemetry about the days, sessions and minutes of play.</summary>
public sealed class LaunchTelemetryTests : EngineTest
{
    private RecordingTelemetryService _service = new();

    /// <summary>
    /// Follows _service, which Launch replaces, so it shows the latest launch alone.
    /// </summary>
    private Dictionary<string, string> Properties => _service.Properties;

    [Fact]
    public void CountsDaysSessionsAndMonthsAcrossLaunches()
    {
        Launch(2027, 1, 1, 10);
        Assert.Equal(("0", "1", "1", "1", "1"), Counts());
        Assert.Equal(("dev", "Google"), (Properties["BUILD_NUMBER"], Properties["PLATFORM"]));
        SaveManager.Instance.Save("FirstLaunch", false);

        Launch(2027, 1, 1, 23);
        Assert.Equal(("0", "1", "2", "1", "1"), Counts());

        Launch(2027, 1, 2, 7);
        // Only eight hours later, but on a new date, which counts as one day: the calendar
        // decides, not 24 hours.
        Assert.Equal(("1", "2", "3", "1", "1"), Counts());

        Launch(2027, 2, 1, 7);
        // It is 30 days since the login on 2 January and 31 since the first launch on 1 January,
        // so a new month and a second 30-day period both begin.
        Assert.Equal(("30", "3", "4", "2", "2"), Counts());

        Launch(2027, 2, 2, 7);
        Assert.Equal(("1", "4", "5", "2", "2"), Counts());

        // A clock turned back gives no negative days.
        Launch(2026, 12, 1, 7);
        Assert.Equal("0", Properties["NB_DAYS_SINCE_LAST_LOGIN"]);
    }

    /// <summary>
    /// Exactly 30 days, 10 January to 9 February, still belong to the first period; one day more
    /// starts the next. A new year alone changes nothing: 20 December to 10 January is 21 days.
    /// </summary>
    [Theory]
    [InlineData(2027, 1, 10, 2027, 2, 9, false)]
    [InlineData(2027, 1, 10, 2027, 2, 10, true)]
    [InlineData(2026, 12, 20, 2027, 1, 10, false)]
    [InlineData(2026, 12, 20, 2027, 1, 25, true)]
    public void AThirtyDayPeriodStartsOnlyAfterThirtyDays(int y0, int m0, int d0, int y1, int m1, int d1, bool isNew)
    {
        Launch(y0, m0, d0, 12);
        SaveManager.Instance.Save("FirstLaunch", false);

        Launch(y1, m1, d1, 12);

        Assert.Equal(isNew ? "2" : "1", Properties["TOTAL_PLAYTIME_30DAY_MONTHS"]);
        // The first ten characters are the date as month/day/year, which moves only when a new
        // period starts.
        Assert.Equal(isNew ? $"{m1:00}/{d1:00}/{y1}" : $"{m0:00}/{d0:00}/{y0}",
            SaveManager.Instance.Load(PlayTimeTrackerEvents.Last30DayPeriodStartKey, "")![..10]);
    }

    [Fact]
    public void MinutesOfPlayAddUpAndADamagedRecordStartsAfresh()
    {
        Launch(2027, 1, 1, 10);
        SaveManager.Instance.Save("FirstLaunch", false);
        Launch(2027, 1, 2, 10);
        AppSettings.Set("App.DevelopmentBuild", true);
        AdvertisementConsole.IsEnabled = true;
        // The argument is the length of a counted minute in seconds, so 7.5 seconds give 7
        // minutes.
        using var tracker = new PlayTimeTracker(1f);
        tracker.StartTimer();
        StepSeconds(7.5f);

        // The 3 agrees with 7 minutes spread over two active days, rounded down.
        Assert.Equal(("7", "3"), (Properties["TOTAL_PLAYTIME_MIN"], Properties["DAILY_PLAYTIME"]));
        // The placement layer's console tells the developer how the play time that paces placements grows.
        var lines = AdvertisementConsole.Contents.Select(line => line.log).ToList();
        Assert.Equal(("Start timer: Total play time Timer", "Save Timer: Total play time Timer 7 minutes"), (lines[0], lines[^1]));

        SaveManager.Instance.Save(PlayTimeTrackerEvents.SaveKey, "[1]");
        Launch(2027, 1, 3, 10);
        // The damaged record costs the minutes and the day count: an intact one would give 3
        // active days on 3 January.
        Assert.Equal(("0", "2"), (Properties["TOTAL_PLAYTIME_MIN"], Properties["TOTAL_NB_ACTIVE_DAYS"]));
        Assert.Empty(Problems);
    }

    [Fact]
    public void TheSoundSettingsAreTheSavedTogglesEvenWhileTheHubHasSilencedTheSound()
    {
        // The set-up runs inside Launch, after the restart and before the launch action, so the
        // toggles are saved and the sound is muted by the time telemetry reports.
        Launch(2027, 1, 1, 10, () =>
        {
            DataAsset.Create<SettingsConfiguration>().Load();
            UserPreferences.Save(UserPreferences.SoundEffectsEnabledKey, false);

            // What the hub button does to the sound while it is open.
            AudioManager.Instance!.MuteMusic();
            AudioManager.Instance.MuteSFX();
            AudioManager.Instance.EnableVO(false);
        });
        _service.Start();

        // Music and voice-overs are still On, since the muting acts on the AudioManager and not on
        // the saved toggles; only sound effects were saved as off.
        Assert.Equal(["Settings.Settings_Music result: 'On'", "Settings.Settings_SoundEffects result: 'Off'",
            "Settings.Settings_VoiceOvers result: 'On'"], _service.Logged.Where(line => line.Contains("_Music")
            || line.Contains("_SoundEffects") || line.Contains("_VoiceOvers")));
        Assert.Equal(("True", "True"), (Properties["IS_MUSIC_ENABLED"], Properties["IS_VOICEOVER_ENABLED"]));
    }

    private (string Days, string ActiveDays, string Sessions, string Months, string Periods) Counts() =>
        (Properties["NB_DAYS_SINCE_LAST_LOGIN"], Properties["TOTAL_NB_ACTIVE_DAYS"], Properties["TOTAL_NB_SESSIONS_CURRENT_INSTALL"],
            Properties["TOTAL_PLAYTIME_CALENDAR_MONTHS"], Properties["TOTAL_PLAYTIME_30DAY_MONTHS"]);

    private void Launch(int year, int month, int day, int hour, Action? setUp = null)
    {
        // The clock has to be set before Restart, which brings the engine up with these options.
        Options = Options with { Clock = new SteppedClock(new DateTimeOffset(year, month, day, hour, 0, 0, TimeSpan.Zero)) };
        Restart();
        _service = new RecordingTelemetryService();
        TelemetryServiceManager.Add(_service);
        SaveManager.PrewarmInstance();
        setUp?.Invoke();
        DataAsset.Create<LaunchTelemetryAction>().Invoke();
    }
}
