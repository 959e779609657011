/*
 * Send looks at one nullable outcome each frame. Release and Fail merely set it, so the ending
 * runs when the coroutine next resumes, with the path put into the shared list before the success
 * or failure calls.
 */
using System.Collections;
using Tolvo.Downloads.Requests;

namespace Tolvo.Tests.Downloads;

/// <summary>A request that runs until the test ends it, and reports what progress the test gives it.</summary>
internal sealed class HeldRequest(string path, List<string> heard) : AssetDownloadRequest(path)
{
    private FailReason? _outcome;

    public void Release() => _outcome = FailReason.None;

    public void Fail(FailReason reason) => _outcome = reason;

    public void Report(float progress)
    {
        Progress = progress;
        OnProgressUpdatedAction?.Invoke(this);
    }

    /// <summary>
    /// A clone writes to the same list but has its own outcome, so it must be ended separately.
    /// </summary>
    public override AssetDownloadRequest Clone(string relativePath) => new HeldRequest(relativePath, heard);

    protected override IEnumerator Send()
    {
        ResetState();
        HasStarted = IsDownloading = true;
        while (_outcome is null)
        {
            yield return null;
        }

        heard.Add(RelativePath);
        if (_outcome == FailReason.None)
        {
            OnSuccess();
        }
        else
        {
            OnFail(_outcome.Value);
        }

        OnComplete();
    }
}
