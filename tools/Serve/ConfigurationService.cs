/*
 * Answers a GET on "query" with a JSON object that holds an entry for each wanted key: an error
 * object, a marker that the client's copy is current, or a signed document as a string. Map reads
 * the key list, Answer splits each entry into key and known hash, Deliver finds and hashes the
 * file, and Sign appends the signature. The RSA key pair lives as long as the instance, and
 * SettingsFor hands out its public half, so the settings must come from the instance that answers.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Tolvo.Configurations;
using Tolvo.Core;

namespace SundrelQuest.Tools.Serve;

/// <summary>Serves a folder's JSON documents as they are at each request, signed with a key that never leaves memory.</summary>
internal sealed class ConfigurationService(string folder) : ILoopbackService, IDisposable
{
    private const int KeyBits = 2048;
    /// <summary>
    /// Counted in hex characters, so 16 of them keep the first 8 bytes of the SHA-256 digest.
    /// </summary>
    private const int HashLength = 16;

    /// <summary>Documents keep their letters as they are, so that what is signed is not ASCII alone.</summary>
    private static readonly JsonSerializerOptions Written = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly RSA _key = RSA.Create(KeyBits);

    public string Name => "configuration";

    /// <summary>Where every client is told that it is.</summary>
    public string Country { get; set; } = "US";

    /// <inheritdoc cref="Country"/>
    public string Region { get; set; } = "";

    public void Map(IEndpointRouteBuilder routes) => routes.MapGet("query", (string s, string? p) =>
        ReadKeyList(s) is { } keys ? Results.Json(Answer(keys, p)) : Results.BadRequest("'s' must be a JSON list of keys."));

    public Dictionary<string, object> SettingsFor(Uri address) => new()
    {
        [ConfigurationsSettings.OnlineSetting] = true,
        [DataServerClientConfiguration.ProductionUrlSetting] = address,
        [DataServerClientConfiguration.DevelopmentUrlSetting] = address,
        [DataServerVerifier.PublicKeySetting] = _key.ToXmlString(includePrivateParameters: false),
    };

    public void Dispose() => _key.Dispose();

    /// <summary>
    /// Gives null, and so a 400, for broken JSON, for a list with anything but strings and nulls,
    /// and for a bare null. Null entries are dropped, and an empty list is valid.
    /// </summary>
    private static string[]? ReadKeyList(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<string?[]>(json)?.OfType<string>().ToArray();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static JsonObject Error(string message) => new() { ["error"] = message };

    private JsonObject Answer(string[] wanted, string? platform)
    {
        var (answer, keys) = (new JsonObject(), new JsonArray());
        // Splits at the first colon alone: "Shop:ab12" asks for "Shop" and knows "ab12", while a
        // plain "Shop" has a null hash that matches nothing.
        foreach (var parts in wanted.Select(entry => entry.Split(':', 2)))
        {
            keys.Add(parts[0]);
            answer[parts[0]] = Deliver(parts[0], platform, knownHash: parts.ElementAtOrDefault(1));
        }

        // Written after the documents, so these two names replace any document of the same name.
        answer["IPLocationInfo"] = new JsonObject { ["country_iso_code"] = Country, ["subdivision_1_name"] = Region };
        answer["query"] = new JsonObject { ["s"] = keys };
        return answer;
    }

    private JsonNode Deliver(string key, string? platform, string? knownHash)
    {
        // Keys are looked up among the folder's files, never joined to a path.
        var files = Directory.GetFiles(folder, "*.json").ToDictionary(file => Path.GetFileNameWithoutExtension(file));
        // The platform's own file wins: "Shop" for "ios" tries Shop_ios.json, then Shop.json.
        if ((files.GetValueOrDefault($"{key}_{platform}") ?? files.GetValueOrDefault(key)) is not { } path)
        {
            return Error($"There is no document '{key}'.");
        }

        try
        {
            var document = JsonSerializer.Deserialize<JsonObject>(File.ReadAllText(path)) ?? [];
            // The hash must be taken before it is stored in the document, or it would cover itself
            // and no longer depend on the content alone.
            var hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(document.ToJsonString(Written))))[..HashLength];
            document[JsonFile.HashKey] = hash;
            return hash == knownHash ? ":hash:same" : Sign(document.ToJsonString(Written));
        }
        catch (JsonException exception)
        {
            return Error($"The document '{key}' is not a JSON object: {exception.Message}");
        }
    }

    /// <summary>The signature covers the bytes that the game checks: every character as it stands.</summary>
    private string Sign(string json)
    {
        // Requests run at the same time and share one RSA instance, which is not promised to be
        // thread-safe.
        lock (_key)
        {
            var signature = _key.SignData(DataServerVerifier.SignedBytes(json)!, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
            return $"{json}\0{Convert.ToBase64String(signature)}";
        }
    }
}
