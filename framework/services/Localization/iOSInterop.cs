using System.Globalization;

namespace Tolvo.Localization;

/// <summary>The iOS side, whose native calls are inert in this build.</summary>
public sealed class iOSInterop : IInterop
{
    /// <summary>Always null, as the native side is inert.</summary>
    public Locale? CurrentLocale => null;

    /// <summary>The amount in plain invariant digits, as the native side is inert.</summary>
    public string FormatCurrency(Locale locale, decimal value) => value.ToString(CultureInfo.InvariantCulture);
}
