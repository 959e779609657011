using Tolvo.Initialization;

namespace Tolvo.Localization;

/// <summary>The fonts that particular locales need.</summary>
public sealed class LocalizationSettings : ModuleSettings
{
    [Saved] private List<LocalizedFont?> _fonts = [];

    public IReadOnlyList<LocalizedFont?> Fonts => _fonts;
}
