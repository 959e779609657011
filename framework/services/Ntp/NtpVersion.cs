namespace Tolvo.Ntp;

/// <summary>The protocol version in an NTP header.</summary>
public enum NtpVersion
{
    /// <summary>No version given.</summary>
    Unspecified = 0,
    /// <summary>Version 1.</summary>
    V1 = 1,
    /// <summary>Version 2.</summary>
    V2 = 2,
    /// <summary>Version 3.</summary>
    V3 = 3,
    /// <summary>Version 4.</summary>
    V4 = 4,
}
