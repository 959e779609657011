namespace Tolvo.Downloads;

/// <summary>The problems the manifest manager reports; each name is its telemetry event.</summary>
public enum ManifestErrors
{
    /// <summary>The device has no connection.</summary>
    InternetNotAvailable = 0,
    /// <summary>The server has no manifest to give.</summary>
    ServerManifestMissing = 1,
    /// <summary>The server manifest lists a file the server does not have.</summary>
    ServerMissingFile = 2,
    /// <summary>The content host does not answer.</summary>
    ServerNotAvailable = 3,
}
