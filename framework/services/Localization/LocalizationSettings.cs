using Tolvo.Initialization;

namespace Tolvo.Localization;

/// <summary>The fonts that particular locales need.</summary>
public sealed class LocalizationSettings : ModuleSettings
{
    [Saved] private List<LocalizedFont?> _fonts = [];

    /// <summary>The fonts that particular locales show in place of others.</summary>
    public IReadOnlyList<LocalizedFont?> Fonts => _fonts;
}
