using Tolvo.Core;
using Tolvo.Initialization;
using Tolvo.Platforms;

namespace Tolvo.Hardware;

/// <summary>Registers the hardware service and gives the main display its limits.</summary>
public sealed class HardwareInitializer : ModuleInitializer<HardwareSettings>
{
    /// <summary>The hardware service of the platform, or null on one without.</summary>
    public static IHardwareService? CreateService(IPermissionsService? permissions)
    {
        ArgumentNullException.ThrowIfNull(permissions);
        return Application.Platform switch
        {
            _ when Application.IsEditor => new HardwareService(permissions),
            RuntimePlatform.Android => new AndroidHardwareService(permissions),
            RuntimePlatform.IOS => new iOSHardwareService(permissions),
            _ => null,
        };
    }

    /// <summary>Gives the display the settings' ratio limits, split-screen profile and profiles.</summary>
    public static void ConfigureDisplay(IDisplay display, HardwareSettings? settings)
    {
        ArgumentNullException.ThrowIfNull(display);
        ArgumentNullException.ThrowIfNull(settings);
        display.MaxAspectRatio = settings.MaxAspectRatio;
        display.MinAspectRatio = settings.MinAspectRatio;
        display.SplitScreenAspectProfile = settings.SplitScreenAspectProfile;
        foreach (var profile in settings.ScreenAspectProfiles.OfType<IScreenAspectProfile>())
        {
            display.AddProfile(profile);
        }
    }

    /// <summary>Registers the platform's hardware service and sets up the main display; an unknown platform throws.</summary>
    protected override void InitializeModule()
    {
        var service = CreateService(CoreServices.Get<IPermissionsService>())
            ?? throw new PlatformNotSupportedException($"There is no hardware service for {Application.Platform}.");
        CoreServices.Set(service);
        if (service.TryGetDevice<IDisplay>(out var display))
        {
            ConfigureDisplay(display, Settings);
        }

        OnSuccess();
    }

    /// <summary>Done once a hardware service is registered.</summary>
    protected override bool IsModuleInitialized() => CoreServices.TryGet<IHardwareService>(out _);
}
