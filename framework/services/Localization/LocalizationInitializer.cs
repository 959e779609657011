using Tolvo.Core;
using Tolvo.Initialization;

namespace Tolvo.Localization;

/// <summary>Registers the localization service.</summary>
public sealed class LocalizationInitializer : ModuleInitializer<LocalizationSettings>
{
    /// <summary>Registers the localization service with the settings' fonts.</summary>
    protected override void InitializeModule()
    {
        CoreServices.Set<ILocalizationService>(new LocalizationService(Settings?.Fonts));
        OnSuccess();
    }

    /// <summary>Done once the localization service is registered.</summary>
    protected override bool IsModuleInitialized() => CoreServices.TryGet<ILocalizationService>(out _);
}
