/*
 * Answers GET and PUT requests on two paths that share the same handlers and data. A GET
 * validates, finds or creates a user; a PUT reads a user's tables or merges records into them. All
 * users sit in one JSON object, loaded from disk at first use and written back whole after each
 * new user or update. Both handlers hold one lock from their first look at that object to their
 * answer, so the helpers that reach it rely on the caller's lock.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Tolvo.Cloud;

namespace SundrelQuest.Tools.Serve;

/// <summary>Keeps each user's cloud tables in one file, so that a record outlives the server and reaches another device.</summary>
/// <remarks>A user is a public identifier that this service gave out, with the private identifier that it was given with.
/// Changes need both; reads, like the game's, only the public one. The private identifier is the user's credential, so the
/// file keeps only its digest.</remarks>
internal sealed class AccountsService(string folder) : ILoopbackService
{
    public const string LivePath = "live/login";
    public const string StagingPath = "staging/framework";

    /// <summary>
    /// This name is part of the saved file: under another name, users already stored would no
    /// longer match their private identifiers.
    /// </summary>
    private const string PrivateIdDigestKey = "privateIdDigest";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private readonly Lock _lock = new();
    /// <summary>
    /// Null until the first request needs it; reach it through Users, which loads it, and only
    /// under the lock.
    /// </summary>
    private JsonObject? _users;

    public string Name => "accounts";

    /// <summary>The file that holds every user.</summary>
    public string DataFile => Path.Combine(folder, "accounts.json");

    public void Map(IEndpointRouteBuilder routes)
    {
        foreach (var path in new[] { LivePath, StagingPath })
        {
            routes.MapGet(path, (Microsoft.AspNetCore.Http.HttpRequest request) => Get(request.Query));
            // The body is read before Put takes the lock, since a lock cannot be held across an
            // await.
            routes.MapPut(path, async (Microsoft.AspNetCore.Http.HttpRequest request) => Put(await new StreamReader(request.Body).ReadToEndAsync()));
        }
    }

    public Dictionary<string, object> SettingsFor(Uri address) => new()
    {
        [CloudConfiguration.EnabledSetting] = true,
        [CloudConfiguration.UrlSetting] = new Uri(address, LivePath),
        [CloudConfiguration.StagingUrlSetting] = new Uri(address, StagingPath),
    };

    private static IResult Text(string text) => Results.Text(text, "text/plain");

    /// <summary>
    /// A parameter that is absent comes back as an empty string, so Get tests lengths rather than
    /// null.
    /// </summary>
    private static string Texts(IQueryCollection query, string name) => query[name].ToString();

    private IResult Get(IQueryCollection query)
    {
        var (userId, privateId) = (Texts(query, "userId"), Texts(query, "privateId"));
        lock (_lock)
        {
            var user = Users[userId] as JsonObject;
            // The order of the arms matters. A known user gets 200 or 403, an unknown but
            // non-empty userId 404, and neither identifier 400; only a private identifier on its
            // own reaches FindOrAdd.
            return Texts(query, "operation") switch
            {
                "validate" when user is not null => Owns(user, privateId) ? Text(userId) : Results.StatusCode(403),
                "validate" when userId.Length > 0 => Results.NotFound(),
                "validate" when privateId.Length == 0 => Results.BadRequest(),
                "validate" => Text(FindOrAdd(privateId, bool.TryParse(Texts(query, "canAssignNewId"), out var may) && may)),
                "doesidexist" => Text(user is null ? "False" : "True"),
                _ => Results.BadRequest(),
            };
        }
    }

    private IResult Put(string body)
    {
        // The table arrives as JSON text inside the JSON request, hence the second parse.
        if (Parse(body) is not { } request || Parse(request["content"]?.GetValue<string>()) is not { } table
            || table["SaveKeys"] is not JsonArray keys || table["TableName"]?.GetValue<string>() is not { } tableName)
        {
            return Results.BadRequest();
        }

        var (userId, privateId) = (request["userId"]?.GetValue<string>() ?? "", request["privateId"]?.GetValue<string>() ?? "");
        lock (_lock)
        {
            if (Users[userId] is not JsonObject user)
            {
                return Results.NotFound();
            }

            // For a table not stored yet this is a new object that does not belong to the user
            // until the update attaches it.
            var stored = Tables(user)[tableName] as JsonObject ?? [];
            switch (request["operation"]?.GetValue<string>())
            {
                case "read":
                    // An empty SaveKeys asks for the whole table.
                    var names = keys.Select(key => key?["KeyName"]?.GetValue<string>()).ToHashSet();
                    // A JsonNode can have only one parent, so stored entries must be cloned before
                    // they join the answer.
                    var answer = stored.Where(entry => names.Count == 0 || names.Contains(entry.Key)).Select(entry => entry.Value?.DeepClone());
                    return Results.Json(new JsonObject { ["TableName"] = tableName, ["SaveKeys"] = new JsonArray([.. answer]) });
                case "update" when Owns(user, privateId):
                    foreach (var key in keys.OfType<JsonObject>())
                    {
                        // Merges by KeyName: with A and B stored, an update of B and C keeps A,
                        // replaces B whole and adds C.
                        stored[key["KeyName"]?.GetValue<string>() ?? ""] = key.DeepClone();
                    }

                    Tables(user)[tableName] = stored;
                    Write();
                    // Echoes the table as it was sent, not the merged one.
                    return Results.Json(table);
                case "update":
                    return Results.StatusCode(403);
                default:
                    return Results.BadRequest();
            }
        }
    }

    private JsonObject Users => _users ??= File.Exists(DataFile) ? Parse(File.ReadAllText(DataFile)) ?? [] : [];

    /// <summary>
    /// Adds the "tables" object when it is missing, so what callers change is always part of the
    /// user.
    /// </summary>
    private static JsonObject Tables(JsonObject user) => user["tables"] as JsonObject ?? (JsonObject)(user["tables"] = new JsonObject());

    /// <summary>
    /// An empty private identifier owns nothing, nor does one match a user without a digest.
    /// </summary>
    private static bool Owns(JsonObject user, string privateId) =>
        privateId.Length > 0 && user[PrivateIdDigestKey]?.GetValue<string>() is { } digest
        && CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(digest), Encoding.ASCII.GetBytes(Digest(privateId)));

    private static string Digest(string privateId) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(privateId)));

    private static JsonObject? Parse(string? json)
    {
        try
        {
            return json is null ? null : JsonNode.Parse(json) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The public identifier of the device's private one; a new one only when the game may be given one.</summary>
    private string FindOrAdd(string privateId, bool mayAssign)
    {
        // Only digests are kept, so the owner is found by testing users in turn; no match gives a
        // default pair, whose null Value fails the pattern.
        if (Users.FirstOrDefault(user => Owns(user.Value as JsonObject ?? [], privateId)) is { Value: not null } known)
        {
            return known.Key;
        }

        if (!mayAssign)
        {
            // The caller receives this as a successful answer with an empty body.
            return "";
        }

        var userId = Guid.NewGuid().ToString("D");
        Users[userId] = new JsonObject { [PrivateIdDigestKey] = Digest(privateId), ["tables"] = new JsonObject() };
        Write();
        return userId;
    }

    private void Write()
    {
        Directory.CreateDirectory(folder);
        AtomicFile.WriteAllText(DataFile, Users.ToJsonString(Indented));
    }
}
