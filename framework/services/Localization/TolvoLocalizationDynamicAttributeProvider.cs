using Tolvo.Core;

namespace Tolvo.Localization;

/// <summary>Adds the app's language to crash reports.</summary>
public sealed class TolvoLocalizationDynamicAttributeProvider : ITolvoDynamicAttributeProvider
{
    /// <summary>The current language's English name, or null before there is a locale.</summary>
    public Dictionary<string, string>? GetAttributes() => CoreServices.Get<ILocalizationService>()?.Locale is { } locale
        ? new(StringComparer.OrdinalIgnoreCase) { ["tolvo.localization.app_language"] = locale.Language.Name ?? "" }
        : null;
}
