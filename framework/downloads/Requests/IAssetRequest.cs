using System.Collections;

namespace Tolvo.Downloads.Requests;

/// <summary>What the downloader needs of a request.</summary>
public interface IAssetRequest
{
    event Action<AssetDownloadRequest>? OnCompleted;

    event Action<AssetDownloadRequest>? OnFailed;

    event Action<AssetDownloadRequest>? OnProgressUpdated;

    bool IsChild { get; set; }

    bool Failed { get; }

    FailReason FailReason { get; set; }

    bool IsComplete { get; }

    string RelativePath { get; }

    Routine? Routine { get; set; }

    bool AbortRequest(AssetDownloader owner);

    IEnumerator ProcessRequest();

    AssetDownloadRequest StartDownload();
}
