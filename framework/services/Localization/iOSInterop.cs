using System.Globalization;

namespace Tolvo.Localization;

/// <summary>The iOS side, whose native calls are inert in this build.</summary>
public sealed class iOSInterop : IInterop
{
    public Locale? CurrentLocale => null;

    public string FormatCurrency(Locale locale, decimal value) => value.ToString(CultureInfo.InvariantCulture);
}
