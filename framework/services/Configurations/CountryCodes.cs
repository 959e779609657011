namespace Tolvo.Configurations;

/// <summary>The country codes that mean something to configurations.</summary>
public static class CountryCodes
{
    /// <summary>The code of a country not known yet.</summary>
    public const string Unknown = "XX";
    /// <summary>The code that stands for every country.</summary>
    public const string Wildcard = "*";

    /// <summary>The countries and territories that are treated as under the GDPR.</summary>
    public static readonly IReadOnlyList<string> GDPR =
    [
        "AT", "BE", "BG", "CY", "CZ", "DE", "DK", "EE", "ES", "FI", "FR", "GB", "GR", "HR", "HU", "IE", "IT", "LT", "LU", "LV",
        "MT", "NL", "PL", "PT", "RO", "SE", "SI", "SK", "GF", "GP", "ME", "MF", "MQ", "RE", "YT", "AX", "GI", "AI", "AW", "BL",
        "BM", "CW", "FK", "GL", "GS", "IO", "KY", "MS", "NC", "PF", "PM", "PN", "SH", "SX", "TC", "TF", "VG", "WF", "AD", "LI",
        "MC", "SM", "VA", "GG", "JE",
    ];
}
