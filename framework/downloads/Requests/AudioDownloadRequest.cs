using Tolvo.Downloads.Utilities;

namespace Tolvo.Downloads.Requests;

/// <summary>Downloads a sound file, which is played from where it lies rather than handed out.</summary>
[AssetRequest(FileExtensions.MP3)]
public sealed class AudioDownloadRequest(string relativePath) : AssetDownloadRequest<AudioClip>(relativePath)
{
    public override AssetDownloadRequest Clone(string relativePath) => new AudioDownloadRequest(relativePath);

    public override AudioClip GetRequestContents() =>
        !IsComplete ? throw new InvalidOperationException("The request has not finished downloading; cannot get Audio Clip from " + RelativePath)
        : !File.Exists(GetPersistentUri()) ? throw new InvalidOperationException("The file does not exist on disk; cannot get Audio Clip from " + RelativePath)
        : Failed ? throw new InvalidOperationException("The request failed downloading; cannot get Audio Clip content from " + RelativePath)
        : throw new NotImplementedException("Loading an audio clip from disk has not been implemented yet.");
}
