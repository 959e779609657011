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
    /// <summary>Arms the activator and prewarms the tabs where the dashboard may open, and succeeds either way.</summary>
    protected override void InitializeModule()
    {
        if (BuildInfo.IsDevelopmentBuild || CoreServices.Get<IAuthenticationService>() is { IsAuthenticated: true })
        {
            DashboardActivator.Initialize();
            Dashboard.Prewarm();
        }

        OnSuccess();
    }

    /// <summary>Always true: the module has nothing to wait for.</summary>
    protected override bool IsModuleInitialized() => true;
}
