using Tolvo.Core;

namespace Tolvo.Downloads.Caching;

/// <summary>One GET of a remote address into memory, or the file already cached for it.</summary>
public sealed class CachedDownloadRequest
{
    /// <summary>The most that a picture or film of the network may hold.</summary>
    public const long MostBytes = 16 * 1024 * 1024;

    /// <summary>How long a download may take before it is given up, in seconds.</summary>
    public const int TimeoutSeconds = 60;

    private readonly DurationTracker _downloadTracker = new();
    private readonly DurationTracker _responseTracker = new();
    private HttpRequest? _request;
    private Action? _watch;

    /// <param name="cachePath">The cache folder; by default the app's own.</param>
    public CachedDownloadRequest(string uri, string? cachePath = null)
    {
        ArgumentNullException.ThrowIfNull(uri);
        RemoteUri = new Uri(uri);
        LocalUri = CachePaths.Resolve(cachePath ?? CachePaths.DefaultFolder, RemoteUri) is { } path ? new Uri(path) : null;
    }

    /// <summary>Raised once the bytes are in memory, or at once when the file was already cached.</summary>
    public event Action<CachedDownloadRequest>? Completed;

    /// <summary>Raised when the address is unsafe, the transfer fails, or the answer has no body.</summary>
    public event Action<CachedDownloadRequest>? Failed;

    /// <summary>The address the file is downloaded from.</summary>
    public Uri RemoteUri { get; }

    /// <summary>Where the file is cached; null for an address whose path could leave the cache folder.</summary>
    public Uri? LocalUri { get; }

    /// <summary>Whether the file was found in the cache, so nothing was downloaded.</summary>
    public bool LoadedFromCache { get; private set; }

    /// <summary>The downloaded body; null before success and when the file came from the cache.</summary>
    public byte[]? DownloadedBytes { get; private set; }

    /// <summary>Whole kilobytes of the downloaded body.</summary>
    public ulong KBsDownloaded { get; private set; }

    /// <summary>Milliseconds from sending to the whole body; at least 1.</summary>
    public double DownloadTime { get; private set; }

    /// <summary>Milliseconds from sending to the first bytes of the answer.</summary>
    public double ResponseTime { get; private set; }

    /// <summary>Kilobytes a second over the whole download.</summary>
    public double DataTransferSpeed { get; private set; }

    /// <summary>The answer's "Server" header; "NA" when it sent none.</summary>
    public string SeverInfo { get; private set; } = "NA";

    /// <summary>What went wrong, for the log; null while nothing has.</summary>
    public string? Error { get; private set; }

    /// <summary>Whether the server answered with an error status.</summary>
    public bool IsIsHttpError { get; private set; }

    /// <summary>Whether the connection itself failed.</summary>
    public bool IsNetworkError { get; private set; }

    /// <summary>The answer's status code; -1 before one arrives.</summary>
    public long ResponseCode { get; private set; } = -1;

    /// <summary>Serves the cached file or downloads it, ending in <see cref="Completed"/> or <see cref="Failed"/>.</summary>
    public void Send()
    {
        if (LocalUri is null)
        {
            Error = "The address leads outside the cache folder.";
            Failed?.Invoke(this);
            return;
        }

        if (File.Exists(LocalUri.LocalPath))
        {
            LoadedFromCache = true;
            Completed?.Invoke(this);
            return;
        }

        Log.Info(RemoteUri.ToString());
        _request = new HttpRequest(RemoteUri.AbsoluteUri)
        {
            MostBytes = MostBytes, TimeoutSeconds = TimeoutSeconds, CertificateCheck = TolvoCertificateHandler.ValidateCertificate,
        };
        _downloadTracker.BeginInMilliseconds();
        _responseTracker.BeginInMilliseconds();
        _request.Send();
        _request.Completed += OnRequestCompleted;
        _watch = WatchForFirstBytes;
        FrameLoopHooks.AddSubsystem<FramePhase.Update>(typeof(CachedDownloadRequest), _watch);
    }

    private void WatchForFirstBytes()
    {
        if (_request is { DownloadedBytes: > 0 })
        {
            ResponseTime = Math.Truncate(_responseTracker.EndInMilliseconds());
            StopWatching();
        }
    }

    /// <summary>Takes this request's own check out of the frame; other requests in flight keep theirs.</summary>
    private void StopWatching()
    {
        if (_watch is not null)
        {
            FrameLoopHooks.RemoveSubsystem<FramePhase.Update>(typeof(CachedDownloadRequest), _watch);
            _watch = null;
        }
    }

    private void OnRequestCompleted(Operation operation)
    {
        StopWatching();
        if (operation is not HttpRequest request || !ReferenceEquals(request, _request))
        {
            return;
        }

        (Error, IsIsHttpError, IsNetworkError, ResponseCode) =
            (request.Error, request.Result == HttpResult.ProtocolError, request.Result == HttpResult.ConnectionError, request.ResponseCode);
        // A body cut short, or refused for its length, is no file either.
        if (request.Result != HttpResult.Success)
        {
            Failed?.Invoke(this);
            return;
        }

        // An answer without a body must still end the wait of whoever asked for it.
        if (request.DownloadedBytes == 0)
        {
            Error ??= "The answer had no body.";
            Failed?.Invoke(this);
            return;
        }

        KBsDownloaded = (ulong)request.DownloadedBytes >> 10;
        DownloadTime = _downloadTracker.EndInMilliseconds() is > 0 and var elapsed ? elapsed : 1;
        DataTransferSpeed = Math.Truncate(KBsDownloaded / (DownloadTime / 1000));
        SeverInfo = request.GetResponseHeader("Server") ?? SeverInfo;
        DownloadedBytes = request.Data;
        Completed?.Invoke(this);
    }
}
