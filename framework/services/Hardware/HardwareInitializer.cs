using Tolvo.Core;
using Tolvo.Initialization;
using Tolvo.Platforms;

namespace Tolvo.Hardware;

/// <summary>Registers the hardware service and gives the main display its limits.</summary>
public sealed class HardwareInitializer : ModuleInitializer<HardwareSettings>
{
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

    protected override bool IsModuleInitialized() => CoreServices.TryGet<IHardwareService>(out _);
}
