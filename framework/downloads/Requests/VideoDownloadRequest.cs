using Tolvo.Downloads.Utilities;

namespace Tolvo.Downloads.Requests;

/// <summary>Downloads a film, which is played from where it lies rather than handed out.</summary>
[AssetRequest(FileExtensions.MP4)]
public sealed class VideoDownloadRequest(string relativePath) : AssetDownloadRequest<Texture>(relativePath)
{
    /// <summary>A film request for another path.</summary>
    public override AssetDownloadRequest Clone(string relativePath) => new VideoDownloadRequest(relativePath);

    /// <summary>Always throws, as films are played from where they lie.</summary>
    public override Texture GetRequestContents() => throw Unobtainable("Moview Texture", "Movie Texture", "Loading an video from disk has not been implemented yet.");
}
