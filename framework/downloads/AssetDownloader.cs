using System.Collections;
using Tolvo.Core;
using Tolvo.Downloads.Requests;
using Tolvo.Downloads.Utilities;
using Tolvo.Localization;

namespace Tolvo.Downloads;

/// <summary>
/// Runs download requests as routines on the main thread: merges a second request for a file already held, keeps to a
/// limit of concurrent downloads, parks new requests while told to yield, and aborts everything when the app is paused.
/// </summary>
public sealed class AssetDownloader : SingletonComponent<AssetDownloader>
{
    private readonly HashSet<AssetDownloadRequest> _yieldedRequests = [];
    private readonly List<AssetDownloadRequest> _pendingRequestQueue = [];
    private int _allocatedRequestSlots;

    /// <summary>A test that picks a held request of a kind.</summary>
    public delegate bool RequestSearchDelegate<in T>(T request) where T : AssetDownloadRequest;

    /// <summary>The requests that are running now.</summary>
    public HashSet<AssetDownloadRequest> ActiveDownloadRequests { get; } = [];

    /// <summary>Whether new requests are parked until <see cref="ResumeYieldedRequests"/>.</summary>
    public bool IsYieldingRequests { get; private set; }

    /// <summary>The most downloads that run at once; -1 for no limit.</summary>
    public int MaxConcurrentRequests { get; private set; } = -1;

    /// <summary>Whether any request holds a download slot now.</summary>
    public bool IsDownloading => _allocatedRequestSlots > 0;

    /// <summary>The message shown to the user for a download's failure.</summary>
    public static string GetDownloadFailureErrorMessage(FailReason failReason) => ErrorMessages.GetDownloadFailureErrorMessage(failReason);

    /// <summary>The bundle's name with "_" and the locale in lower case before its extension.</summary>
    public static string GetLocalizedBundleName(string bundleName, string locale)
    {
        locale = locale.ToLowerInvariant();
        var extension = Path.GetExtension(bundleName);
        return extension.Length == 0 ? bundleName + "_" + locale : bundleName.Replace(extension, "_" + locale, StringComparison.Ordinal) + extension;
    }

    /// <summary>The bundle's name for the running locale; the name as it is when no locale is set.</summary>
    public static string GetLocalizedBundleName(string bundleName) =>
        CoreServices.TryGet<ILocalizationService>(out var localization) && localization.Locale?.ID is { Length: > 0 } locale
            ? GetLocalizedBundleName(bundleName, locale) : bundleName;

    /// <summary>Deletes the bundle from this platform's folder of downloaded files.</summary>
    public static void DeleteBundle(string bundleName) => Files.PersistentAssets.Delete(AssetLocator.GetBundlePath(bundleName));

    /// <summary>Whether the file is among the downloaded files or those shipped with the app.</summary>
    public static bool FileExists(string filePath) => Files.PersistentAssets.Exists(filePath) || Files.StreamingAssets.Exists(filePath);

    /// <summary>Starts a request, or merges its callbacks into a running or waiting request for the same file.</summary>
    public void Download(AssetDownloadRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (request is not BulkRequest)
        {
            if (string.IsNullOrEmpty(request.RelativePath))
            {
                throw new ArgumentNullException(nameof(request), "You can't start a request without defining it's FilePath.");
            }

            // A request whose run has just ended is still held until the next frame, but would never report again.
            if (GetRequest(request.RelativePath) is { } held && (held.IsDownloading || !held.HasStarted))
            {
                if (!ReferenceEquals(held, request))
                {
                    AssetDownloadRequest.CombineCallbacks(held, request);
                    request.Dispose();
                }

                return;
            }
        }

        StartRoutine(Admit(request));
    }

    /// <summary>The held request for that file, running, waiting or parked; null when none.</summary>
    public AssetDownloadRequest? GetRequest(string relativeBundlePath) =>
        FindInRequests<AssetDownloadRequest>(request => string.Equals(request.RelativePath, relativeBundlePath, StringComparison.Ordinal));

    /// <summary>The held bulk request with that tag; null when none.</summary>
    public BulkRequest? GetBulkDownloadRequest(string tag) =>
        FindInRequests<BulkRequest>(request => string.Equals(request.Tag, tag, StringComparison.Ordinal));

    /// <summary>A waiting request reports <see cref="AssetDownloadState.Downloading"/> too.</summary>
    public AssetDownloadState GetRequestState(string assetPath) => GetRequest(assetPath) switch
    {
        null => AssetDownloadState.NotStarted,
        var request when _yieldedRequests.Contains(request) => AssetDownloadState.Yielded,
        _ => AssetDownloadState.Downloading,
    };

    /// <summary>Stops a request and forgets it wherever it is held.</summary>
    public void AbortRequest(AssetDownloadRequest request)
    {
        request.AbortRequest(this);
        ActiveDownloadRequests.Remove(request);
        _pendingRequestQueue.Remove(request);
        _yieldedRequests.Remove(request);
    }

