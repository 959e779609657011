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

    public delegate bool RequestSearchDelegate<in T>(T request) where T : AssetDownloadRequest;

    public HashSet<AssetDownloadRequest> ActiveDownloadRequests { get; } = [];

    public bool IsYieldingRequests { get; private set; }

    public int MaxConcurrentRequests { get; private set; } = -1;

    public bool IsDownloading => _allocatedRequestSlots > 0;

    public static string GetDownloadFailureErrorMessage(FailReason failReason) => ErrorMessages.GetDownloadFailureErrorMessage(failReason);

    public static string GetLocalizedBundleName(string bundleName, string locale)
    {
        locale = locale.ToLowerInvariant();
        var extension = Path.GetExtension(bundleName);
        return extension.Length == 0 ? bundleName + "_" + locale : bundleName.Replace(extension, "_" + locale, StringComparison.Ordinal) + extension;
    }

    public static string GetLocalizedBundleName(string bundleName) =>
        CoreServices.TryGet<ILocalizationService>(out var localization) && localization.Locale?.ID is { Length: > 0 } locale
            ? GetLocalizedBundleName(bundleName, locale) : bundleName;

    public static void DeleteBundle(string bundleName) => Files.PersistentAssets.Delete(AssetLocator.GetBundlePath(bundleName));

    public static bool FileExists(string filePath) => Files.PersistentAssets.Exists(filePath) || Files.StreamingAssets.Exists(filePath);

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

    public AssetDownloadRequest? GetRequest(string relativeBundlePath) =>
        FindInRequests<AssetDownloadRequest>(request => string.Equals(request.RelativePath, relativeBundlePath, StringComparison.Ordinal));

    public BulkRequest? GetBulkDownloadRequest(string tag) =>
        FindInRequests<BulkRequest>(request => string.Equals(request.Tag, tag, StringComparison.Ordinal));

    /// <summary>A waiting request reports <see cref="AssetDownloadState.Downloading"/> too.</summary>
    public AssetDownloadState GetRequestState(string assetPath) => GetRequest(assetPath) switch
    {
        null => AssetDownloadState.NotStarted,
        var request when _yieldedRequests.Contains(request) => AssetDownloadState.Yielded,
        _ => AssetDownloadState.Downloading,
    };

    public void AbortRequest(AssetDownloadRequest request)
    {
        request.AbortRequest(this);
        ActiveDownloadRequests.Remove(request);
        _pendingRequestQueue.Remove(request);
        _yieldedRequests.Remove(request);
    }

    public void AbortAllRequests(bool suppressUserNotifications)
    {
        foreach (var held in new IEnumerable<AssetDownloadRequest>[] { ActiveDownloadRequests, _pendingRequestQueue, _yieldedRequests })
        {
            var requests = held.ToList();
            ((ICollection<AssetDownloadRequest>)held).Clear();
            requests.ForEach(request => request.AbortRequest(this));
        }
    }

    public void ClearRequestQueue() => _pendingRequestQueue.Clear();

    public bool RemoveQueuedRequest(AssetDownloadRequest request) => _pendingRequestQueue.Remove(request);

    public void SetMaxConcurrentRequests(int maxConcurrentRequests) => MaxConcurrentRequests = maxConcurrentRequests == 0
        ? throw new ArgumentException("The value for maxConcurrentRequests MUST be bigger then 0 or -1 for unlimited requests.", nameof(maxConcurrentRequests))
        : maxConcurrentRequests;

    public void YieldNewRequests() => IsYieldingRequests = true;

    public void ResumeYieldedRequests()
    {
        IsYieldingRequests = false;
        var parked = _yieldedRequests.ToList();
        _yieldedRequests.Clear();
        parked.ForEach(request => StartRoutine(Admit(request)));
    }

    public void RequestServerHash(AssetDownloadRequest request, Action<string> callback) => RequestServerHashRoutine(request, callback);

    public Routine RequestServerHashRoutine(AssetDownloadRequest request, Action<string> callback) =>
        StartRoutine(request.RequestServerHashAsync(callback));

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

    public void ValidateUpToDate(AssetDownloadRequest request, Action<bool> callback) => StartRoutine(request.ValidateUpToDateAsync(callback));

    public override void Clear()
    {
        foreach (var request in ActiveDownloadRequests.Concat(_pendingRequestQueue).Concat(_yieldedRequests).ToList())
        {
            request.Dispose();
        }

        base.Clear();
    }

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
