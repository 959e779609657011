namespace Tolvo.Localization;

/// <summary>What the platform knows about its user's locale.</summary>
public interface IInterop
{
    /// <summary>The device's locale, or null when it names none.</summary>
    Locale? CurrentLocale { get; }

    /// <summary>The amount as a price in the locale's currency, or null when the platform cannot say.</summary>
    string? FormatCurrency(Locale locale, decimal value);
}
