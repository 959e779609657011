using Tolvo.Core;

namespace Tolvo.Configurations;

// The static side: the copies of documents that are at hand, which are used before any client exists.
public sealed partial class DataServerClient
{
    /// <summary>Raised when a signed text verifies.</summary>
    public static event Action? RsaVerificationSucceeded;

    /// <summary>Raised when a signed text fails to verify.</summary>
    public static event Action? RsaVerificationFailed;

    /// <summary>When set, only the app's own copies are used and nothing is sent.</summary>
    public static bool IsOffline { get; set; }

    /// <summary>Where the service last saw this device, kept across launches.</summary>
    public static DataServerClientLocale Locale { get; } = new();

    /// <summary>The country code of <see cref="Locale"/>, "XX" while unknown.</summary>
    public static string ClientCountryCode => Locale.CountryCode;

    /// <summary>The region code of <see cref="Locale"/>, "XX" while unknown.</summary>
    public static string ClientRegionCode => Locale.RegionCode;

    /// <summary>The folder of the cache, in the app's data folder.</summary>
    public static string CachePath => Path.Combine(Application.PersistentDataPath, nameof(DataServerClient));

    /// <summary>The cache of the service's signed texts, made on first use.</summary>
    public static DataServerClientCache Cache => field ??= new DataServerClientCache(CachePath, Locale);

    private static DataServerVerifier Verifier => field ??= new DataServerVerifier();

    /// <summary>Gives the best local copy. The callback gets the service's later or, offline, the app's at once.</summary>
    public static JsonFile GetJsonFileForKey(string key, Action<DataServerRequest>? callback)
    {
        var request = new DataServerRequest(key, callback);
        if (IsOffline || !Application.IsPlaying)
        {
            var own = ReadAppCopy(key) ?? JsonFileExtensions.Parse(key, null);
            request.Data = own.ToJson();
            callback?.Invoke(request);
            return own;
        }

        var cached = ReadVerifiedCache(key);
        request.WriteToDisk = true;
        request.ProcessedJsonFile.ParseFromString(cached);
        request.Hash = request.ProcessedJsonFile.Values[JsonFile.HashKey] as string;
        request.Send();
        return (cached is null ? ReadAppCopy(key) : null) ?? JsonFileExtensions.Parse(key, cached);
    }

    /// <summary>The cached copy if it verifies, else the app's copy if there is one.</summary>
    public static JsonFile? CachedJsonFileForKey(string key) =>
        File.Exists(Cache.GetFilePath(key)) && ReadVerifiedCache(key) is { } cached
            ? JsonFileExtensions.Parse(key, cached)
            : ReadAppCopy(key);

    /// <summary>The cached file if it exists, else the resource path of the app's copy.</summary>
    public static string? GetLocalFilePath(string? key) =>
        Cache.GetFilePath(key) is not { } path ? null : File.Exists(path) ? path : GetResourcesFilePath(key!);

    /// <summary>The resource path of the app's own copy of the document for this platform, or null when there is none.</summary>
    public static string? GetResourcesFilePath(string key) => JsonFile.DefaultPathWithKey(key, appendPlatform: true);

    /// <summary>Where the cache keeps the document for the current country and region; null without a cache or a key.</summary>
    public static string? GetCacheFilePath(DataServerClientCache? cache, string? key) => cache?.GetFilePath(key);

    /// <summary>Where staff devices get a readable copy of the applied document.</summary>
    public static string? GetDebugFilePath(string? key) => Path.ChangeExtension(Cache.GetFilePath(key), ".debug.json");

    /// <summary>Forgets the cached copy of the document, on disk; its text stays in memory.</summary>
    public static void DeleteFromCache(string key) => Cache.Delete(key);

    /// <summary>True while the country is unknown, and if the document was ever used in a country under the GDPR.</summary>
    public static bool IsGdprComplianceRequired(string key) =>
        DataServerClientLocale.IsUnknownCountryCode(ClientCountryCode)
        || DataServerClientLocale.IsGdprComplianceRequired([.. Cache.GetUsedCountryCodes(key), ClientCountryCode]);

    /// <summary>Whether the signed text is genuine, raising the matching event.</summary>
    public static bool VerifyData(string? text)
    {
        var isGenuine = Verifier.Verify(text);
        (isGenuine ? RsaVerificationSucceeded : RsaVerificationFailed)?.Invoke();
        return isGenuine;
    }

    private static string? ReadVerifiedCache(string key) =>
        Cache.Read(key) is { Length: > 0 } text && VerifyData(text) ? text : null;

    private static JsonFile? ReadAppCopy(string key)
    {
        if (GetResourcesFilePath(key) is not { } path)
        {
            return null;
        }

        var json = DataAsset.Create<JsonFile>();
        json.Initialize(path);
        return json;
    }
}
