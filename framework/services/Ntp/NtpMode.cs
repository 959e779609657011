namespace Tolvo.Ntp;

/// <summary>What an NTP packet is for.</summary>
public enum NtpMode
{
    Reserved = 0,
    SymmetricActive = 1,
    SymmetricPassive = 2,
    Client = 3,
    Server = 4,
    Broadcast = 5,
    NtpControlMessage = 6,
    ReservedForPrivateUse = 7,
}
