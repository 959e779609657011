/*
 * Accepts plain TCP connections on a loopback port and answers each with one response, whose shape
 * the mode decides. The constructor starts two loops: one numbers each connection and hands it to
 * AnswerAsync, which reads the request and picks the answer, and the other counts connections to
 * the second address. The connection's number selects the variant, so repeated requests run
 * through the statuses or broken bodies in turn. Both loops and the running answers share one stop
 * source, which Dispose cancels. WriteSettings can be called once the constructor returns, as the
 * port is known by then.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace SundrelQuest.Tools.Serve;

/// <summary>
/// Plays every online service of the game as a hostile server would, over plain TCP so that the answers can break the
/// protocol itself. Everything stays on this machine: the "other host" that redirects lead to is a second loopback
/// address, which only counts the connections made to it. Every answer ends within a minute and a gigabyte.
/// </summary>
internal sealed class HostileServer : IDisposable
{
    /// <summary>The name that the hostile answers climb towards, so that anything they placed can be looked for.</summary>
    public const string EscapeName = "hostile-escape";

    /// <summary>Stands for any host but the game's own.</summary>
    public static readonly IPAddress OtherHost = IPAddress.Parse("127.0.0.2");

    /// <summary>
    /// Bounds the connections taken over the server's whole life, not those open at once.
    /// </summary>
    private const int MostConnections = 4096;
    /// <summary>
    /// Tested before each read, so a head can pass it by up to one 4096-byte buffer.
    /// </summary>
    private const int MostHeadBytes = 16 * 1024;
    private const int MostRequestBodyBytes = 1024 * 1024;
    /// <summary>
    /// A whole number of blocks, 16,384 of 65,536 bytes, so the body sent matches the stated length
    /// exactly.
    /// </summary>
    private const long HugeLength = 1L << 30;
    private const int BlockLength = 64 * 1024;

    private static readonly TimeSpan AnswerTime = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan Trickle = TimeSpan.FromMilliseconds(50);
    /// <summary>
    /// Picked by connection number modulo the list's length: connection 0 gets 500, and connection
    /// 8 gets 503, as 8 % 7 is 1.
    /// </summary>
    private static readonly int[] ErrorStatuses = [500, 503, 404, 403, 429, 400, 502];
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private readonly HostileMode _mode;
    /// <summary>
    /// Port 0 lets the system choose a free port, which can be read only once the listener has
    /// started.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly TcpListener _otherHost = new(OtherHost, 0);
    private readonly NtpResponder _time;
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Both loop tasks are kept so that Dispose can tell when nothing in them uses the stop source
    /// any more.
    /// </summary>
    private readonly Task _serving;
    private readonly Task _watching;
    /// <summary>
    /// Raised through Interlocked, because answers run side by side.
    /// </summary>
    private int _requests;
    private int _otherHostConnections;

    /// <summary>
    /// The listeners must start before the loops, since accepting on a stopped listener throws an
    /// exception that the loops don't catch. The mode is set first because the accept loop's
    /// answers read it.
    /// </summary>
    public HostileServer(HostileMode mode)
    {
        _mode = mode;
        _time = new NtpResponder { Replies = mode == HostileMode.Ntp ? NtpReplies.BadThenTrue : NtpReplies.True };
        _listener.Start();
        _otherHost.Start();
        _serving = ServeAsync();
        _watching = WatchOtherHostAsync();
    }

    public Uri Address => new($"http://{IPAddress.Loopback}:{Port(_listener)}/");

    /// <summary>
    /// Counts requests whose head was read in full, even if the answer then broke off. A connection
    /// that closes without a head is not counted.
    /// </summary>
    public int Requests => _requests;

    /// <summary>Connections that the game made to the other host, which it never should.</summary>
    public int OtherHostConnections => _otherHostConnections;

    public int TimeQueries => _time.Queries;

    /// <summary>Writes the file to pass to the game's "--settings", which points every service here.</summary>
    public void WriteSettings(string path)
    {
        // Apart from the time responder, which is this server's own, these services are made just
        // to state their settings and are never mapped to routes. The private half of the
        // configuration key is gone when this method returns, so nothing here can answer with a
        // signature that matches the public key written.
        var folder = Path.Combine(Path.GetTempPath(), "hostile-unserved");
        using var configuration = new ConfigurationService(folder);
        ILoopbackService[] services =
            [configuration, new AccountsService(folder), _time, new NetworkService(null), new ContentService(folder)];
        // Each service's address is its name under this server, with the closing slash that
        // relative addresses need to keep that segment. Two services that state the same setting
        // would make ToDictionary throw.
        var settings = services.SelectMany(service => service.SettingsFor(new Uri(Address, service.Name + "/"))).ToDictionary();
        AtomicFile.WriteAllText(path, JsonSerializer.Serialize(settings, Indented));
    }

    /// <summary>
    /// Cancelling and stopping the listeners ends the pending accepts with exceptions that the
    /// loops catch. The stop source is disposed only after both loops end, because they still read
    /// its token, and that happens in a continuation so that Dispose does not block.
    /// </summary>
    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        _otherHost.Stop();
        _time.Dispose();
        Task.WhenAll(_serving, _watching).ContinueWith(_ => _stop.Dispose(), TaskScheduler.Default);
    }

    private static int Port(TcpListener listener) => ((IPEndPoint)listener.LocalEndpoint).Port;

    /// <summary>
    /// Sends the text as it is, with no check of its form, which is what lets the malformed answers
    /// break the protocol.
    /// </summary>
    private static Task WriteAsync(Stream stream, string text, CancellationToken stop) =>
        stream.WriteAsync(Encoding.ASCII.GetBytes(text), stop).AsTask();

    /// <summary>
    /// The reason phrase is the enum's name, as in "404 NotFound". "Connection: close" holds
    /// because each connection carries one answer, and for a body without a length the close marks
    /// its end.
    /// </summary>
    private static Task WriteHeadAsync(Stream stream, int status, IEnumerable<string> headers, CancellationToken stop) =>
        WriteAsync(stream, $"HTTP/1.1 {status} {(HttpStatusCode)status}\r\n{string.Concat(headers.Select(header => header + "\r\n"))}Connection: close\r\n\r\n", stop);

    /// <summary>
    /// The length counts UTF-8 bytes, not characters, so it stays right for text outside ASCII. A
    /// HEAD request gets the same head and no body.
    /// </summary>
    private static async Task SendAsync(Stream stream, Request request, int status, string type, string body, CancellationToken stop, params string[] headers)
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        await WriteHeadAsync(stream, status, [$"Content-Type: {type}", $"Content-Length: {bytes.Length}", .. headers], stop);
        if (!request.IsHead)
        {
            await stream.WriteAsync(bytes, stop);
        }
    }

    /// <summary>Reads the request's head and what body it states, within bounds; none for a client that sent no head.</summary>
    private static async Task<Request?> ReadRequestAsync(Stream stream, CancellationToken stop)
    {
        var head = new List<byte>();
        var buffer = new byte[4096];
        int end;
        // Searches all the bytes so far after each read, because the blank line may be split
        // between two reads.
        while ((end = CollectionsMarshal.AsSpan(head).IndexOf("\r\n\r\n"u8)) < 0)
        {
            // A head over the limit is treated like a closed connection: a count of 0 leads to
            // null, and the client gets no answer.
            var count = head.Count > MostHeadBytes ? 0 : await stream.ReadAsync(buffer, stop);
            if (count == 0)
            {
                return null;
            }

            head.AddRange(buffer.AsSpan(0, count));
        }

        var lines = Encoding.ASCII.GetString([.. head.Take(end)]).Split("\r\n");
        var stated = lines.Select(line => line.Split(':', 2)).FirstOrDefault(parts => parts.Length == 2
            && parts[0].Trim().Equals("Content-Length", StringComparison.OrdinalIgnoreCase))?[1].Trim();
        // A missing or unreadable length counts as 0, and a negative one leaves nothing to read.
        var length = Math.Min(long.TryParse(stated, CultureInfo.InvariantCulture, out var value) ? value : 0, MostRequestBodyBytes);
        // Part of the body may have arrived with the head. With 200 bytes read, the head ending at
        // 146 and a stated length of 100, 50 are here and 50 are left. The rest is read and
        // dropped, since closing a socket with unread input can reset the connection and lose the
        // answer.
        for (var left = length - (head.Count - end - 4); left > 0 && await stream.ReadAsync(buffer, stop) is > 0 and var count;)
        {
            left -= count;
        }

        // For "GET /a HTTP/1.1" this gives "GET" and "/a"; a request line without a path falls
        // back to "/".
        var requestLine = lines[0].Split(' ');
        return new Request(requestLine[0], requestLine.ElementAtOrDefault(1) ?? "/");
    }

    private async Task ServeAsync()
    {
        for (var index = 0; index < MostConnections; index++)
        {
            try
            {
                // Not awaited, so that a slow or endless answer doesn't hold up the next
                // connection.
                _ = AnswerAsync(await _listener.AcceptTcpClientAsync(_stop.Token), index);
            }
            catch (Exception exception) when (exception is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
        }
    }

    /// <summary>
    /// Closes each connection as soon as it is counted, without reading from it or answering.
    /// </summary>
    private async Task WatchOtherHostAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            try
            {
                using var knock = await _otherHost.AcceptTcpClientAsync(_stop.Token);
                Interlocked.Increment(ref _otherHostConnections);
                Console.WriteLine($"A connection to the other host {OtherHost} was made.");
            }
            catch (Exception exception) when (exception is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
        }
    }

    /// <summary>
    /// The linked source ends the answer at whichever comes first, the time limit or Dispose. It is
    /// created before the first await, so while the accept loop is still running and the shared
    /// source is not yet disposed.
    /// </summary>
    private async Task AnswerAsync(TcpClient client, int index)
    {
        using (client)
        using (var stop = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token))
        {
            stop.CancelAfter(AnswerTime);
            try
            {
                var stream = client.GetStream();
                if (await ReadRequestAsync(stream, stop.Token) is { } request)
                {
                    // Counted before the answer, because many answers are cut off by design; the
                    // console line appears only for those that ran to their end.
                    Interlocked.Increment(ref _requests);
                    await AnswerAsync(stream, request, index, stop.Token);
                    Console.WriteLine($"{_mode} {request.Method} {request.Path}");
                }
            }
            catch (Exception exception) when (exception is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
            {
                // The game gave up on the answer, or its time ran out.
            }
        }
    }

    /// <summary>
    /// In a redirect loop the number makes every location new: "/a" leads to "/a?again=0" and that
    /// to "/a?again=0&amp;again=1", so a client can't stop it by spotting a repeated address. The
    /// time server's mode has no case of its own and gets the 404.
    /// </summary>
    private Task AnswerAsync(Stream stream, Request request, int index, CancellationToken stop) => _mode switch
    {
        HostileMode.Errors => SendAsync(stream, request, ErrorStatuses[index % ErrorStatuses.Length], "text/plain", "Not today.", stop),
        HostileMode.Malformed => MalformedAsync(stream, request, index, stop),
        HostileMode.Huge => HugeAsync(stream, request, statesLength: index % 2 == 0, stop),
        HostileMode.Endless => EndlessAsync(stream, request, stop),
        HostileMode.SlowHeaders => SlowHeadersAsync(stream, stop),
        HostileMode.RedirectLoop => RedirectAsync(stream, request, $"{request.Path}{(request.Path.Contains('?') ? '&' : '?')}again={index}", stop),
        HostileMode.RedirectAway => RedirectAsync(stream, request, $"http://{OtherHost}:{Port(_otherHost)}{request.Path}", stop),
        HostileMode.Traversal => TraversalAsync(stream, request, stop),
        _ => SendAsync(stream, request, 404, "text/plain", "There is nothing here.", stop),
    };

    /// <summary>
    /// Variants 0 to 4 have a sound head and a bad body, such as JSON cut short or 100,000 nested
    /// arrays. Variants 5 to 8 write raw text: three break the head, and the last states 100,000
    /// bytes but sends 8 before the connection closes. The raw ones ignore HEAD and send their body
    /// regardless.
    /// </summary>
    private static Task MalformedAsync(Stream stream, Request request, int index, CancellationToken stop) => (index % 9) switch
    {
        0 => SendAsync(stream, request, 200, "application/json", """{"query": {"s": [""", stop),
        1 => SendAsync(stream, request, 200, "application/json", new string('[', 100_000), stop),
        2 => SendAsync(stream, request, 200, "application/json", """[1, 2, 3]""", stop),
        3 => SendAsync(stream, request, 200, "application/json", """{"query": {"s": ["Configurations"]}, "Configurations": "{}\u0000AAAA", "a": 1e999999}""", stop),
        4 => SendAsync(stream, request, 200, "image/png", Encoding.Latin1.GetString(RandomNumberGenerator.GetBytes(BlockLength)), stop),
        5 => WriteAsync(stream, "HTTP/1.1 two hundred\r\n\r\n{}", stop),
        6 => WriteAsync(stream, "HTTP/1.1 200 OK\r\nthis is no header\r\n\r\n{}", stop),
        7 => WriteAsync(stream, "HTTP/1.1 200 OK\r\nContent-Length: 5\r\nContent-Length: 500\r\n\r\n{}", stop),
        _ => WriteAsync(stream, "HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: 100000\r\n\r\n{\"cut\": ", stop),
    };

    private static async Task HugeAsync(Stream stream, Request request, bool statesLength, CancellationToken stop)
    {
        await WriteHeadAsync(stream, 200, statesLength ? ["Content-Type: application/json", $"Content-Length: {HugeLength}"] : ["Content-Type: application/json"], stop);
        if (request.IsHead)
        {
            return;
        }

        // Opening brackets are valid JSON so far, so a parser that reads along meets ever deeper
        // nesting instead of an early error.
        var block = Enumerable.Repeat((byte)'[', BlockLength).ToArray();
        for (long sent = 0; sent < HugeLength; sent += block.Length)
        {
            await stream.WriteAsync(block, stop);
        }
    }

    private static async Task EndlessAsync(Stream stream, Request request, CancellationToken stop)
    {
        await WriteHeadAsync(stream, 200, ["Content-Type: application/json"], stop);
        // Spaces are legal before a JSON value, so a parser finds no error and keeps waiting for
        // one.
        var block = Enumerable.Repeat((byte)' ', 4096).ToArray();
        // For anything but HEAD the loop ends only by an exception, when the token is cancelled or
        // the client hangs up, and AnswerAsync catches both.
        while (!request.IsHead)
        {
            await stream.WriteAsync(block, stop);
            await Task.Delay(Trickle, stop);
        }
    }

    private static async Task SlowHeadersAsync(Stream stream, CancellationToken stop)
    {
        // The head is 4153 bytes at a quarter of a second each, over 17 minutes, so the time limit
        // cuts it off after about 240 bytes. It has no closing blank line, so it would be
        // incomplete even if all of it were sent.
        foreach (var letter in Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nX-Slow: " + new string('z', 4096)))
        {
            await stream.WriteAsync(new[] { letter }, stop);
            await Task.Delay(Trickle * 5, stop);
        }
    }

    private static Task RedirectAsync(Stream stream, Request request, string location, CancellationToken stop) =>
        SendAsync(stream, request, 302, "text/plain", "Moved.", stop, $"Location: {location}");

    /// <summary>Paths that leave the content folder in the server's manifest, a place whose names leave the cache folder,
    /// and redirects into folders above the root.</summary>
    private static Task TraversalAsync(Stream stream, Request request, CancellationToken stop)
    {
        var climb = $"../../../{EscapeName}";
        // The path decides the answer, and the manifest is tested first. Its names try a relative
        // climb, an absolute path and backslashes, since platforms differ in what they take for a
        // separator.
        if (request.Path.Contains("Manifest.json", StringComparison.Ordinal))
        {
            return SendAsync(stream, request, 200, "application/json", JsonSerializer.Serialize(new Dictionary<string, object>
            {
                [climb + ".txt"] = new { hash = "0" },
                [$"/tmp/{EscapeName}.txt"] = new { hash = "0" },
                [$"..\\..\\..\\{EscapeName}.txt"] = new { hash = "0" },
            }), stop, "ETag: \"0\"");
        }

        if (request.Path.Contains("/query", StringComparison.Ordinal))
        {
            // Has the shape of a ConfigurationService answer, but with climbing names as country,
            // region and document key, and a document without a signature.
            return SendAsync(stream, request, 200, "application/json", JsonSerializer.Serialize(new Dictionary<string, object>
            {
                ["IPLocationInfo"] = new Dictionary<string, string> { ["country_iso_code"] = climb, ["subdivision_1_name"] = "..\\..\\" + EscapeName },
                ["query"] = new { s = new[] { climb } },
                [climb] = "{}",
            }), stop);
        }

        // The redirect's target contains the escape name, so the request that follows it gets a
        // 200 and the chain ends after one step. The body is the name itself, which marks any file
        // saved from it.
        return request.Path.Contains(EscapeName, StringComparison.Ordinal)
            ? SendAsync(stream, request, 200, "application/octet-stream", EscapeName, stop)
            : RedirectAsync(stream, request, $"/../../../../{EscapeName}/%2e%2e/%2e%2e/{EscapeName}.png", stop);
    }

    /// <summary>What the server reads of a request.</summary>
    private sealed record Request(string Method, string Path)
    {
        public bool IsHead => Method == "HEAD";
    }
}
