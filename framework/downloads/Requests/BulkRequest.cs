using System.Collections;
using System.Globalization;

namespace Tolvo.Downloads.Requests;

/// <summary>
/// Downloads a list of files as one request, one after another: a combined progress, each child that is done, the
/// first failure, and success once every child is done. Found again by its tag and its set of paths.
/// </summary>
public sealed class BulkRequest : AssetDownloadRequest, IEnumerable<string>
{
    private readonly List<string> _bundleRelativePaths;
    private int _requestsCompleted;
    private AssetDownloadRequest? _activeRequest;
    private AssetDownloadRequest? _requestThatFailed;

    /// <summary>A bulk request under a tag for those paths; empty ones are left out, and a repeat is downloaded once.</summary>
    public BulkRequest(string tag, IEnumerable<string> bundleRelativePaths)
        : this(tag, [.. bundleRelativePaths.Where(path => !string.IsNullOrEmpty(path))])
    {
    }

    private BulkRequest(string tag, List<string> paths)
        : base("", AssetHash(tag, paths))
    {
        (Tag, _bundleRelativePaths, Count) = (tag, paths, paths.Count);
        paths.ForEach(Enqueue);
    }

    /// <summary>Raised with each child as it becomes the active one.</summary>
    public event Action<AssetDownloadRequest>? OnFileStartDownload;

    /// <summary>The paths to download, in order, each once.</summary>
    public LinkedList<string> RequestQueue { get; } = new();

    /// <summary>The name by which the downloader finds this bulk request again.</summary>
    public string Tag { get; }

    /// <summary>How many non-empty paths it was made with, repeats counted.</summary>
    public int Count { get; }

    /// <summary>Whether the first failed child ends the whole run; true by default.</summary>
    public bool AbortOnChildRequestFailed { get; set; } = true;

    /// <summary>Called with each child once it is done, failed children included when the run goes on past them.</summary>
    public Action<AssetDownloadRequest>? OnChildRequestSucceeded { get; set; }

    /// <summary>How many non-empty paths it was made with.</summary>
    public int ChildRequestCount => _bundleRelativePaths.Count;

    /// <summary>The child downloading now; setting a new one raises <see cref="OnFileStartDownload"/>.</summary>
    public AssetDownloadRequest? ActiveRequest
    {
        get => _activeRequest;
        private set
        {
            if (!ReferenceEquals(_activeRequest, value))
            {
                _activeRequest = value;
                if (value is not null)
                {
                    OnFileStartDownload?.Invoke(value);
                }
            }
        }
    }

    /// <summary>Whether every queued path is done.</summary>
    public override bool IsComplete => RequestQueue.Count == _requestsCompleted;

    /// <summary>Always empty; setting it throws, as the paths are given when it is made.</summary>
    public override string RelativePath
    {
        get => "";
        set => throw new InvalidOperationException("You can't set the relative path of a bulk request. The path is controlled by the download process. To assign paths use the Constructor");
    }

    /// <summary>Two bulk requests are equal with the same tag, count and code of their paths.</summary>
    public static bool operator ==(BulkRequest? left, BulkRequest? right) =>
        left is null ? right is null : right is not null && string.Compare(left.Tag, right.Tag, CultureInfo.CurrentCulture, CompareOptions.None) == 0
            && left.Count == right.Count && left.HashCode == right.HashCode;

    /// <summary>Whether the bulk requests differ in tag, count or paths.</summary>
    public static bool operator !=(BulkRequest? left, BulkRequest? right) => !(left == right);

    /// <summary>The downloader's unfinished bulk request of this tag and these paths, or a new one.</summary>
    public static BulkRequest CreateOrGetRequest(string tag, IEnumerable<string> bundleRelativePaths)
    {
        var paths = bundleRelativePaths.Where(path => !string.IsNullOrEmpty(path)).ToList();
        return AssetDownloader.Instance.GetBulkDownloadRequest(tag) is { } held && held.HashCode == AssetHash(tag, paths)
            ? held : new BulkRequest(tag, paths);
    }

    /// <summary>The non-empty paths it was made with, in order.</summary>
    public List<string> GetRelativeBundlePaths() => _bundleRelativePaths;

    /// <summary>Walks the non-empty paths it was made with.</summary>
    public IEnumerator<string> GetEnumerator() => _bundleRelativePaths.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The first child that failed; null when none did or the failing path had no kind.</summary>
    public override AssetDownloadRequest? GetFailingRequest() => _requestThatFailed;

