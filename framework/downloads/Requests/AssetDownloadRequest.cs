using System.Collections;
using System.Globalization;
using Tolvo.Core;
using Tolvo.Downloads.Utilities;
using Tolvo.Hardware;

namespace Tolvo.Downloads.Requests;

/// <summary>
/// The download of one file, by its path relative to the content folder, into the app's own data: the free-space and
/// hash checks, the GET with resume, progress and time-outs, and the move of the finished, hash-checked file into place.
/// </summary>
public abstract partial class AssetDownloadRequest : Wait, IAssetRequest, IDisposable, ICloneable
{
    private const string Tag = nameof(AssetDownloadRequest);

    /// <summary>Below this many KB a second a download counts as crawling.</summary>
    private const float PoorConnectionSpeed = 5f;

    private string _relativePath = "";
    private float _progress;
    private float _timeElapsedUnderPoorConnection;
    private AssetDownloadHandler? _downloadHandler;
    private string _serverHash = "";
    private bool _hasSufficientFreeSpace;
    private bool _hashMatchesServer;
    private bool _hashMismatch;
    private long _expectedLength = int.MaxValue;

    /// <summary>A request for the file at that path relative to the content folder, under the given identity code.</summary>
    protected AssetDownloadRequest(string relativeBundlePath, int hashcode)
    {
        HashCode = hashcode;
        WaitIfPaused = new WaitIfPaused();
        Headers = new AssetDownloadRequestHeaders();
        _relativePath = relativeBundlePath ?? "";
    }

    /// <summary>A request for the file at that path relative to the content folder, its code taken from the path.</summary>
    protected AssetDownloadRequest(string relativeBundlePath)
        : this(relativeBundlePath, (relativeBundlePath ?? "").GetHashCode(StringComparison.Ordinal))
    {
    }

    /// <summary>Raised once a run has ended, in success or failure, just before the request is disposed.</summary>
    public event Action<AssetDownloadRequest>? OnCompleted
    {
        add => OnCompletedAction += value;
        remove => OnCompletedAction -= value;
    }

    /// <summary>Raised when a run fails or is aborted, with <see cref="FailReason"/> set.</summary>
    public event Action<AssetDownloadRequest>? OnFailed
    {
        add => OnFailedAction += value;
        remove => OnFailedAction -= value;
    }

    /// <summary>Raised as the download's progress moves.</summary>
    public event Action<AssetDownloadRequest>? OnProgressUpdated
    {
        add => OnProgressUpdatedAction += value;
        remove => OnProgressUpdatedAction -= value;
    }

    /// <summary>Raised when the file is in place, fetched or found current.</summary>
    public event Action<AssetDownloadRequest>? OnSucceeded
    {
        add => OnSucceededAction += value;
        remove => OnSucceededAction -= value;
    }

    /// <summary>The request's identity code, by default that of its path.</summary>
    public int HashCode { get; }

    /// <summary>The GET of the running download; null while none runs.</summary>
    public HttpRequest? WebRequest { get; private set; }

    /// <summary>The real time in seconds when progress last moved, for the time-out.</summary>
    public float LastProgressUpdateTime { get; private set; }

    /// <summary>Holds the download still while the app is paused.</summary>
    public WaitIfPaused WaitIfPaused { get; }

    /// <summary>Why the last run failed; <see cref="FailReason.None"/> while it has not.</summary>
    public FailReason FailReason { get; set; }

    /// <summary>Whether a bulk request runs this one, so that it takes no download slot of its own.</summary>
    public bool IsChild { get; set; }

    /// <summary>Whether the run was aborted.</summary>
    public bool IsCancelled { get; protected set; }

    /// <summary>Whether a run is under way.</summary>
    public bool IsDownloading { get; protected set; }

    /// <summary>Whether a run has begun since the last reset or abort.</summary>
    public bool HasStarted { get; protected set; }

    /// <summary>The downloader's routine running this request; null before it starts.</summary>
    public Routine? Routine { get; set; }

    /// <summary>Seconds without progress before the download is given up; also the HEAD requests' time-out.</summary>
    public float TimeoutDuration { get; set; } = 120f;

    /// <summary>The file's path relative to the content folder.</summary>
    public virtual string RelativePath
    {
        get => _relativePath;
        set
        {
            if (!string.Equals(_relativePath, value, StringComparison.Ordinal))
            {
                _relativePath = value;
            }
        }
    }

