using Tolvo.Downloads.Utilities;

namespace Tolvo.Downloads.Requests;

/// <summary>Downloads a bundle into this platform's bundle folder, and opens it.</summary>
[AssetRequest(FileExtensions.AssetBundle)]
public sealed class BundleDownloadRequest : AssetDownloadRequest<AssetBundle>
{
    /// <summary>A request for the bundle of that path in this platform's bundle folder.</summary>
    public BundleDownloadRequest(string relativePath)
        : base(relativePath) => RelativePath = AssetLocator.GetBundlePath(relativePath);

    /// <summary>The bundle's address on the content host, under this platform's folder.</summary>
    public override string GetRemoteUri() => AssetLocator.GetRemoteUri(RelativePath);

    /// <summary>A bundle request for another path.</summary>
    public override AssetDownloadRequest Clone(string relativePath) => new BundleDownloadRequest(relativePath);

    /// <summary>The bundle, once its header shows a whole one; null for a file that is cut short or no bundle.</summary>
    public override AssetBundle? GetRequestContents() =>
        new AssetBundleInfo(GetPersistentUri()).IsValid ? AssetBundle.LoadFromFile(GetPersistentUri()) : null;
}
