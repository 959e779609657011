using Tolvo.Downloads.Utilities;

namespace Tolvo.Downloads.Requests;

/// <summary>Downloads a sound file, which is played from where it lies rather than handed out.</summary>
[AssetRequest(FileExtensions.MP3)]
public sealed class AudioDownloadRequest(string relativePath) : AssetDownloadRequest<AudioClip>(relativePath)
{
    public override AssetDownloadRequest Clone(string relativePath) => new AudioDownloadRequest(relativePath);

    public override AudioClip GetRequestContents() => throw Unobtainable("Audio Clip", "Audio Clip", "Loading an audio clip from disk has not been implemented yet.");
}
