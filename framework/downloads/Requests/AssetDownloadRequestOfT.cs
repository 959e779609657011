namespace Tolvo.Downloads.Requests;

/// <summary>A download whose file becomes a value for its caller.</summary>
public abstract class AssetDownloadRequest<T> : AssetDownloadRequest
{
    protected AssetDownloadRequest(string relativeBundlePath, int hashcode)
        : base(relativeBundlePath, hashcode)
    {
    }

    protected AssetDownloadRequest(string relativeBundlePath)
        : base(relativeBundlePath)
    {
    }

    public abstract T? GetRequestContents();
}
