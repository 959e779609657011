namespace Tolvo.Engine;

/// <summary>How a keyed load stands.</summary>
public enum AssetStatus
{
    Pending,
    Succeeded,
    Failed,
}
