using System.Net.Security;
using System.Security.Cryptography.X509Certificates;

namespace Tolvo.Engine;

/// <summary>
/// Carries requests over the network, with no cookie jar and no decompression. A few redirects are followed, within the
/// same scheme and server or to the hosts that the settings allow, never from https to http; a "Cookie" header never
/// goes on to another host.
/// </summary>
/// <param name="trustedRoots">The only roots that server certificates may chain to; by default the system's.</param>
public sealed class SocketTransport(X509Certificate2Collection? trustedRoots = null) : IHttpTransport
{
    /// <summary>The setting that lists "address=address" pairs, by which a fixed address is served from another.</summary>
    public const string RoutesSetting = "Http.Routes";

    /// <summary>The setting that lists the host names to which a redirect may lead besides the request's own server.</summary>
    public const string RedirectHostsSetting = "Http.RedirectHosts";

    private const int ChunkSize = 64 * 1024;

    /// <summary>How far the network may run ahead of the frames.</summary>
    private const int MostChunksWaiting = 64;

    private const int MostRedirects = 5;

    private HttpClient? _sharedClient;

    /// <summary>Starts the exchange off the main thread and delivers the answer to the receiver in later frames; a bad address fails at the next frame.</summary>
    public void Send(HttpRequest request, IHttpReceiver receiver, CancellationToken aborted)
    {
        if (!Uri.TryCreate(Route(request.Url), UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            MainThread.Post(() => receiver.ReceiveFailure("Malformed URL"));
            return;
        }

        var ownClient = request.CertificateCheck is { } check ? CreateClient(check) : null;
        var client = ownClient ?? (_sharedClient ??= CreateClient(null));
        var limit = request.TimeoutSeconds > 0 ? TimeSpan.FromSeconds(request.TimeoutSeconds) : Timeout.InfiniteTimeSpan;
        _ = Task.Run(async () =>
        {
            using (ownClient)
            {
                var error = await Exchange(client, request, address, receiver, limit, aborted);
                if (!aborted.IsCancellationRequested)
                {
                    MainThread.Post(error is null ? receiver.ReceiveEnd : () => receiver.ReceiveFailure(error));
                }
            }
        });
    }

    private static string Route(string url)
    {
        foreach (var route in AppSettings.GetList(RoutesSetting))
        {
            if (route.Split('=', 2) is [var from, var to] && url.StartsWith(from, StringComparison.OrdinalIgnoreCase))
            {
                return to + url[from.Length..];
            }
        }

        return url;
    }

    private HttpClient CreateClient(Func<byte[], bool>? check)
    {
        var handler = new SocketsHttpHandler
        {
            UseCookies = false, AllowAutoRedirect = false, PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        };
        if (trustedRoots is not null)
        {
            // The chain is still checked in full, names and dates included; only the roots it may end in change.
            handler.SslOptions.CertificateChainPolicy = new X509ChainPolicy
            {
                TrustMode = X509ChainTrustMode.CustomRootTrust,
                RevocationMode = X509RevocationMode.NoCheck,
            };
            handler.SslOptions.CertificateChainPolicy.CustomTrustStore.AddRange(trustedRoots);
        }

        if (check is not null)
        {
            handler.SslOptions.RemoteCertificateValidationCallback = (_, certificate, _, errors) =>
                errors == SslPolicyErrors.None && certificate is not null && check(certificate.GetRawCertData());
        }

        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    private static HttpRequestMessage Compose(HttpRequest request, Uri address, bool keepsCookies)
    {
        var message = new HttpRequestMessage(new HttpMethod(request.Method), address)
        {
            Content = request.Body is { } body ? new ByteArrayContent(body) : null,
        };
        foreach (var (name, value) in request.Headers.Where(header => keepsCookies || !header.Key.Equals("Cookie", StringComparison.OrdinalIgnoreCase)))
        {
            if (!message.Headers.TryAddWithoutValidation(name, value))
            {
                message.Content?.Headers.TryAddWithoutValidation(name, value);
            }
        }

        return message;
    }

    /// <summary>Delivers the head and the body; gives what went wrong, or null.</summary>
    private static async Task<string?> Exchange(
        HttpClient client, HttpRequest request, Uri address, IHttpReceiver receiver, TimeSpan limit, CancellationToken aborted)
    {
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(aborted);
        stop.CancelAfter(limit);
        try
        {
            using var response = await Follow(client, request, address, stop.Token);
            var status = (int)response.StatusCode;
            var headers = response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated)
                .Select(header => KeyValuePair.Create(header.Key, header.Value.ToString())).ToArray();
            MainThread.Post(() => receiver.ReceiveHead(status, headers));
            await DeliverBody(await response.Content.ReadAsStreamAsync(stop.Token), receiver, stop.Token);
            return null;
        }
        catch (Exception exception)
        {
            return exception is OperationCanceledException ? "Request timeout" : exception.Message;
        }
    }

    /// <summary>The first answer that is no redirect; cookies stay with the host that they were meant for.</summary>
    private static async Task<HttpResponseMessage> Follow(HttpClient client, HttpRequest request, Uri address, CancellationToken stop)
    {
        var target = address;
        for (var hop = 0; ; hop++)
        {
            using var message = Compose(request, target, keepsCookies: Uri.Compare(target, address, UriComponents.SchemeAndServer,
                UriFormat.Unescaped, StringComparison.OrdinalIgnoreCase) == 0);
            var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, stop);
            if ((int)response.StatusCode is not (301 or 302 or 307 or 308) || response.Headers.Location is not { } next)
            {
                return response;
            }

            response.Dispose();
            if (hop == MostRedirects)
            {
                throw new HttpRequestException($"More than {MostRedirects} redirects");
            }

            var from = target;
            if (!Uri.TryCreate(from, next, out target) || !MayRedirect(from, target))
            {
                throw new HttpRequestException($"A redirect to {next} is not followed");
            }
        }
    }

    /// <summary>Whether a redirect may go on from one address to the other.</summary>
    private static bool MayRedirect(Uri from, Uri to)
    {
        if (to.Scheme is not ("http" or "https") || (from.Scheme == "https" && to.Scheme == "http"))
        {
            return false;
        }

        return Uri.Compare(from, to, UriComponents.SchemeAndServer, UriFormat.Unescaped, StringComparison.OrdinalIgnoreCase) == 0
            || AppSettings.GetList(RedirectHostsSetting).Contains(to.IdnHost, StringComparer.OrdinalIgnoreCase);
    }

    private static async Task DeliverBody(Stream body, IHttpReceiver receiver, CancellationToken stop)
    {
        var room = new SemaphoreSlim(MostChunksWaiting);
        var buffer = new byte[ChunkSize];
        while (await body.ReadAsync(buffer, stop) is > 0 and var count)
        {
            await room.WaitAsync(stop);
            var chunk = buffer[..count];
            MainThread.Post(() =>
            {
                room.Release();
                receiver.ReceiveChunk(chunk);
            });
        }
    }
}
