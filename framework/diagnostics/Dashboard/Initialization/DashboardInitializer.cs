using Tolvo.Authentication;
using Tolvo.Core;
using Tolvo.Initialization;

namespace Tolvo.Debugging.Dashboard.Initialization;

/// <summary>
/// Arms the dashboard's activator in a development build or on an authenticated device, and loads the tabs marked to
/// start at launch. Anywhere else the dashboard never exists in the run.
/// </summary>
public sealed class DashboardInitializer : ModuleInitializer
{
    protected override void InitializeModule()
    {
        if (BuildInfo.IsDevelopmentBuild || CoreServices.Get<IAuthenticationService>() is { IsAuthenticated: true })
        {
            DashboardActivator.Initialize();
            Dashboard.Prewarm();
        }

        OnSuccess();
    }

    protected override bool IsModuleInitialized() => true;
}
