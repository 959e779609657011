namespace Tolvo.Ntp;

/// <summary>What an NTP packet is for.</summary>
public enum NtpMode
{
    /// <summary>Not used.</summary>
    Reserved = 0,
    /// <summary>A peer that offers to keep in step.</summary>
    SymmetricActive = 1,
    /// <summary>A peer that answers an offer to keep in step.</summary>
    SymmetricPassive = 2,
    /// <summary>A client's request.</summary>
    Client = 3,
    /// <summary>A server's answer.</summary>
    Server = 4,
    /// <summary>A server's announcement to every listener.</summary>
    Broadcast = 5,
    /// <summary>A control message.</summary>
    NtpControlMessage = 6,
    /// <summary>Kept for private use.</summary>
    ReservedForPrivateUse = 7,
}