    /// <summary>Whether a run has ended without failure.</summary>
    public virtual bool IsComplete => !IsDownloading && HasStarted && FailReason == FailReason.None;

    /// <summary>Whether the last run failed.</summary>
    public bool Failed => FailReason != FailReason.None;

    /// <summary>The file's address on the content host; empty while none is configured.</summary>
    public string RemoteUri => GetRemoteUri();

    /// <summary>The file's full path among the downloads.</summary>
    public string PersistentUri => GetPersistentUri();

    /// <summary>The share of the file downloaded, from 0 to 1.</summary>
    public virtual float Progress
    {
        get => _progress;
        protected set => _progress = value;
    }

    /// <summary>A routine that yields the request waits while it runs or has not yet started.</summary>
    public override bool KeepWaiting => IsDownloading || (!HasStarted && !IsCancelled);

    /// <summary>The handlers of <see cref="OnCompleted"/>.</summary>
    protected Action<AssetDownloadRequest>? OnCompletedAction { get; set; }

    /// <summary>The handlers of <see cref="OnFailed"/>.</summary>
    protected Action<AssetDownloadRequest>? OnFailedAction { get; set; }

    /// <summary>The handlers of <see cref="OnProgressUpdated"/>.</summary>
    protected Action<AssetDownloadRequest>? OnProgressUpdatedAction { get; set; }

    /// <summary>The handlers of <see cref="OnSucceeded"/>.</summary>
    protected Action<AssetDownloadRequest>? OnSucceededAction { get; set; }

    /// <summary>The headers sent with the GET, signed cookies among them.</summary>
    protected AssetDownloadRequestHeaders Headers { get; }

    /// <summary>The most that a file of this kind may hold, whatever its server states.</summary>
    protected virtual long MostFileBytes => int.MaxValue;

    /// <summary>A request of the kind that the path's extension calls for.</summary>
    public static AssetDownloadRequest CreateRequest(string relativePath) => RequestFactory.CreateRequest(relativePath);

    /// <summary>Adds the second request's handlers to the first's, so that one download answers both callers.</summary>
    public static void CombineCallbacks(AssetDownloadRequest combineInto, AssetDownloadRequest combineFrom)
    {
        if (combineInto is null)
        {
            throw new ArgumentNullException(nameof(combineInto), "You can't combine Asset Download Request delegates if combineInto target is null");
        }

        if (combineFrom is null)
        {
            throw new ArgumentNullException(nameof(combineFrom), "You can't combine Asset Download Request delegates if combineFrom target is null");
        }

        combineInto.OnFailedAction += combineFrom.OnFailedAction;
        combineInto.OnSucceededAction += combineFrom.OnSucceededAction;
        combineInto.OnCompletedAction += combineFrom.OnCompletedAction;
        combineInto.OnProgressUpdatedAction += combineFrom.OnProgressUpdatedAction;
    }

    /// <summary>Loads what the finished download holds; throws before it has started or while it runs.</summary>
    public virtual void LoadAll()
    {
        if (!HasStarted)
        {
            throw new InvalidOperationException("The bundle requests have not started so there is no bundles to load");
        }

        if (IsDownloading)
        {
            throw new InvalidOperationException("The bundle requests have not completed downloading so we are unable to load all");
        }
    }

    /// <summary>The request that failed, this one or a child; null when none did.</summary>
    public virtual AssetDownloadRequest? GetFailingRequest() => Failed ? this : null;

    /// <summary>Hands the request to the downloader unless it is running or has already succeeded.</summary>
    public virtual AssetDownloadRequest StartDownload()
    {
        if ((!HasStarted || Failed) && !IsDownloading)
        {
            AssetDownloader.Instance.Download(this);
        }

        return this;
    }

    /// <summary>Drops every handler, so that a finished request holds nobody alive.</summary>
    public void Dispose()
    {
        OnDisposed();
        GC.SuppressFinalize(this);
    }

    /// <summary>One run of the request, for the downloader's routine.</summary>
    public IEnumerator ProcessRequest() => Send();

    /// <summary>Stops the run, fails it as cancelled and completes it; true when it was downloading.</summary>
    public bool AbortRequest(AssetDownloader owner) => OnRequestAborted(owner);

    /// <summary>Asks the content host for the file's digest and calls back with it.</summary>
    public void RequestServerHash(Action<string> callback) => AssetDownloader.Instance.RequestServerHash(this, callback);

