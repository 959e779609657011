using Tolvo.Downloads.Utilities;

namespace Tolvo.Downloads.Requests;

/// <summary>Downloads a text file, and reads it: the downloaded copy first, else the one that came with the app.</summary>
[AssetRequest(FileExtensions.TXT, FileExtensions.XML, FileExtensions.YAML, FileExtensions.JSON)]
public sealed class TextDownloadRequest(string relativePath) : AssetDownloadRequest<string>(relativePath)
{
    /// <summary>A text request for another path.</summary>
    public override AssetDownloadRequest Clone(string relativePath) => new TextDownloadRequest(relativePath);

    /// <summary>The most a document may hold.</summary>
    protected override long MostFileBytes => HttpRequest.DocumentLimit;

    /// <summary>The downloaded text, else the shipped copy's, else empty; throws before the run has ended well.</summary>
    public override string GetRequestContents()
    {
        if (!IsComplete)
        {
            throw new InvalidOperationException("The request has not finished downloading; cannot get text from " + RelativePath);
        }

        return File.Exists(GetPersistentUri()) ? File.ReadAllText(GetPersistentUri())
            : Files.StreamingAssets.Exists(RelativePath) ? Files.StreamingAssets.ReadAllText(RelativePath)
            : "";
    }
}
