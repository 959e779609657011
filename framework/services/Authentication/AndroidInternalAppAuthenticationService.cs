using Tolvo.Telemetry;

namespace Tolvo.Authentication;

/// <summary>A staff device is one with the staff app installed. With no staff app named in the settings, none is.</summary>
public sealed class AndroidInternalAppAuthenticationService : AuthenticationService
{
    /// <summary>The setting that names the staff app's package.</summary>
    public const string StaffPackageSetting = "Authentication.StaffPackage";

    /// <summary>The staff app's package, or empty when the settings name none.</summary>
    public static string StaffPackage => AppSettings.GetString(StaffPackageSetting);

    /// <summary>Asks for the installed packages; an unanswered query keeps the state, and listeners always hear.</summary>
    public override void Refresh()
    {
        if (AndroidPackageQuery.GetInstalledPackages() is { } packages)
        {
            IsAuthenticated = StaffPackage.Length > 0 && packages.Contains(StaffPackage, StringComparer.Ordinal);
        }

        RaiseUpdated();
    }
}
