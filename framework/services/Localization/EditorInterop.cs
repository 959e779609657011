using System.Globalization;

namespace Tolvo.Localization;

/// <summary>An authoring environment always speaks English.</summary>
public sealed class EditorInterop : IInterop
{
    /// <summary>English.</summary>
    public Locale? CurrentLocale => Locale.Parse("en");

    /// <summary>The amount as a price in the locale's currency, as the base library writes it.</summary>
    public string FormatCurrency(Locale locale, decimal value) => value.ToString("C", CultureInfo.GetCultureInfo(locale.ID));
}
