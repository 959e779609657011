using System.Security.Cryptography;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Net.Http.Headers;
using Tolvo.Downloads.Settings;
using System.Collections.Concurrent;
using HttpRequest = Microsoft.AspNetCore.Http.HttpRequest;
using SocketTransport = Tolvo.Engine.SocketTransport;

namespace SundrelQuest.Tools.Serve;

/// <summary>
/// Serves a folder of downloadable content as the content host does: HEAD and GET, an ETag that is the file's MD5, byte
/// ranges, and, when it has cookies, only to clients that send every one of them.
/// </summary>
internal sealed class ContentService(string folder) : ILoopbackService
{
    /// <summary>The host name that the game asks for, which the settings route here.</summary>
    public const string HostName = "content.sundrel.test";

    private readonly string _root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
    private readonly ConcurrentDictionary<(string, DateTime, long), string> _hashes = new();

    public string Name => "content";

    /// <summary>The name=value pairs that a client must send; none lets every client in.</summary>
    public IReadOnlyList<string> SignedCookies { get; init; } = [];

    public void Map(IEndpointRouteBuilder routes) => routes.MapMethods("{**path}", [HttpMethods.Get, HttpMethods.Head], Answer);

    public Dictionary<string, object> SettingsFor(Uri address) => new()
    {
        [AssetDownloaderConfiguration.RemoteHostSetting] = HostName,
        [AssetDownloaderConfiguration.SignedCookiesSetting] = SignedCookies,
        [SocketTransport.RoutesSetting] = new[] { $"https://{HostName}/={address}" },
    };

    /// <summary>Large files are read once for their digest, until they change.</summary>
    private string Md5(string path) => _hashes.GetOrAdd((path, File.GetLastWriteTimeUtc(path), new FileInfo(path).Length), key =>
    {
        using var file = File.OpenRead(key.Item1);
        return Convert.ToHexStringLower(MD5.HashData(file));
    });

    private IResult Answer(HttpContext context, string? path)
    {
        if (!HasCookies(context.Request))
        {
            return Results.StatusCode(StatusCodes.Status403Forbidden);
        }

        // Paths are looked up inside the folder and nowhere else.
        var file = Path.GetFullPath(Path.Combine(_root, path ?? ""));
        if (!file.StartsWith(_root, StringComparison.Ordinal) || !File.Exists(file))
        {
            return Results.NotFound();
        }

        return Results.File(file, "application/octet-stream", enableRangeProcessing: true,
            entityTag: new EntityTagHeaderValue($"\"{Md5(file)}\""), lastModified: File.GetLastWriteTimeUtc(file));
    }

    private bool HasCookies(HttpRequest request)
    {
        var sent = request.Headers.Cookie.SelectMany(header => (header ?? "").Split(';', StringSplitOptions.TrimEntries)).ToHashSet();
        return SignedCookies.All(sent.Contains);
    }
}
