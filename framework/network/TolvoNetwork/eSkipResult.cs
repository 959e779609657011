namespace Tolvo.TolvoNetwork;

/// <summary>How a rewarded placement ended, for telemetry.</summary>
public enum eSkipResult
{
    Unknown,
    Skipped,
    NotSkipped,
    NotSkippable,
}
