namespace Tolvo.Downloads;

/// <summary>Where a file's request stands.</summary>
[Flags]
public enum AssetDownloadState
{
    /// <summary>No state known.</summary>
    NoState = 0,
    /// <summary>No request is held for the file.</summary>
    NotStarted = 2,
    /// <summary>The file is already on the device.</summary>
    Cached = 4,
    /// <summary>Waiting for a free download slot.</summary>
    Queued = 8,
    /// <summary>Parked while the downloader yields new requests.</summary>
    Yielded = 16,
    /// <summary>Running or waiting to run.</summary>
    Downloading = 32,
}