    /// <summary>Calls back true when the file is missing from the device or differs from the host's.</summary>
    public void ValidateUpToDate(Action<bool> callback) => AssetDownloader.Instance.ValidateUpToDate(this, callback);

    /// <summary>Calls back with the host's ETag of the file, without quotes; empty when it answers none.</summary>
    public IEnumerator RequestServerHashAsync(Action<string> callback)
    {
        var etag = "";
        yield return RequestHeader(Downloads.RequestHeader.ETag, value => etag = value);
        callback(etag.Trim('"'));
    }

    /// <summary>Calls back true when the file is missing from the device or its MD5 differs from the host's ETag.</summary>
    public IEnumerator ValidateUpToDateAsync(Action<bool> callback)
    {
        if (!Files.Exists(RelativePath))
        {
            callback(true);
            yield break;
        }

        var localHash = CryptographyHelper.Md5(Files.GetLocalPath(RelativePath));
        var serverHash = "";
        yield return RequestServerHashAsync(hash => serverHash = hash);
        callback(!string.Equals(localHash, serverHash, StringComparison.Ordinal));
    }

    /// <summary>A HEAD request for the file; the callback hears the headers of a 200 answer only.</summary>
    public IEnumerator RequestHeaders(Action<IReadOnlyDictionary<string, string>> callback)
    {
        if (GetRemoteUri() is not { Length: > 0 } address)
        {
            yield break;
        }

        // A HEAD that fails without an answer ends all the same, or nothing could wait for it.
        var head = SendHead(address);
        yield return head;
        if (head.ResponseCode == ResponseCodes.HttpOk)
        {
            callback(head.ResponseHeaders);
        }
    }

    /// <summary>A HEAD for the address with the host's cookies, given up on when the request's own time-out has passed.</summary>
    public HttpRequest SendHead(string address)
    {
        var head = HttpRequest.Head(address);
        head.TimeoutSeconds = (int)MathF.Ceiling(Math.Clamp(TimeoutDuration, 1f, int.MaxValue));
        new AssetDownloadRequestHeaders().ApplyTo(head);
        return head.Send();
    }

