namespace Tolvo.Ntp;

/// <summary>The protocol version in an NTP header.</summary>
public enum NtpVersion
{
    Unspecified = 0,
    V1 = 1,
    V2 = 2,
    V3 = 3,
    V4 = 4,
}
