/*
 * Handles two routes under "network": a GET that returns a file from the creatives folder, and a
 * POST that checks an attribution token, counts it and names a source. SettingsFor gives the
 * addresses of both, built from the same path constants that Map uses, so the two stay in step.
 * Without a folder, asset requests get a 404 while attribution still works.
 */
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Tolvo.TolvoNetwork;
using HttpRequest = Microsoft.AspNetCore.Http.HttpRequest;

namespace SundrelQuest.Tools.Serve;

/// <summary>
/// Plays our network of apps: its asset host serves a folder of creatives under "cdn/", and its API hears attribution
/// tokens under "api/" and answers each with the source it credits.
/// </summary>
internal sealed class NetworkService(string? creatives) : ILoopbackService
{
    public const string CdnPath = "cdn";
    public const string ApiPath = "api";

    /// <summary>
    /// The closing separator keeps the prefix test in Asset to this folder: "/srv/ads/" doesn't
    /// match "/srv/ads-old/a.png".
    /// </summary>
    private readonly string? _root = creatives is null
        ? null
        : Path.TrimEndingDirectorySeparator(Path.GetFullPath(creatives)) + Path.DirectorySeparatorChar;

    private int _tokens;

    public string Name => "network";

    /// <summary>The attribution tokens heard so far.</summary>
    public int Tokens => _tokens;

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet(CdnPath + "/{**path}", Asset);
        routes.MapPost(ApiPath + "/{stage}/v2/ios-search-ads-attribution", Attribution);
    }

    /// <summary>
    /// Relies on the address ending with "/", or "cdn" and "api" would replace the "network"
    /// segment instead of following it.
    /// </summary>
    public Dictionary<string, object> SettingsFor(Uri address) => new()
    {
        [TolvoNetworkService.CdnSetting] = new Uri(address, CdnPath).AbsoluteUri,
        [TolvoNetworkService.ApiSetting] = new Uri(address, ApiPath).AbsoluteUri,
    };

    private IResult Asset(string? path)
    {
        // Paths are looked up inside the folder and nowhere else.
        var file = _root is null ? null : Path.GetFullPath(Path.Combine(_root, path ?? ""));
        // GetFullPath has already resolved any "..", so the prefix test sees where the path really
        // leads.
        return file is not null && file.StartsWith(_root!, StringComparison.Ordinal) && File.Exists(file)
            ? Results.File(file, ContentType(file))
            : Results.NotFound();
    }

    /// <summary>
    /// The stage comes from the route, and id and app from the query string. A refused request is
    /// not counted.
    /// </summary>
    private async Task<IResult> Attribution(HttpRequest request, string stage, string? id, string? app)
    {
        var body = await new StreamReader(request.Body).ReadToEndAsync();
        if (stage is not ("live" or "dev") || string.IsNullOrEmpty(id) || string.IsNullOrEmpty(app) || Parse(body)?["token"] is null)
        {
            return Results.BadRequest();
        }

        Interlocked.Increment(ref _tokens);
        return Results.Json(new JsonObject { ["attribution_source"] = "Loopback", ["attribution_app"] = app });
    }

    /// <summary>
    /// Valid JSON that is not an object, such as [1], also gives null.
    /// </summary>
    private static JsonObject? Parse(string json)
    {
        try
        {
            return JsonNode.Parse(json) as JsonObject;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    private static string ContentType(string file) => Path.GetExtension(file).ToLowerInvariant() switch
    {
        ".png" => "image/png",
        ".jpg" or ".jpeg" => "image/jpeg",
        ".mp4" => "video/mp4",
        _ => "application/octet-stream",
    };
}
