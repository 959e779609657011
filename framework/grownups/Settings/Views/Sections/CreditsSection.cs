using Tolvo.Core;
using Tolvo.Localization;
using Tolvo.Settings.Configurations;

namespace Tolvo.Settings.Views.Sections;

/// <summary>The row that opens on the credits; a line that is a text key is shown in the current language.</summary>
public sealed class CreditsSection : OpeningTextSection
{
    /// <summary>The credits with each line that names a text replaced by it, so that headings follow the language.</summary>
    public static string Localize(string credits) => CoreServices.Get<ILocalizationService>() is not { } texts
        ? credits
        : string.Join('\n', credits.Split('\n').Select(line => line.Length == 0 ? line : texts.GetText(line, line)));

    /// <summary>The credits, their text keys in the current language.</summary>
    protected override string BuildContent(SettingsConfiguration config) => Localize(config.GetCredits());
}
