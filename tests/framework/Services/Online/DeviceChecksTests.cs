/*
 * Checks the staff-device check, the package query and the mail bridge without a phone, feeding
 * them settings, a replaced bridge object and a replaced URL launcher.
 */
using Tolvo.Authentication;
using Tolvo.Email;
using Tolvo.Telemetry;

namespace Tolvo.Tests.Online;

/// <summary>The staff-device check, the installed-package query and the mail bridge, through the desktop's stand-ins.</summary>
public sealed class DeviceChecksTests : EngineTest
{
    private const string StaffApp = "com.tolvo.staff";

    [Fact]
    public void NoDeviceIsAStaffDeviceUntilTheSettingsNameTheStaffApp()
    {
        AppSettings.Set("Device.InstalledPackages", new[] { StaffApp, "other.app" });
        var service = AuthenticationInitializer.CreateService()!;
        var updates = 0;
        service.Updated += _ => updates++;

        service.Refresh();
        service.Refresh();
        // Updated is raised at each refresh, even when the result stays false.
        Assert.Equal((false, 2), (service.IsAuthenticated, updates));

        AppSettings.Set(AndroidInternalAppAuthenticationService.StaffPackageSetting, StaffApp);
        service.Refresh();
        // The same package list now passes, because the setting names one of its entries. The
        // result is worked out afresh at each refresh, so emptying the list below withdraws it.
        Assert.True(service.IsAuthenticated);
        Assert.Equal([StaffApp, "other.app"], AndroidPackageQuery.InstalledPackages);

        AppSettings.Set("Device.InstalledPackages", Array.Empty<string>());
        service.Refresh();
        Assert.False(service.IsAuthenticated);
    }

    [Fact]
    public void NoArrayIsNoAnswerAnEmptyOneIsNoPackagesAndAFailingQueryIsLoggedAsNoAnswer()
    {
        var query = new PackageQuery();
        DeviceBridge.Replace(AndroidPackageQuery.JavaClassName, query);

        Assert.Null(AndroidPackageQuery.InstalledPackages);
        query.Names = [];
        Assert.Equal([], AndroidPackageQuery.InstalledPackages);
        query.Fails = true;
        Assert.Null(AndroidPackageQuery.InstalledPackages);
        Assert.Contains(Logs, entry => entry.Level == LogLevel.Exception);
    }

    [Fact]
    public void AMailGoesToTheMailProgramFilledIn()
    {
        List<string> opened = [];
        UrlOpener.Launcher = uri => opened.Add(uri.AbsoluteUri);

        EmailManager.SendEmail("dev@example.org, qa@example.org", "Events", "A & B", false, null, null, null, false);

        // The first address becomes the recipient and the second goes to cc. Without escaping, the
        // & in the body would begin a new parameter.
        Assert.Equal(["mailto:dev@example.org?subject=Events&body=A%20%26%20B&cc=qa%40example.org"], opened);
        Assert.Empty(Problems);
    }

    /// <summary>
    /// Answers in place of the Java class. It implements no interface, so the method's name has to
    /// match the one the bridge calls. Names starts as null, which is the no-answer case.
    /// </summary>
    private sealed class PackageQuery
    {
        public string[]? Names { get; set; }

        public bool Fails { get; set; }

        public string[]? GetInstalledPackageNames() => Fails ? throw new InvalidOperationException("No package manager") : Names;
    }
}
