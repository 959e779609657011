namespace Tolvo.AssetDelivery;

/// <summary>How a pack's retrieval ended; the name is what the logs show.</summary>
public enum AssetPackErrorCode
{
    NoError = 0,
    PackUnavailable = 1,
    InsufficientStorage = 2,
    NetworkError = 3,
}
