using System.Collections;

namespace Tolvo.Downloads.Requests;

/// <summary>What the downloader needs of a request.</summary>
public interface IAssetRequest
{
    /// <summary>Raised once a run has ended, in success or failure.</summary>
    event Action<AssetDownloadRequest>? OnCompleted;

    /// <summary>Raised when a run fails or is aborted.</summary>
    event Action<AssetDownloadRequest>? OnFailed;

    /// <summary>Raised as the download's progress moves.</summary>
    event Action<AssetDownloadRequest>? OnProgressUpdated;

    /// <summary>Whether a bulk request runs this one, so that it takes no download slot.</summary>
    bool IsChild { get; set; }

    /// <summary>Whether the last run failed.</summary>
    bool Failed { get; }

    /// <summary>Why the last run failed.</summary>
    FailReason FailReason { get; set; }

    /// <summary>Whether a run has ended without failure.</summary>
    bool IsComplete { get; }

    /// <summary>The file's path relative to the content folder.</summary>
    string RelativePath { get; }

    /// <summary>The downloader's routine running the request.</summary>
    Routine? Routine { get; set; }

    /// <summary>Stops the run; true when it was downloading.</summary>
    bool AbortRequest(AssetDownloader owner);

    /// <summary>One run of the request, for the downloader's routine.</summary>
    IEnumerator ProcessRequest();

    /// <summary>Hands the request to the downloader unless it is running or has succeeded.</summary>
    AssetDownloadRequest StartDownload();
}