    /// <summary>Calls back whether the host stated the file's length, and the length.</summary>
    public IEnumerator RequestContentLength(Action<bool, int> callback)
    {
        var text = "";
        yield return RequestHeader(Downloads.RequestHeader.ContentLength, value => text = value);
        var parsed = int.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out var length) || int.TryParse(text, out length);
        callback(parsed, length);
    }

    /// <summary>The request's identity code.</summary>
    public override int GetHashCode() => HashCode;

    /// <summary>Requests are equal only to themselves.</summary>
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    /// <summary>The kind, whether it is a child, and the path, for the log.</summary>
    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0}, IsChild:{1} Current: {2}", GetType().Name, IsChild, RelativePath);

    object ICloneable.Clone() => Clone(RelativePath);

    /// <summary>A fresh request of the same kind for another path.</summary>
    public abstract AssetDownloadRequest Clone(string relativePath);

    /// <summary>Whether both digests are empty or both are the same.</summary>
    protected static bool CompareHashes(string localHash, string serverHash) =>
        string.IsNullOrEmpty(localHash) == string.IsNullOrEmpty(serverHash) && string.Equals(localHash, serverHash, StringComparison.Ordinal);

    /// <summary>Whether the data begins with the sequence; false when either is null.</summary>
    protected static bool StartsWithSequence(byte[]? data, byte[]? sequence) =>
        data is not null && sequence is not null && data.Length >= sequence.Length && data.AsSpan(0, sequence.Length).SequenceEqual(sequence);

    /// <summary>Whether the GET brought its whole body with a 200, 206 or no status, and kept it.</summary>
    protected static bool WasDownloadSuccessful(HttpRequest? request)
    {
        if (request is null)
        {
            return false;
        }

        var progress = request.Progress;
        var nearlyOne = MathF.Abs(1f - progress) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(progress), 1f), 8 * float.Epsilon);
        // A body that could not be taken in, or put in place, is no finished file either.
        return nearlyOne && request.Result is not (HttpResult.ConnectionError or HttpResult.DataProcessingError)
            && request.ResponseCode is 200 or 206 or 0;
    }

    /// <summary>Drops the handlers; kinds that hold more free it here.</summary>
    protected virtual void OnDisposed()
    {
        OnCompletedAction = null;
        OnFailedAction = null;
        OnProgressUpdatedAction = null;
        OnSucceededAction = null;
    }

    /// <summary>One run: checks, then the GET, then the outcome, and always the completion.</summary>
    protected virtual IEnumerator Send()
    {
        ResetState();
        HasStarted = true;
        if (string.IsNullOrEmpty(RelativePath) || Files.PersistentAssets.ResolveInside(RelativePath) is null)
        {
            OnFail(FailReason.InvalidRequest);
            OnComplete();
            yield break;
        }

        IsDownloading = true;
        LastProgressUpdateTime = Time.Real;
        var existsLocally = Files.Exists(RelativePath);
        yield return CheckForFreeSpace();
        if (existsLocally && Files.GetLocalPath(RelativePath).Length > 0)
        {
            yield return CompareToServerHash();
        }

        if (existsLocally && _hashMatchesServer)
        {
            Progress = DownloadProgress.Max;
            OnSuccess();
        }
        else if (!_hasSufficientFreeSpace)
        {
            OnFail(FailReason.DiskFull);
        }
        else
        {
            yield return Fetch();
        }

        IsDownloading = false;
        OnComplete();
    }

    /// <summary>Clears the flags of the last run before a new one.</summary>
    protected virtual void ResetState()
    {
        HasStarted = false;
        IsCancelled = false;
        IsDownloading = false;
        _hasSufficientFreeSpace = false;
        _hashMatchesServer = false;
        _hashMismatch = false;
        FailReason = FailReason.None;
    }

    /// <summary>The file's address on the content host; empty while none is configured.</summary>
    public virtual string GetRemoteUri() => AssetLocator.GetRemoteUri(RelativePath);

    /// <summary>The file's full path among the downloads.</summary>
    public virtual string GetPersistentUri() => AssetDirectory.Combine(Files.PersistentAssets.Path, RelativePath);

    /// <summary>The file's full path among the files shipped with the app.</summary>
    public virtual string GetStreamingUri() => AssetDirectory.Combine(Files.StreamingAssets.Path, RelativePath);

    /// <summary>Puts a finished file in place, unless the server's manifest gives it another hash.</summary>
    protected virtual void OnDownloadHandlerMoveAsset(string source, string destination)
    {
        var expected = ManifestManager.ServerManifest?.GetHash(RelativePath) ?? "";
        if (expected.Length > 0 && _downloadHandler is { ContentHash: var actual } && !string.Equals(actual, expected, StringComparison.OrdinalIgnoreCase))
        {
            Detolvo.LogWarningFormat(Tag, "{0} arrived with the hash {1} where the server lists {2}; it is dropped", RelativePath, actual, expected);
            _hashMismatch = true;
            File.Delete(source);
            return;
        }

        RefreshManifests(destination);
        Directory.CreateDirectory(Path.GetDirectoryName(destination)!);
        if (File.Exists(destination))
        {
            File.Delete(destination);
        }

        File.Move(source, destination);
    }

    /// <summary>Ends the run: raises <see cref="OnCompleted"/>, then disposes the request.</summary>
    protected virtual void OnComplete()
    {
        IsDownloading = false;
        Raise(OnCompletedAction);
        Dispose();
    }

    /// <summary>Records why, deletes the download unless it is the server manifest, and raises <see cref="OnFailed"/>.</summary>
    protected virtual void OnFail(FailReason reason)
    {
        Detolvo.LogWarning(Tag, WebRequest is { } get ? string.Format(CultureInfo.InvariantCulture, "Download failed ({0}): {1}", get.Url, reason) : string.Format(CultureInfo.InvariantCulture, "Download failed: {0}", reason));
        FailReason = reason;
        IsDownloading = false;

        // The last server manifest is what play goes on with while the server cannot be reached.
        if (Path.GetFileName(RelativePath) != ServerManifest.Filename)
        {
            DeletePersistentDataFile();
        }

        Raise(OnFailedAction);
    }

    /// <summary>Raises <see cref="OnSucceeded"/>.</summary>
    protected virtual void OnSuccess()
    {
        IsDownloading = false;
        Raise(OnSucceededAction);
    }

    /// <summary>Stops the routine and the GET, fails the run as cancelled and completes it; true when it was running.</summary>
    protected virtual bool OnRequestAborted(AssetDownloader owner)
    {
        var wasDownloading = IsDownloading;
        if (Routine is not null)
        {
            owner.StopRoutine(Routine);
        }

        HasStarted = false;
        IsCancelled = true;
        IsDownloading = false;
        OnFail(FailReason.Cancelled);
        ClearWebRequest();
        OnComplete();
        return wasDownloading;
    }

    /// <summary>Deletes the file's download, when there is one inside the content folder.</summary>
    protected void DeletePersistentDataFile()
    {
        if (!string.IsNullOrEmpty(RelativePath) && Files.PersistentAssets.ResolveInside(RelativePath) is not null
            && Files.PersistentAssets.Exists(RelativePath))
        {
            Files.PersistentAssets.Delete(RelativePath);
        }
    }

    /// <summary>Learns the file's server digest: from the host for the server manifest, else from that manifest.</summary>
    protected IEnumerator GetServerHash(string path)
    {
        if (Path.GetFileName(path) == ServerManifest.Filename)
        {
            yield return AssetDownloader.Instance.RequestServerHashRoutine(this, hash => _serverHash = hash);
            yield break;
        }

        var relativePath = Files.PersistentAssets.AbsoluteToRelativePath(path).TrimStart('/', '\\');
        yield return ManifestManager.WaitForInitialization;
        _serverHash = ManifestManager.ServerManifest?.GetHash(relativePath) ?? "";
    }

    private static void Raise(Action<AssetDownloadRequest>? handlers, AssetDownloadRequest request)
    {
        foreach (var handler in handlers?.GetInvocationList().Cast<Action<AssetDownloadRequest>>() ?? [])
        {
            try
            {
                handler(request);
            }
            catch (DestroyedObjectException exception)
            {
                Detolvo.LogWarning(Tag, string.Format(CultureInfo.InvariantCulture, "An object that registered a delegate was destroyed before unregistering: {0}", exception));
                return;
            }
            catch (Exception exception)
            {
                Detolvo.LogError(Tag, exception.ToString());
                return;
            }
        }
    }

    /// <summary>Brings the local manifest's entry for a file up to the server's, once the file is in place.</summary>
    private static void RefreshManifests(string absolutePath)
    {
        var relativePath = Files.PersistentAssets.AbsoluteToRelativePath(absolutePath).TrimStart('/', '\\');
        if (relativePath.Length == 0 || !ManifestManager.IsInitialized || ManifestManager.ServerManifest?[relativePath] is not { } server
            || ManifestManager.LocalManifest is not { } local)
        {
            return;
        }

        if (!local.Contains(relativePath))
        {
            local.Add(relativePath, server, saveImmediate: true);
        }
        else if (local[relativePath] is { } entry)
        {
            entry.Update(server);
            local.Update(relativePath, entry, saveImmediate: true);
        }
    }

    private void Raise(Action<AssetDownloadRequest>? handlers) => Raise(handlers, this);

    /// <summary>
    /// Takes the size that the server states, within what the kind may hold, as the most that the download may write, and
    /// sees that it fits beside the room that the app keeps free, as at start-up.
    /// </summary>
    private IEnumerator CheckForFreeSpace()
    {
        long fileSize = int.MaxValue;
        yield return RequestContentLength((parsed, length) => fileSize = parsed && length >= 0 ? length : fileSize);
        _expectedLength = Math.Min(fileSize, MostFileBytes);
        var free = CoreServices.Get<IHardwareService>()?.GetDevice<IStorage>()?.AvailableFreeSpace ?? long.MaxValue;
        _hasSufficientFreeSpace = _expectedLength < free - IStorage.RequiredDiskSpace;
    }

    private IEnumerator CompareToServerHash()
    {
        var localPath = Files.GetLocalPath(RelativePath);
        if (localPath.Length > 0)
        {
            yield return GetServerHash(localPath);
        }

        var localHash = CryptographyHelper.Md5(localPath);
        _hashMatchesServer = Files.StreamingAssets.Exists(RelativePath) || _serverHash.Length == 0 || CompareHashes(localHash, _serverHash);
    }

    private IEnumerator RequestHeader(RequestHeader header, Action<string> callback) => RequestHeader(RequestHeaderHelper.EnumToString(header), callback);

    private IEnumerator RequestHeader(string header, Action<string> callback)
    {
        var value = "";
        yield return RequestHeaders(headers => value = headers.GetValueOrDefault(header) ?? "");
        callback(value);
    }

    private void ClearWebRequest()
    {
        IsDownloading = false;
        WebRequest?.Abort();
        WebRequest = null;
        _downloadHandler?.Abort();
        _downloadHandler?.DiscardUnlessResumable();
        _downloadHandler?.Dispose();
        _downloadHandler = null;
    }
}