    /// <summary>The content host's root address for this version.</summary>
    public override string GetRemoteUri() => AssetLocator.GetRemoteUri("");

    /// <summary>Always throws, as a bulk request is more than one path.</summary>
    public override AssetDownloadRequest Clone(string relativePath) =>
        throw new NotImplementedException("You can clone an instance of BulkRequest just a relative path");

    /// <summary>Whether the other is an equal bulk request.</summary>
    public override bool Equals(object? obj) => obj is BulkRequest other && this == other;

    /// <summary>The code made from the tag and the paths.</summary>
    public override int GetHashCode() => HashCode;

    /// <summary>The count and the active child's path, for the log.</summary>
    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0}, IsChild:{1} Count:{2} Current: {3}", nameof(BulkRequest), IsChild, Count,
        _activeRequest?.RelativePath ?? "No Active Request");

    /// <summary>Drops the child handler too.</summary>
    protected override void OnDisposed()
    {
        base.OnDisposed();
        OnChildRequestSucceeded = null;
    }

    /// <summary>Forgets the active and the failed child and the count done, too.</summary>
    protected override void ResetState()
    {
        base.ResetState();
        _activeRequest = null;
        _requestThatFailed = null;
        _requestsCompleted = 0;
    }

    /// <summary>Downloads each queued path in turn, joining a request already held for it; succeeds once all are done.</summary>
    protected override IEnumerator Send()
    {
        ResetState();
        IsDownloading = HasStarted = true;
        foreach (var path in RequestQueue.ToList())
        {
            yield return WaitIfPaused;
            if ((AssetDownloader.Instance.GetRequest(path) ?? Child(path)) is not { } child)
            {
                // A path that no kind downloads fails like a child would, but there is no child to report as done.
                OnChildFailed(null, FailReason.InvalidRequest);
                if (AbortOnChildRequestFailed)
                {
                    EndAfterFailure(FailReason.InvalidRequest);
                    yield break;
                }

                _requestsCompleted++;
                continue;
            }

            ActiveRequest = child;
            if (!child.IsComplete)
            {
                child.OnProgressUpdated += OnChildProgress;
                child.OnFailed += OnChildFailed;
                child.StartDownload();
                yield return child;
                if (child.Failed && AbortOnChildRequestFailed)
                {
                    EndAfterFailure(child.FailReason);
                    yield break;
                }
            }

            _requestsCompleted++;
            OnChildRequestSucceeded?.Invoke(child);
        }

        if (IsComplete)
        {
            OnSuccess();
        }

        OnComplete();
    }

    /// <summary>Aborts the active child, then the run; true when some queued file is already on the device.</summary>
    protected override bool OnRequestAborted(AssetDownloader owner)
    {
        var result = false;
        if (_activeRequest is not null && !_activeRequest.AbortRequest(owner))
        {
            result = RequestQueue.Any(Files.Exists);
        }

        base.OnRequestAborted(owner);
        return result;
    }

    private static int AssetHash(string tag, IEnumerable<string> paths) =>
        unchecked(paths.Aggregate(tag.GetHashCode(StringComparison.Ordinal), (hash, path) => hash + path.GetHashCode(StringComparison.Ordinal)));

    private static AssetDownloadRequest? Child(string path)
    {
        var child = RequestFactory.CreateServerRequest(path);
        if (child is not null)
        {
            child.IsChild = true;
        }

        return child;
    }

    private void EndAfterFailure(FailReason reason)
    {
        FailReason = reason;
        IsDownloading = false;
        if (IsComplete)
        {
            OnSuccess();
        }

        OnComplete();
    }

    private void Enqueue(string path)
    {
        if (string.IsNullOrEmpty(path) || RequestQueue.Contains(path))
        {
            return;
        }

        if (HasStarted && IsComplete)
        {
            throw new InvalidOperationException("You are trying to enqueue a request to a bulk download request that has already finished.");
        }

        RequestQueue.AddLast(path);
    }

    private void OnChildProgress(AssetDownloadRequest child)
    {
        var share = 1f / RequestQueue.Count;
        Progress = share * _requestsCompleted + share * child.Progress;
        OnProgressUpdatedAction?.Invoke(this);
    }

    private void OnChildFailed(AssetDownloadRequest child) => OnChildFailed(child, child.FailReason);

    private void OnChildFailed(AssetDownloadRequest? child, FailReason reason)
    {
        if (Failed)
        {
            return;
        }

        _requestThatFailed = child;
        FailReason = reason;
        IsDownloading = false;
        OnFailedAction?.Invoke(this);
    }
}
