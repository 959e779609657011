using Tolvo.Core;
using Tolvo.Hardware;
using Tolvo.Telemetry;

namespace Tolvo.Downloads.Caching;

/// <summary>
/// A small cache of remote pictures and data files: downloads an address, keeps the bytes as a file in the cache folder,
/// and builds textures from those files later. It stops writing for good once storage runs low.
/// </summary>
public sealed class ContentProvider
{
    private const string Tag = nameof(ContentProvider);
    private const long LeastFreeBytes = 1_000_000;

    private readonly List<RequestInfo> _activeRequestInfos = [];
    private readonly Dictionary<string, string> _uriRequest = [];
    private readonly Queue<CleanupCacheRequestInfo> _queuedCleanupRequests = new();
    private readonly HashSet<string> _cachedAssets = [];
    private bool _canSaveToDevice = true;
    private CleanupCacheRequestInfo? _currentCleanupCacheRequest;
    private int _cleanupRequestsCount;
    private int _cleanupRequestsRequired;

    /// <summary>Raised after each successful download, once its file is saved.</summary>
    public event Action<CachedDownloadRequest>? DownloadCompleted;

    /// <summary>Raised after each failed download.</summary>
    public event Action<CachedDownloadRequest>? DownloadFailed;

    /// <summary>How many addresses have a cached file known to this provider.</summary>
    public int TextureCount => _uriRequest.Count;

    /// <summary>A clamped texture without mipmaps from a picture file; empty when the file is missing or empty.</summary>
    public static Texture LoadTexture(string filePath)
    {
        ArgumentNullException.ThrowIfNull(filePath);
        var texture = new Texture(0, 0) { HasMipmaps = false, Wrap = TextureWrap.Clamp };
        if (File.Exists(filePath) && File.ReadAllBytes(filePath) is { Length: > 0 } bytes)
        {
            texture.LoadImage(bytes);
        }

        return texture;
    }

    /// <summary>Downloads an address into the cache, calling back when done or failed; a cleanup keeps its file.</summary>
    public void Download(string uri, Action? callback, CleanupCacheRequestInfo? cleanupCacheRequestInfo = null)
    {
        ArgumentNullException.ThrowIfNull(uri);
        if (cleanupCacheRequestInfo is not null)
        {
            cleanupCacheRequestInfo.Uri = uri;
            if (_currentCleanupCacheRequest is null)
            {
                ProcessCleanupQueue();
            }
        }

        _activeRequestInfos.Add(new RequestInfo(uri, callback));
        var request = new CachedDownloadRequest(uri);
        request.Completed += OnCompleted;
        request.Failed += OnFailed;
        request.Send();
    }

    /// <summary>Starts the queued cache cleanups when none is running.</summary>
    public void QueueCachedAssetsCleanup(CleanupCacheRequestInfo cleanupCacheRequestInfo)
    {
        ArgumentNullException.ThrowIfNull(cleanupCacheRequestInfo);
        if (_currentCleanupCacheRequest is null)
        {
            ProcessCleanupQueue();
        }
    }

    /// <summary>Counts one more client whose cleanup must be asked for before the cache folder is swept.</summary>
    public void RequiresCachedAssetCleanup() => _cleanupRequestsRequired++;

    /// <summary>A texture from the cached file of that address; null when it has none.</summary>
    public Texture? GetTextureForUri(string uri)
    {
        ArgumentException.ThrowIfNullOrEmpty(uri);
        return _uriRequest.TryGetValue(uri, out var path) ? LoadTexture(path) : null;
    }

    /// <summary>A texture from the cached file of that address; null, with a warning, when it has none.</summary>
    public Texture? GetTextureForRemoteUri(string? assetUri)
    {
        if (string.IsNullOrEmpty(assetUri))
        {
            return null;
        }

        if (_uriRequest.TryGetValue(assetUri, out var path))
        {
            return LoadTexture(path);
        }

        Detolvo.LogWarning(Tag, assetUri);
        return null;
    }

    /// <summary>Whether the cached file of that address is on disk.</summary>
    public bool IsAssetAvailable(string assetUri) => File.Exists(LocalPath(assetUri));

    /// <summary>The cached file's path for that address; empty when none is known.</summary>
    public string LocalPath(string assetUri) => _uriRequest.GetValueOrDefault(assetUri, "");

    private static void LogTelemetry(string eventName, Dictionary<string, string> parameters) => TolvoTelemetry.LogDebug(eventName, parameters);