    /// <summary>Stops every held request, running, waiting or parked; the flag has no effect.</summary>
    public void AbortAllRequests(bool suppressUserNotifications)
    {
        foreach (var held in new IEnumerable<AssetDownloadRequest>[] { ActiveDownloadRequests, _pendingRequestQueue, _yieldedRequests })
        {
            var requests = held.ToList();
            ((ICollection<AssetDownloadRequest>)held).Clear();
            requests.ForEach(request => request.AbortRequest(this));
        }
    }

    /// <summary>Forgets the requests waiting for a slot, without telling them.</summary>
    public void ClearRequestQueue() => _pendingRequestQueue.Clear();

    /// <summary>Takes a request out of those waiting for a slot; false when it was not waiting.</summary>
    public bool RemoveQueuedRequest(AssetDownloadRequest request) => _pendingRequestQueue.Remove(request);

    /// <summary>Sets the most downloads that run at once; -1 for no limit, and 0 is refused.</summary>
    public void SetMaxConcurrentRequests(int maxConcurrentRequests) => MaxConcurrentRequests = maxConcurrentRequests == 0
        ? throw new ArgumentException("The value for maxConcurrentRequests MUST be bigger then 0 or -1 for unlimited requests.", nameof(maxConcurrentRequests))
        : maxConcurrentRequests;

    /// <summary>Parks every request started from now until <see cref="ResumeYieldedRequests"/>.</summary>
    public void YieldNewRequests() => IsYieldingRequests = true;

    /// <summary>Stops parking and starts the parked requests.</summary>
    public void ResumeYieldedRequests()
    {
        IsYieldingRequests = false;
        var parked = _yieldedRequests.ToList();
        _yieldedRequests.Clear();
        parked.ForEach(request => StartRoutine(Admit(request)));
    }

    /// <summary>Asks the content host for the file's digest and calls back with it.</summary>
    public void RequestServerHash(AssetDownloadRequest request, Action<string> callback) => RequestServerHashRoutine(request, callback);

    /// <summary>Asks the content host for the file's digest in a routine that can be waited on.</summary>
    public Routine RequestServerHashRoutine(AssetDownloadRequest request, Action<string> callback) =>
        StartRoutine(request.RequestServerHashAsync(callback));

    /// <summary>Calls back whether the content host answers for the request's file.</summary>
    public void ValidateServer(AssetDownloadRequest request, Action<bool> callback) => StartRoutine(ValidateServerAsync(request, callback));

    /// <summary>Whether the content host answers a HEAD for the request's file at all.</summary>
    public IEnumerator ValidateServerAsync(AssetDownloadRequest request, Action<bool> callback)
    {
        if (request.GetRemoteUri() is not { Length: > 0 } address)
        {
            callback(false);
            yield break;
        }

        var head = request.SendHead(address);
        yield return head;
        callback(head.Result == HttpResult.Success);
    }

    /// <summary>Calls back true when the file is missing from the device or differs from the host's.</summary>
    public void ValidateUpToDate(AssetDownloadRequest request, Action<bool> callback) => StartRoutine(request.ValidateUpToDateAsync(callback));

    /// <summary>Disposes every held request before the downloader goes.</summary>
    public override void Clear()
    {
        foreach (var request in ActiveDownloadRequests.Concat(_pendingRequestQueue).Concat(_yieldedRequests).ToList())
        {
            request.Dispose();
        }

        base.Clear();
    }

    /// <summary>Aborts every request when the app is paused, as the system may cut the connections.</summary>
    protected override void OnAppPause(bool paused)
    {
        if (paused)
        {
            AbortAllRequests(false);
        }
    }

    private T? FindInRequests<T>(RequestSearchDelegate<T> predicate) where T : AssetDownloadRequest =>
        ActiveDownloadRequests.Concat(_pendingRequestQueue).Concat(_yieldedRequests).OfType<T>().FirstOrDefault(request => predicate(request));

    private IEnumerator Admit(AssetDownloadRequest request)
    {
        if (IsYieldingRequests)
        {
            _yieldedRequests.Add(request);
            yield break;
        }

        if (MaxConcurrentRequests >= 1 && _allocatedRequestSlots >= MaxConcurrentRequests && !request.IsChild)
        {
            _pendingRequestQueue.Add(request);
            yield break;
        }

        var holdsSlot = !request.IsChild;
        _allocatedRequestSlots += holdsSlot ? 1 : 0;
        ActiveDownloadRequests.Add(request);
        request.Routine = StartRoutine(request.ProcessRequest());
        if (!request.IsComplete)
        {
            yield return request.Routine;
        }

        ActiveDownloadRequests.Remove(request);
        if (holdsSlot)
        {
            _allocatedRequestSlots--;
            if (_pendingRequestQueue.Count > 0 && (MaxConcurrentRequests < 1 || MaxConcurrentRequests > _allocatedRequestSlots))
            {
                var next = _pendingRequestQueue[0];
                _pendingRequestQueue.RemoveAt(0);
                StartRoutine(Admit(next));
            }
        }
    }
}
