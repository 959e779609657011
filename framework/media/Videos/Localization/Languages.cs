namespace Tolvo.Videos.Localization;

/// <summary>Language codes for callers that name sound tracks.</summary>
public static partial class Languages
{
    /// <summary>Two-letter codes to the three-letter bibliographic codes that tracks are usually tagged with.</summary>
    public static readonly IReadOnlyDictionary<string, string> LanguageCodeMap = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase)
    {
        ["ar"] = "ara", ["de"] = "ger", ["en"] = "eng", ["es"] = "spa", ["fr"] = "fre", ["id"] = "ind", ["it"] = "ita",
        ["ja"] = "jpn", ["ko"] = "kor", ["ms"] = "may", ["nl"] = "dut", ["pt"] = "por", ["ru"] = "rus", ["sv"] = "swe",
        ["th"] = "tha", ["tr"] = "tur", ["zh"] = "chi",
    };
}