    private void OnCompleted(CachedDownloadRequest request)
    {
        Unsubscribe(request);
        var localPath = request.LocalUri!.LocalPath;
        _uriRequest[request.RemoteUri.AbsoluteUri] = localPath;
        if (CanSave(request))
        {
            if (request.DownloadedBytes is { } bytes)
            {
                Save(request, localPath, bytes);
            }

            CallBack(request);
        }

        DownloadCompleted?.Invoke(request);
    }

    private void OnFailed(CachedDownloadRequest request)
    {
        if (CanSave(request))
        {
            CallBack(request);
        }

        Detolvo.LogWarning(Tag, request.RemoteUri.ToString());
        Unsubscribe(request);
        CallBack(request);
        LogTelemetry("TolvoNetworkHubImageDownloadFailed", new()
        {
            ["Error"] = request.Error ?? "",
            ["ErrorCode"] = request.ResponseCode.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["Filename"] = request.RemoteUri.AbsoluteUri,
        });
        DownloadFailed?.Invoke(request);
    }

    /// <summary>Writes under a passing name first, so that a file cut short by a failure is never taken for a cached one.</summary>
    private static void Save(CachedDownloadRequest request, string localPath, byte[] bytes)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(localPath)!);
            AtomicFile.WriteAllBytes(localPath, bytes);
            Detolvo.LogFormat(Tag, "Saved {0}", request.RemoteUri);
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            Detolvo.Log(Tag, string.Format(System.Globalization.CultureInfo.InvariantCulture, "Error writing to file '{0}': {1}", request.RemoteUri, exception.Message));
        }
    }

    private bool CanSave(CachedDownloadRequest request)
    {
        if (_canSaveToDevice && (CoreServices.Get<IHardwareService>()?.GetDevice<IStorage>()?.AvailableFreeSpace ?? 0) <= LeastFreeBytes)
        {
            _canSaveToDevice = false;
            Unsubscribe(request);
            if (FindInfo(request) is { } info)
            {
                _activeRequestInfos.Remove(info);
            }

            LogTelemetry("TolvoNetworkHubImageDiskWriteFail", new() { ["Error"] = "DiskFull", ["Filename"] = request.RemoteUri.AbsoluteUri });
        }

        return _canSaveToDevice;
    }

    private void CallBack(CachedDownloadRequest request)
    {
        if (FindInfo(request) is { } info)
        {
            _activeRequestInfos.Remove(info);
            info.Completed?.Invoke();
        }
    }

    private RequestInfo? FindInfo(CachedDownloadRequest request) =>
        _activeRequestInfos.FirstOrDefault(info => string.Equals(info.Uri, request.RemoteUri.ToString(), StringComparison.Ordinal));

    private void Unsubscribe(CachedDownloadRequest request)
    {
        request.Completed -= OnCompleted;
        request.Failed -= OnFailed;
    }

    private void ProcessCleanupQueue()
    {
        while (_queuedCleanupRequests.TryDequeue(out var next))
        {
            _currentCleanupCacheRequest = next;
            if (next.Uri is { } uri && Uri.TryCreate(uri, UriKind.Absolute, out var address)
                && CachePaths.Resolve(CachePaths.DefaultFolder, address) is { } path)
            {
                _cachedAssets.Add(path);
            }

            if (++_cleanupRequestsCount >= _cleanupRequestsRequired)
            {
                Sweep(next.BaseUri);
                break;
            }
        }

        _currentCleanupCacheRequest = null;
    }

    /// <summary>Deletes the files of the base address's folder that no client still uses; the cache folder itself is never swept.</summary>
    private void Sweep(string baseUri)
    {
        if (!Uri.TryCreate(baseUri, UriKind.Absolute, out var address))
        {
            return;
        }

        var relative = address.AbsolutePath.TrimStart('/');
        relative = relative.EndsWith('/') ? relative : relative[..Math.Max(0, relative.LastIndexOf('/') + 1)];
        if (CachePaths.ResolveFolder(CachePaths.DefaultFolder, relative) is not { } folder || !Directory.Exists(folder)
            || Path.GetFullPath(folder) == Path.TrimEndingDirectorySeparator(Path.GetFullPath(CachePaths.DefaultFolder)))
        {
            return;
        }

        foreach (var file in Directory.GetFiles(folder).Where(file => !_cachedAssets.Contains(Path.GetFullPath(file))))
        {
            File.Delete(file);
        }
    }

    private sealed record RequestInfo(string Uri, Action? Completed);

    /// <summary>A remote folder whose cached files a cleanup may delete, and an address whose file must survive it.</summary>
    public sealed class CleanupCacheRequestInfo(string baseUri)
    {
        /// <summary>The remote folder whose cached files may be deleted.</summary>
        public string BaseUri { get; } = baseUri;

        /// <summary>The address whose file must be kept; set when the download is asked for.</summary>
        public string? Uri { get; set; }
    }
}
