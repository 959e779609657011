using Tolvo.Core;

namespace Tolvo.TolvoNetwork;

/// <summary>The country tier that store-link campaign tokens carry.</summary>
public static class PlayerDefinition
{
    private const string AllCountries = "All";

    private static readonly (string Countries, string Tier)[] CountryTiers =
    [
        (AllCountries, "TROW"),
        ("AU,CA,GB", "T1EN"),
        ("CN,HK,MO,TW", "T1ZH"),
        ("DE,FR,IT", "T1EU"),
        ("US", "T1US"),
    ];

    /// <summary>The two-letter country of the user's store account; "XX" while the store does not say.</summary>
    public static Func<string> StoreCountryCode { get; set; } = () => "XX";

    /// <summary>The tier of the store account's country, "TROW" for the rest of the world; logged in development builds.</summary>
    public static string CountryTierByLocale()
    {
        var country = StoreCountryCode();
        var tier = CountryTiers.FirstOrDefault(row => row.Countries.Contains(country, StringComparison.Ordinal)).Tier
            ?? CountryTiers[0].Tier;
        if (BuildInfo.IsDevelopmentBuild)
        {
            Detolvo.LogNative("TNW - Telemetry", tier);
        }

        return tier;
    }
}
