namespace Tolvo.Downloads;

/// <summary>The problems the manifest manager reports; each name is its telemetry event.</summary>
public enum ManifestErrors
{
    InternetNotAvailable = 0,
    ServerManifestMissing = 1,
    ServerMissingFile = 2,
    ServerNotAvailable = 3,
}
