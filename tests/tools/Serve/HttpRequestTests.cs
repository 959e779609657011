/*
 * Exercises the game's HttpRequest on its own: routes, headers, streaming to a handler, failures,
 * size bounds and redirects. Most tests script a loopback server, send requests and step frames
 * with WaitFor until IsDone, then read the result, status and text. The bounds test needs no
 * server and calls the IHttpReceiver methods in the order of an answer: head, chunks, end. Routes
 * and permitted redirect hosts come from AppSettings, so they are set before the request that
 * relies on them.
 */
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Http;
using HttpRequest = Tolvo.Engine.HttpRequest;

namespace SundrelQuest.Tools.Tests.Serve;

public sealed class HttpRequestTests : LoopbackTest
{
    [Fact]
    public void SendsBodyAndHeadersVerbatimAlongARoute()
    {
        var address = Serve(async context =>
        {
            var (request, body) = (context.Request, await new StreamReader(context.Request.Body).ReadToEndAsync());
            context.Response.Headers.ETag = "\"tag\"";
            await context.Response.WriteAsync(
                $"{request.Method} {request.Path} {request.Headers.Cookie} {request.ContentType} {body}");
        });
        // A route reads "from=to": the request keeps its public address while the connection goes
        // to the loopback server.
        AppSettings.Set(SocketTransport.RoutesSetting, new[] { $"https://files.example/={address}" });
        var put = HttpRequest.Put("https://files.example/a", "\"é\"");
        put.Headers["Cookie"] = "a=1;b=2";

        // Send returns the request itself; until an answer is handled the code is -1.
        Assert.Equal((HttpResult.InProgress, -1), (put.Send().Result, put.ResponseCode));
        WaitFor(() => put.IsDone);

        Assert.Equal((HttpResult.Success, 200, null), (put.Result, put.ResponseCode, put.Error));
        Assert.Equal("PUT /scripted/a a=1;b=2 application/json \"é\"", put.Text);
        // The header was set as ETag, so the lookup has to ignore case.
        Assert.Equal("\"tag\"", put.GetResponseHeader("etag"));
    }

    /// <summary>
    /// The first limit is out of reach; with a limit of 1 the handler refuses the first chunk that
    /// has any bytes.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue, HttpResult.Success)]
    [InlineData(1, HttpResult.DataProcessingError)]
    public void StreamsToAHandlerOnTheMainThreadUntilItRefuses(long limit, HttpResult expected)
    {
        const int Size = 6_000_000;
        var address = Serve(context => Results.Bytes(new byte[Size]).ExecuteAsync(context));
        var handler = new Counter(limit);
        // MostBytes equals the body's size, so the bound itself cannot be what stops the transfer.
        var get = new HttpRequest(address) { Handler = handler, MostBytes = Size }.Send();

        WaitFor(() => get.IsDone);
        // Two more frames would expose a chunk handed over after the request was done.
        Step(2);

        Assert.Equal((expected, Size), (get.Result, handler.Length));
        Assert.Equal(expected == HttpResult.Success, handler.IsComplete);
        Assert.Equal(expected == HttpResult.Success, get.Progress == 1f);
        // Counter adds a chunk before it refuses it, so the refused chunk is in both counts.
        Assert.Equal(handler.Received, get.DownloadedBytes);
        Assert.Empty(get.Data);
    }

    [Fact]
    public void TellsRefusalsFromBrokenConnections()
    {
        // Never answers, and ends only when the client gives up.
        var silent = Serve(context => Task.Delay(Timeout.Infinite, context.RequestAborted));
        var cutShort = Serve(context =>
        {
            // Promises 100 bytes and sends 5, so the answer ends too early.
            context.Response.ContentLength = 100;
            return context.Response.WriteAsync("short");
        });
        var missing = HttpRequest.Get(Serve(context => Results.Text("gone", statusCode: 404).ExecuteAsync(context))).Send();
        // In order: aborted below, timed out after a second, cut short, an address without a host,
        // and a scheme that is not HTTP.
        HttpRequest[] broken =
            [new(silent), new(silent) { TimeoutSeconds = 1 }, new(cutShort), new("query?v=1"), new("file:///etc/passwd")];
        Array.ForEach(broken, request => request.Send());

        broken[0].Abort();
        WaitFor(() => missing.IsDone && broken.All(request => request.IsDone));

        // A 404 is a complete answer, so its status and text stay readable, unlike those of a
        // broken connection.
        Assert.Equal((HttpResult.ProtocolError, 404, "gone"), (missing.Result, missing.ResponseCode, missing.Text));
        Assert.All(broken, request => Assert.Equal(HttpResult.ConnectionError, request.Result));
        Assert.Equal(["Request aborted", "Request timeout"], broken[..2].Select(request => request.Error));
    }

