/*
 * Feeds chosen package lists to the installed-apps query and checks the returned acronyms and the
 * install and uninstall dates sent as telemetry properties. Each Detect call uses a new query
 * service and a new recorder, so dates that carry over from one call to the next come from stored
 * data. NextDay moves the test clock between calls, which makes arrivals and departures fall on
 * different days.
 */
using Tolvo.Core;
using Tolvo.Saving;
using Tolvo.Telemetry;
using Tolvo.Tests.Telemetry;
using Tolvo.TolvoNetwork;
using Tolvo.UserData;

namespace Tolvo.Tests.Network;

/// <summary>Which of our apps the device has, and the dates on which each was seen arriving and leaving.</summary>
public sealed class InstalledAppsTests : EngineTest
{
    /// <summary>
    /// Replaced by each Detect call, so Properties shows the latest detection alone.
    /// </summary>
    private RecordingTelemetryService _telemetry = new();

    private Dictionary<string, string> Properties => _telemetry.Properties;

    [Fact]
    public void ListsEachOfOurAppsOnceWhateverTheCaseOfItsPackage()
    {
        var list = Detect("com.tolvo.BubblePopBakery", "com.other.app", "com.tolvo.bubblepopbakery", "com.tolvo.staffkit", "com.tolvo.zigzagzoo");

        Assert.Equal("BPB,StaffKit,ZGZ", list);
        // StaffKit is listed although the default mapping lacks it, and it gets no date
        // properties.
        Assert.False(TolvoStudiosAndroidPackageIds.DEFAULT_PACKAGE_MAPPING.ContainsKey("com.tolvo.staffkit"));
        Assert.DoesNotContain("DATE_STAFFKIT_INSTALL_PROXY", Properties.Keys);
    }

    [Fact]
    public void TellsNeverInstalledFromNewlyInstalledAndThisAppOnItsFirstLaunch()
    {
        Detect("com.tolvo.bubblepopbakery", "com.tolvo.sundrelquest");

        // CLC was never seen and has no dates. BPB has an install day and counts as still
        // installed, while SDQ, the running app, has Unknown for its uninstall value.
        Assert.Equal(("NotInstalled", "NotInstalled"), Dates("CLC"));
        Assert.Equal(("2026-01-15", "Installed"), Dates("BPB"));
        Assert.Equal(("2026-01-15", "Unknown"), Dates("SDQ"));
    }

    [Fact]
    public void AnAppThatLeftKeepsTheDayItLeftAndOneThatCameBackGetsANewInstallDay()
    {
        Detect("com.tolvo.bubblepopbakery", "com.tolvo.cloudcastle");
        NextDay();
        Detect("com.tolvo.cloudcastle");
        Assert.Equal(("2026-01-15", "2026-01-16"), Dates("BPB"));

        NextDay();
        // A second detection without BPB must not move the day it left.
        Detect("com.tolvo.cloudcastle");
        Assert.Equal(("2026-01-15", "2026-01-16"), Dates("BPB"));

        NextDay();
        Detect("com.tolvo.bubblepopbakery");
        // BPB left on day two and returns on day four: the install day is renewed and the old
        // uninstall day stays. CLC leaves on that same fourth day.
        Assert.Equal(("2026-01-18", "2026-01-16"), Dates("BPB"));
        Assert.Equal(("2026-01-15", "2026-01-18"), Dates("CLC"));
    }

    [Fact]
    public void TheDatesOutliveAReinstallThroughTheUserDataCopy()
    {
        Detect("com.tolvo.bubblepopbakery");
        var copy = UserDataManager.LoadString(TolvoNetworkAppInstallationStatus.SaveKey);
        Assert.Contains("BPB_2026-01-15_Installed", copy);

        // Deleting the data folder removes the local save, so the dates can come back only from
        // the user data copy written next. Its added entry lacks the third part and must be
        // skipped. The clock moves on a day, so a lost date would show up as a later install day.
        Restart(between: () => Directory.Delete(DataFolder, recursive: true));
        UserDataManager.SaveString(TolvoNetworkAppInstallationStatus.SaveKey, copy + ";broken_entry");
        NextDay();
        Detect("com.tolvo.bubblepopbakery");

        Assert.Equal(("2026-01-15", "Installed"), Dates("BPB"));
        Assert.False(SaveManager.Instance.ContainsKey("DATE_broken_INSTALL_PROXY"));
    }

    [Fact]
    public void WithoutAPackageListNothingIsDetectedAndTheKeptDatesStay()
    {
        UserDataManager.SaveString(TolvoNetworkAppInstallationStatus.SaveKey, "BPB_2025-03-02_Installed");

        // The null reaches the query as a missing list, not an empty one, and so does not mark BPB
        // as gone.
        Assert.Equal("", Detect(null));
        Assert.Equal("BPB_2025-03-02_Installed", UserDataManager.LoadString(TolvoNetworkAppInstallationStatus.SaveKey));
        Assert.DoesNotContain(Properties.Keys, key => key.StartsWith("DATE_", StringComparison.Ordinal));
    }

    /// <summary>
    /// Whole entries are compared with case respected, so AB does not match inside ABC.
    /// </summary>
    [Theory]
    [InlineData("ABC", true)]
    [InlineData("AB", false)]
    [InlineData("abc", false)]
    [InlineData("", false)]
    public void AnAppCountsAsInstalledOnlyByItsExactAcronym(string app, bool installed)
    {
        var service = new TolvoNetworkService();
        CoreServices.Set<ITolvoNetworkService>(service);
        service.LoadProfile();
        service.Initialize();
        TolvoNetworkService.User!.UserTelemetry.ListOfInstalledApps = "XYZ,ABC";

        Assert.Equal(installed, AppFilter.IsAppInstalled(app));
    }

    private void NextDay() => ((SteppedClock)Options.Clock).Start += TimeSpan.FromDays(1);

    private (string Install, string Uninstall) Dates(string app) =>
        (Properties[$"DATE_{app}_INSTALL_PROXY"], Properties[$"DATE_{app}_UNINSTALL_PROXY"]);

    /// <summary>
    /// The recorder and the package answer must both be in place before the query runs, since it
    /// reads one and reports to the other.
    /// </summary>
    private string Detect(params string[]? packages)
    {
        _telemetry = new RecordingTelemetryService();
        TelemetryServiceManager.Add(_telemetry);
        DeviceBridge.Replace(AndroidPackageQuery.JavaClassName, new Packages(packages));
        return new AppsQueryService().GetListOfInstalledApps();
    }

    /// <summary>Answers the package query with a fixed list, or with none.</summary>
    private sealed class Packages(string[]? names)
    {
        public string[]? GetInstalledPackageNames() => names;
    }
}
