using Tolvo.Core;
using Tolvo.Initialization;

namespace Tolvo.Localization;

/// <summary>Registers the localization service.</summary>
public sealed class LocalizationInitializer : ModuleInitializer<LocalizationSettings>
{
    protected override void InitializeModule()
    {
        CoreServices.Set<ILocalizationService>(new LocalizationService(Settings?.Fonts));
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => CoreServices.TryGet<ILocalizationService>(out _);
}
