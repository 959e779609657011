namespace Tolvo.Localization;

/// <summary>What the platform knows about its user's locale.</summary>
public interface IInterop
{
    Locale? CurrentLocale { get; }

    string? FormatCurrency(Locale locale, decimal value);
}
