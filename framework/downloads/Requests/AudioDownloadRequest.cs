using Tolvo.Downloads.Utilities;

namespace Tolvo.Downloads.Requests;

/// <summary>Downloads a sound file, which is played from where it lies rather than handed out.</summary>
[AssetRequest(FileExtensions.MP3)]
public sealed class AudioDownloadRequest(string relativePath) : AssetDownloadRequest<AudioClip>(relativePath)
{
    /// <summary>A sound request for another path.</summary>
    public override AssetDownloadRequest Clone(string relativePath) => new AudioDownloadRequest(relativePath);

    /// <summary>Always throws, as sounds are played from where they lie.</summary>
    public override AudioClip GetRequestContents() => throw Unobtainable("Audio Clip", "Audio Clip", "Loading an audio clip from disk has not been implemented yet.");
}
