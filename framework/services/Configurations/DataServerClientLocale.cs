using System.Diagnostics.CodeAnalysis;
using Tolvo.Saving;

namespace Tolvo.Configurations;

/// <summary>The country and region in which the configuration service last saw this device; "XX" while unknown.</summary>
public sealed class DataServerClientLocale
{
    private const int LongestCode = 80;

    private string _countryCode = "";
    private string _regionCode = "";

    /// <summary>The last known country code, saved when it changes; "XX" for unknown or for a code that is not a plain folder name.</summary>
    [AllowNull]
    public string CountryCode
    {
        get => Recall(ref _countryCode, SaveManagerKeys.LastKnownCountryCode);
        set => Remember(ref _countryCode, SaveManagerKeys.LastKnownCountryCode, value);
    }

    /// <summary>The last known region code, saved when it changes; "XX" for unknown or for a code that is not a plain folder name.</summary>
    [AllowNull]
    public string RegionCode
    {
        get => Recall(ref _regionCode, SaveManagerKeys.LastKnownRegionCode);
        set => Remember(ref _regionCode, SaveManagerKeys.LastKnownRegionCode, value);
    }

    private static SaveManager? Saves => Application.IsPlaying && !SaveManager.IsInstanceNull ? SaveManager.Instance : null;

    /// <summary>Whether any of the countries is under the GDPR; false for none.</summary>
    public static bool IsGdprComplianceRequired(IEnumerable<string?>? countryCodes) =>
        countryCodes?.Any(IsGDPRComplianceRequired) == true;

    /// <summary>Whether the country is under the GDPR.</summary>
    public static bool IsGDPRComplianceRequired(string? code) => CountryCodes.GDPR.Contains(code);

    /// <summary>Whether the code is that of an unknown country, "XX".</summary>
    public static bool IsUnknownCountryCode(string? code) => code == CountryCodes.Unknown;

    private static string Recall(ref string held, string key) =>
        held is "" or CountryCodes.Unknown ? held = AsFolderName(Saves?.Load(key, "")) : held;

    private static void Remember(ref string held, string key, string? value)
    {
        var code = AsFolderName(value);
        if (code != held)
        {
            Saves?.Save(key, code);
        }

        held = code;
    }

    /// <summary>The codes arrive unsigned and name cache folders, so each must be one plain path segment.</summary>
    private static string AsFolderName(string? code) =>
        code is { Length: <= LongestCode }
        && code.Trim(' ', '.').Length > 0
        && !code.Contains("..")
        && !code.Any(character => char.IsControl(character) || "/\\:*?\"<>|".Contains(character))
            ? code
            : CountryCodes.Unknown;

    /// <summary>The save keys of the last known place.</summary>
    public static class SaveManagerKeys
    {
        /// <summary>The save key of the last known country code.</summary>
        public const string LastKnownCountryCode = "LastKnownCountryCode";
        /// <summary>The save key of the last known region code.</summary>
        public const string LastKnownRegionCode = "LastKnownRegionCode";
    }
}
