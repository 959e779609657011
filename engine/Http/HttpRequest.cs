using System.Buffers;
using System.Globalization;
using System.Net;
using System.Text;

namespace Tolvo.Engine;

/// <summary>One HTTP exchange. Poll it, yield it or wait for its completion: it only changes on the main thread.</summary>
public sealed class HttpRequest(string url, string method = "GET") : Operation, IHttpReceiver, IDisposable
{
    /// <summary>The most that a document's answer may hold, which is far more than any document the app reads.</summary>
    public const long DocumentLimit = 4 * 1024 * 1024;

    private readonly Dictionary<string, string> _responseHeaders = new(StringComparer.OrdinalIgnoreCase);
    private ArrayBufferWriter<byte> _responseBody = new();
    private CancellationTokenSource? _transfer;
    private byte[]? _data;
    private long _statedLength = -1;

    /// <summary>What carries every request. The default one opens nothing until it is used.</summary>
    public static IHttpTransport Transport { get; set; } = new SocketTransport();

    /// <summary>The address asked for, before any route or redirect.</summary>
    public string Url => url;

    /// <summary>The HTTP method, such as "GET".</summary>
    public string Method => method;

    /// <summary>Sent exactly as they stand, "Cookie" included.</summary>
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The bytes sent after the headers; none for no body.</summary>
    public byte[]? Body { get; set; }

    /// <summary>Streams the answer's body; without one it is gathered in <see cref="Data"/>.</summary>
    public HttpBodyHandler? Handler { get; set; }

    /// <summary>A further test, off the main thread, of a certificate that the system has accepted.</summary>
    public Func<byte[], bool>? CertificateCheck { get; set; }

    /// <summary>How long the whole exchange may take; 0 for no limit.</summary>
    public int TimeoutSeconds { get; set; }

    /// <summary>
    /// The most body bytes that the answer may bring. An answer that states more, or brings more than it states, fails
    /// as soon as that shows, and nothing more of it is read.
    /// </summary>
    public long MostBytes { get; set; } = DocumentLimit;

    /// <summary>How the exchange stands; <see cref="HttpResult.InProgress"/> until it ends.</summary>
    public HttpResult Result { get; private set; }

    /// <summary>What went wrong; null while nothing has.</summary>
    public string? Error { get; private set; }

    /// <summary>The answer's status, or -1 until there is one.</summary>
    public int ResponseCode { get; private set; } = -1;

    /// <summary>The answer's headers, whose names ignore case.</summary>
    public IReadOnlyDictionary<string, string> ResponseHeaders => _responseHeaders;

    /// <summary>The body bytes received so far.</summary>
    public long DownloadedBytes { get; private set; }

    /// <summary>The gathered body, made once however often it is asked for.</summary>
    public byte[] Data => _data ??= _responseBody.WrittenSpan.ToArray();

    /// <summary>The gathered body so far, as UTF-8.</summary>
    public string Text => Encoding.UTF8.GetString(_data ?? _responseBody.WrittenSpan);

    /// <summary>The handler's share done, else the body received over its stated length, else 0 until done.</summary>
    public override float Progress =>
        Handler?.Progress ?? (ContentLength is > 0 and var length ? (float)DownloadedBytes / length : base.Progress);

    private long ContentLength =>
        long.TryParse(GetResponseHeader("Content-Length"), CultureInfo.InvariantCulture, out var length) ? length : -1;

    /// <summary>A GET of the address, not yet sent.</summary>
    public static HttpRequest Get(string url) => new(url);

    /// <summary>A HEAD of the address, not yet sent, whose answer brings headers only.</summary>
    public static HttpRequest Head(string url) => new(url, "HEAD");

    /// <summary>A PUT of the JSON text to the address, not yet sent.</summary>
    public static HttpRequest Put(string url, string json) => WithJson(url, "PUT", json);

    /// <summary>A POST of the JSON text to the address, not yet sent.</summary>
    public static HttpRequest Post(string url, string json) => WithJson(url, "POST", json);

