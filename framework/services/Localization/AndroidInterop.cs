namespace Tolvo.Localization;

/// <summary>Asks the Android side for the locale and for prices.</summary>
public sealed class AndroidInterop : IInterop
{
    /// <summary>The device's locale, with withdrawn language codes made current; null when the device names none.</summary>
    public Locale? CurrentLocale => Java.Call<string?>("getLocaleID") is { Length: > 0 } id ? Locale.Parse(Modernize(id)) : null;

    private static DeviceObject Java => DeviceBridge.Class("com.tolvo.localization.Localization");

    /// <summary>The amount as a price in the locale's currency, as the device writes it; null for a locale without an id.
    /// </summary>
    public string? FormatCurrency(Locale locale, decimal value) =>
        string.IsNullOrEmpty(locale.ID) ? null : Java.Call<string?>("formatCurrency", locale.ID, (double)value);

    // Android still reports the withdrawn codes of Indonesian, Hebrew and Yiddish.
    private static string Modernize(string id) => id.Split('-', 2) switch
    {
        ["in", var rest] => "id-" + rest,
        ["iw", var rest] => "he-" + rest,
        ["ji", var rest] => "yi-" + rest,
        _ => id,
    };
}
