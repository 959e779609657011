namespace Tolvo.Downloads.Requests;

/// <summary>Why the last run of a request failed.</summary>
public enum FailReason
{
    /// <summary>It has not failed.</summary>
    None = 0,
    /// <summary>It was aborted.</summary>
    Cancelled = 1,
    /// <summary>The connection failed, or no content host is configured.</summary>
    CannotConnectToInternet = 2,
    /// <summary>The file would not fit in the free space.</summary>
    DiskFull = 3,
    /// <summary>The answer was not a file's, or its body did not come whole or with the listed hash.</summary>
    InvalidResponse = 4,

    /// <summary>The path was empty, or led out of the content folder.</summary>
    InvalidRequest = 5,
    /// <summary>The record could not be had, and the asset it names is not current on the device.</summary>
    ManifestOfflineRequiresDownload = 6,
    /// <summary>Progress stood still, or crawled, longer than the request's time-out.</summary>
    TimeOut = 7,
}
