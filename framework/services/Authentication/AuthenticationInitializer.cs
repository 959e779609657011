using Tolvo.Core;
using Tolvo.Initialization;

namespace Tolvo.Authentication;

/// <summary>Finds out at start-up whether this is a staff device, and registers the answer for everyone who asks.</summary>
public sealed class AuthenticationInitializer : ModuleInitializer
{
    /// <summary>The platform's check; none on a platform without one, which fails the module.</summary>
    public static IAuthenticationService? CreateService() => Application.IsEditor ? new AuthenticationService()
        : Application.Platform switch
        {
            RuntimePlatform.Android => new AndroidInternalAppAuthenticationService(),
            RuntimePlatform.IOS => new iOSAuthenticationService(),
            _ => null,
        };

    /// <summary>Makes the platform's check, asks it once and registers it; a platform without one fails the module.</summary>
    protected override void InitializeModule()
    {
        var service = CreateService();
        if (service is null)
        {
            Fail("This platform has no staff-device check.");
        }

        // The staff app's credential is handed over only to a receiver confirmed to be that app. The installed
        // package holds no credential file, and no platform of this build can confirm a receiver, so nothing is sent.
        service.Refresh();
        CoreServices.Set(service);
        OnSuccess();
    }

    /// <summary>Done once a check is registered.</summary>
    protected override bool IsModuleInitialized() => CoreServices.Get<IAuthenticationService>() is not null;
}
