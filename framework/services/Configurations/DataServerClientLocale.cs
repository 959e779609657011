using System.Diagnostics.CodeAnalysis;
using Tolvo.Saving;

namespace Tolvo.Configurations;

/// <summary>The country and region in which the configuration service last saw this device; "XX" while unknown.</summary>
public sealed class DataServerClientLocale
{
    private const int LongestCode = 80;

    private string _countryCode = "";
    private string _regionCode = "";

    [AllowNull]
    public string CountryCode
    {
        get => Recall(ref _countryCode, SaveManagerKeys.LastKnownCountryCode);
        set => Remember(ref _countryCode, SaveManagerKeys.LastKnownCountryCode, value);
    }

    [AllowNull]
    public string RegionCode
    {
        get => Recall(ref _regionCode, SaveManagerKeys.LastKnownRegionCode);
        set => Remember(ref _regionCode, SaveManagerKeys.LastKnownRegionCode, value);
    }

    private static SaveManager? Saves => Application.IsPlaying && !SaveManager.IsInstanceNull ? SaveManager.Instance : null;

    public static bool IsGdprComplianceRequired(IEnumerable<string?>? countryCodes) =>
        countryCodes?.Any(IsGDPRComplianceRequired) == true;

    public static bool IsGDPRComplianceRequired(string? code) => CountryCodes.GDPR.Contains(code);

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

    public static class SaveManagerKeys
    {
        public const string LastKnownCountryCode = "LastKnownCountryCode";
        public const string LastKnownRegionCode = "LastKnownRegionCode";
    }
}
