using Tolvo.Downloads.Utilities;

namespace Tolvo.Downloads.Requests;

/// <summary>Downloads a film, which is played from where it lies rather than handed out.</summary>
[AssetRequest(FileExtensions.MP4)]
public sealed class VideoDownloadRequest(string relativePath) : AssetDownloadRequest<Texture>(relativePath)
{
    public override AssetDownloadRequest Clone(string relativePath) => new VideoDownloadRequest(relativePath);

    public override Texture GetRequestContents() =>
        !IsComplete ? throw new InvalidOperationException("The request has not finished downloading; cannot get Moview Texture from " + RelativePath)
        : !File.Exists(GetPersistentUri()) ? throw new InvalidOperationException("The file does not exist on disk; cannot get Movie Texture from " + RelativePath)
        : Failed ? throw new InvalidOperationException("The request failed downloading; cannot get Movie Texture content from " + RelativePath)
        : throw new NotImplementedException("Loading an video from disk has not been implemented yet.");
}
