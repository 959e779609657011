namespace Tolvo.Downloads.Requests;

/// <summary>Why the last run of a request failed.</summary>
public enum FailReason
{
    None = 0,
    Cancelled = 1,
    CannotConnectToInternet = 2,
    DiskFull = 3,
    InvalidResponse = 4,

    /// <summary>The path was empty, or led out of the content folder.</summary>
    InvalidRequest = 5,
    ManifestOfflineRequiresDownload = 6,
    TimeOut = 7,
}
