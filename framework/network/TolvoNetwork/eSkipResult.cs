namespace Tolvo.TolvoNetwork;

/// <summary>How a rewarded placement ended, for telemetry.</summary>
public enum eSkipResult
{
    /// <summary>Not known.</summary>
    Unknown,
    /// <summary>Left before its end.</summary>
    Skipped,
    /// <summary>Watched to its end though it could be left.</summary>
    NotSkipped,
    /// <summary>Watched to its end, with no way to leave.</summary>
    NotSkippable,
}
