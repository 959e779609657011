using System.Globalization;

namespace Tolvo.Localization;

/// <summary>An authoring environment always speaks English.</summary>
public sealed class EditorInterop : IInterop
{
    public Locale? CurrentLocale => Locale.Parse("en");

    public string FormatCurrency(Locale locale, decimal value) => value.ToString("C", CultureInfo.GetCultureInfo(locale.ID));
}