    /// <summary>
    /// The rows are an exact fit, 6 + 5 = 11 bytes against a stated 10, a stated length one past
    /// the limit that fails before any chunk, and no stated length (-1) with 6,000,000 bytes in two
    /// chunks.
    /// </summary>
    [Theory]
    [InlineData(10, new[] { 10 }, HttpResult.Success)]
    [InlineData(10, new[] { 6, 5 }, HttpResult.DataProcessingError)]
    [InlineData(HttpRequest.DocumentLimit + 1, new int[0], HttpResult.DataProcessingError)]
    [InlineData(-1, new[] { 3_000_000, 3_000_000 }, HttpResult.DataProcessingError)]
    public void FailsAnAnswerPastItsBoundOrItsStatedLengthWithoutTakingMore(long stated, int[] chunks, HttpResult expected)
    {
        var request = new HttpRequest("http://127.0.0.1/bounded");
        IHttpReceiver receiver = request;
        receiver.ReceiveHead(200, stated < 0 ? [] : [KeyValuePair.Create("Content-Length", $"{stated}")]);
        Array.ForEach(chunks, length => receiver.ReceiveChunk(new byte[length]));
        // The end is reported even after a failure, and must not turn it into a success.
        receiver.ReceiveEnd();

        Assert.Equal(expected, request.Result);
        // Bytes past the smaller of the limit and the stated length must not be taken, even when a
        // chunk crosses it.
        Assert.InRange(request.DownloadedBytes, 0, Math.Min(HttpRequest.DocumentLimit, stated < 0 ? long.MaxValue : stated));
        if (expected == HttpResult.Success)
        {
            Assert.Equal(chunks.Sum(), request.Data.Length);
        }
    }

    [Fact]
    public void FollowsAFewRedirectsWithinItsServerAndGoesToAnotherHostOnlyWhenTheSettingsAllowIt()
    {
        using var otherHost = new TcpListener(OtherHost, 0);
        otherHost.Start();
        var knocks = 0;
        _ = Task.Run(async () =>
        {
            // Accepts and closes at once without answering; disposing the listener makes the
            // accept throw, which ends the loop.
            while (true)
            {
                using var knock = await otherHost.AcceptTcpClientAsync();
                Interlocked.Increment(ref knocks);
            }
        });
        var away = $"http://{OtherHost}:{((IPEndPoint)otherHost.LocalEndpoint).Port}/taken";
        var address = Serve(context =>
        {
            var path = context.Request.Path.Value!;
            if (path.EndsWith("/away", StringComparison.Ordinal))
            {
                context.Response.Redirect(away);
            }
            else if (int.TryParse(path[(path.LastIndexOf('/') + 1)..], out var hops) && hops > 0)
            {
                // The relative target replaces the last path segment, so hops/5 passes 4, 3, 2 and
                // 1 to reach 0 and lands after five redirects.
                context.Response.Redirect($"{hops - 1}");
            }
            else
            {
                return context.Response.WriteAsync("landed");
            }

            return Task.CompletedTask;
        });
        // Sends the requests together and gives each text in the order of the paths, or null for a
        // request that failed.
        string?[] Fetch(params string[] paths)
        {
            var requests = paths.Select(path => HttpRequest.Get(address + path).Send()).ToArray();
            WaitFor(() => requests.All(request => request.IsDone));
            return [.. requests.Select(request => request.Result == HttpResult.Success ? request.Text : null)];
        }

        // Five redirects are followed, a sixth is not, and the other host is out of bounds.
        Assert.Equal(new string?[] { "landed", null, null }, Fetch("hops/5", "hops/6", "away"));
        Assert.Equal(0, knocks);

        AppSettings.Set(SocketTransport.RedirectHostsSetting, new[] { OtherHost.ToString() });
        // The text is ignored because the listener never answers; a connection is proof enough,
        // and there may be more than one.
        Fetch("away");
        Assert.NotEqual(0, knocks);
    }

    /// <summary>A second address of this machine, which stands for any other host.</summary>
    private static IPAddress OtherHost => IPAddress.Parse("127.0.0.2");

    private sealed class Counter(long limit) : HttpBodyHandler
    {
        /// <summary>
        /// Taken when the test creates the handler, so it is the thread that steps the frames.
        /// </summary>
        private readonly int _mainThread = Environment.CurrentManagedThreadId;

        public long Length { get; private set; }

        public long Received { get; private set; }

        public bool IsComplete { get; private set; }

        public override float Progress => (float)Received / Length;

        protected override void ReceiveContentLength(long length) => Length = length;

        /// <summary>
        /// Returning false refuses the transfer, so a chunk delivered on another thread fails the
        /// test just as reaching the limit does.
        /// </summary>
        protected override bool ReceiveData(ReadOnlySpan<byte> chunk) =>
            (Received += chunk.Length) < limit && Environment.CurrentManagedThreadId == _mainThread;

        protected override void CompleteContent() => IsComplete = true;
    }
}
