namespace Tolvo.AssetDelivery;

/// <summary>How a pack's retrieval ended; the name is what the logs show.</summary>
public enum AssetPackErrorCode
{
    /// <summary>The pack was retrieved.</summary>
    NoError = 0,
    /// <summary>The store has no such pack for this app.</summary>
    PackUnavailable = 1,
    /// <summary>The device has no room for the pack.</summary>
    InsufficientStorage = 2,
    /// <summary>The download failed for want of a connection.</summary>
    NetworkError = 3,
}
