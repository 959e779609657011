namespace Tolvo.Downloads;

/// <summary>Where a file's request stands.</summary>
[Flags]
public enum AssetDownloadState
{
    NoState = 0,
    NotStarted = 2,
    Cached = 4,
    Queued = 8,
    Yielded = 16,
    Downloading = 32,
}