    /// <summary>The answer's header of that name in any case; null when it has none.</summary>
    public string? GetResponseHeader(string name) => _responseHeaders.GetValueOrDefault(name);

    /// <summary>Starts the exchange, which ends in a later frame.</summary>
    public HttpRequest Send()
    {
        if (_transfer is not null || IsDone)
        {
            throw new InvalidOperationException("A request can be sent only once.");
        }

        _transfer = new CancellationTokenSource();
        Application.Quitting += _transfer.Cancel;
        Transport.Send(this, this, _transfer.Token);
        return this;
    }

    /// <summary>Ends an unfinished exchange at once with a connection error.</summary>
    public void Abort() => Finish(HttpResult.ConnectionError, "Request aborted");

    /// <summary>Aborts an unfinished exchange.</summary>
    public void Dispose() => Abort();

    void IHttpReceiver.ReceiveHead(int status, IEnumerable<KeyValuePair<string, string>> headers) => Process(() =>
    {
        ResponseCode = status;
        foreach (var (name, value) in headers)
        {
            _responseHeaders[name] = value;
        }

        // The length in the answer to a HEAD is that of the body it leaves out.
        _statedLength = method == "HEAD" ? -1 : ContentLength;
        if (_statedLength > MostBytes)
        {
            Finish(HttpResult.DataProcessingError, TooLong(_statedLength));
        }
        else if (ContentLength >= 0)
        {
            Handler?.ReceiveContentLength(ContentLength);
            if (Handler is null && _statedLength is > 0 and <= int.MaxValue)
            {
                // Room for the stated body at once, rather than twice that as the buffer would double its way there.
                _responseBody = new ArrayBufferWriter<byte>((int)_statedLength);
            }
        }
    });

    void IHttpReceiver.ReceiveChunk(ReadOnlySpan<byte> chunk)
    {
        if (IsDone)
        {
            return;
        }

        if (DownloadedBytes + chunk.Length > MostBytes || (_statedLength >= 0 && DownloadedBytes + chunk.Length > _statedLength))
        {
            Finish(HttpResult.DataProcessingError, TooLong(DownloadedBytes + chunk.Length));
            return;
        }

        DownloadedBytes += chunk.Length;
        try
        {
            if (Handler is null)
            {
                _responseBody.Write(chunk);
            }
            else if (!Handler.ReceiveData(chunk))
            {
                Finish(HttpResult.DataProcessingError, "The body was refused");
            }
        }
        catch (Exception exception)
        {
            Finish(HttpResult.DataProcessingError, exception.Message);
        }
    }

    void IHttpReceiver.ReceiveEnd()
    {
        Process(() => Handler?.CompleteContent());
        Finish(HttpResult.Success, null);
    }

    void IHttpReceiver.ReceiveFailure(string error) => Finish(HttpResult.ConnectionError, error);

    private static HttpRequest WithJson(string url, string method, string json) =>
        new(url, method) { Body = Encoding.UTF8.GetBytes(json), Headers = { ["Content-Type"] = "application/json" } };

    private string TooLong(long length) => string.Format(CultureInfo.InvariantCulture,
        "The answer runs to {0} bytes or more, past the {1} it may bring", length, _statedLength >= 0 ? Math.Min(_statedLength, MostBytes) : MostBytes);

    private void Process(Action step)
    {
        if (IsDone)
        {
            return;
        }

        try
        {
            step();
        }
        catch (Exception exception)
        {
            Finish(HttpResult.DataProcessingError, exception.Message);
        }
    }

    private void Finish(HttpResult result, string? error)
    {
        if (IsDone)
        {
            return;
        }

        // The server's refusal says more than whatever became of the body that came with it.
        (Result, Error) = ResponseCode >= 400
            ? (HttpResult.ProtocolError, $"HTTP {ResponseCode} {(HttpStatusCode)ResponseCode}")
            : (result, error);
        if (_transfer is not null)
        {
            Application.Quitting -= _transfer.Cancel;
            _transfer.Cancel();
        }

        Complete();
    }
}
