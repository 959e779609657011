using System.Globalization;

namespace Tolvo.Desktop.StandIns;

/// <summary>The user's language, and prices as its speakers write them.</summary>
[StandIn("com.tolvo.localization.Localization")]
public sealed class LocalizationStandIn
{
    public string GetLocaleId() => AppSettings.GetString("Device.Locale") is { Length: > 0 } chosen ? chosen : DeviceInfo.Locale;

    public string FormatCurrency(string localeId, double value) =>
        value.ToString("C", CultureInfo.CreateSpecificCulture(localeId));
}
