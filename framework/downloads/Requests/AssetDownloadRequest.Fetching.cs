using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Tolvo.Core;
using Tolvo.Downloads.Utilities;

namespace Tolvo.Downloads.Requests;

/// <summary>Fetching the file over the network: the request, its answer frame by frame, progress, and its end.</summary>
public abstract partial class AssetDownloadRequest
{
    private IEnumerator Fetch()
    {
        if (GetRemoteUri().Length == 0)
        {
            OnFail(FailReason.CannotConnectToInternet);
            yield break;
        }

        SendWebRequest();
        FailReason? failure = null;
        while (!WebRequest.IsDone || WebRequest.ResponseCode == ResponseCodes.None || Progress < DownloadProgress.Max)
        {
            // A connection that broke will bring nothing more, so there is no point waiting out the time-out.
            if (!Reachability.IsInternetReachable || WebRequest.Result == HttpResult.ConnectionError)
            {
                failure = FailReason.CannotConnectToInternet;
                break;
            }

            yield return null;
            if ((failure = CheckAnswer()) is not null)
            {
                break;
            }

            yield return WaitIfPaused;
            if (_downloadHandler.ReceivedContentLength)
            {
                UpdateProgress();
            }

            // A body the handler refused will never be finished. An answer without a length is waited out: it never
            // shows progress, so it ends as a time-out.
            if (WebRequest.IsDone && WebRequest.Result == HttpResult.DataProcessingError)
            {
                break;
            }
        }

        EndFetch(failure);
    }

    /// <summary>Asks for the file, resuming from the part already on disk when there is one.</summary>
    [MemberNotNull(nameof(WebRequest), nameof(_downloadHandler))]
    private void SendWebRequest()
    {
        _downloadHandler = new AssetDownloadHandler(Files.PersistentAssets.Path, RelativePath, OnDownloadHandlerMoveAsset)
        {
            MostBytes = _expectedLength,
        };
        WebRequest = new HttpRequest(GetRemoteUri())
        {
            Handler = _downloadHandler, MostBytes = _expectedLength, CertificateCheck = TolvoCertificateHandler.ValidateCertificate,
        };
        foreach (var (name, value) in Headers.Headers)
        {
            WebRequest.Headers[name] = value;
        }

        if (_downloadHandler.PopulateRequestHeader(WebRequest))
        {
            Detolvo.Log("AssetDownloader", "Resuming Request: " + RelativePath);
        }

        WebRequest.Send();
    }

    /// <summary>Why the answer so far fails: a status that is not a file's, or too long without progress or at a crawl.</summary>
    private FailReason? CheckAnswer()
    {
        if (WebRequest?.ResponseCode is not (-1 or 0 or 200 or 206))
        {
            return FailReason.InvalidResponse;
        }

        if (_downloadHandler is { ReceivedContentLength: true } handler && handler.EstimatedSpeed < PoorConnectionSpeed)
        {
            _timeElapsedUnderPoorConnection += Time.UnscaledDelta;
        }

        return Time.Real - LastProgressUpdateTime > TimeoutDuration || _timeElapsedUnderPoorConnection > TimeoutDuration
            ? FailReason.TimeOut
            : null;
    }

    /// <summary>Succeeds only when nothing failed, the hash matched and the answer came whole; else fails and lets go.</summary>
    private void EndFetch(FailReason? failure)
    {
        if (failure is null && !_hashMismatch && WasDownloadSuccessful(WebRequest))
        {
            Detolvo.Log("AssetDownloadRequestDetail", string.Format(CultureInfo.InvariantCulture, "Completed {0} in {1} seconds", RelativePath, Time.Real - _downloadHandler!.StartTime));
            OnSuccess();
            return;
        }

        // An answer that ended neither in an error nor whole must not pass for a finished file.
        OnFail(failure ?? FailReason.InvalidResponse);
        ClearWebRequest();
    }

    private void UpdateProgress()
    {
        var progress = WebRequest?.Progress ?? 0f;
        if (progress > Progress)
        {
            LastProgressUpdateTime = Time.Real;
            Progress = progress;
            if (Progress <= DownloadProgress.Max)
            {
                Raise(OnProgressUpdatedAction);
            }
        }
    }
}
