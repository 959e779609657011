namespace Tolvo.Downloads.Requests;

/// <summary>A download whose file becomes a value for its caller.</summary>
public abstract class AssetDownloadRequest<T> : AssetDownloadRequest
{
    /// <summary>A request for the file at that path, under the given identity code.</summary>
    protected AssetDownloadRequest(string relativeBundlePath, int hashcode)
        : base(relativeBundlePath, hashcode)
    {
    }

    /// <summary>A request for the file at that path, its code taken from the path.</summary>
    protected AssetDownloadRequest(string relativeBundlePath)
        : base(relativeBundlePath)
    {
    }

    /// <summary>The value made from the finished file; kinds played from disk throw.</summary>
    public abstract T? GetRequestContents();

    /// <summary>The error for a kind whose file is played from disk, never handed out, naming the first check that fails.</summary>
    protected Exception Unobtainable(string contentName, string movieName, string notImplemented) =>
        !IsComplete ? new InvalidOperationException($"The request has not finished downloading; cannot get {contentName} from " + RelativePath)
        : !File.Exists(GetPersistentUri()) ? new InvalidOperationException($"The file does not exist on disk; cannot get {movieName} from " + RelativePath)
        : Failed ? new InvalidOperationException($"The request failed downloading; cannot get {movieName} content from " + RelativePath)
        : new NotImplementedException(notImplemented);
}
