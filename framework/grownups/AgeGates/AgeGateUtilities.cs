using System.Globalization;
using Tolvo.Core;
using Tolvo.Localization;

namespace Tolvo.AgeGates;

/// <summary>Helpers shared by the gate's pieces.</summary>
public static class AgeGateUtilities
{
    /// <summary>The text of a key in the current language; the default without a localisation service.</summary>
    public static string? GetLocalizedText(string key, string? defaultValue) =>
        CoreServices.TryGet<ILocalizationService>(out var localization)
            ? localization.GetText(key.ToUpper(CultureInfo.InvariantCulture), defaultValue)
            : defaultValue;
}
